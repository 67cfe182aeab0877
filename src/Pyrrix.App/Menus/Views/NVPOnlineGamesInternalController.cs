using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Views;

/// <summary>Quick play, join a room and create one, with the player count and the rules of the chosen set.</summary>
public sealed class NVPOnlineGamesInternalController : MenuBaseScript, EventsReceiverInterface
{
    public new const string sceneName = "OnlineGamesScene";

    public NVPStartMenuController? nVPStartMenuController;
    public MinMaxController? numberOfPlayersMinMaxController;
    public Button[] onlineButtons = [];
    public Button? quickPlayButton;
    public PyxRulesRoomTextController? rulesRoomTextController;
    public SettingsDialogController? settingsDialogController;
    public PanelDisplayBaseScript? settingsPopupScript;

    /// <summary>Says why the online buttons are grey while the server cannot be reached.</summary>
    public Node? offlineNote;

    /// <summary>Says, under quick match, why it is grey for a custom rule set and what to do instead.</summary>
    public Node? customRulesNote;

    public static string HostObjectName => HostNames.Of<NVPOnlineGamesInternalController>();

    public static NVPOnlineGamesInternalController? FindInstance() => HostNames.Find<NVPOnlineGamesInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    private int PlayerCount => numberOfPlayersMinMaxController?.CurrentValue ?? GameOptionsController.Instance.NoOfPlayers;

    /// <summary>Quick play needs the service as much as the other two, and a preset: rooms of custom sets are not matched.</summary>
    public void InitVars() => ResolveButtons(MenuServices.IsRealtimeOnline);

    public void ButtonQuickPlayOnClick() => Press(AppEvent.ButtonQuickPlayOnClick);

    public void ButtonJoinRoomOnClick() => Press(AppEvent.ButtonJoinRoomOnClick);

    public void ButtonCreateRoomOnClick() => Press(AppEvent.ButtonCreateRoomOnClick);

    public void EnableOnlineButtons(bool enable)
    {
        foreach (var button in onlineButtons) button.Interactable = enable;
    }

    public void ResolveQuickPlayButton(GameRules rules)
    {
        quickPlayButton?.Interactable = MenuServices.IsRealtimeOnline && !rules.isCustom;
        customRulesNote?.Active = rules.isCustom;
    }

    public void ShowRulesSettings()
    {
        if (nVPStartMenuController is not { } hub) return;
        hub.backSceneName = hub.GetCurrentActiveViewName();
        hub.ActivateView(NVPSettingsInternalController.sceneName, hub.backSceneName);
    }

    public void ShowSettingsDialog()
    {
        if (settingsPopupScript is null) return;
        rulesRoomTextController?.Refresh();
        settingsDialogController?.Refresh();
        settingsPopupScript.SetVisibleState(true);
    }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.NumberOfPlayersChanged:
                numberOfPlayersMinMaxController?.CurrentValue = (int)parameter!;
                break;
            case AppEvent.GameRulesChanged:
                var rules = (GameRules)parameter!;
                rulesRoomTextController?.SetGameRules(rules);
                settingsDialogController?.SetGameRules(rules);
                ResolveQuickPlayButton(rules);
                break;
            // The report itself, not the stored status: the store may hear of the change after this view does.
            case AppEvent.ServiceEvent:
                var update = (ServiceUpdate)parameter!;
                if (update.service == Service.ServiceRealtime) ResolveButtons(update.online);
                break;
        }
    }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart()
    {
        InitVars();
        EventsBus.Instance.RegisterReceiver(this, AppEvent.ServiceEvent, AppEvent.GameRulesChanged, AppEvent.NumberOfPlayersChanged);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitVars();
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private void ResolveButtons(bool online)
    {
        EnableOnlineButtons(online);
        var custom = MenuServices.CurrentRulesAreCustom();
        quickPlayButton?.Interactable = online && !custom;
        customRulesNote?.Active = custom;
        offlineNote?.Active = !online;
    }

    // Every button goes grey at once, so a second tap sends nothing until the view comes back.
    private void Press(AppEvent appEvent)
    {
        EnableOnlineButtons(false);
        quickPlayButton?.Interactable = false;
        EventsBus.Instance.SendEvent(appEvent, PlayerCount);
    }
}
