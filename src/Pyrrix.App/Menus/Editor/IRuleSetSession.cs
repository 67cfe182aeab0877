using Pyrrix.Simulation.Authored;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Menus.Editor;

/// <summary>
/// What the rule screens ask of the session controller, which owns the stock and custom rule-set tables and the selection.
/// </summary>
public interface IRuleSetSession
{
    bool online { get; }

    /// <summary>The table in use: the custom sets in custom mode, else the stock ones.</summary>
    GameRules[] GameRules();

    int CurrentRulesIndex { get; }

    /// <summary>The selected rule set, a custom one first refreshed from its file.</summary>
    GameRules GetCurrentGameRules();

    GameRules SelectedGameRules();

    /// <summary>The rule set itself, overwritten from its file when it is custom and the file exists.</summary>
    GameRules LoadCustom(GameRules rules);

    /// <summary>Writes the file of a custom rule set; does nothing for a stock one.</summary>
    void SaveCustom(GameRules rules);

    void DeleteOldCustomRulesIfExists();

    /// <summary>The rule set of the room that the player is in, rebuilt from its properties; null outside a room.</summary>
    GameRules? RoomGameRules();
}

/// <summary>Where the rule screens find the session controller: the one set here, else the running one, else none.</summary>
public static class RuleSetSession
{
    private static readonly PerWorld<IRuleSetSession?> current = new();

    public static IRuleSetSession? Current
    {
        get => current.Value ?? (SessionController.instance is { } session ? new SessionRuleSets(session) : null);
        set => current.Value = value;
    }
}

/// <summary>The rule-set operations of the running session controller.</summary>
public sealed class SessionRuleSets(SessionController session) : IRuleSetSession
{
    public bool online => session.online;

    public int CurrentRulesIndex => session.CurrentRulesIndex;

    public GameRules[] GameRules() => session.GameRules();

    public GameRules GetCurrentGameRules() => session.GetCurrentGameRules();

    public GameRules SelectedGameRules() => session.SelectedGameRules();

    public GameRules LoadCustom(GameRules rules) => SessionController.LoadCustom(rules);

    public void SaveCustom(GameRules rules) => SessionController.SaveCustom(rules);

    public void DeleteOldCustomRulesIfExists() => SessionController.DeleteOldCustomRulesIfExists();

    public GameRules? RoomGameRules() => session.RoomGameRules();
}
