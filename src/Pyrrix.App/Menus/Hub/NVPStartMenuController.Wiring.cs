/*
 * Connects the back buttons and side menus of the views to the hub, and takes them off again when
 * the hub is destroyed. Most side menu entries only note a view name in sceneNameToDisplay; when
 * the menu reports that it has closed, OnPanelHide shows that view and clears the note. The
 * dictionaries keep the exact delegate added for each button, menu or view, because removal needs
 * the same one.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Menus.Hub;

public sealed partial class NVPStartMenuController
{
    private readonly Dictionary<Button, Action> sideMenuButtonActionsDict = [];
    private readonly Dictionary<SideMenuController, Action<SideMenuController>> sideMenuDidCloseActionsDict = [];
    /// <summary>
    /// Holds what the hub added to each view's backButtonAction, so that unwiring takes off only
    /// that part and leaves handlers added by others.
    /// </summary>
    private readonly Dictionary<MenuBaseScript, Action> backActions = [];

    public void ShowStartMenuSideMenu() => sceneNameToDisplay = NVPStartMenuInternalController.sceneName;

    public void ShowPlayerProfileSideMenu() => sceneNameToDisplay = NVPPlayerProfileInternalController.sceneName;

    public void ShowAboutSideMenu() => sceneNameToDisplay = NVPAboutInternalController.sceneName;

    public void ShowInviteSideMenu() => sceneNameToDisplay = NVPInviteInternalController.sceneName;

    public void ShowOnlineGamesSideMenu() => sceneNameToDisplay = NVPOnlineGamesInternalController.sceneName;

    public void ShowCreateRoomSideMenu() => sceneNameToDisplay = NVPCreateRoomInternalController.sceneName;

    public void ShowLobbySideMenu() => sceneNameToDisplay = NVPLobbyInternalController.sceneName;

    public void ShowGeneralSettingsSideMenu() => sceneNameToDisplay = NVPGeneralSettingsInternalPanelController.sceneName;

    public void ShowStatisticsSideMenu() => sceneNameToDisplay = NVPStatisticsInternalController.sceneName;

    public void ShowRulesSideMenu() => sceneNameToDisplay = NVPRulesInternalController.sceneName;

    public void ShowAchievementsSideMenu() => sceneNameToDisplay = AchievementViewName;

    public void ShowRulesSettingsSideMenu()
    {
        // Noted while the menu is still open: the view beneath it is the one the settings must
        // lead back to, and OnPanelHide passes the name on.
        backSceneName = GetCurrentActiveViewName();
        sceneNameToDisplay = NVPSettingsInternalController.sceneName;
    }

    public void OnPanelShown() { }

    /// <summary>The side menu has closed: the entry chosen in it is shown now.</summary>
    public void OnPanelHide()
    {
        // Achievements are not a view of the hub, so their reserved name is caught before
        // ActivateView, which would find no match and hide the current view.
        if (sceneNameToDisplay == AchievementViewName) ShowAchievements();
        else if (sceneNameToDisplay.Length > 0) ActivateView(sceneNameToDisplay, backSceneName);
        // Cleared even if no entry was chosen. Otherwise the next plain closing of a menu would
        // open the previous choice again. The activated view keeps its own copy of the back name.
        sceneNameToDisplay = backSceneName = "";
    }

    public void SetSideMenuDidCloseListener(SideMenuController? sideMenu, Action<SideMenuController> action)
    {
        if (sideMenu is null) return;
        // Taking off the earlier listener first keeps one hub listener per menu, so two views that
        // share a side menu still cause a single OnPanelHide when it closes.
        RemoveSideMenuDidCloseListener(sideMenu);
        sideMenuDidCloseActionsDict[sideMenu] = action;
        sideMenu.OnDidClose.Add(action);
    }

    public void RemoveSideMenuDidCloseListener(SideMenuController? sideMenu)
    {
        if (sideMenu is null || !sideMenuDidCloseActionsDict.Remove(sideMenu, out var action)) return;
        sideMenu.OnDidClose.Remove(action);
    }

    public void SetSideMenuButtonListener(Button? button, Action action)
    {
        if (button is null) return;
        RemoveSideMenuButtonListener(button);
        sideMenuButtonActionsDict[button] = action;
        button.Clicked.Add(action);
    }

    public void RemoveSideMenuButtonListener(Button? button)
    {
        // The delegate comes from the dictionary, not from the caller, so a button the hub never
        // wired is left alone.
        if (button is null || !sideMenuButtonActionsDict.Remove(button, out var action)) return;
        button.Clicked.Remove(action);
    }

    public void RemoveAllSideMenuButtonListeners(Button? button)
    {
        if (button is null) return;
        // Unlike RemoveSideMenuButtonListener, this also drops listeners that the hub did not add;
        // the dictionary entry goes too, so no stale delegate stays behind.
        button.Clicked.RemoveAll();
        sideMenuButtonActionsDict.Remove(button);
    }

    /// <summary>Each entry button of the side menu with the hub's action for it: the named entries, then the views.</summary>
    private IEnumerable<(Button? Button, Action Action)> EntryActions(ISideMenuEntries entries) =>
    [
        (entries.playerProfileBtn, ShowPlayerProfileSideMenu), (entries.achievementsBtn, ShowAchievementsSideMenu),
        (entries.statsBtn, ShowStatisticsSideMenu), (entries.settingsBtn, ShowGeneralSettingsViewWithPopup),
        (entries.rulesSettingsBtn, ShowRulesSettingsSideMenu), (entries.aboutBtn, ShowAboutSideMenu),
        (entries.shareBtn, ShowInviteSideMenu), (entries.rulesBtn, ShowRulesSideMenu),
        .. entries.ViewEntries.Select(entry => ((Button?)entry.Button, (Action)(() => sceneNameToDisplay = entry.ViewName))),
    ];

    private void WireBackButtons()
    {
        foreach (var view in viewControllersList.Where(view => view.applyBackButtonAction))
        {
            // The online games lead back to the start menu whatever was shown before, since the
            // view shown last may be a room or lobby just left. Other views use either the back
            // view handed to them or the view shown before them, depending on their flag.
            Action back = view.GetSceneName() == NVPOnlineGamesInternalController.sceneName ? ShowStartMenu
                : view.applyBackSceneInsteadOfLastScene ? ShowBackScene
                : ShowLastScene;
            backActions[view] = back;
            // A view reads backButtonAction when it is enabled, so this has to be in place before
            // the hub activates its first view.
            view.backButtonAction += back;
        }
    }

    private void UnwireBackButtons()
    {
        foreach (var (view, back) in backActions) view.backButtonAction -= back;
        backActions.Clear();
    }

    private void WireSideMenus()
    {
        foreach (var sideMenu in viewControllersList.Select(view => view.sideMenuController).OfType<SideMenuController>())
        {
            SetSideMenuDidCloseListener(sideMenu, _ => OnPanelHide());
            // A menu without entries still keeps its close listener; only the button wiring is
            // skipped.
            if (sideMenu.Node.GetBelow<ISideMenuEntries>() is not { } entries) continue;
            foreach (var (button, action) in EntryActions(entries)) SetSideMenuButtonListener(button, action);
        }
    }

    private void UnwireSideMenus()
    {
        foreach (var sideMenu in viewControllersList.Select(view => view.sideMenuController).OfType<SideMenuController>().ToList())
        {
            RemoveSideMenuDidCloseListener(sideMenu);
            if (sideMenu.Node.GetBelow<ISideMenuEntries>() is { } entries)
            {
                // Only the buttons are used here. EntryActions builds new lambdas for the view
                // entries on each call, and those would not equal the ones that were added.
                foreach (var (button, _) in EntryActions(entries)) RemoveSideMenuButtonListener(button);
            }
        }
    }
}
