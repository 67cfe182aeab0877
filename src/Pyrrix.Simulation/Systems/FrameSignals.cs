using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Systems;

internal interface IHandlesOnPlayerSetupArrived
{
    void OnPlayerSetupArrived(Frame frame, int player);
}

internal interface IHandlesReplacePlayerByBot
{
    void ReplacePlayerByBot(Frame frame, int handId);
}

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

internal interface IHandlesSyncWait
{
    void SyncWait(Frame frame);
}

internal interface IHandlesTurnTimerStart
{
    void TurnTimerStart(Frame frame);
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
/// Calls from one system to another within a tick. A signal is synchronous and re-entrant: it reaches every system that implements
/// its interface, in system order, before the raising code goes on.
/// </summary>
internal sealed class FrameSignals(Frame frame, SystemBase[] systems)
{
    public void OnPlayerSetupArrived(int player) =>
        Raise(player, static (IHandlesOnPlayerSetupArrived system, Frame f, in int value) => system.OnPlayerSetupArrived(f, value));

    public void ReplacePlayerByBot(int handId) =>
        Raise(handId, static (IHandlesReplacePlayerByBot system, Frame f, in int value) => system.ReplacePlayerByBot(f, value));

    public void RequestGameEvent(in GameEvent gameEvent) =>
        Raise(gameEvent, static (IHandlesRequestGameEvent system, Frame f, in GameEvent value) => system.RequestGameEvent(f, value));

    public void PlayerGameEventReceived(in GameEvent gameEvent) =>
        Raise(gameEvent, static (IHandlesPlayerGameEventReceived system, Frame f, in GameEvent value) => system.PlayerGameEventReceived(f, value));

    public void EmojiChatEventReceived(EmojiChatEvent emojiChatEvent) =>
        Raise(emojiChatEvent, static (IHandlesEmojiChatEventReceived system, Frame f, in EmojiChatEvent value) => system.EmojiChatEventReceived(f, value));

    public void ConfigEventReceived(ConfigEvent configEvent) =>
        Raise(configEvent, static (IHandlesConfigEventReceived system, Frame f, in ConfigEvent value) => system.ConfigEventReceived(f, value));

    public void SyncWait() => Raise<IHandlesSyncWait>(static (system, f) => system.SyncWait(f));

    public void TurnTimerStart() => Raise<IHandlesTurnTimerStart>(static (system, f) => system.TurnTimerStart(f));

    public void TurnTimerCancel() => Raise<IHandlesTurnTimerCancel>(static (system, f) => system.TurnTimerCancel(f));

    public void TurnTimerTimeoutCallback() => Raise<IHandlesTurnTimerTimeoutCallback>(static (system, f) => system.TurnTimerTimeoutCallback(f));

    public void StartFakeThinking() => Raise<IHandlesStartFakeThinking>(static (system, f) => system.StartFakeThinking(f));

    public void FakeThinkingCallback() => Raise<IHandlesFakeThinkingCallback>(static (system, f) => system.FakeThinkingCallback(f));

    private void Raise<TSystem>(Action<TSystem, Frame> handler)
        where TSystem : class =>
        Raise(handler, static (TSystem system, Frame f, in Action<TSystem, Frame> call) => call(system, f));

    private void Raise<TSystem, TValue>(in TValue value, Handler<TSystem, TValue> handler)
        where TSystem : class
    {
        foreach (var system in systems)
        {
            if (system is TSystem subscriber)
            {
                handler(subscriber, frame, value);
            }
        }
    }

    private delegate void Handler<TSystem, TValue>(TSystem system, Frame frame, in TValue value);
}
