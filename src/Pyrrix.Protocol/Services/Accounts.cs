namespace Pyrrix.Protocol.Services;

public enum LoginKind
{
    DeviceId,
    AuthCode,
    CustomId,
}

public sealed record LoginRequest(string TitleId, LoginKind Kind, string Secret)
{
    public override string ToString() => $"{Kind} login to {TitleId}";
}

public sealed record LoginAnswer(AccountInfo Account, string Ticket)
{
    public override string ToString() => $"Login of {Account.Id}";
}

/// <summary>What anybody signed in may know about a player. The name is empty, and the avatar absent, until chosen.</summary>
public sealed record AccountInfo(string Id, string DisplayName, string? AvatarUrl)
{
    public const string UserNamePrefix = "player-";

    /// <summary>The name under which the game services know the account; unlike the display name it never changes.</summary>
    public string UserName => UserNamePrefix + Id;
}

public enum AccountKey
{
    Id,
    UserName,
    Email,
    DisplayName,
}

public sealed record AccountQuery(AccountKey Key, string Text);

/// <summary>The body of a request or an answer that is a single text.</summary>
public sealed record TextValue(string Text);

public sealed record StatisticUpdate(string Name, int Value)
{
    public const string Weekly = "Weekly";
    public const string Monthly = "Monthly";
    public const string AllTime = "All time";
}

public sealed record LeaderboardQuery(string Name, int MaxResults);

public sealed record LeaderboardEntry(string Id, string DisplayName, int Value, string? AvatarUrl);

public static class CloudFiles
{
    public const int MaxBytes = 10485760;

    /// <summary>The one file that an account may keep.</summary>
    public static string StatsPath(string userId) => $"stats/{userId}/stats.json";
}
