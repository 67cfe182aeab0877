using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The rule screens' way to the session controller's rule-set tables and selection.</summary>
internal sealed class SessionRuleSets(SessionController session) : IRuleSetSession
{
    public bool online => session.online;

    public int CurrentRulesIndex => session.CurrentRulesIndex;

    public GameRules[] GameRules() => session.GameRules();

    public GameRules GetCurrentGameRules() => session.GetCurrentGameRules();

    public GameRules SelectedGameRules() => session.SelectedGameRules();

    public GameRules LoadCustom(GameRules rules) => SessionController.LoadCustom(rules);

    public void SaveCustom(GameRules rules) => SessionController.SaveCustom(rules);

    public void DeleteOldCustomRulesIfExists() => SessionController.DeleteOldCustomRulesIfExists();

    /// <summary>Online play rebuilds a room's rules from its properties; until it is in the game there is no room.</summary>
    public GameRules? RoomGameRules() => null;
}
