using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Saving;

/// <summary>
/// A snapshot of a game that shares nothing with it. Its fields, in this order, are the keys of the saved game's file. It holds
/// neither the rule set, which is saved beside it, nor the generator's state.
/// </summary>
public sealed partial class SaveData
{
    public int noOfPlayers;
    public GameType gameType;
    public SaveDeck deck = new();
    public SaveDeck discardPile = new();
    public List<SaveHand> hands = [];
    public int passCardsCounter;
    public int kkqPhase;
    public int presentationEventEnum;
    public bool tolm;
    public int currentHandIndex;
    public int endingDeckId;
    public int currentRound;
    public int rememberedHandIndex;
    public bool orderIsClockwise;
    public bool nextTurnRequested;
    public int goal;
    public bool goalChanged;
    public int newGoal;
    public bool wait;
    public bool requestToRepeatMove;
    public SaveMove lastMove = new();
    public int wishedSuit;
    public int wishedRank;
    public int goalToSetWhenNextGoalIsNull;
    public int numOfPenaltyCards;
    public int numOfCardsToDraw;
    public int numOfCardsCurrentlyBeingDrawn;
    public int numOfDroppedChangeDirectionCards;
    public List<int> goalHistory = [];
    public List<SaveMove> moveHistory = [];
    public List<int> wishedSuitHistory = [];
    public List<int> wishedRankHistory = [];
    public bool undoMove;
    public SaveMove moveToUndo = new();
    public SaveSummary summary = new();
    public bool gameOver;
    public bool lastCardPenalty;
    public int lastCardNumCardsToDraw;
    public int lastCardEvent;

    /// <summary>The game never sets it; the app neither refreshes nor writes a snapshot whose file had it set.</summary>
    public bool locked;

    /// <summary>
    /// The local player's own order of their hand, by card identity from left to right; no rule reads it. Without it the
    /// hand comes back as it was dealt.
    /// </summary>
    public List<int>? handOrder;

    public SaveData()
    {
    }

    public SaveData(Game game)
    {
        noOfPlayers = game.rules.numberOfPlayers;
        gameType = game.rules.gameType;
        deck = new SaveDeck(game.deck);
        discardPile = new SaveDeck(game.discardPile);
        hands = game.hands.ConvertAll(hand => new SaveHand(hand));
        passCardsCounter = game.passCardsCounter;
        kkqPhase = (int)game.kkqPhase;
        presentationEventEnum = (int)game.presentationEventEnum;
        tolm = game.tolm;
        currentHandIndex = game.currentHandIndex;
        endingDeckId = game.endingDeckId;
        currentRound = game.currentRound;
        rememberedHandIndex = game.rememberedHandIndex;
        orderIsClockwise = game.orderIsClockwise;
        nextTurnRequested = game.nextTurnRequested;
        goal = (int)game.goal.goalEnum;
        goalChanged = game.goalChanged;
        newGoal = (int)game.newGoal.goalEnum;
        wait = game.wait;
        requestToRepeatMove = game.requestToRepeatMove;
        lastMove = new SaveMove(game.lastMove);
        wishedSuit = (int)game.wishedSuit.cardSuitEnum;
        wishedRank = (int)game.wishedRank.cardRankEnum;
        goalToSetWhenNextGoalIsNull = (int)game.goalToSetWhenNextGoalIsNull.goalEnum;
        numOfPenaltyCards = game.numOfPenaltyCards;
        numOfCardsToDraw = game.numOfCardsToDraw;
        numOfCardsCurrentlyBeingDrawn = game.numOfCardsCurrentlyBeingDrawn;
        numOfDroppedChangeDirectionCards = game.numOfDroppedChangeDirectionCards;
        goalHistory = game.goalHistory.ConvertAll(left => (int)left.goalEnum);
        moveHistory = game.moveHistory.ConvertAll(move => new SaveMove(move));
        wishedSuitHistory = game.wishedSuitHistory.ConvertAll(suit => (int)suit.cardSuitEnum);
        wishedRankHistory = game.wishedRankHistory.ConvertAll(rank => (int)rank.cardRankEnum);
        undoMove = game.undoMove;
        moveToUndo = new SaveMove(game.moveToUndo);
        summary = new SaveSummary(game.summary);
        gameOver = game.gameOver;
        lastCardPenalty = game.lastCardPenalty;
        lastCardNumCardsToDraw = game.lastCardNumCardsToDraw;
        lastCardEvent = game.lastCardEvent;
    }

    public static List<SaveCard> ConvertFromSimulation(List<Card> cards) => cards.ConvertAll(card => new SaveCard(card));
}
