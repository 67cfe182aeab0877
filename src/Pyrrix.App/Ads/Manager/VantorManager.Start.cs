/*
 * Brings the ad host up and configures it. InitVantor registers the delegates, passes a
 * configuration to VantorBinding.Init and sets initialized; InitAds then creates the placements,
 * works out the banner's geometry and starts auto reload for the enabled interstitials. InitVantor
 * has to come first, because the banner and auto-reload methods only warn and return until
 * initialized is set. ReInitAds, ReInitConfig and the two Reconfigure methods repeat parts of this
 * with new values.
 */
using Pyrrix.App.Ads.Binding;
using static Pyrrix.App.Ads.Manager.VntDebugUtils;

namespace Pyrrix.App.Ads.Manager;

// The start sequence: the host first, then the placements, with the banner placed and hidden again.
public sealed partial class VantorManager
{
    public void InitAds()
    {
        // The order matters: the size comes from creating the placements, the geometry is stored
        // from that size, and only then is the banner added and positioned. Removing it last
        // leaves bannerIsShown false and its auto reload stopped until a screen asks for it.
        var bannerSize = CreatePlacements();
        CalculateCustomBannerParams(bannerSize);
        AddBannerPlacementToView();
        UpdateBannerPosition();
        RemoveBannerPlacementFromView();
        EnableInterstitialAutoReloadingIfNeeded(_interstitial_Start_Id);
        EnableInterstitialAutoReloadingIfNeeded(_interstitial_Main_Id);
    }

    public void ReInitAds(string bannerId, string mainId, string startID)
    {
        (_banner_Id, _interstitial_Main_Id, _interstitial_Start_Id) = (bannerId, mainId, startID);
        InitAds();
    }

    /// <summary>
    /// Runs Init again with the new test values. The delegates stay as they are, since InitConfig
    /// does not register them.
    /// </summary>
    public void ReInitConfig(bool testModeRC, int testIDRC)
    {
        (testMode, testID) = (testModeRC, testIDRC);
        InitConfig();
    }

    public void Reconfigure()
    {
        // Built directly and not by BuildConfiguration, so testMode, testID and testConsent play
        // no part here.
        var configuration = new VantorConfiguration { Consent = GetVantorConsent(), ConsentRequired = true };
        Debug($"Reconfigure: consentType: {configuration.Consent.Type},  ConsentRequired: {configuration.ConsentRequired}.");
        VantorBinding.ReconfigureUsingConfiguration(configuration);
    }

    public void ReconfigureByRemoteConfig(bool testModeRC, int testIdRC)
    {
        (testMode, testID) = (testModeRC, testIdRC);
        VantorBinding.ReconfigureUsingConfiguration(BuildConfiguration());
    }

    public bool EnableInterstitialAutoReloadingIfNeeded(string placementName)
    {
        if (!initialized)
        {
            Log(LOG_TAG, $"EnableInterstitialAutoReloadingIfNeeded: False for placement: {placementName}. Vantor's not been initialized!", MessageType.Warning);
            return false;
        }

        // True only with a host attached and for the name of an interstitial that is enabled. With
        // the default flags the main placement starts and the start placement does not; an unknown
        // name gives false.
        var started = HostAttached
            && ((placementName == _interstitial_Main_Id && mainInterstitialEnabled) || (placementName == _interstitial_Start_Id && startInterstitialEnabled));
        if (started) VantorBinding.StartPlacementAutoReload(placementName);
        Debug($"EnableInterstitialAutoReloadingIfNeeded: {started} for placement: {placementName}");
        return started;
    }

    private void InitVantor()
    {
        if (initialized) return;
        bannerIsShown = false;
        // Must precede InitConfig, which sets initialized and would make the registration refuse.
        // It also puts the handlers in place before Init runs, so they can receive what the host
        // reports during it.
        RegisterVantorDelegates();
        InitConfig();
        (PromoCounter, PromoWasShown) = (0, false);
        version = VantorBinding.GetVersion();
    }

