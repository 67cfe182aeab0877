using Pyrrix.Client.Telemetry;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// The one way the app reports usage: each <c>Log…</c> call becomes events for the engine's stream, the app platform's
/// (behind its start-up gate) and attribution. It also keeps the retention counters and the play-time accumulators.
/// </summary>
public sealed partial class AnalyticsHelper() : OnDemandSingleton<AnalyticsHelper>(nameof(AnalyticsHelper)), IAnalytics
{
    public bool isEnabledDebugLog;

    /// <summary>The app platform's stream is open once its start-up check has passed.</summary>
    private static bool PlatformGateOpen => CrashReportingInit.instance?.IsServiceInitialized == true;

    private static AttributionManager Attribution => AttributionManager.Instance;

    /// <summary>Sends to all three streams.</summary>
    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object> values)
    {
        SendToEngineAndPlatform(eventName, values);
        Attribution.LogAttributionRichEvent(eventName, values);
    }

    public void LogGameEvent(string eventName, IReadOnlyDictionary<string, object> values) => SendToEngineAndPlatform(eventName, values);

    /// <summary>One text parameter per entry, in the map's order.</summary>
    public static List<KeyValuePair<string, object>> ConvertToParameteresTab(IReadOnlyDictionary<string, object> values) =>
        [.. values.Select(entry => KeyValuePair.Create<string, object>(entry.Key, AttributionManager.AsText(entry.Value)))];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        OptionalServices.Analytics = this;
        Manager.VantorAnalytics.Hub = this;
        LoadPrefsValues();
        ApplySessionStart();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsShared) SavePrefsValues();
    }

    protected override void OnQuit()
    {
        if (IsShared) SavePrefsValues();
    }

    protected override void OnDestroy()
    {
        if (OptionalServices.Analytics == this) OptionalServices.Analytics = null;
        if (Manager.VantorAnalytics.Hub == this) Manager.VantorAnalytics.Hub = null;
    }

    private void SendToEngineAndPlatform(string eventName, IReadOnlyDictionary<string, object> values)
    {
        SendToEngine(eventName, values);
        if (PlatformGateOpen) AnalyticsSinks.Platform(eventName, ConvertToParameteresTab(values));
    }

    private static void SendToEngine(string eventName, IReadOnlyDictionary<string, object> values)
    {
        var result = AnalyticsSinks.Engine(eventName, values);
        if (result != TelemetryResult.Ok) Log.Warning($"Sending {eventName} event failed. result: {result}");
    }

    /// <summary>The platform's stream with a parameter list that the gate lets through or drops.</summary>
    private static void SendToPlatform(string eventName, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (PlatformGateOpen) AnalyticsSinks.Platform(eventName, parameters);
    }

    private void DebugLog(string line)
    {
        if (isEnabledDebugLog) Log.Info($"AnalyticsHelper: {line}");
    }

    private static bool FlagSet(string key) => Prefs.GetInt(key) != 0;

    private static void SetFlag(string key) => Prefs.SetInt(key, 1);
}
