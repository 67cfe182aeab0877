using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Views;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Selection;

/// <summary>A game-type button of the rules-select view: it selects the rule set of its game.</summary>
public sealed class PyxButtonRulesVariant : Component, IGameTypeButton
{
    public Button? button;
    public Picture? img;
    public GameType gameType;

    /// <summary>The table in use when the button last looked; it is read again at every tap.</summary>
    public GameRules[] gameRules = [];

    GameType IGameTypeButton.gameType => gameType;

    Button? IGameTypeButton.button => button;

    public int GetGameRulesIndexForGameType() => Math.Max(0, Array.FindIndex(gameRules, rules => rules is not null && rules.gameType == gameType));

    public void SelectGameType()
    {
        // The table changes with the custom mode, so a tap reads the one in use now.
        if (RuleSetSession.Current is not { } session) return;
        gameRules = session.GameRules();
        var index = GetGameRulesIndexForGameType();
        if (index >= gameRules.Length) return;
        session.DeleteOldCustomRulesIfExists();
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, gameRules[index]);
    }

    protected override void OnCreate()
    {
        img ??= Node.Get<Picture>();
        button ??= Node.Get<Button>();
        button?.Clicked.Bind(SelectGameType);
        gameRules = RuleSetSession.Current?.GameRules() ?? [];
    }
}
