/*
 * Keeps one ad manager alive across scenes and offers it to the app as OptionalServices.Ads.
 * OnStart claims the shared slot, loads the placement names and then runs InitVantor and InitAds;
 * a second instance destroys its own node instead. A request to show an interstitial passes
 * several gates in turn: initialized, the enabled flag in the main and start variants, an attached
 * host, and last the answer of VantorBinding.ShowPlacement. The public fields and properties are
 * the state that the banner, consent and start methods share.
 */
using System.Globalization;
using Pyrrix.App.Ads.Binding;
using static Pyrrix.App.Ads.Manager.VntDebugUtils;

namespace Pyrrix.App.Ads.Manager;

/// <summary>The app's ads: it starts the host, creates the placements and shows interstitials and the banner on request.</summary>
public sealed partial class VantorManager : Component, IAdsManager
{
    public const string LOG_TAG = nameof(VantorManager);
    public const string PREF_FIRST_CONSENT_POPUP_SHOWN_KEY = FirstConsent.PREF_FIRST_CONSENT_POPUP_SHOWN_KEY;
    public const float SCREEN_RATIO_VANTOR_AVAILABLE_BANNER = 1.5f;

    private static readonly PerWorld<VantorManager?> shared = new();

    /// <summary>
    /// Passed to RunAfter for the second placing of the banner; at zero or below both placings
    /// happen at once.
    /// </summary>
    public float bannerUpdateAfterOrientationDelay = 1;
    /// <summary>
    /// Holds this text until InitVantor has asked the host for its version.
    /// </summary>
    public string version = " unknown";
    public bool initialized;
    public bool bannerIsShown;
    public bool testMode = true;
    public int testID = 74;
    public VantorConsent testConsent = new() { Type = ConsentTypes.Simple, DirectConsent = DirectConsentType.Obtained };
    public string _banner_Id = "", _interstitial_Main_Id = "", _interstitial_Start_Id = "";
    public bool debuggerEnabled;
    public bool showATTAfterCMP = true;

    public static VantorManager? Instance => shared.Value;

    /// <summary>
    /// Read when placements are created, when auto reload starts and when an interstitial is shown.
    /// It must be set before InitAds for the placement to be created there; the same holds for
    /// mainInterstitialEnabled.
    /// </summary>
    public bool startInterstitialEnabled { get; set; }
    public bool mainInterstitialEnabled { get; set; } = true;
    public bool isMainInterstitialAsPromo { get; set; } = true;
    public bool PromoWasShown { get; set; }
    public int PromoCounter { get; set; }
    public bool IsConsentDisplayed { get; set; }

    public string Banner_ID => _banner_Id;
    public string Interstitial_Main_ID => _interstitial_Main_Id;
    public string Interstitial_Start_Id => _interstitial_Start_Id;

    public event Action<ManagedConsentState>? OnManagedConsentCMPFinishedEvent;
    public event Action<string>? OnManagedConsentCMPFailedToLoadEvent;
    public event Action<string>? OnManagedConsentCMPFailedToShowEvent;
    public event Action<string>? OnHaveAdEvent;
    public event Action<string>? OnNoAdEvent;

    public bool IsInitialized() => initialized;

    protected override void OnStart()
    {
        // The first manager to start wins. A later one leaves before touching the shared slot, the
        // service or the host.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        shared.Value = this;
        OptionalServices.Ads = this;
        // The names must be loaded before InitAds, which creates the placements under them.
        var settings = VantorManagerSettings.CreateOrLoad();
        (_banner_Id, _interstitial_Main_Id, _interstitial_Start_Id) = (settings.bannerId, settings.interstitial_Main_Id, settings.interstitial_Start_Id);
        Debug($"banner_ID: {_banner_Id}\nmainAD_ID: {_interstitial_Main_Id}\nstartAd_ID: {_interstitial_Start_Id}");
        InitVantor();
        InitAds();
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself in OnStart also ends up here, and must not clear the
        // slot of the manager in use.
        if (Instance != this) return;
        shared.Value = null;
        // Cleared only while it still points here, so another service registered in the meantime
        // stays.
        if (OptionalServices.Ads == this) OptionalServices.Ads = null;
    }

    public bool ShowMainInterstitial()
    {
        if (!initialized) return NotInitialized("ShowMainInterstitial. Vantor's not been initialized!");
        // False can mean not initialized, disabled, no host attached or a refusal by the host;
        // only the first case logs a warning.
        return mainInterstitialEnabled && ShowInterstitial(_interstitial_Main_Id);
    }

