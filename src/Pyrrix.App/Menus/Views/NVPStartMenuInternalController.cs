/*
 * Runs the main menu's view from creation to teardown. OnCreate records it with HostNames, through
 * which FindInstance looks it up, and gathers the dialogs of its panels. OnStart asks for consent,
 * sets the online and continue buttons from the current state, and registers for service events,
 * which then reach EventTriggered and switch the online button. OnUpdate turns Escape into a
 * single step back, and OnDestroy ends the registration. The scene methods forward to shared
 * helpers, while calls on an optional service do nothing when that service is absent.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Menus.Views;

/// <summary>
/// The first view: new game, continue and online. It asks for the first consent, follows the realtime service with
/// the online button, shows continue only with a saved game and links the rate box to its two questions.
/// </summary>
public sealed partial class NVPStartMenuInternalController : MenuBaseScript, EventsReceiverInterface
{
    /// <summary>
    /// Hides the inherited member of the same name, so code that holds only the base type gets this
    /// value through the GetSceneName override.
    /// </summary>
    public new const string sceneName = SceneNames.Menus;
    private const float LogoWithoutContinueY = -50;

    public Button? continueButton;
    public Button? playOnlineButton;
    public IRateBox? vorIzezeScript;
    public PanelDisplayBaseScript? customPopUp;
    public FeedbackPopUpScript? feedbackPopUpScript;
    public PyxConsentPopUpScript? consentPopUpScript;
    public TranslationApplyScript? feedbackPopUpTranslator;
    public Label? feedbackTitleText, feedbackYesText, feedbackNoText;
    public RatePopUpScript? ratePopUpScript;
    public TranslationApplyScript? ratePopUpTranslator;
    public Label? rateTitleText, rateYesText, rateNoText;
    public Button? rtgTitleButton;
    public TranslationApplyScript? translationApplyScript;
    public Node? smallerLogo, biggerLogo;
    public string rtgUrl = "";
    public bool debuggerEnabled;
    /// <summary>
    /// Only passed along: OnStart sends it as the payload of AwakenRoomController, even when it is
    /// null.
    /// </summary>
    public object? roomController;
    public NVPNotificationInternalPanelController? notificationInternalPanelController;
    public NVPGeneralSettingsInternalPanelController? generalSettingsInternalPanelController;
    public NVPPushInternalPermissionPanelController? pushInternalPermissionPanelController;

    public static string HostObjectName => HostNames.Of<NVPStartMenuInternalController>();

    public static NVPStartMenuInternalController? FindInstance() => HostNames.Find<NVPStartMenuInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    /// <summary>
    /// The event kind is checked before the cast because the payload's type depends on it: a
    /// ServiceEvent must carry a ServiceUpdate, or the cast throws. Updates of other services are
    /// logged but leave the online button as it was.
    /// </summary>
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.ServiceEvent) return;
        var update = (ServiceUpdate)parameter!;
        Log.Info($"event triggered aaa{update}");
        if (update.service == Service.ServiceRealtime) playOnlineButton?.Interactable = update.online;
    }

    /// <summary>
    /// Loads the set chosen in the preferences, whose enum value doubles as the set's number. A set
    /// that is already loaded is not loaded again, and without a loader or preferences nothing
    /// happens.
    /// </summary>
    public void LoadCurrCardSet()
    {
        if (CardSetLoaderScript.instance is not { } loader || PrefsManager.instance is not { } settings) return;
        var set = (int)settings.FrontSkin;
        if (!loader.IsCardSetLoaded(set)) loader.SetLoadedCardSet(set);
    }

    /// <summary>
    /// The value of state is not read, so either answer has the same effect: the banner follows
    /// showBannerInThisScene, provided that both the ads service and the preferences exist.
    /// </summary>
    public void ShowAdsAfterGDPRPopup(bool state)
    {
        if (OptionalServices.Ads is not null && PrefsManager.instance is not null) SetBannerAndBorderActive(showBannerInThisScene);
    }

    public void ShowCustomPopup() => customPopUp?.SetVisibleState(true);

    public bool ShowConsentPopupIfNeeded() => consentPopUpScript?.ShowConsentPopUpIfNeeded() ?? false;

    public void ShowAchievements() => OptionalServices.Achievements?.ShowAchievementsList();

    public void LoadGameScene() => NVSSceneLoadingHelper.LoadGameScenes();

    public void ToAboutScene() => NVSMenusManager.Instance.ToAboutScene();

    public void ToInviteScene() => NVSMenusManager.Instance.ToInviteScene();

    public void ToStartMenuScene() => NVSMenusManager.Instance.ToStartMenu();

    public void ToTestGameScene() => NVSMenusManager.Instance.ToTestGameScene();

    public void OnRecGameClicked() { }

    public void OnDebugButtonPress() => Log.Info($"PRefsManager's autoFinish is {PrefsManager.Instance.AutoFinish}");

    public void DebugImagePickerGallery() => OptionalServices.ImagePicker?.TestPick(false, DebugImagePickedCallback);

    public void DebugImagePickerCamera() => OptionalServices.ImagePicker?.TestPick(true, DebugImagePickedCallback);

    public void DebugImagePickedCallback(string fileName, string path, bool result) =>
        Log.Warning($"DebugImagePickedCallback: fileName: {fileName}, path: {path}, result: {result}");

    protected override void OnCreate()
    {
        HostNames.Record(this);
        // Copies each panel's dialogs into this view's own list, skipping a panel that is not
        // assigned. A dialog that a panel adds to its list afterwards does not appear here.
        if (generalSettingsInternalPanelController is { } general) internalDialogsList.AddRange(general.internalDialogsList);
        if (notificationInternalPanelController is { } notification) internalDialogsList.AddRange(notification.internalDialogsList);
        if (pushInternalPermissionPanelController is { } push) internalDialogsList.AddRange(push.internalDialogsList);
    }

    protected override void OnStart()
    {
        AskFirstConsent();
        var online = MenuServices.IsRealtimeOnline;
        Log.Info($"start {online}");
        // The status is read directly here because this view is not registered for service events
        // until further down.
        playOnlineButton?.Interactable = online;
        ShowContinue(SaveDataController.instance?.isSaved ?? false);
        EventsBus.Instance.RegisterReceiver(AppEvent.ServiceEvent, this);
        EventsBus.Instance.SendEvent(AppEvent.AwakenRoomController, roomController);
        if (vorIzezeScript is { } panel)
        {
            panel.EventLowRating += ShowFeedbackPopup;
            panel.EventHighRating += ShowRatePopup;
            // The box starts in the system's language, which need not be the one the player chose.
            UpdateRateBoxLanguage(PrefsManager.Instance.Language.ToString(), false);
        }

        if (OptionalServices.Ads is { } ads)
        {
            if (debuggerEnabled) Log.Info("Calling SetBannerAlignment with BannerAlignment.BottomCenter!");
            ads.SetBannerAlignment(BannerAlignment.BottomCenter);
        }
    }

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        // One press does one thing, in this order: the back button if the view has one, else a
        // visible dialog, else an open side menu. With a back button assigned, the other two are
        // never tried.
        if (!Input.TakeKey(Key.Escape)) return;
        if (backButton is not null) backButton.Clicked.Invoke();
        else if (anyInternalDialogIsVisible()) OnBackBtnInternalDialogAction();
        else if (sideMenuController is { open: true } sideMenu) sideMenu.OnClickButtonSideMenu();
    }

    protected override void OnDestroy()
    {
        Log.Info($"destroy {MenuServices.IsRealtimeOnline}");
        // Uses the nullable instance, so that teardown with no bus left does nothing instead of
        // failing.
        EventsBus.instance?.UnregisterReceiver(this);
    }

    /// <summary>
    /// One start asks through at most one service. The ads dialog comes up only if ads exist and
    /// the first consent has not been shown; in every other case the tracking service, if present,
    /// decides for itself whether to ask.
    /// </summary>
    private static void AskFirstConsent()
    {
        if (OptionalServices.Ads is { } ads && !FirstConsent.GetFirstConsentPopUpShown()) ads.ShowConsentDialog();
        else OptionalServices.Tracking?.ShowConsentDialogIfNeeded();
    }

    /// <summary>
    /// Shows or hides the button and moves the logo to match: Y is 0 with a saved game and -50
    /// without one, while the other coordinates stay. A missing logo does not stop the button from
    /// being updated.
    /// </summary>
    private void ShowContinue(bool saved)
    {
        continueButton?.Node.Active = saved;
        if (smallerLogo is null) return;
        var position = smallerLogo.LocalPosition;
        smallerLogo.LocalPosition = position with { Y = saved ? 0 : LogoWithoutContinueY };
    }
}
