/*
 * Names what the current hand must do next, as a small value wrapped round an enum. The implicit
 * conversion lets the transition table pass plain GoalEnum values where a Transition takes a Goal.
 */
using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Play;

/// <summary>
/// Values follow declaration order, so a member inserted in the middle renumbers those after it. A
/// default Goal is the first member, DROP_MATCHING_CARD_OR_DRAW.
/// </summary>
public enum GoalEnum : ushort
{
    DROP_MATCHING_CARD_OR_DRAW,
    DROP_MATCHING_CARD_OR_PASS,
    END_TURN,
    CHOOSE_WISH_SUIT,
    CHOOSE_WISH_RANK,
    DROP_CARD_WITH_WISHED_SUIT_OR_DRAW,
    DROP_CARD_WITH_WISHED_SUIT_OR_PASS,
    DROP_CARD_WITH_WISHED_RANK_OR_DRAW,
    DROP_CARD_WITH_WISHED_RANK_OR_PASS,
    DROP_NEXT_LOSE_TURN_OR_PASS,
    DROP_NEXT_DRAW_X_CARDS_OR_DRAW_OR_DROP_NULLIFY_CARD,
    EXCHANGE_CARDS,
    DROP_CARD_WITH_BLACK_RED_JACK_OR_DRAW,
    DROP_KING_OF_SPADES_HEARTS_QUEEN_OR_DRAW,
    PASS_CARD,
    NULL,
}

public enum SubGoalEnum : ushort
{
    INIT,
    MOVE,
    DEINIT,
}

/// <summary>Which way the five cards of a king travel under the king-king-queen rule.</summary>
public enum KKQPhaseEnum : ushort
{
    NONE,
    DIRECTION_NEXT,
    DIRECTION_PREV,
}

/// <summary>What the current hand must do next.</summary>
public record struct Goal
{
    public GoalEnum goalEnum;

    public Goal(GoalEnum goalEnum) => this.goalEnum = goalEnum;

    public static implicit operator Goal(GoalEnum value) => new(value);

    public void Set(Goal goal) => goalEnum = goal.goalEnum;

    public override readonly string ToString() => Enum.GetName(goalEnum) ?? "GOAL NOT DEFINED";

    /// <summary>
    /// Goal arrives by value, so the ref handed to the stream points at a local copy.
    /// </summary>
    internal static void Write(Goal goal, BitStream stream) => stream.SerializeEnum(ref goal.goalEnum);
}
