/*
 * Names the preferences that carry the rating state from one launch to the next.
 * RecInfoHolderScript loads and saves the first group, RTGGlobalScript the last four. Changing a
 * string here cuts off what players have stored under the old one: the next load finds nothing and
 * falls back to the defaults, so counts and votes start over.
 */
namespace Pyrrix.App.Services.Rating;

/// <summary>The preference keys of the rating state.</summary>
internal static class RatingKeys
{
    public const string LaunchNr = "VorIzezeLaunchNr";
    public const string IgnoredRates = "VorIzezeIgnoredRates";
    public const string LastStars = "VorIzezeLastStars";
    public const string Playtime = "VorIzezePlaytime";
    public const string CurrentVersion = "VorIzezeCurrentVersion";
    public const string IgnoreMaxValue = "VorIzezeIgnoreMaxValue";
    public const string MinLaunches = "VorIzezeRTGMinLaunches";
    public const string MinSecs = "VorIzezeRTGMinSecs";
    public const string Active = "VorIzezeRTGActive";
    public const string Force = "VorIzezeRTGForce";
    public const string NativeIOSDialog = "NativeIOSDialog";
    public const string IOSNewVerReset = "iOSNewVerReset";

    public const string LastGameVersion = "last_game_version";
    public const string LaunchesRemaining = "launches_remaining";
    public const string LaunchesTotal = "launches_total";
    public const string HasAlreadyVoted = "has_already_voted";
}
