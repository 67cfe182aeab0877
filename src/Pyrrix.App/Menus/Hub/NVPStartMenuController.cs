/*
 * Keeps the main menu's views in one list and makes ActivateView the single place where one is
 * shown and the rest are hidden. On creation the hub wires the back buttons and side menus and
 * then picks the first view; from OnStart on it also listens to app events. Going back rests on
 * two memories: the back name stored in each view, used by ShowBackScene, and the hub's
 * lastSceneUsed, used by ShowLastScene.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Hub;

/// <summary>
/// The main menu: it shows one of its views at a time, hands each a back view, wires the back buttons and the side
/// menus, chooses the first view and follows the app events of the online flow and the rules screens.
/// </summary>
public sealed partial class NVPStartMenuController : Component, EventsReceiverInterface
{
    public const string sceneName = SceneNames.Menus;
    public const string AchievementViewName = "AchievementView";
    public const string PREFS_NORMAL_START_MENU_LAUNCH_KEY = "normalStartMenuLaunch";

    public static readonly string LOG_TAG = typeof(NVPStartMenuController).FullName!;

    /// <summary>
    /// These match the cases of EventTriggered; a new case there needs its event added here as
    /// well, since the hub registers for this list only.
    /// </summary>
    private static readonly AppEvent[] Received =
    [
        AppEvent.ButtonCreateRoomOnClick, AppEvent.ButtonJoinRoomOnClick, AppEvent.ButtonLeaveRoomOnClick,
        AppEvent.ButtonLeaveLobbyOnClick, AppEvent.RoomJoined, AppEvent.LoadGameSceneEvent,
        AppEvent.UserAcceptedInvitation, AppEvent.ButtonChangeRulesOnClick, AppEvent.ButtonRulesSelectedOnClick,
    ];

    public List<MenuBaseScript> viewControllersList = [];
    public NVPNotificationInternalPanelController? notificationInternalPanelController;
    public NVPGeneralSettingsInternalPanelController? generalSettingsInternalPanelController;
    public NVPPushInternalPermissionPanelController? pushInternalPermissionPanelController;
    /// <summary>
    /// The choice made in an open side menu, waiting for OnPanelHide; empty means that nothing is
    /// pending.
    /// </summary>
    public string sceneNameToDisplay = "";
    public string backSceneName = "";
    /// <summary>
    /// The name of the last counted view that ActivateView hid; empty until the first change of
    /// view.
    /// </summary>
    public string lastSceneUsed = "";
    public bool forceRulesSelectView;
    public bool debuggerEnabled;

    /// <summary>Whether a custom rule-set file of the old kind is still there; the session controller answers it.</summary>
    public Func<bool> oldCustomRulesExists = () => false;

    public static string HostObjectName => HostNames.Of<NVPStartMenuController>();

    public static NVPStartMenuController? FindInstance() => HostNames.Find<NVPStartMenuController>();

    public static void Switch() => NVSSceneLoader.FindInstance()?.SwitchToScene(sceneName);

    /// <summary>
    /// The hub is looked up inside the callback, not before the switch, so no hub needs to exist
    /// when this is called.
    /// </summary>
    public static void SwitchWithFirstView() =>
        NVSSceneLoader.FindInstance()?.SwitchToScene(sceneName, () => FindInstance()?.ShowStartMenu());

    public void SwitchAndShowFirstView() =>
        NVSSceneLoader.FindInstance()?.SwitchToScene(sceneName, () => ActivateView(NVPStartMenuInternalController.sceneName, ""));

    public MenuBaseScript? GetCurrentActiveView() => viewControllersList.Find(view => IsShown(view) && CountsAsView(view));

    public string GetCurrentActiveViewName() => GetCurrentActiveView()?.GetSceneName() ?? "";

    public MenuBaseScript? GetView(string viewName) => viewControllersList.Find(view => view.GetSceneName() == viewName);

    /// <summary>
    /// Shows every view with the given name and hides the others. With the start menu visible,
    /// activating the lobby sets lastSceneUsed to the start menu, hides it and shows the lobby.
    /// Activating the view already shown leaves lastSceneUsed as it was. A name that no view bears
    /// hides them all, so callers must pass a known one.
    /// </summary>
    public void ActivateView(string viewName, string backSceneName)
    {
        this.backSceneName = backSceneName;
        foreach (var view in viewControllersList)
        {
            var name = view.GetSceneName();
            // Visibility is read before Active is changed below; afterwards the view being left
            // could no longer be told from one that was already hidden.
            var (shown, chosen) = (IsShown(view), name == viewName);
            if (shown && CountsAsView(view) && !chosen) lastSceneUsed = name;
            if (shown && !chosen) CloseDialogs(view);
            view.Node.Active = chosen;
            if (chosen) view.backSceneName = backSceneName;
        }
    }

    public void ShowBackScene()
    {
        if (GetCurrentActiveView() is not { } view)
        {
            Log.Warning($"{LOG_TAG}: ShowBackScene there is no active view!");
            return;
        }

        // The view's own copy is used, not the hub's field, which other navigation may have
        // overwritten since.
        if (view.backSceneName.Length > 0) ActivateView(view.backSceneName, "");
        else Log.Warning($"{LOG_TAG}: ShowBackScene backScene is empty!");
    }

    public void ShowLastScene()
    {
        // The view being left becomes the new lastSceneUsed during this call, so a second call
        // leads forward again: lobby to start menu, then start menu to lobby.
        if (lastSceneUsed.Length > 0) ActivateView(lastSceneUsed, backSceneName);
        else Log.Warning($"{LOG_TAG}: ShowLastScene lastScene is empty!");
    }

    public void LoadGameScene() => NVSSceneLoadingHelper.LoadGameScenes();

    public void ToGameScene() => NVSMenusManager.Instance.ToGameScene();

    public void OnLanguageChange(string newLangName) => Log.Info($"NVSStartMenuController: OnLangChange called with newLang = {newLangName}");

    protected override void OnCreate()
    {
        HostNames.Record(this);
        // Wiring comes before the first view is chosen, because a view attaches its back action as
        // it is enabled.
        WireBackButtons();
        WireSideMenus();
        ChooseFirstView();
    }

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(this, Received);

    protected override void OnDestroy()
    {
        // The bus may be absent at this point, in which case there is nothing to unregister from.
        EventsBus.instance?.UnregisterReceiver(this);
        UnwireSideMenus();
        UnwireBackButtons();
    }

    /// <summary>A view left with a pop-up open must not show it again when the player comes back.</summary>
    private static void CloseDialogs(MenuBaseScript view)
    {
        foreach (var dialog in view.internalDialogsList)
        {
            if (dialog is { isVisible: true } && dialog.IsAlive()) dialog.SetVisibleStateNonAnimated(false);
        }
    }

    private static bool IsShown(MenuBaseScript view) => view.Node.ActiveInTree && view.Enabled;

    // The panels show themselves beside a view to carry a pop-up; counting them would make Back lead to an empty screen.
    private static bool CountsAsView(MenuBaseScript view) => view is not MenuPanelController;

    private void ChooseFirstView()
    {
        // The start menu comes first only if the stored flag is set, nobody forces the rule
        // selection and no old custom rules remain. While such rules exist, each creation of the
        // hub opens the rule selection, whatever the flag says.
        if (Prefs.GetInt(PREFS_NORMAL_START_MENU_LAUNCH_KEY) != 0 && !forceRulesSelectView && !oldCustomRulesExists())
        {
            ActivateView(NVPStartMenuInternalController.sceneName, "");
            return;
        }

        // Stored and flushed before the view is shown, so the next launch counts as a normal one
        // even if the player quits during the rule selection. The force flag is used up here too.
        Prefs.SetInt(PREFS_NORMAL_START_MENU_LAUNCH_KEY, 1);
        Prefs.Flush();
        forceRulesSelectView = false;
        ActivateView(NVPRulesSelectInternalController.sceneName, "");
    }
}
