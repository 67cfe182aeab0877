using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Screens.Panels;

/// <summary>The framework's older start menu, which the main menu has replaced; it shows only while its scene is loaded.</summary>
public sealed partial class NVSStartMenuController : MenuBaseScript
{
    public new const string sceneName = "StartMenuScene";

    private static readonly PerWorld<NVSStartMenuController?> shown = new();

    public Button? vsCPUButton, hotSeatButton;
    public Button? playSingleButton, showPopUpButton, continueVsCPUButton, showOnlinePopUpButton, playOnlineButton;
    public ButtonScript? skinsButton;
    public Picture? skinsImage;

    /// <summary>Sized like a card of the current card set.</summary>
    public List<UiRect?> skinSizeRTransformsToChange = [];

    /// <summary>The size factor of each card face set, by the stored face set.</summary>
    public List<float> cardScaleToRTransformMultipliersList = [];

    public Node? tutorialPopUp;
    public TranslationApplyScript? translationApplyScript;
    public bool debuggerEnabled;

    public override string GetSceneName() => sceneName;

    /// <summary>The screen, while its scene is loaded.</summary>
    public static NVSStartMenuController? FindInstance() => shown.Value.OrNull();

    public static void Load() => NVSSceneLoader.Required.SwitchToScene(sceneName);

    public static void LoadGameScene() => NVSSceneLoadingHelper.LoadGameScenes();

    public static void ToTestGameScene() => NVSMenusManager.Instance.ToTestGameScene();

    public static void ToAboutScene() => NVSMenusManager.Instance.ToAboutScene();

    public static void ToInviteScene() => NVSMenusManager.Instance.ToInviteScene();

    public static void ToNewStartMenuScene() => NVSMenusManager.Instance.ToNewStartMenuScene();

    public static void ShowAchievements() => NVSMenusManager.Instance.ShowAchievements();

    public static void SendFeedback() => NVSMenusManager.Instance.SendFeedbackMail();

    public static void OnDebugButtonPress() => Log.Info($"PRefsManager's autoFinish is {PrefsManager.instance?.AutoFinish}");

    public void DebugImagePickerGallery() => OptionalServices.ImagePicker?.TestPick(false, DebugImagePickedCallback);

    public void DebugImagePickerCamera() => OptionalServices.ImagePicker?.TestPick(true, DebugImagePickedCallback);

    public void DebugImagePickedCallback(string fileName, string path, bool result) =>
        Log.Warning($"DebugImagePickedCallback: fileName: {fileName}, path: {path}, result: {result}");

    public override void OnLanguageChange(string newLangName)
    {
        base.OnLanguageChange(newLangName);
        UpdateRateBoxLanguage(newLangName, true);
        Log.Info($"NVSStartMenuController: OnLangChange called with newLang = {newLangName}");
    }

    protected override void OnCreate() => shown.Value = this;

    protected override void OnStart()
    {
        SubscribeToRateBox();
        CardSetLoaderScript.instance?.EventNewSetLoaded += OnCardSkinLoaded;
        if (OptionalServices.Ads is not { } ads) return;
        if (!FirstConsent.GetFirstConsentPopUpShown()) ads.ShowConsentDialog();
        if (debuggerEnabled) Log.Info("Calling SetBannerAlignment with BannerAlignment.BottomCenter!");
        ads.SetBannerAlignment(BannerAlignment.BottomCenter);
    }

    /// <summary>Unlike other screens, this one leaves the banner and the back button as they are.</summary>
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CardSetLoaderScript.instance?.EventNewSetLoaded -= OnCardSkinLoaded;
    }

    protected override void OnDestroy()
    {
        if (shown.Value == this) shown.Value = null;
    }
}
