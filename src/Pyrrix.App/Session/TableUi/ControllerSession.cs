/*
 * Forwards what the table's widgets ask to the session controller and holds no state of its own.
 * Each call asks SessionController for its instance afresh, so a widget can keep this object
 * without holding on to a particular controller.
 */
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Session.TableUi;

/// <summary>The session controller of the whole run, as the table's widgets see it; it is looked up at each use.</summary>
public sealed class ControllerSession : ITableSession
{
    private static SessionController Controller => SessionController.Instance;

    public bool online => Controller.IsOnline;

    public Rules Rules => Controller.Rules;

    /// <summary>
    /// With no controller the null-conditional lookup falls back to true, which fits the rule that
    /// an offline player is always the master.
    /// </summary>
    public bool IsMasterClient => SessionController.instance?.IsMasterClient ?? true;

    public void NextRound() => Controller.NextRound();

    public void EndGame() => Controller.EndGame();

    public void SendEmoji(EmojiChatEvent emojiChatEvent) => Controller.SendEmoji(emojiChatEvent);

    public void ShutDownGameAndLeave(bool userQuits) => Controller.ShutDownGameAndLeave(userQuits);

    public GameRules SelectedGameRules() => ((IGameSession)Controller).SelectedGameRules();

    public SaveData? TakeSnapshot() => Controller.TakeSnapshot();
}
