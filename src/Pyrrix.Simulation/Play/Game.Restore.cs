/*
 * Loads a saved game into a Game that its constructor has already set up with rules, transitions
 * and hands. SetSaveData validates the snapshot, fills the card holders and the summary, then
 * copies the turn state and the card effects, and announces the result last. Pending work is
 * copied too, so a snapshot taken between a move and its resolution keeps both halves. A new state
 * field that must survive a reload has to be added here as well as to SaveData.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>Writes a snapshot into a freshly started local game. Call it between ticks, when the game asks for it.</summary>
    /// <exception cref="InvalidDataException">The snapshot does not fit the rule set; nothing has changed.</exception>
    public void SetSaveData(SaveData saveData)
    {
        // Must stay first: it throws before anything is written, so a rejected snapshot leaves the
        // running game intact.
        saveData.Validate(rules);
        Log("Save data loaded");
        saveData.deck.Restore(deck);
        saveData.discardPile.Restore(discardPile);
        // Pairs saved hands with existing ones by seat. Zip stops at the shorter list without an
        // error, so a count mismatch would go unnoticed at this point.
        foreach (var (saved, hand) in saveData.hands.Zip(hands))
        {
            saved.Restore(hand);
        }

        saveData.summary.Restore(summary);
        RestoreTurn(saveData);
        RestoreCardEffects(saveData);
        // Sent last, so that the request is made with all the state in place.
        Request(new GameEvent(GameEventEnum.GAME_EVENT_SAVE_GAME_LOADED));
    }

    private void RestoreTurn(SaveData saved)
    {
        currentHandIndex = saved.currentHandIndex;
        currentRound = saved.currentRound;
        endingDeckId = saved.endingDeckId;
        gameOver = saved.gameOver;
        goal = (GoalEnum)saved.goal;
        // This flag and newGoal belong together, as do requestToRepeatMove and lastMove below:
        // Update acts on the flag and reads the other field.
        goalChanged = saved.goalChanged;
        newGoal = (GoalEnum)saved.newGoal;
        goalToSetWhenNextGoalIsNull = (GoalEnum)saved.goalToSetWhenNextGoalIsNull;
        nextTurnRequested = saved.nextTurnRequested;
        wait = saved.wait;
        tolm = saved.tolm;
        requestToRepeatMove = saved.requestToRepeatMove;
        lastMove = SaveMove.CreateMove(saved.lastMove);
        undoMove = saved.undoMove;
        moveToUndo = SaveMove.CreateMove(saved.moveToUndo);
        goalHistory = saved.goalHistory.ConvertAll(value => new Goal((GoalEnum)value));
        moveHistory = saved.moveHistory.ConvertAll(SaveMove.CreateMove);
    }

    private void RestoreCardEffects(SaveData saved)
    {
        orderIsClockwise = saved.orderIsClockwise;
        passCardsCounter = saved.passCardsCounter;
        kkqPhase = (KKQPhaseEnum)saved.kkqPhase;
        rememberedHandIndex = saved.rememberedHandIndex;
        wishedSuit = (CardSuitEnum)saved.wishedSuit;
        wishedRank = (CardRankEnum)saved.wishedRank;
        // The order of entries matters, because HideAnsweredWish takes the first as the wish from
        // the start of the turn. ConvertAll builds a new list, so later turns do not clear the one
        // in the snapshot.
        wishedSuitHistory = saved.wishedSuitHistory.ConvertAll(value => new CardSuit((CardSuitEnum)value));
        wishedRankHistory = saved.wishedRankHistory.ConvertAll(value => new CardRank((CardRankEnum)value));
        numOfPenaltyCards = saved.numOfPenaltyCards;
        numOfCardsToDraw = saved.numOfCardsToDraw;
        numOfCardsCurrentlyBeingDrawn = saved.numOfCardsCurrentlyBeingDrawn;
        numOfDroppedChangeDirectionCards = saved.numOfDroppedChangeDirectionCards;
        lastCardPenalty = saved.lastCardPenalty;
        lastCardNumCardsToDraw = saved.lastCardNumCardsToDraw;
        lastCardEvent = saved.lastCardEvent;
    }
}
