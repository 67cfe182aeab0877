/*
 * Pop-ups of the room screen are opened here, and the room's rule displays are kept in step with
 * rule changes. OnStart registers for GameRulesChanged, EventTriggered passes the new rules to the
 * summary text and the settings rows, and OnDestroy ends the registration. The friends list and
 * the friend search share one helper that shows the pop-up and then asks for friends through the
 * events bus.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Views;

/// <summary>The room being built, with the friends list, the friend search and the room's rules.</summary>
public sealed class NVPCreateRoomInternalController : MenuBaseScript, EventsReceiverInterface
{
    public new const string sceneName = "CreateRoomScene";

    public PanelDisplayBaseScript? friendsPopupScript;
    public PanelDisplayBaseScript? searchFriendsPopupScript;
    public PanelDisplayBaseScript? settingsPopupScript;
    public SettingsDialogController? settingsDialogController;
    public PyxRulesRoomTextController? rulesRoomTextController;

    public static string HostObjectName => HostNames.Of<NVPCreateRoomInternalController>();

    public static NVPCreateRoomInternalController? FindInstance() => HostNames.Find<NVPCreateRoomInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged) return;
        // The cast relies on GameRulesChanged carrying a GameRules; another type would throw here.
        // The event check above must therefore stay first.
        var rules = (GameRules)parameter!;
        rulesRoomTextController?.SetGameRules(rules);
        settingsDialogController?.SetGameRules(rules);
    }

    public void ShowFriendsList() => ShowAndAskForFriends(friendsPopupScript);

    public void ShowSearchFriends() => ShowAndAskForFriends(searchFriendsPopupScript);

    /// <summary>The rows and the summary read the joined room's own rules at each opening.</summary>
    public void ShowSettingsDialog()
    {
        if (settingsPopupScript is null) return;
        // Both displays are refreshed before the pop-up is shown, so it does not open on old
        // values.
        rulesRoomTextController?.Refresh();
        settingsDialogController?.Refresh();
        settingsPopupScript.SetVisibleState(true);
    }

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);

    /// <summary>
    /// Uses the nullable instance, unlike OnStart, so destruction simply skips the call when there
    /// is no bus.
    /// </summary>
    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private static void ShowAndAskForFriends(PanelDisplayBaseScript? popup)
    {
        if (popup is null) return;
        popup.SetVisibleState(true);
        // The request is sent after the pop-up is made visible, and a missing pop-up sends none.
        EventsBus.Instance.SendEvent(AppEvent.ButtonShowFriendsListOnClick);
    }
}
