using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Scores;

namespace Pyrrix.App.Session.TableUi;

/// <summary>The table's small menu: leaving, the scores so far, the settings and rules, and showing or hiding the seats.</summary>
public sealed class TableMenuScript : Component
{
    public PanelDisplayBaseScript? leaveGameConfirmationController;

    /// <summary>The confirming button's text, which names where leaving leads.</summary>
    public Label? leaveButtonLabel;
    public SummaryPanelController? gameOverPanelController;

    /// <summary>The pop-up that frames the summary; on this table it is the summary panel itself.</summary>
    public PanelDisplayBaseScript? gameOverBasePanelScript;

    public PanelDisplayBaseScript? settingsBasePanelScript;
    public PanelDisplayBaseScript? rulesBasePanelScript;
    public PanelDisplayBaseScript? generalSettingsBasePanelScript;
    public ITableSession? session;
    public ITableSeats? seats;

    // Leaving ends the session at once, so a second click must find nothing left to do.
    private bool left;

    /// <summary>Online the player is asked first.</summary>
    public void OnLeaveGamePressed()
    {
        if (session?.online != true || leaveGameConfirmationController is not { } confirmation)
        {
            LeaveGame();
            return;
        }

        leaveButtonLabel?.Text = Texts.Get(session.LeavesForInvitedRoom ? "hub_join_room" : "main_menu");
        confirmation.SetVisibleState(true);
    }

    public void LeaveGame()
    {
        if (left) return;
        left = true;
        OptionalServices.Analytics?.LogGameLeave();
        session?.ShutDownGameAndLeave(true);
        OptionalServices.Ads?.ShowMainInterstitial();
    }

    /// <summary>Also forgets a pending invitation to another room.</summary>
    public void DoNotLeaveGame()
    {
        leaveGameConfirmationController?.SetVisibleState(false);
        EventsBus.instance?.SendEvent(AppEvent.DoNotLeaveGame);
    }

    public void OnScoreButtonPressed()
    {
        gameOverPanelController?.ApplySummaryViewSettings();
        gameOverBasePanelScript?.SetVisibleState(true);
    }

    public void OnSettingsButtonPressed() => settingsBasePanelScript?.SetVisibleState(true);

    public void OnRulesButtonPressed() => rulesBasePanelScript?.SetVisibleState(true);

    public void OnGeneralSettingsButtonPressed() => generalSettingsBasePanelScript?.SetVisibleState(true);

    public void OnShowIconsPressed()
    {
        if (PrefsManager.instance is { } prefs) SetDisplayIconsValue(prefs.IconsVisible == YesNoValue.YES ? YesNoValue.NO : YesNoValue.YES);
    }

    /// <summary>Not stored here: the settings are written when the app loses focus.</summary>
    public void SetDisplayIconsValue(YesNoValue newValue)
    {
        if (PrefsManager.instance is not { } prefs || prefs.IconsVisible == newValue) return;
        prefs.IconsVisible = newValue;
        seats?.UpdateIconsEnabledStates();
    }
}
