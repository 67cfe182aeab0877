using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Menus.Popups;

namespace Pyrrix.App.Menus.Hub;

/// <summary>
/// A view of the main menu: its back button, which the back key presses, its banner, its side menu and the pop-ups
/// that the back key closes. The hub builds <see cref="backButtonAction"/>; it is attached only while the view is live.
/// </summary>
public abstract class MenuBaseScript : Component
{
    public Button? backButton;
    public bool applyBackButtonAction;
    public bool applyBannerValue = true;
    public bool showBannerInThisScene;
    public bool applyBackSceneInsteadOfLastScene;
    public string backSceneName = "";
    public SideMenuController? sideMenuController;
    public Action? backButtonAction;
    public readonly List<PanelDisplayBaseScript?> internalDialogsList = [];

    private Action? attached;

    public virtual string GetSceneName() => "";

    public bool anyInternalDialogIsVisible() => internalDialogsList.Exists(dialog => dialog is { isVisible: true });

    public void OnBackBtnInternalDialogAction()
    {
        foreach (var dialog in internalDialogsList.ToList())
        {
            if (dialog is { isVisible: true }) dialog.onBlackImageClickEvent.Invoke();
        }
    }

    public static void SetBannerAndBorderActive(bool newActive)
    {
        if (OptionalServices.Ads is { } ads)
        {
            if (newActive) ads.AddBannerPlacementToView();
            else ads.RemoveBannerPlacementFromView();
        }

        OptionalServices.BannerFrame?.SetBaseObjActive(newActive);
    }

    public virtual void OnLanguageChange(string newLangName) =>
        Log.Info($"MenuBaseScript: OnLangChange called with newLang = {newLangName}");

    protected override void OnEnable()
    {
        if (applyBannerValue) SetBannerAndBorderActive(showBannerInThisScene);
        if (!applyBackButtonAction || backButton is null) return;
        // The action is read at each enable, so the hub's later wiring takes effect.
        backButton.Clicked.Remove(attached);
        attached = backButtonAction;
        backButton.Clicked.Add(attached);
    }

    protected override void OnDisable() => DetachBackAction();

    protected void DetachBackAction()
    {
        backButton?.Clicked.Remove(attached);
        attached = null;
    }

    /// <summary>The back key closes the view's open pop-ups first, and only then presses its back button.</summary>
    protected override void OnUpdate()
    {
        if (!anyInternalDialogIsVisible() && backButton is not { Node.ActiveInTree: true }) return;
        if (!Input.TakeKey(Key.Escape)) return;
        if (anyInternalDialogIsVisible()) OnBackBtnInternalDialogAction();
        else backButton!.Clicked.Invoke();
    }
}
