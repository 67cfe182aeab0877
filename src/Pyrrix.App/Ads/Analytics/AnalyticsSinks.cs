using Pyrrix.Client.Telemetry;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// The streams that our server records: the engine's, the app platform's, attribution and the social network. Each call
/// writes the event to the disk queue at once; the client sends it when the server answers.
/// </summary>
public static class AnalyticsSinks
{
    private static TelemetryClient Telemetry => ServerConnection.Client.Telemetry;

    /// <summary>Numbers and booleans keep their type.</summary>
    public static TelemetryResult Engine(string name, IReadOnlyDictionary<string, object> values) =>
        Telemetry.Log(TelemetryChannel.Engine, name, values);

    /// <summary>Each value is text or a 64-bit integer.</summary>
    public static void Platform(string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        Report(name, Telemetry.Log(TelemetryChannel.Platform, name, parameters));

    /// <summary>One text parameter.</summary>
    public static void Platform(string name, string parameterName, string value) =>
        Platform(name, [KeyValuePair.Create<string, object>(parameterName, value)]);

    public static void Attribution(string name, IReadOnlyDictionary<string, string> values) =>
        Report(name, Telemetry.Log(TelemetryChannel.Attribution, name, values));

    public static void Social(string name) => Report(name, Telemetry.Log(TelemetryChannel.Social, name));

    public static void SocialActivation() => Report(TelemetryEvent.Activation, Telemetry.LogActivation());

    // Only the engine's stream answers its callers; the others are told nothing, so a refusal is at least in the log.
    private static void Report(string name, TelemetryResult result)
    {
        if (result != TelemetryResult.Ok) Log.Info($"Analytics: {name} was not recorded ({result}).");
    }
}
