namespace Pyrrix.Simulation.Play;

/// <summary>A row of the rule book: in this goal, a move that raises all these flags leads to that goal.</summary>
/// <param name="currentGoal">The goal in which the row applies.</param>
/// <param name="eventMask">The flags that the move must raise.</param>
/// <param name="nextGoal">The goal to enter; NULL enters the one that an earlier row has stored.</param>
/// <param name="proceedToNextPlayer">Whether the turn passes on.</param>
/// <param name="goalToSetWhenNextGoalIsNull">The goal to store; NULL leaves the stored one.</param>
/// <param name="transitionIndex">A label for the log, which rows with the same outcome may share.</param>
public sealed record Transition(
    Goal currentGoal,
    uint eventMask,
    Goal nextGoal,
    bool proceedToNextPlayer,
    Goal goalToSetWhenNextGoalIsNull,
    int transitionIndex)
{
    public override string ToString() =>
        $"[{transitionIndex}] -- currentGoal: {currentGoal} goalToSetWhenNextGoalIsNull: {goalToSetWhenNextGoalIsNull}" +
        $" nextGoal: {nextGoal} proceedTonextPlayer: {proceedToNextPlayer}";
}