    public bool ShowStartInterstitial()
    {
        if (!initialized) return NotInitialized("ShowStartInterstitial. Vantor's not been initialized!");
        return startInterstitialEnabled && ShowInterstitial(_interstitial_Start_Id);
    }

    /// <summary>
    /// Does not look at the enabled flags; the main and start variants check them before calling.
    /// </summary>
    public bool ShowInterstitial(string placementName)
    {
        if (!initialized) return NotInitialized($"ShowInterstitial: {placementName}. Vantor's not been initialized!");
        return HostAttached && VantorBinding.ShowPlacement(placementName);
    }

    public bool ShowPromoOrInterstitialPlacement(string placementName)
    {
        if (!initialized) return NotInitialized($"ShowPromoOrInterstitialPlacement: {placementName}. Vantor's not been initialized!");
        if (!HostAttached) return false;
        // PromoWasShown records the first attempt only. If that fails, the same placement is tried
        // once more and the second answer is returned, while PromoWasShown stays false.
        PromoWasShown = ShowInterstitial(placementName);
        if (!PromoWasShown) return ShowInterstitial(placementName);
        Debug($"ShowPromoOrInterstitialPlacement: {placementName}. VantorPromo was shown.");
        return true;
    }

    public void ReloadInterstitial(string placementName)
    {
        if (!initialized) NotInitialized($"ReloadInterstitial: {placementName}. Vantor's not been initialized!");
        else VantorBinding.ReloadPlacement(placementName);
    }

    public void EnableDebugLog()
    {
        if (!initialized) NotInitialized("EnableDebugLog: Vantor's not been initialized!");
        else VantorBinding.SetDebugEnabled();
    }

    public void SetDebugShakeMode(bool enabled)
    {
        if (!initialized) NotInitialized($"SetDebugShakeMode: {enabled}. Vantor's not been initialized!");
        else VantorBinding.SetDebugShakeEnabled(enabled);
    }

    /// <summary>
    /// A version of "5.1" in test mode reads "5.1 - D", outside it "5.1 - R".
    /// </summary>
    public string GetFullVantorVersion() => GetVantorVersion() + " - " + GetVantorModeAbbr();

    public string GetVantorVersion() => version;

    public string GetVantorModeAbbr() => testMode ? "D" : "R";

    /// <summary>
    /// Each pair brings its own trailing separator, so the text ends with a comma and a space, as
    /// in "testMode: True, testID: 74, ".
    /// </summary>
    public override string ToString() => string.Concat(
        Pair("fullVersion", GetFullVantorVersion()), Pair("initialized", initialized), Pair("bannerIsShown", bannerIsShown),
        Pair("bannerId", _banner_Id), Pair("interstitial_Main_Id", _interstitial_Main_Id), Pair("interstitial_Start_Id", _interstitial_Start_Id),
        Pair("testMode", testMode), Pair("testID", testID), Pair("startInterstitialEnabled", startInterstitialEnabled),
        Pair("mainInterstitialEnabled", mainInterstitialEnabled), Pair("debuggerEnabled", debuggerEnabled),
        Pair("firstConsentPopUpShown", GetFirstConsentPopUpShown()), Pair("showATTAfterCMP", showATTAfterCMP),
        Pair("bannerUpdateAfterOrientationDelay", bannerUpdateAfterOrientationDelay), Pair("promoWasShown", PromoWasShown),
        Pair("promoCounter", PromoCounter), Pair("IsConsentDisplayed", IsConsentDisplayed));

    /// <summary>Ads are shown only where an ad host is attached.</summary>
    private static bool HostAttached => VantorBinding._plugin is not null;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every system: a delay of 1.5 never
    /// prints as "1,5".
    /// </summary>
    private static string Pair(string name, object value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value}, ");

    /// <summary>
    /// The flag suppresses only the writing. Callers have already built the message, so whatever it
    /// interpolates is evaluated even when logging is off.
    /// </summary>
    private void Debug(string message)
    {
        if (debuggerEnabled) Log(LOG_TAG, message);
    }

    /// <summary>
    /// Returns false so that a bool method can warn and leave in one statement. The warning is
    /// written whatever debuggerEnabled says.
    /// </summary>
    private static bool NotInitialized(string message)
    {
        Log(LOG_TAG, message, MessageType.Warning);
        return false;
    }
}
