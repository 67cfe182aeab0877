using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

public enum CardMoveType
{
    STRAIGHT,

    /// <summary>Through the controller's deal mid point.</summary>
    MIDDLE,
}

/// <summary>One card's move. It flies for <see cref="time"/> seconds after its delay; 0 or less places it at once.</summary>
public struct CardMoveData(
    CardMoveType moveType, CardContainerScript targetContainer, MoveAnimationScript moveScript, CardScript? cardScript = null,
    float delay = 0, float time = 1, bool isPreview = false)
{
    public CardMoveType moveType = moveType;
    public CardContainerScript targetContainer = targetContainer;
    public MoveAnimationScript moveScript = moveScript;
    public CardScript? cardScript = cardScript;
    public float delay = delay;
    public float time = time;
    public bool isPreview = isPreview;

    /// <summary>Filled in when the move is run.</summary>
    public CardContainerScript? sourceContainer;

    /// <summary>The card named, or else the one that the animator moves.</summary>
    internal readonly CardScript? Card => cardScript ?? moveScript.Node.Get<CardScript>();

    internal readonly int SourceIndex => sourceContainer?.index ?? -1;
}
