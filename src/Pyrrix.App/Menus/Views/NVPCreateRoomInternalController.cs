using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Menus.Hub;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Views;

/// <summary>The room being built, with the friends list, the friend search and the room's rules.</summary>
public sealed class NVPCreateRoomInternalController : MenuBaseScript, EventsReceiverInterface
{
    public const string sceneName = "CreateRoomScene";

    public PanelDisplayBaseScript? friendsPopupScript;
    public PanelDisplayBaseScript? searchFriendsPopupScript;
    public PanelDisplayBaseScript? settingsPopupScript;
    public IRulesDisplay? settingsDialogController;
    public IRulesDisplay? rulesRoomTextController;

    /// <summary>The rules of the room that the player is in; null outside a room, where the selected set counts.</summary>
    public Func<GameRules?> roomRules = () => null;

    public static string HostObjectName => HostNames.Of<NVPCreateRoomInternalController>();

    public static NVPCreateRoomInternalController? FindInstance() => HostNames.Find<NVPCreateRoomInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged) return;
        var rules = (GameRules)parameter!;
        rulesRoomTextController?.SetRules(rules);
        settingsDialogController?.SetRules(rules);
    }

    public void ShowFriendsList() => ShowAndAskForFriends(friendsPopupScript);

    public void ShowSearchFriends() => ShowAndAskForFriends(searchFriendsPopupScript);

    /// <summary>
    /// In a joined room the rows and the summary are built from the room itself at every opening, so that they never
    /// show the player's own rules or those of a room left earlier.
    /// </summary>
    public void ShowSettingsDialog()
    {
        if (settingsPopupScript is null) return;
        if (roomRules() is { } rules)
        {
            rulesRoomTextController?.SetRules(rules);
            settingsDialogController?.SetRules(rules);
        }
        else
        {
            rulesRoomTextController?.Refresh();
            settingsDialogController?.Refresh();
        }

        settingsPopupScript.SetVisibleState(true);
    }

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private static void ShowAndAskForFriends(PanelDisplayBaseScript? popup)
    {
        if (popup is null) return;
        popup.SetVisibleState(true);
        EventsBus.Instance.SendEvent(AppEvent.ButtonShowFriendsListOnClick);
    }
}
