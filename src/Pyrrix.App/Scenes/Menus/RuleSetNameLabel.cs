/*
 * Writes the localized name of a game type into the Label on its own node. A rules event supplies
 * the type in its payload, while enabling and a translation event look it up through ShowCurrent.
 */
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>Shows the name of the rule set in play, in the current language, and follows every change of it.</summary>
internal sealed class RuleSetNameLabel : Component, EventsReceiverInterface
{
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (parameter is GameRules rules) Show(rules.gameType);
    }

    protected override void OnEnable()
    {
        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, ShowCurrent);
        ShowCurrent();
    }

    protected override void OnDisable()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, ShowCurrent);
    }

    /// <summary>
    /// A null session skips the whole chain, so the options controller's selected rule set is used
    /// then.
    /// </summary>
    private void ShowCurrent() =>
        Show(OptionalServices.Session?.SelectedGameRules().gameType ?? GameOptionsController.Instance.SelectedRuleset);

    private void Show(Pyrrix.Simulation.RuleSets.GameType type) => Node.Get<Label>()!.Text = type.GetLocalizedGameTypeName();
}
