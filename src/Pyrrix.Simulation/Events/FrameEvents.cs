/*
 * Wraps each payload in its event record and passes it to the dispatcher, which queues it for the
 * view. Struct payloads are copied by assignment, while Hand and Summary go through their Copy
 * methods.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Events;

/// <summary>Raises a frame's events. Payloads are copied, so later ticks cannot change what the view receives.</summary>
public sealed class FrameEvents(EventDispatcher dispatcher)
{
    /// <summary>
    /// The position is the event id. EventBotJoin holds id 3; removing it would move EventGameOver
    /// from 4 to 3.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(EventPresentationUpdate), typeof(EventSetupGameField), typeof(EventUpdateUI), typeof(EventBotJoin),
        typeof(EventGameOver), typeof(EventSendEmojiChatEvent), typeof(EventPlayerUpdate), typeof(EventSync),
        typeof(EventTurnTimerEvent), typeof(EventGainAchievement),
    ];

    /// <summary>
    /// Negative ids and ids past the end both give null from the lookup and so throw.
    /// </summary>
    public static Type GetEventType(int eventID) =>
        Types.ElementAtOrDefault(eventID) ?? throw new ArgumentOutOfRangeException(nameof(eventID));

    /// <summary>
    /// The record stores the struct by value, its inline card array included, so the caller may
    /// reuse its own.
    /// </summary>
    public void PresentationUpdate(in GameEvent gameEvent) => dispatcher.Raise(new EventPresentationUpdate(gameEvent));

    public void SetupGameField(in GameEvent gameEvent, byte noOfPlayers) =>
        dispatcher.Raise(new EventSetupGameField(gameEvent, noOfPlayers));

    public void UpdateUI(UpdateUIEnum updateUIEnum, int value, int deckId) =>
        dispatcher.Raise(new EventUpdateUI(updateUIEnum, value, deckId));

    public void GameOver(Summary summary) => dispatcher.Raise(new EventGameOver(summary.Copy()));

    public void SendEmojiChatEvent(EmojiChatEvent emojiChatEvent) =>
        dispatcher.Raise(new EventSendEmojiChatEvent(emojiChatEvent));

    /// <summary>
    /// The simulation goes on changing this hand, so the view gets a snapshot with its own card
    /// list.
    /// </summary>
    public void PlayerUpdate(Hand hand) => dispatcher.Raise(new EventPlayerUpdate(hand.Copy()));

    public void Sync() => dispatcher.Raise(default(EventSync));

    public void TurnTimerEvent(TurnTimerMode turnTimerMode, Fixed currentTime, Fixed maxTime) =>
        dispatcher.Raise(new EventTurnTimerEvent(turnTimerMode, currentTime, maxTime));

    public void GainAchievement(Achievement achievement) => dispatcher.Raise(new EventGainAchievement(achievement));
}
