using System.Text.Json;

namespace Pyrrix.Protocol.Services;

public enum TelemetryChannel
{
    Engine,
    Platform,
    Attribution,
    Social,
}

/// <summary>One usage event. The id lets a batch be sent again without being stored twice.</summary>
public sealed record TelemetryEvent(
    Guid Id, string Install, DateTimeOffset Time, TelemetryChannel Channel, string Name, JsonElement Parameters)
{
    public const int MaxPerBatch = 100;
    public const int MaxNameLength = 128;
    public const int MaxParametersLength = 4096;

    public const string AttributionStart = "attribution_start";
    public const string UninstallToken = "uninstall_token";
    public const string Activation = "app_activated";
    public const string LinkOpen = "link_opened";

    /// <summary>The scheme of the links that open the game.</summary>
    public const string LinkScheme = "pyrrix";
}

public sealed record CrashReport(Guid Id, string Install, DateTimeOffset Time, string AppVersion, string Details)
{
    public const int MaxDetailsLength = 32768;
}

/// <summary>Asks where an install came from. The start event that belongs to this launch does not count as an earlier one.</summary>
public sealed record ConversionQuery(string DeveloperKey, string Install, Guid StartEvent)
{
    public override string ToString() => $"Conversion of {Install}";
}

public sealed record Conversion(string Status, bool FirstLaunch);

public enum AdFormat
{
    /// <summary>320 by 50.</summary>
    Banner,

    /// <summary>768 by 90.</summary>
    WideBanner,
    FullscreenPortrait,
    FullscreenLandscape,
}

/// <summary>
/// A house ad. Picture and link are absolute or relative to the server's address. The picture carries no words: the game
/// writes the name, the slogan and the call to action over it, in its own language, taken from the texts by language
/// code. A server of an earlier version sends no words, with pictures that have their own.
/// </summary>
public sealed record AdOffer(
    AdFormat Format, string Picture, string Link, int Network,
    string? Name = null, Dictionary<string, string>? Slogan = null, Dictionary<string, string>? Action = null);
