namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// The ad statistics, which the ads manager reports through <see cref="AnalyticsHelper.Instance"/>. The network is any
/// member of the ad binding's network enumeration; its name is what is sent.
/// </summary>
public sealed partial class AnalyticsHelper
{
    public void LogVantorOnReportsSent(string report) => LogCustomEvent("vantorOnReportSent", Values(("OnReportsSentKey", report)));

    public void LogVantorOnBannerCountedAdSpace(string placement) => LogAdSpace("vantorOnBannerCountedAdSpace", placement);

    public void LogVantorOnBannerCountedImpression(string placement, Enum network) =>
        LogAdEvent("vantorOnBannerCountedImpression", placement, network);

    public void LogVantorOnBannerClick(string placement, Enum network) => LogAdEvent("vantorOnBannerClick", placement, network);

    public void LogVantorOnBannerCountedDirectDealImpression(string placement, Enum network) =>
        LogAdEvent("vantorOnBannerCountedDirectDealImpression", placement, network);

    public void LogVantorOnBannerCountedRequest(string placement, Enum network) =>
        LogAdEvent("vantorOnBannerCountedRequest", placement, network);

    public void LogVantorOnBanerCountedResponse(string placement, Enum network) =>
        LogAdEvent("vantorOnBannerCountedResponse", placement, network);

    public void LogVantorOnBannerCountedVimpression(string placement, Enum network) =>
        LogAdEvent("vantorOnBannerCountedVImpression", placement, network);

    public void LogVantorOnFullscreenCountedAdSpace(string placement) => LogAdSpace("vantorOnFullscreenCountedAdSpace", placement);

    public void LogVantorOnFullscreenCountedImpression(string placement, Enum network) =>
        LogAdEvent("vantorOnFullscreenCountedImpression", placement, network);

    public void LogVantorOnFullscreenClick(string placement, Enum network) => LogAdEvent("vantorOnFullscreenClick", placement, network);

    public void LogVantorOnFullscreenCountedDirectDealImpression(string placement, Enum network) =>
        LogAdEvent("vantorOnFullscreenCountedDirectDealImpression", placement, network);

    public void LogVantorOnFullscreenCountedRequest(string placement, Enum network) =>
        LogAdEvent("vantorOnFullscreenCountedRequest", placement, network);

    public void LogVantorOnFullscreenCountedResponse(string placement, Enum network) =>
        LogAdEvent("vantorOnFullscreenCountedResponse", placement, network);

    public void LogVantorOnFullscreenCountedVimpression(string placement, Enum network) =>
        LogAdEvent("vantorOnFullscreenCountedVImpression", placement, network);

    public static Dictionary<string, object> GetVntEventStatsData(string placement, Enum? network) =>
        Values(("placementNameKey", placement), ("adNetworkKey", network?.ToString() ?? ""));

    private void LogAdEvent(string eventName, string placement, Enum network) =>
        LogCustomEvent(eventName, GetVntEventStatsData(placement, network));

    private void LogAdSpace(string eventName, string placement) => LogCustomEvent(eventName, GetVntEventStatsData(placement, null));
}
