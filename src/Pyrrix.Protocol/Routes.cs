/*
 * Holds the strings and values that both ends of the protocol must agree on. Routes gives relative
 * paths to be combined with a server's base address, and HubMethods gives the method names used on
 * the hub connections. ServerIdentity pairs a product name with a protocol number, and supplies
 * the default port, title id and local address.
 */
namespace Pyrrix.Protocol;

/// <summary>Where everything is found, relative to a server's address.</summary>
public static class Routes
{
    /// <summary>
    /// The routes have no leading slash, so a base address ending in /game/ gives /game/api/login;
    /// with a leading slash, URI resolution would drop /game.
    /// </summary>
    public const string Identity = "api/identity";

    public const string Login = "api/login";
    public const string Account = "api/account";
    public const string FindAccount = "api/accounts/find";
    public const string Name = "api/account/name";
    public const string Avatar = "api/account/avatar";
    public const string AuthCode = "api/account/auth-code";
    public const string PushToken = "api/account/push-token";
    public const string Friends = "api/friends";
    public const string AddFriend = "api/friends/add";
    public const string RemoveFriend = "api/friends/remove";
    public const string Statistic = "api/statistics";
    public const string Leaderboard = "api/leaderboard";
    public const string TitleData = "api/title-data";
    public const string Function = "api/functions";

    public const string Achievements = "api/achievements";
    public const string AchievementDescriptions = "api/achievements/descriptions";
    public const string AchievementProgress = "api/achievements/progress";
    public const string AchievementSteps = "api/achievements/steps";

    public const string Cloud = "api/cloud";

    public const string Events = "api/events";
    public const string Crashes = "api/crashes";
    public const string Conversion = "api/conversion";
    public const string Ad = "api/ad";
    public const string RemoteSettings = "remote-settings.json";

    public const string RelayHub = "hubs/relay";
    public const string PushHub = "hubs/push";
}

/// <summary>The methods of the two standing connections.</summary>
public static class HubMethods
{
    /// <summary>Opens the one ordered stream from the server.</summary>
    public const string Listen = "Listen";

    public const string Send = "Send";
}

/// <summary>How a Pyrrix server introduces itself.</summary>
public sealed record ServerIdentity(string Product, int Protocol)
{
    public const int DefaultPort = 28417;
    /// <summary>
    /// Logins compares a request's title id with this exactly, case included.
    /// </summary>
    public const string DefaultTitleId = "pyrrix";

    /// <summary>
    /// Records compare by value, so an identity with another protocol number is unequal to this
    /// one.
    /// </summary>
    public static ServerIdentity Current { get; } = new("Pyrrix", 1);

    /// <summary>
    /// Only the port varies, over plain HTTP on the loopback interface; a port above 65535 makes
    /// the Uri constructor throw.
    /// </summary>
    public static Uri LocalAddress(int port = DefaultPort) => new($"http://127.0.0.1:{port}/");
}
