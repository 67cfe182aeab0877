namespace Pyrrix.App.Ads.Analytics;

/// <summary>The usage reporting of the whole run, each component on a root object of its own.</summary>
public static class AnalyticsComponents
{
    /// <summary>
    /// The hub counts this launch as it is created, so its retention events go out before the platform's check starts;
    /// the check is created before the remote settings, which subscribe to it as they start.
    /// </summary>
    public static void Create()
    {
        _ = PlayClock.Instance;
        FoundationObjects.Keep(new AnalyticsHelper());
        FoundationObjects.Keep(new PlayingTimeCounter());
        _ = AttributionManager.Instance;
        _ = SocialNetworkHelper.Instance;
        FoundationObjects.Keep(new CrashReportingInit());
        FoundationObjects.Keep(new RemoteConfigManager());
    }
}
