using Pyrrix.App.Menus.Editor;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.RulesTexts;

/// <summary>The one-line summary of the online rules pop-ups: the name of the game that the room, or the player, plays.</summary>
public sealed class PyxRulesRoomTextController : Component
{
    public Label? rulesText;
    public TranslationApplyScript? translator;
    public GameRules? gameRules;

    /// <summary>
    /// In a room its own rule set, read from its properties at each call, so that an earlier room's never lingers; else the
    /// given rule set, else the player's selection.
    /// </summary>
    public static GameRules? LookUpGameRules(IRuleSetSession? session, GameRules? given, Func<IRuleSetSession, GameRules> selection) =>
        session?.RoomGameRules() ?? given ?? (session is null ? null : selection(session));

    public void SetGameRules(GameRules rules) => gameRules = rules;

    public void Refresh()
    {
        gameRules = LookUpGameRules(RuleSetSession.Current, gameRules, session => session.SelectedGameRules());
        if (gameRules is null) return;
        rulesText?.Text = gameRules.gameType.GetGameTypeName();
        translator?.UpdateFieldsAndApplyTranslations();
    }

    protected override void OnEnable()
    {
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
        Refresh();
    }

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
}
