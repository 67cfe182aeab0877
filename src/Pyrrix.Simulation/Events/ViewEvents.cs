using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Events;

public enum TurnTimerMode
{
    None,
    Start,
    Waiting,
    Timeout,
    Cancel,
}

/// <summary>An emote from a seat. The simulation passes the two numbers on without interpreting them.</summary>
public record struct EmojiChatEvent
{
    public int deckId;
    public int emojiId;
    public int emojiSetId;
}

/// <summary>A change of a seat's autopass option.</summary>
public record struct ConfigEvent
{
    public int deckId;
    public bool autopass;
}

/// <summary>A step to show. Most steps wait until every present player has answered with a sync command.</summary>
public readonly record struct EventPresentationUpdate(GameEvent presentationEvent);

public readonly record struct EventSetupGameField(GameEvent presentationEvent, byte noOfPlayers);

/// <summary>A command for the heads-up display of the seat with this deck id, or of everybody when it is -1.</summary>
public readonly record struct EventUpdateUI(UpdateUIEnum updateUIEnum, int value, int deckId);

/// <summary>Keeps its event id, but is never raised.</summary>
public readonly record struct EventBotJoin;

/// <summary>A deal has ended. The game waits for a next-deal or an end-game action, as the summary says.</summary>
public readonly record struct EventGameOver(Summary summary);

public readonly record struct EventSendEmojiChatEvent(EmojiChatEvent emojiChatEvent);

/// <summary>A person has taken a seat.</summary>
public readonly record struct EventPlayerUpdate(Hand hand);

/// <summary>The barrier has begun to count sync commands.</summary>
public readonly record struct EventSync;

/// <summary>For display only: the simulation acts on a time-out by itself.</summary>
public readonly record struct EventTurnTimerEvent(TurnTimerMode turnTimerMode, Fixed currentTime, Fixed maxTime);

public readonly record struct EventGainAchievement(Achievement achievement);
