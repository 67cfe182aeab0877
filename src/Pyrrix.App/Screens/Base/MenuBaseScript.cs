using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Base;

/// <summary>
/// The base of every menu screen and hub view: the back key presses its back button, it shows or hides the ad banner,
/// it knows its internal dialogs, and it re-dresses its texts when the language changes. The hub reads the rest to
/// build each view's way back.
/// </summary>
public class MenuBaseScript : Component
{
    /// <summary>Each screen class declares its own, and <see cref="GetSceneName"/> answers it.</summary>
    public const string sceneName = "";

    public Button? backButton;
    public bool applyBackButtonAction;
    public bool applyBannerValue = true;
    public bool showBannerInThisScene;

    /// <summary>Tells the hub to go back to <see cref="backSceneName"/> rather than to the last view.</summary>
    public bool applyBackSceneInsteadOfLastScene;

    public string backSceneName = "";
    public SideMenuController? sideMenuController;

    /// <summary>What the back button does while the screen is enabled; the hub builds it.</summary>
    public Action? backButtonAction;

    public List<PanelDisplayBaseScript?> internalDialogsList = [];

    /// <summary>It uses nothing of the screen, and works without ads.</summary>
    public static void SetBannerAndBorderActive(bool newActive)
    {
        if (OptionalServices.Ads is { } ads)
        {
            if (newActive) ads.AddBannerPlacementToView();
            else ads.RemoveBannerPlacementFromView();
        }

        OptionalServices.BannerFrame?.SetBaseObjActive(newActive);
    }

    public virtual void OnLanguageChange(string newLangName)
    {
        var manager = SkinsManager.instance;
        foreach (var button in World.FindAll<ButtonScript>()) button.UpdateSkinSprites(manager);
        foreach (var button in World.FindAll<TextButtonBaseScript>()) button.UpdateSkinSprites(manager);
        foreach (var applier in World.FindAll<SkinBaseScriptForFont>()) applier.UpdateSkinSprites(manager);
        Log.Info($"MenuBaseScript: OnLangChange called with newLang = {newLangName}");
    }

    public virtual string GetSceneName() => sceneName;

    public bool anyInternalDialogIsVisible() => internalDialogsList.Exists(static dialog => dialog is { isVisible: true } && dialog.IsAlive());

    /// <summary>
    /// Does for each visible dialog what a tap beside it does. The dialogs are those visible when the key went down: one
    /// that a closing dialog leads back to, as the general settings are to their bots, stays open.
    /// </summary>
    public void OnBackBtnInternalDialogAction()
    {
        var visible = internalDialogsList.FindAll(static dialog => dialog is { isVisible: true } && dialog.IsAlive());
        foreach (var dialog in visible) dialog!.onBlackImageClickEvent.Invoke();
    }

    protected override void OnEnable()
    {
        Log.Info($"MenuBaseScript: {Node.Name} enabled, applyBannerValue = {applyBannerValue}, showBannerInThisScene = {showBannerInThisScene}");
        if (applyBannerValue) SetBannerAndBorderActive(showBannerInThisScene);
        if (applyBackButtonAction) backButton?.Clicked.Add(backButtonAction);
    }

    /// <summary>
    /// A dialog still open when the screen is left, by its back button for one, is closed with it: it would otherwise
    /// greet the player again the next time the screen is shown.
    /// </summary>
    protected override void OnDisable()
    {
        if (applyBackButtonAction) backButton?.Clicked.Remove(backButtonAction);
        foreach (var dialog in internalDialogsList.ToArray())
        {
            if (dialog is { isVisible: true } && dialog.IsAlive()) dialog.SetVisibleStateNonAnimated(false);
        }
    }

    /// <summary>The screenshot tool tells of a new language by message only.</summary>
    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }

    /// <summary>
    /// The back key presses the back button, listeners and all, even while the button is inert. The press is taken, so
    /// that no other screen goes back on it as well.
    /// </summary>
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (backButton is not null && Input.TakeKey(Key.Escape)) backButton.Clicked.Invoke();
    }
}