    private void RegisterVantorDelegates()
    {
        // The handlers are added with +=, so a second registration would make each event arrive
        // twice.
        if (initialized)
        {
            Log(LOG_TAG, "RegisterVantorDelegates: Vantor's been already initialized!", MessageType.Warning);
            return;
        }

        var slots = VantorBinding.Delegates;
        // Some slots lead to handlers that raise this class's events or change consent state; the
        // lambdas only write a debug line.
        slots.OnHaveAdDelegate += OnHaveAd;
        slots.OnHaveAdOnMultiSizeBannerDelegate += name => Debug($"OnHaveAdOnMultiSizeBanner event: {name}");
        slots.OnNoAdDelegate += OnNoAd;
        slots.OnPauseForAdDelegate += name => Debug($"OnPauseForAd event: {name}");
        slots.OnResumeAfterAdDelegate += name => Debug($"OnResumeAfterAd event: {name}");
        slots.OnShowingEmptyDelegate += name => Debug($"OnShowingEmpty event: {name}");
        slots.OnUserEarnedIncentiveDelegate += data => Debug($"OnUserEarnedIncentive event: {data}");
        slots.OnObtainedAdRulesDelegate += obtained => Debug($"OnObtainedAdRules event: {obtained}");
        slots.OnManagedConsentNeedsUserInterfaceDelegate += () =>
            Debug($"OnManagedConsentNeedsUserInterface, GetFirstConsentPopUpShown: {GetFirstConsentPopUpShown()}");
        slots.OnManagedConsentCMPFinishedDelegate += OnManagedConsentCMPFinished;
        slots.OnManagedConsentCMPFailedToLoadDelegate += OnManagedConsentCMPFailedToLoad;
        slots.OnManagedConsentCMPFailedToShowDelegate += OnManagedConsentCMPFailedToShow;
    }

    private void InitConfig()
    {
        var configuration = BuildConfiguration();
        // Has to be on the configuration before Init receives it.
        configuration.OnReportsSentDelegate = SendVantorReport;
        Debug($"InitConfig: testMode: {testMode}, userConsent: {configuration.Consent.Type}");
        VantorBinding.Init(configuration);
        // Set as soon as Init returns, without waiting for a callback from the host.
        initialized = true;
    }

    /// <summary>
    /// Test mode sends testID and the fixed testConsent, by default 74 and an obtained simple
    /// consent; otherwise the managed consent type is used and no test account is set.
    /// </summary>
    private VantorConfiguration BuildConfiguration() => testMode
        ? new VantorConfiguration { TestModeAccountId = testID, Consent = testConsent, ConsentRequired = true }
        : new VantorConfiguration { Consent = GetVantorConsent(), ConsentRequired = true };

    private VantorConsent GetVantorConsent()
    {
        var consent = new VantorConsent { Type = ConsentTypes.ManagedCMPPrimary };
        Debug($"GetVantorConsent: type: {consent.Type}.");
        return consent;
    }

    private Vector2 CreatePlacements()
    {
        // Each listener compares its name with Banner_ID while it is constructed, so the placement
        // names must be final before this point.
        var banner = VantorBinding.CreatePlacement(_banner_Id, PlacementSize.BannerAuto, new VantorStatisticsListener(this, _banner_Id));
        // A disabled interstitial is not created and is logged as 0 x 0. Only the banner's size is
        // returned, as the geometry needs no other.
        var main = mainInterstitialEnabled
            ? VantorBinding.CreatePlacement(_interstitial_Main_Id, PlacementSize.Fullscreen, new VantorStatisticsListener(this, _interstitial_Main_Id))
            : Vector2.Zero;
        var start = startInterstitialEnabled
            ? VantorBinding.CreatePlacement(_interstitial_Start_Id, PlacementSize.Fullscreen, new VantorStatisticsListener(this, _interstitial_Start_Id))
            : Vector2.Zero;
        Debug($"CreatePlacements: Banner size: {banner.X} x {banner.Y} y");
        Debug($"CreatePlacements: Fullscreen sizeMainInterstitial: {main.X} x {main.Y} y");
        Debug($"CreatePlacements: Fullscreen sizeStartInterstitial: {start.X} x {start.Y} y");
        return banner;
    }

    private void OnHaveAd(string placementName)
    {
        Debug($"OnHaveAd event: {placementName}");
        OnHaveAdEvent?.Invoke(placementName);
    }

    private void OnNoAd(string placementName)
    {
        Debug($"OnNoAd event: {placementName}");
        OnNoAdEvent?.Invoke(placementName);
    }

    private void SendVantorReport(string report)
    {
        Debug($"SendVantorReport: report: {report}");
        // Without an analytics hub the report is dropped.
        VantorAnalytics.Hub?.LogVantorOnReportsSent(report);
    }
}
