/*
 * Resolves what a move has requested and decides who acts next. Update closes the move, then takes
 * one branch: end the deal, change the goal, repeat the move or hand the turn over. A goal change
 * leaves the old goal, moves the seat if requested, enters the new goal, and then autopasses or
 * calls HandTurnOver. A move made here sets wait again and is resolved by a later Update. The
 * order matters throughout, because hud commands and histories refer to the current hand.
 */
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Systems;
using static Pyrrix.Simulation.Play.GoalEnum;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>Always: a move is carried out in full before the turn is resolved.</summary>
    public bool PendingMovesFinished() => true;

    /// <summary>Resolves the turn once the view has shown the last step.</summary>
    internal void Update()
    {
        Log("Update - 1 - start");
        Log("Update - 2 - pending moves finished");
        // Clears wait first; otherwise a repeated move or an autopass further down would be
        // ignored by PerformMove.
        FinishMove();

        // A hand that went out on a draw card may owe a card for it, but only if the deck can pay.
        gameOver = GetCurrentHand().IsEmpty() && !(numOfPenaltyCards >= 1 && !deck.IsEmpty());
        // Tested before goalChanged, so the end of a deal overrides a goal that the last card
        // requested.
        if (gameOver)
        {
            EndDeal();
        }
        else if (goalChanged)
        {
            ResolveGoalChange();
        }
        else if (nextTurnRequested)
        {
            // RequestGoalChange sets the goal before it requests a turn, so a turn request alone
            // means broken state.
            throw new InvalidOperationException("Requested turn change without proceeding to new goal.");
        }
        else if (requestToRepeatMove)
        {
            Log("Update - 15 - request to repeat move");
            PerformMove(lastMove);
        }
        else
        {
            HandTurnOver();
        }
    }

    /// <summary>Starts play of a deal or of a restored game.</summary>
    internal void Start(bool showDirectionIcon)
    {
        InitializeGoals(goal);
        if (showDirectionIcon)
        {
            ShowDirectionIcon();
        }

        ShowWishInForce();
        BeginTurn();
    }

    /// <summary>Moves the turn one seat on; true when that wrapped around the table.</summary>
    internal bool ProceedToNextTurn()
    {
        // The phase reverses the step without touching orderIsClockwise. With four hands, seat 3
        // and a step of +1, next is 4, the seat becomes 0 and the result is true.
        var next = currentHandIndex + (kkqPhase == KKQPhaseEnum.DIRECTION_PREV ? -DirectionStep : DirectionStep);
        currentHandIndex = WrapSeat(next);
        Log($"Proceed to next turn with hand index: {currentHandIndex}");
        return currentHandIndex != next;
    }

    /// <summary>
    /// An unknown deck id is ignored, because the assignment is skipped when no hand is found.
    /// </summary>
    internal void UpdateConfig(ConfigEvent configEvent) => GetHandWithDeckId(configEvent.deckId)?.autopass = configEvent.autopass;

    private static bool ShouldTryAutopass(Goal goal) =>
        goal.goalEnum is END_TURN or DROP_NEXT_LOSE_TURN_OR_PASS or EXCHANGE_CARDS;

    private bool GoalRequiresFakeThinking() =>
        goal.goalEnum is not (END_TURN or CHOOSE_WISH_SUIT or CHOOSE_WISH_RANK or EXCHANGE_CARDS or NULL);

    /// <summary>
    /// Jumps to the opposite end instead of taking a remainder, so it suits steps of one seat. With
    /// four hands, -1 gives 3 and 4 gives 0, but 5 also gives 0.
    /// </summary>
    private int WrapSeat(int seat) => seat < 0 ? hands.Count - 1 : seat >= hands.Count ? 0 : seat;

    private void FinishMove()
    {
        if (wait && undoMove)
        {
            Log("Update - 4 - post undo move");
            PostUndoMove();
        }
        else if (wait)
        {
            Log("Update - 3 - post move");
            PostMove(lastMove);
        }

        wait = false;
    }

    private void ResolveGoalChange()
    {
        // Penalty cards are drawn by the hand that owes them, so this must come before the seat
        // can move. The counter is passed by reference, which lets the draw change it.
        if (numOfPenaltyCards >= 1)
        {
            // The change stays pending: showing the draw leads to another resolution.
            Log($"Update - 4.5 - penalty cards no: {numOfPenaltyCards}");
            PerformDrawCardsMoveType(ref numOfPenaltyCards);
            return;
        }

        Log("Update - 5 - change goal");
        if (undoMove)
        {
            Log("Update - 14 - goal change");
            // An undo enters its goal directly: it skips LeaveGoal and EnterNewGoal, so no seat
            // moves and no history is cleared. InitializeGoals also drops the pending flag.
            InitializeGoals(newGoal);
            undoMove = false;
            moveToUndo = Move.Null;
            HandTurnOver();
            return;
        }

        LeaveGoal();
        EnterNewGoal();
        // Evaluated after the new goal is entered, so it concerns the hand that is to act now,
        // which may be another seat than the one that moved.
        var autopasses = GetCurrentHand().IsHumanPlayer() && GetCurrentHand().autopass && ShouldTryAutopass(goal);
        if (!autopasses || !TryAutopass())
        {
            HandTurnOver();
        }
    }

    private void LeaveGoal()
    {
        Log("Update - 6 - perform goal deinit");
        PerformGoalDeinit();
        if (nextTurnRequested)
        {
            Log("Update - 7 - next turn requested");
            // Must run while the old seat is still current, since it hides that person's action
            // icon.
            FinishTurn();
        }

        // While a draw is still pending the phase goes on, so that the next seat has to face it.
        if (numOfCardsToDraw == 0)
        {
            ENDKKQPhase();
        }

        goalHistory.Add(goal);
    }

    private void EnterNewGoal()
    {
        // Kept because PerformGoalChange overwrites goal, and the exchange test below needs the
        // goal just left.
        var oldGoal = goal;
        Log($"Update - 10 - goal change {goal}");
        PerformGoalChange();
        Log($"Update - 10.5 - after goal change {goal}");
        if (nextTurnRequested)
        {
            Log("Update - 11 - next turn requested");

            // After an exchange the same seat still has to end its turn.
            if (oldGoal != EXCHANGE_CARDS)
            {
                ProceedToNextTurn();
            }

            // Cleared once used; left set, it would move the seat again at the next goal change.
            nextTurnRequested = false;
            BeginTurn();
            Log("Update - 11.1 - finish turn");
            MarkBotToMove();
        }

        Log("Update - 12 - goal init");
        // Comes after the seat change, so that the prompts of the new goal reach the hand that has
        // to answer them.
        PerformGoalInit();
    }

    private void MarkBotToMove()
    {
        if (GetCurrentHand().IsHumanPlayer())
        {
            return;
        }

        Log("Update - 11.2 - AI play");
        if (rules.online)
        {
            Log("Update - 11.3 - AI play start thinking");
            // Sent only while the thinking state is at its start, and to everybody, with the bot's
            // seat as the value.
            if (frame.FakeBotThinking.botThinkingEnum == BotThinkingEnum.Start)
            {
                SendToAll(UpdateUIEnum.UI_SHOW_PLAYER_MARKER, GetCurrentHand().SeatIndex);
            }
        }
    }

    private void HandTurnOver()
    {
        var hand = GetCurrentHand();
        if (hand.IsHumanPlayer())
        {
            Log("Update - 19 - human play");
            Request(new(GameEventEnum.GAME_EVENT_PLAYER_TURN) { deckId = hand.deckId, selectCardToPass = goal == PASS_CARD });
            return;
        }

        Log("Update - 16 - AI play");
        // Online, a goal with a real decision starts the thinking signal and no move is made here.
        // Offline, or for a goal without such a pause, the bot plays at once within this call.
        if (rules.online && GoalRequiresFakeThinking())
        {
            Log("Update - 17 - AI play start thinking");
            frame.Signals.StartFakeThinking();
        }
        else
        {
            Log("Update - 18 - AI play without thinking");
            AiPlay();
        }
    }

    /// <summary>Moves for a person who has no choice to make; false when the person has one.</summary>
    private bool TryAutopass()
    {
        Log("Update - 13 - try autopass");
        var move = new Move(goal == EXCHANGE_CARDS ? MoveTypeEnum.EXCHANGE_CARDS : MoveTypeEnum.PASS);
        // One playable card is a choice, so the person is asked. The pass or exchange must be
        // possible too, because PerformMove expects a possible move.
        if (GetCardsForCurrentHand().Exists(card => IsMovePossible(Move.Drop(card))) || !IsMovePossible(move))
        {
            return false;
        }

        PerformMove(move);
        return true;
    }

    private void BeginTurn()
    {
        // The histories cover a single turn. Stale entries would make a wish look as if it had
        // been in force at the start, or an old drop count for the last-card icon.
        goalHistory.Clear();
        wishedSuitHistory.Clear();
        wishedRankHistory.Clear();
        moveHistory.Clear();
    }

    private void FinishTurn()
    {
        // However many reverse cards were dropped in the turn, the direction changes once.
        if (numOfDroppedChangeDirectionCards > 0)
        {
            ChangeDirection();
            ShowDirectionIcon();
            numOfDroppedChangeDirectionCards = 0;
        }

        SendToPerson(UpdateUIEnum.UI_HIDE_ACTION_ICON);
    }

    private void ChangeDirection() => orderIsClockwise = !orderIsClockwise;

    private void EndDeal()
    {
        Log("Update - 8 - game over");
        endingDeckId = GetCurrentHand().deckId;
        // The order is fixed: End uses the goal before it becomes NULL, CountScores settles the
        // totals, and PrepareSummary reads them to set nextRound, which is tested below.
        End();
        CountScores(endingDeckId);
        PrepareSummary(endingDeckId);
        Request(new GameEvent(GameEventEnum.GAME_EVENT_GAME_OVER) { deckId = endingDeckId });
        if (!summary.nextRound)
        {
            // The award belongs to no hand, so its deck id is 0 and the winner travels in iValue.
            Award(AchievementEnum.GameEnd, hand: null, new() { iValue = GetWinningDeckId() });
        }

        // The deal is over, so a turn request made by the last move must not linger.
        nextTurnRequested = false;
    }

    private void End()
    {
        DeinitializeGoals();
        SendToAll(UpdateUIEnum.UI_HIDE_SUIT_ICON, (int)wishedSuit.cardSuitEnum);
        SendToAll(UpdateUIEnum.UI_HIDE_RANK_ICON, (int)wishedRank.cardRankEnum);
        // Goes to everybody, unlike the one in FinishTurn, which reaches only the current person.
        SendToAll(UpdateUIEnum.UI_HIDE_ACTION_ICON);
    }
}
