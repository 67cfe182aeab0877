using Pyrrix.CardTable.Animation;

namespace Pyrrix.CardTable.Items;

/// <summary>Where a container anchors a counter.</summary>
public enum CardOrientType { ON_CENTER, WITH_TOP_CARD, WITH_BOT_CARD, SPECIAL }

/// <summary>The axes on which a counter dodges the covered part of its item.</summary>
public enum CounterMoveType { DONT_MOVE, MOVE_HORIZONTALLY, MOVE_VERTICALLY, MOVE_BOTH }

public enum CounterApplyType { USE_PROPER_COUNTER, ALWAYS_USE_FIRST_COUNTER, DONT_DISPLAY_COUNTER }

/// <summary>One of the places where an item can show a number.</summary>
public struct CounterInfo
{
    public WorldText? counter;
    public Node? baseObj;

    /// <summary>When null, the animator on <see cref="baseObj"/> serves.</summary>
    public MoveAnimationScript? moveScript;

    public CardOrientType counterPos;
    public CounterMoveType counterMove;
    public float counterMoveMultiplier;

    /// <summary>Keeps <see cref="objsToRotate"/> upright however the container is turned.</summary>
    public bool applyZeroRotation;

    public List<Node>? objsToRotate;
}
