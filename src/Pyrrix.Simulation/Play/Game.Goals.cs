/*
 * Runs each accepted move through a table-driven state machine of goals. PerformMove records the
 * move and sets wait, then ProcessMove applies it and looks up the transition for the resulting
 * event. The outcome is only stored in newGoal, goalChanged and nextTurnRequested; Update later
 * enters the goal and moves the seat. Until Update clears wait, further moves are dropped.
 */
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>
    /// Takes a move of the current hand, which must be a possible one. Ignored while another is being resolved.
    /// </summary>
    public void PerformMove(Move move)
    {
        if (wait)
        {
            return;
        }

        // Update repeats a move while requestToRepeatMove is still set, so the second run of one
        // choice is not counted again.
        if (!requestToRepeatMove && !move.doNotUpdatePresentation)
        {
            MovesMade++;
        }

        lastMove = move;
        moveHistory.Add(move);
        wait = true;
        ProcessGoal(goal, SubGoalEnum.MOVE, move);
    }

    public void InitializeGoals(Goal startingGoal)
    {
        goal = startingGoal;
        goalChanged = false;
        PerformGoalInit();
    }

    public void DeinitializeGoals()
    {
        // The deinit step must see the old goal, because UpdateHud picks what to hide from it.
        PerformGoalDeinit();
        goal = GoalEnum.NULL;
    }

    private void PerformGoalInit() => ProcessGoal(goal, SubGoalEnum.INIT, Move.Null);

    private void PerformGoalDeinit() => ProcessGoal(goal, SubGoalEnum.DEINIT, Move.Null);

    private void ProcessGoal(Goal goal, SubGoalEnum subgoal, Move move)
    {
        switch (subgoal)
        {
            case SubGoalEnum.INIT:
                Log($"Init {goal}");
                UpdateHud(goal, subgoal);
                break;
            case SubGoalEnum.DEINIT:
                Log($"Deinit {goal}");
                UpdateHud(goal, subgoal);
                break;
            case SubGoalEnum.MOVE:
                ProcessMove(goal, move);
                break;
        }
    }

    private void ProcessMove(Goal goal, Move move)
    {
        Log($"Move start {goal}");

        // The flags describe the move against the state in which it was made, so they come before its effects.
        var moveEvent = DetermineMoveEvent(move);
        ApplyMove(move);
        // Passing waits until the counter is down to zero, so that all chosen cards move in one
        // step. The event is then replaced, which lets the table pick a different transition from
        // the one for a single choice.
        if (moveEvent == EVENT_SET_PASS_CARD && !GetCurrentHand().IsEmpty() && passCardsCounter <= 0)
        {
            moveEvent = EVENT_PASS_CARDS;
            PassCardsSimultanously();
        }

        // A move that has to run again requests no goal, so Update finds goalChanged unset and
        // reaches its repeat branch.
        if (!requestToRepeatMove)
        {
            Log($"Request goal change: {goal} eventType: {moveEvent}");
            RequestGoalChange(goal, moveEvent);
        }

        Log($"Move end {goal}");
    }

    private void RequestGoalChange(Goal goal, uint eventType)
    {
        var row = FindTransition(goal, eventType) ?? throw new InvalidOperationException(
            $"Can't find matching transition. currentGoal: {goal}, event: {EventFlagName(eventType)}");
        Log($"Request goal change with transition: {row}");
        // Stored before the next goal is chosen, so a row whose nextGoal is NULL can supply the
        // fallback that it uses itself.
        if (row.goalToSetWhenNextGoalIsNull != GoalEnum.NULL)
        {
            goalToSetWhenNextGoalIsNull = row.goalToSetWhenNextGoalIsNull;
        }

        SetGoal(row.nextGoal == GoalEnum.NULL ? goalToSetWhenNextGoalIsNull : row.nextGoal);
        Log($"Transition next goal: {row.nextGoal} goalToSetWhenNextGoalIsNull: {goalToSetWhenNextGoalIsNull}");
        if (row.proceedToNextPlayer)
        {
            RequestNextTurn();
        }
    }

    private void RequestNextTurn()
    {
        nextTurnRequested = true;
        Request(new GameEvent(GameEventEnum.GAME_EVENT_REQUEST_NEXT_TURN));
    }

    private void SetGoal(Goal next)
    {
        // The throw comes before either field is written, so a null goal leaves no change pending.
        newGoal = next != GoalEnum.NULL ? next : throw new InvalidOperationException("Requested change to null goal.");
        goalChanged = true;
    }

    private void PerformGoalChange()
    {
        goal = newGoal;
        goalChanged = false;
    }

    private void PrepareTransitions() => transitions = TransitionTable.Build(rules);

    private Transition? FindTransition(Goal from, uint eventType)
    {
        foreach (var row in transitions)
        {
            // A row matches when the event holds all bits of its mask; extra event bits do not
            // matter. Mask 0b01 matches event 0b11, but mask 0b11 does not match 0b01. A zero mask
            // matches any event. The first match wins, so stricter rows must precede looser ones
            // for the same goal.
            if (row.currentGoal.goalEnum == from.goalEnum && (row.eventMask & eventType) == row.eventMask)
            {
                return row;
            }
        }

        return null;
    }
}
