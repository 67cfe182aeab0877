using Pyrrix.Client.Services;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>Gives the remote settings their defaults once the app platform is ready. Nothing in the game reads them.</summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    private RemoteSettingsClient? remoteSettings;

    public RemoteConfigManager() => isPersistant = true;

    /// <summary>Raised on the main thread after every fetch, with its outcome.</summary>
    public event Action<FetchStatus>? OnFetchCompletedEvent;

    public static IReadOnlyList<KeyValuePair<string, object>> Defaults { get; } =
    [
        new("vntDebugMode_bool", false),
        new("vntTestID_int", 48),
        new("vntBannerID_string", ""),
        new("vntMainAdID_string", ""),
        new("vntStartAdID_string", ""),
    ];

    private RemoteSettingsClient RemoteSettings => remoteSettings ??= ServerConnection.Client.RemoteSettings;

    /// <summary>Runs on the thread that raised the platform's start-up event.</summary>
    public void AppPlatformInit(DependencyStatus status)
    {
        if (status == DependencyStatus.Available) InitializeAppPlatformRemoteConfig();
    }

    public void InitializeAppPlatformRemoteConfig() =>
        RemoteSettings.SetDefaults(Defaults, () => Log.Info("Remote settings: defaults set."));

    public Task<FetchStatus> FetchDataAsync()
    {
        Log.Info("Remote settings: requesting.");
        var done = new TaskCompletionSource<FetchStatus>();
        RemoteSettings.Fetch(status =>
        {
            FetchComplete(status);
            done.SetResult(status);
        });
        return done.Task;
    }

    public void FetchComplete(FetchStatus status)
    {
        Log.Info(status == FetchStatus.Success ? "Remote settings: request done." : "Remote settings: request failed.");
        switch (status)
        {
            case FetchStatus.Pending:
                Log.Info("Remote settings: still waiting.");
                break;
            case FetchStatus.Throttled:
                Log.Info($"Remote settings: held back until {RemoteSettings.ThrottledUntil.LocalDateTime}");
                break;
            case FetchStatus.Failure:
                Log.Info("Remote settings: no answer.");
                break;
            default:
                var fetched = RemoteSettings.FetchTime;
                RemoteSettings.Activate(() => Log.Info($"Remote settings: active (received {fetched.LocalDateTime})."));
                break;
        }

        OnFetchCompletedEvent?.Invoke(status);
    }

    protected override void OnStart()
    {
        if (!IsShared) return;
        // The client is made here on the main thread, as the defaults arrive on a worker.
        _ = RemoteSettings;
        if (CrashReportingInit.instance is { } platform) platform.OnAppPlatformInitEvent += AppPlatformInit;
    }

    protected override void OnDestroy()
    {
        if (CrashReportingInit.instance is { } platform) platform.OnAppPlatformInitEvent -= AppPlatformInit;
    }
}
