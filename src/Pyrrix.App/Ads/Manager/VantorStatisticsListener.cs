/*
 * Receives the counts for one placement from the ad host and forwards them to VantorAnalytics.Hub.
 * CreatePlacements makes one listener per placement, and each decides at construction whether it
 * belongs to the banner or to a fullscreen ad. Counts that carry an ad network go through Count,
 * which picks one of two hub calls by that decision; CountedAdSpace has no network and chooses for
 * itself. Without a hub a count is dropped.
 */
using Pyrrix.App.Ads.Binding;

namespace Pyrrix.App.Ads.Manager;

public sealed partial class VantorManager
{
    /// <summary>Passes a placement's statistics on to analytics, banner and fullscreen apart.</summary>
    public sealed class VantorStatisticsListener(VantorManager manager, string placementName) : IVantorStatisticsListener
    {
        public const string LOG_TAG = nameof(VantorStatisticsListener);

        public readonly string placementName = placementName;
        /// <summary>
        /// Copied once at construction; switching the manager's flag later does not reach listeners
        /// that already exist.
        /// </summary>
        public bool debuggerEnabled = manager.debuggerEnabled;
        /// <summary>
        /// Compared once with the banner name of that moment, so the listener keeps its kind if the
        /// manager's names change afterwards.
        /// </summary>
        public readonly bool isBannerPlacementType = placementName == manager.Banner_ID;

        public void CountedAdSpace()
        {
            Debug($"CountedAdSpace: placementName: {placementName}");
            if (VantorAnalytics.Hub is not { } hub) return;
            if (isBannerPlacementType) hub.LogVantorOnBannerCountedAdSpace(placementName);
            else hub.LogVantorOnFullscreenCountedAdSpace(placementName);
        }

        /// <summary>
        /// The static lambdas capture nothing and get the hub, name and network as arguments, so
        /// they need no new closure for each count. The first is for the banner, the second for
        /// fullscreen; swapping them would book counts under the wrong kind without an error.
        /// </summary>
        public void CountedRequest(AdNetwork adNetwork) => Count(nameof(CountedRequest), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBannerCountedRequest(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenCountedRequest(name, network));

        public void CountedResponse(AdNetwork adNetwork) => Count(nameof(CountedResponse), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBanerCountedResponse(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenCountedResponse(name, network));

        public void CountedImpression(AdNetwork adNetwork) => Count(nameof(CountedImpression), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBannerCountedImpression(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenCountedImpression(name, network));

        public void CountedVimpression(AdNetwork adNetwork) => Count(nameof(CountedVimpression), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBannerCountedVimpression(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenCountedVimpression(name, network));

        public void CountedDirectDealImpression(AdNetwork adNetwork) => Count(nameof(CountedDirectDealImpression), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBannerCountedDirectDealImpression(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenCountedDirectDealImpression(name, network));

        /// <summary>
        /// On the banner's listener this logs "CountedClick: ..." and calls LogVantorOnBannerClick;
        /// on an interstitial's listener it calls LogVantorOnFullscreenClick.
        /// </summary>
        public void CountedClick(AdNetwork adNetwork) => Count(nameof(CountedClick), adNetwork,
            static (hub, name, network) => hub.LogVantorOnBannerClick(name, network),
            static (hub, name, network) => hub.LogVantorOnFullscreenClick(name, network));

        private void Count(
            string operation, AdNetwork adNetwork, Action<IVantorAnalytics, string, AdNetwork> banner, Action<IVantorAnalytics, string, AdNetwork> fullscreen)
        {
            Debug($"{operation}: placementName: {placementName}, adNetwork: {adNetwork}");
            // The hub is looked up for each count, so one that is set after the listener was made
            // is still used. The debug line above is written even when there is none.
            if (VantorAnalytics.Hub is { } hub) (isBannerPlacementType ? banner : fullscreen)(hub, placementName, adNetwork);
        }

        private void Debug(string message)
        {
            if (debuggerEnabled) VntDebugUtils.Log(LOG_TAG, message);
        }
    }
}
