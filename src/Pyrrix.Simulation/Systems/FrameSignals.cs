/*
 * Lets systems call one another without holding references. Each signal has an interface with one
 * method and a method of FrameSignals that hands its argument to Raise, which walks the systems
 * and calls those that implement the interface. A system subscribes just by implementing it, and a
 * signal that no system implements does nothing.
 */
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Systems;

internal interface IHandlesOnPlayerSetupArrived
{
    void OnPlayerSetupArrived(Frame frame, int player);
}

/// <summary>
/// PlayersSystem raises this once its wait is over. The handId is the seat's index in Game.hands,
/// not a deckId.
/// </summary>
internal interface IHandlesReplacePlayerByBot
{
    void ReplacePlayerByBot(Frame frame, int handId);
}

/// <summary>
/// GameSystem makes the event's kind the current step before it acts on it, so raising this moves
/// the game on.
/// </summary>
internal interface IHandlesRequestGameEvent
{
    void RequestGameEvent(Frame frame, in GameEvent gameEvent);
}

internal interface IHandlesPlayerGameEventReceived
{
    void PlayerGameEventReceived(Frame frame, in GameEvent gameEvent);
}

internal interface IHandlesEmojiChatEventReceived
{
    void EmojiChatEventReceived(Frame frame, EmojiChatEvent emojiChatEvent);
}

internal interface IHandlesConfigEventReceived
{
    void ConfigEventReceived(Frame frame, ConfigEvent configEvent);
}

/// <summary>
/// GameSystem raises this after showing a step, and takes its next step only when the barrier's
/// mode is Ready again.
/// </summary>
internal interface IHandlesSyncWait
{
    void SyncWait(Frame frame);
}

internal interface IHandlesTurnTimerStart
{
    void TurnTimerStart(Frame frame);
}

/// <summary>
/// Raised in place of TurnTimerStart when a refused card gives the same person the turn again.
/// </summary>
internal interface IHandlesTurnTimerResume
{
    void TurnTimerResume(Frame frame);
}

internal interface IHandlesTurnTimerCancel
{
    void TurnTimerCancel(Frame frame);
}

internal interface IHandlesTurnTimerTimeoutCallback
{
    void TurnTimerTimeoutCallback(Frame frame);
}

internal interface IHandlesStartFakeThinking
{
    void StartFakeThinking(Frame frame);
}

internal interface IHandlesFakeThinkingCallback
{
    void FakeThinkingCallback(Frame frame);
}

/// <summary>
/// Calls from one system to another within a tick. A signal is synchronous and re-entrant: it reaches every system that
/// implements its interface, in system order, before the raising code goes on.
/// </summary>
internal sealed class FrameSignals(Frame frame, SystemBase[] systems)
{
    /// <summary>
    /// The static lambdas capture nothing and get the value as an argument, so raising a signal
    /// allocates no closure.
    /// </summary>
    public void OnPlayerSetupArrived(int player) =>
        Raise<IHandlesOnPlayerSetupArrived, int>(player, static (s, f, in v) => s.OnPlayerSetupArrived(f, v));

    public void ReplacePlayerByBot(int handId) =>
        Raise<IHandlesReplacePlayerByBot, int>(handId, static (s, f, in v) => s.ReplacePlayerByBot(f, v));

    public void RequestGameEvent(in GameEvent gameEvent) =>
        Raise<IHandlesRequestGameEvent, GameEvent>(gameEvent, static (s, f, in v) => s.RequestGameEvent(f, v));

    public void PlayerGameEventReceived(in GameEvent gameEvent) =>
        Raise<IHandlesPlayerGameEventReceived, GameEvent>(gameEvent, static (s, f, in v) => s.PlayerGameEventReceived(f, v));

    public void EmojiChatEventReceived(EmojiChatEvent chat) =>
        Raise<IHandlesEmojiChatEventReceived, EmojiChatEvent>(chat, static (s, f, in v) => s.EmojiChatEventReceived(f, v));

    public void ConfigEventReceived(ConfigEvent configEvent) =>
        Raise<IHandlesConfigEventReceived, ConfigEvent>(configEvent, static (s, f, in v) => s.ConfigEventReceived(f, v));

    public void SyncWait() => Raise<IHandlesSyncWait>(static (s, f) => s.SyncWait(f));

    public void TurnTimerStart() => Raise<IHandlesTurnTimerStart>(static (s, f) => s.TurnTimerStart(f));

    public void TurnTimerResume() => Raise<IHandlesTurnTimerResume>(static (s, f) => s.TurnTimerResume(f));

    public void TurnTimerCancel() => Raise<IHandlesTurnTimerCancel>(static (s, f) => s.TurnTimerCancel(f));

    public void TurnTimerTimeoutCallback() =>
        Raise<IHandlesTurnTimerTimeoutCallback>(static (s, f) => s.TurnTimerTimeoutCallback(f));

    public void StartFakeThinking() => Raise<IHandlesStartFakeThinking>(static (s, f) => s.StartFakeThinking(f));

    public void FakeThinkingCallback() => Raise<IHandlesFakeThinkingCallback>(static (s, f) => s.FakeThinkingCallback(f));

    /// <summary>
    /// A signal without a value shares the loop below: the handler itself travels as the value, and
    /// the adapter lambda calls it.
    /// </summary>
    private void Raise<TSystem>(Action<TSystem, Frame> handler)
        where TSystem : class =>
        Raise(handler, static (TSystem system, Frame f, in Action<TSystem, Frame> call) => call(system, f));

    private void Raise<TSystem, TValue>(in TValue value, Handler<TSystem, TValue> handler)
        where TSystem : class
    {
        // The loop keeps no state in this object, so a handler may raise further signals. These
        // run to their end before the next system hears of the outer one.
        foreach (var system in systems)
        {
            if (system is TSystem subscriber)
            {
                handler(subscriber, frame, value);
            }
        }
    }

    /// <summary>
    /// An own delegate type, because Action takes its parameters by value and could not pass a
    /// GameEvent by reference with in.
    /// </summary>
    private delegate void Handler<TSystem, TValue>(TSystem system, Frame frame, in TValue value);
}
