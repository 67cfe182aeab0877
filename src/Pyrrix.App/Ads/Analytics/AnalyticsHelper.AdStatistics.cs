/*
 * Turns the ad manager's callbacks into custom events, for banners and fullscreen ads alike. An ad
 * space event knows only its placement and goes through LogAdSpace, while events tied to a network
 * go through LogAdEvent. Both build their payload in GetVntEventStatsData, so the two kinds carry
 * the same keys, and hand it to LogCustomEvent. No state is kept here: each call sends at once,
 * with no check for repeats.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// The ad statistics, which the ads manager reports through <see cref="VantorAnalytics.Hub"/>. The network's name is
/// what is sent.
/// </summary>
public sealed partial class AnalyticsHelper : IVantorAnalytics
{
    /// <summary>
    /// The report travels whole under one key of its own, without the placement and network keys
    /// that the other ad events carry.
    /// </summary>
    public void LogVantorOnReportsSent(string report) => LogCustomEvent("vantorOnReportSent", Values(("OnReportsSentKey", report)));

    public void LogVantorOnBannerCountedAdSpace(string placementName) => LogAdSpace("vantorOnBannerCountedAdSpace", placementName);

    public void LogVantorOnBannerCountedImpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnBannerCountedImpression", placementName, adNetwork);

    public void LogVantorOnBannerClick(string placementName, AdNetwork adNetwork) => LogAdEvent("vantorOnBannerClick", placementName, adNetwork);

    public void LogVantorOnBannerCountedDirectDealImpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnBannerCountedDirectDealImpression", placementName, adNetwork);

    public void LogVantorOnBannerCountedRequest(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnBannerCountedRequest", placementName, adNetwork);

    /// <summary>
    /// The event string, not the method name, is what gets sent, and the two are spelled
    /// differently here, so the string must not be derived from the method name.
    /// </summary>
    public void LogVantorOnBanerCountedResponse(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnBannerCountedResponse", placementName, adNetwork);

    public void LogVantorOnBannerCountedVimpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnBannerCountedVImpression", placementName, adNetwork);

    public void LogVantorOnFullscreenCountedAdSpace(string placementName) => LogAdSpace("vantorOnFullscreenCountedAdSpace", placementName);

    public void LogVantorOnFullscreenCountedImpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnFullscreenCountedImpression", placementName, adNetwork);

    public void LogVantorOnFullscreenClick(string placementName, AdNetwork adNetwork) => LogAdEvent("vantorOnFullscreenClick", placementName, adNetwork);

    public void LogVantorOnFullscreenCountedDirectDealImpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnFullscreenCountedDirectDealImpression", placementName, adNetwork);

    public void LogVantorOnFullscreenCountedRequest(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnFullscreenCountedRequest", placementName, adNetwork);

    public void LogVantorOnFullscreenCountedResponse(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnFullscreenCountedResponse", placementName, adNetwork);

    public void LogVantorOnFullscreenCountedVimpression(string placementName, AdNetwork adNetwork) =>
        LogAdEvent("vantorOnFullscreenCountedVImpression", placementName, adNetwork);

    /// <summary>
    /// A null network becomes an empty string, so adNetworkKey is present in the payload either
    /// way; otherwise the enum member's name is sent. The placement is passed on unchanged.
    /// </summary>
    public static Dictionary<string, object> GetVntEventStatsData(string placement, Enum? network) =>
        Values(("placementNameKey", placement), ("adNetworkKey", network?.ToString() ?? ""));

    private void LogAdEvent(string eventName, string placement, Enum network) =>
        LogCustomEvent(eventName, GetVntEventStatsData(placement, network));

    /// <summary>
    /// Passing null for the network yields, for a placement "menu", placementNameKey "menu" and an
    /// empty adNetworkKey.
    /// </summary>
    private void LogAdSpace(string eventName, string placement) => LogCustomEvent(eventName, GetVntEventStatsData(placement, null));
}
