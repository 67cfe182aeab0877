using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Editor;

/// <summary>The rule rows of the online rules pop-ups: its owner gives it the rule set, and it does not follow the selection.</summary>
public sealed class SettingsDialogController : SettingsController
{
    public void SetGameRules(GameRules rules) => gameRules = rules;

    /// <summary>Rebuilds the rows; in a room from the room's own rules.</summary>
    public void Refresh()
    {
        gameRules = RulesTexts.PyxRulesRoomTextController.LookUpGameRules(
            RuleSetSession.Current, gameRules, session => session.GetCurrentGameRules());
        if (gameRules is null) return;
        InitializeCustomFieldsArrays(gameRules);
        UpdateUIOnRules(gameRules);
    }

    protected override void OnStart()
    {
    }

    protected override void OnDestroy()
    {
    }

    protected override void OnEnable()
    {
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
        Refresh();
    }

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
}
