using Pyrrix.Client.Telemetry;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>The outcome of the start-up check: only <see cref="Available"/> opens the platform's stream.</summary>
public enum DependencyStatus { Available, UnavailableOther }

/// <summary>
/// Checks once per run that the event queue can be written, then starts crash reporting and opens the gate of the app
/// platform's events. The check runs on a worker thread.
/// </summary>
public sealed class CrashReportingInit : Singleton<CrashReportingInit>
{
    public static readonly string loggerClassName = typeof(CrashReportingInit).FullName!;
    private volatile bool isServiceInitialized;

    public CrashReportingInit() => isPersistant = true;

    /// <summary>Raised once, on the worker thread that ran the check.</summary>
    public event Action<DependencyStatus>? OnAppPlatformInitEvent;

    /// <summary>Turns from false to true at most once; a late read only lets one more event pass the gate unsent.</summary>
    public bool IsServiceInitialized => isServiceInitialized;

    protected override void OnStart()
    {
        if (!IsShared) return;
        var telemetry = ServerConnection.Client.Telemetry;
        var world = World;
        // Posted, so that the components starting in this frame can subscribe before the check can finish.
        World.Post(() => Task.Run(() => Check(telemetry, world)));
    }

    private void Check(TelemetryClient telemetry, World world)
    {
        var status = telemetry.IsQueueUsable() ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            telemetry.StartCrashReporting();
            // What a component lets out is caught by the frame loop, which goes on: it is a crash all the same.
            world.Faulted += telemetry.RecordCrash;
            Log.Info($"{loggerClassName}: app platform ready ({status}).");
            isServiceInitialized = true;
        }
        else
        {
            Log.Error($"{loggerClassName}: app platform not available ({status}).");
        }

        OnAppPlatformInitEvent?.Invoke(status);
    }
}
