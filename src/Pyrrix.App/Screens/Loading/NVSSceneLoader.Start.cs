using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Loading;

// The splash: it stays until the menus have loaded and the start promo has had its chance.
public sealed partial class NVSSceneLoader
{
    public const int PROMO_SHOWING_ATTEMPS_NUMBER = 5;
    public const float PROMO_FIRST_ATTEMP_START_IN_SEC = 0.05f;
    public const float PROMO_NEXT_ATTEMP_START_IN_SEC = 1;
    public const float ACTIVATE_FIRST_SCENE_WITH_DELAY_IN_SEC = 5;

    public List<SkinBaseObjScript> splashSkinsObjTab = [];

    /// <summary>Covers the splash until every one of <see cref="splashSkinsObjTab"/> has got its picture.</summary>
    public required Node NorvaleLogoPanel;

    /// <summary>Shows the first scene after <see cref="defaultDelayTime"/>, without any promo.</summary>
    public bool useDefaultDelay;

    public float defaultDelayTime = 2.5f;

    public int CompletedSplashSkinsEvent { get; private set; }

    protected override void OnStart()
    {
        List<SceneConfig> scenes = [.. initialScenesNames.Select(name => new SceneConfig(name))];
        useSplashLoadingScene = true;
        foreach (var applier in splashSkinsObjTab)
        {
            applier.ResetEventSkinApplied();
            applier.EventSkinApplied += CountCompletedSplashSkinsEvent;
        }

        if (useDefaultDelay) LoadAtStart(scenes, () => ActivateFirstSceneWithDelayAtStart(defaultDelayTime, scenes));
        else if (FirstConsent.GetFirstConsentPopUpShown()) LoadAtStart(scenes, () => TryToShowPromo(scenes));
        else LoadAtStart(scenes, () => PreparePromoWithDelayActivationAtStart(scenes));
    }

    /// <summary>Answers the ads manager, its promo record cleared, when it has a promo to show.</summary>
    private static IAdsManager? PreparePromo(string caller)
    {
        if (OptionalServices.Ads is not { } ads)
        {
            Log.Warning($"{caller}: Vantor Instance is null");
            return null;
        }

        if (!ads.startInterstitialEnabled && !MainInterstitialIsPromo(ads)) return null;
        (ads.PromoWasShown, ads.PromoCounter) = (false, 0);
        return ads;
    }

    private static bool MainInterstitialIsPromo(IAdsManager ads) => ads is { mainInterstitialEnabled: true, isMainInterstitialAsPromo: true };

    private void LoadAtStart(List<SceneConfig> scenes, Action proceed)
    {
        Run(PushScenesAndUpdateProgress(scenes, OnLoaded, firstSceneIsActive: false));

        void OnLoaded()
        {
            useSplashLoadingScene = false;
            proceed();
        }
    }

    private void ActivateFirstSceneWithDelayAtStart(float waitTime, List<SceneConfig> scenes) =>
        RunAfter(waitTime, () => ActivateFirstScene(scenes));

    private void TryToShowPromo(List<SceneConfig> scenes)
    {
        if (PreparePromo("TryToShowPromo") is { } ads) Run(ShowPromoAtStart(ads, scenes));
        else ActivateFirstScene(scenes);
    }

    // No ad may show before the player has been asked for consent.
    private void PreparePromoWithDelayActivationAtStart(List<SceneConfig> scenes)
    {
        if (PreparePromo("ShowDelayAtStart") is null) ActivateFirstScene(scenes);
        else ActivateFirstSceneWithDelayAtStart(ACTIVATE_FIRST_SCENE_WITH_DELAY_IN_SEC, scenes);
    }

    private IEnumerator<Wait> ShowPromoAtStart(IAdsManager ads, List<SceneConfig> scenes)
    {
        do
        {
            yield return Wait.Seconds(ads.PromoCounter == 0 ? PROMO_FIRST_ATTEMP_START_IN_SEC : PROMO_NEXT_ATTEMP_START_IN_SEC);
            ads.PromoWasShown = MainInterstitialIsPromo(ads) ? ads.ShowMainInterstitial() : ads.ShowStartInterstitial();
            ads.PromoCounter++;
            Log.Info($"PromoAtStart: WasShown - {ads.PromoWasShown} PromoCounter - {ads.PromoCounter}");
        }
        while (!ads.PromoWasShown && ads.PromoCounter < PROMO_SHOWING_ATTEMPS_NUMBER);

        ActivateFirstScene(scenes);
    }

    private void CountCompletedSplashSkinsEvent()
    {
        CompletedSplashSkinsEvent++;
        DisplayNorvaleLogoPanel();
    }

    // An applier reports both when it is enabled and when it starts, so the count can pass the number awaited.
    private void DisplayNorvaleLogoPanel() => NorvaleLogoPanel.Active =
        useSplashLoadingScene && CompletedSplashSkinsEvent < splashSkinsObjTab.Count(applier => applier.applySkin);
}
