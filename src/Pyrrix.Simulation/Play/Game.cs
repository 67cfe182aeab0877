using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Play;

/// <summary>
/// The state of a game and the rules that change it. A move only requests the next goal; <see cref="Update"/> enters it, passes
/// the turn on and hands it to a person or a bot. The view may read all of this between ticks, but must change nothing.
/// </summary>
public sealed partial class Game
{
    public int currentHandIndex;
    public int currentRound;
    public Deck deck;
    public DiscardPile discardPile = new() { deckId = CardHolder.DiscardPileId };
    public int endingDeckId;

    /// <summary>The deal has ended. Whether the whole game has is in <see cref="summary"/>.</summary>
    public bool gameOver;
    public Goal goal;

    /// <summary>A change to <see cref="newGoal"/> is pending.</summary>
    public bool goalChanged;
    public List<Goal> goalHistory = [];

    /// <summary>What the next seat faces once this one has ended its turn.</summary>
    public Goal goalToSetWhenNextGoalIsNull;
    public List<Hand> hands = [];
    public KKQPhaseEnum kkqPhase;

    /// <summary>The effect that a copy card repeats: 0, or the flag of a follow or a reverse card.</summary>
    public int lastCardEvent;

    /// <summary>The draw count that a copy card repeats.</summary>
    public int lastCardNumCardsToDraw;

    /// <summary>The next draw is the penalty for a missed last-card call.</summary>
    public bool lastCardPenalty;
    public Move lastMove;

    /// <summary>The current hand has made the last-card call.</summary>
    public bool tolm;
    public List<Move> moveHistory = [];
    public Move moveToUndo;
    public Goal newGoal;
    public bool nextTurnRequested;
    public int numOfCardsCurrentlyBeingDrawn;

    /// <summary>The pending draw that a chain of draw cards has built up.</summary>
    public int numOfCardsToDraw;
    public int numOfDroppedChangeDirectionCards;
    public int numOfPenaltyCards;
    public bool orderIsClockwise = true;

    /// <summary>How many seats have yet to choose a card to pass.</summary>
    public int passCardsCounter;
    public GameEventEnum presentationEventEnum;

    /// <summary>The seat after which play resumes when a king-king-queen phase ends.</summary>
    public int rememberedHandIndex;

    /// <summary>The deck ran short, so the last draw has to run again.</summary>
    public bool requestToRepeatMove;
    public Rules rules;
    public Summary summary = new();
    public List<Transition> transitions = [];
    public bool undoMove;

    /// <summary>A move awaits its resolution; no other is accepted until then.</summary>
    public bool wait;
    public CardRank wishedRank;
    public List<CardRank> wishedRankHistory = [];
    public CardSuit wishedSuit;
    public List<CardSuit> wishedSuitHistory = [];

    private readonly Frame frame;

    internal Game(Frame frame)
    {
        this.frame = frame;
        rules = frame.Config.rules;
        deck = Deck.CreateDeckBasedOnRules(rules);
        for (var seat = 0; seat < rules.numberOfPlayers; seat++)
        {
            hands.Add(new Hand(PlayerMode.NONE) { deckId = CardHolder.FirstHandId + seat });
        }

        PrepareTransitions();
    }

    /// <summary>The moves that people and bots have chosen so far. A figure for measurements, not part of the state.</summary>
    public int MovesMade { get; private set; }

    public Hand GetCurrentHand() => hands[currentHandIndex];

    public Hand? GetHandWithDeckId(int deckId) => hands.Find(hand => hand.deckId == deckId);

    public List<Card> GetCardsForCurrentHand() => GetCurrentHand().cards;

    internal static void Log(string message) => DebugLog.Write(NvLogTag.Game, message);

    internal static void Log(ref DebugMessage message) => DebugLog.Write(NvLogTag.Game, ref message);

    /// <summary>Leaves out the rule set and the transitions, which follow from the configuration.</summary>
    internal void Write(BitStream stream)
    {
        stream.SerializeEnum(ref presentationEventEnum);
        stream.SerializeEnum(ref kkqPhase);
        stream.SerializeEnum(ref wishedRank.cardRankEnum);
        stream.SerializeEnum(ref wishedSuit.cardSuitEnum);
        Goal.Write(goal, stream);
        Goal.Write(goalToSetWhenNextGoalIsNull, stream);
        Goal.Write(newGoal, stream);
        stream.Write(currentHandIndex, currentRound, endingDeckId, lastCardEvent, lastCardNumCardsToDraw);
        stream.Write(numOfCardsCurrentlyBeingDrawn, numOfCardsToDraw, numOfDroppedChangeDirectionCards, numOfPenaltyCards);
        stream.Write(passCardsCounter, rememberedHandIndex);
        stream.Write(goalHistory, Goal.Write);
        stream.Write(hands, static (hand, to) => hand.Write(to));
        stream.Write(moveHistory, Move.Write);
        stream.Write(wishedRankHistory, static (rank, to) => to.SerializeEnum(ref rank.cardRankEnum));
        stream.Write(wishedSuitHistory, static (suit, to) => to.SerializeEnum(ref suit.cardSuitEnum));
        stream.Write(gameOver, goalChanged, lastCardPenalty, tolm, nextTurnRequested, orderIsClockwise);
        stream.Write(requestToRepeatMove, undoMove, wait);
        deck.Write(stream);
        discardPile.Write(stream);
        Move.Write(lastMove, stream);
        Move.Write(moveToUndo, stream);
        summary.Write(stream);
    }

    private static void LogCopy(ref DebugMessage message)
    {
        if (message.Finish() is { } text)
        {
            Log($"[copy] {text}");
        }
    }

    private void Request(in GameEvent gameEvent) => frame.Signals.RequestGameEvent(gameEvent);

    private void Award(AchievementEnum id, Hand? hand, Achievement details = default) =>
        frame.Events.GainAchievement(details with { achievementId = id, deckId = hand?.deckId ?? 0, isCustom = rules.isCustom });
}
