/*
 * Lets ad code hand its statistics to an analytics implementation that it knows only by interface,
 * reached through VantorAnalytics.Hub. Banner and fullscreen events have methods of their own,
 * because the arguments name the placement but not its kind, so the caller has to choose.
 */
namespace Pyrrix.App.Ads.Manager;

/// <summary>What the ads report to the analytics hub, which sets itself here when it starts.</summary>
public interface IVantorAnalytics
{
    /// <summary>
    /// No network goes with an ad space: the host counts one when a placement comes into view,
    /// whether or not an ad has loaded.
    /// </summary>
    void LogVantorOnBannerCountedAdSpace(string placementName);
    void LogVantorOnBannerCountedRequest(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnBanerCountedResponse(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnBannerCountedImpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnBannerCountedVimpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnBannerCountedDirectDealImpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnBannerClick(string placementName, Binding.AdNetwork adNetwork);

    void LogVantorOnFullscreenCountedAdSpace(string placementName);
    void LogVantorOnFullscreenCountedRequest(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnFullscreenCountedResponse(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnFullscreenCountedImpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnFullscreenCountedVimpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnFullscreenCountedDirectDealImpression(string placementName, Binding.AdNetwork adNetwork);
    void LogVantorOnFullscreenClick(string placementName, Binding.AdNetwork adNetwork);

    void LogVantorOnReportsSent(string report);
}

/// <summary>The hub, while there is one; the ads run without it.</summary>
public static class VantorAnalytics
{
    private static readonly PerWorld<IVantorAnalytics?> hub = new();

    /// <summary>
    /// Reads the holder at every access, so a hub set or replaced later is seen by the next caller;
    /// null means that nobody listens, and callers must allow for it.
    /// </summary>
    public static IVantorAnalytics? Hub { get => hub.Value; set => hub.Value = value; }
}
