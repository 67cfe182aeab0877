/*
 * Holds the settings by which a container tells the touch handling what may be swiped, dragged,
 * reordered or clicked in it, along with events and overridable hooks for those moments. Apart
 * from the zone tests it is plain data and empty methods, so a container type changes its
 * behaviour by setting fields or overriding hooks. The zone tests come in two forms, one measuring
 * a point against the container and one measuring the travel between two points; both end in
 * Reaches.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

// The switches, hooks and zones through which a container steers the touch loop for its cards.
public partial class CardContainerScript
{
    // Swiping
    public bool contentsCanBeSweeped = true;
    public bool contentsCanBeSweepedFromOtherPile;
    public bool contentDeselectOnSwipeBack;
    public bool contentChainSelectOnSwipe;
    public float scrollingMultiplier = 1;

    /// <summary>Half the extent of the zone that a touch must leave to become a drag, in the container's scale.</summary>
    public Vector3 selectionSweepDist;

    /// <summary>
    /// An offset from the node's position in world units. Unlike selectionSweepDist it is not
    /// multiplied by the node's scale, and the two-point test does not use it.
    /// </summary>
    public Vector3 selectionSweepCenter;

    // Dragging
    public bool contentCanBeDragged;
    public bool contentCanBeDraggedFromOtherContainer = true;
    public bool onThisTouchMakeItDragParent;
    public bool onThisSwipeMakeItDragParent;
    public bool onCardSwipeMakeThisDragParent;
    public bool onCardSwipeSelectMakeThisDragParent;
    public bool dragCanEndBySweepingBack = true;
    public bool dragCardsOnlyFromThis;
    public bool dragOnlyIfLogicTakenAction;
    public bool onDragStartDoTouchStartActions;
    public bool onThisDragTakeCardsFromLogicReactions;
    public bool endDragLogicOnlyIfOtherPileWasTouched = true;
    public bool onDragStartKeepZ;
    public bool onDragEndInstaApplyZ;
    public SpecialActionType onSecondCardDragAction;

    // Reordering
    public bool contentsCanBeReArranged;
    /// <summary>
    /// Left at zero, the zone has no inside: an offset of 0 already meets a limit of 0, so the test
    /// answers true everywhere.
    /// </summary>
    public Vector3 selectionReArrangeDist;
    public Vector3 selectionReArrangeCenter;
    public bool onReArrangeRestartKeepCardsIds = true;

    // Questions to the game
    public bool sendToLogicWhenChildClicked;
    public bool onSwipeAskLogicForSnap;
    public bool onChildSwipeAskLogicForSnap;
    public bool onNewCardIdReSendSnap;
    public bool onNewAreaReSendSnap;

    // Deselection
    public TouchActionType onTouchStartAction;
    public bool callTouchStartActionOnCardTouched;
    public TouchActionType onTouchAfterLogicAction;
    public bool callTouchAfterLogicActionOnCardTouched;
    public TouchActionType onTouchEndAction;
    public bool callTouchEndActionOnCardTouched;
    public TouchActionType onDragEndAction;
    public bool callDragEndAction;

    // Click settings that replace the cards' own
    public bool forceDistinguishLongClickOnOnChildren;
    public bool distinguishLongClickForChildren;
    public bool forceShortClickActionOnChildren;
    public TouchReactionType shortClickActionForChildren;
    public bool forceLongClickActionOnChildren;
    public TouchReactionType longClickActionForChildren;
    public bool forceScrollActionCanBreakToDragOnChildren;
    public bool scrollActionCanBreakToDragForChildren;

    /// <summary>
    /// The triggers are readonly, so handlers stay attached to the same object for as long as the
    /// container exists.
    /// </summary>
    public readonly Trigger onCardInThisClickedEvent = new();
    public readonly Trigger onDragFromThisStartEvent = new();
    public readonly Trigger onSecondCardDragEvent = new();

    /// <summary>
    /// This hook and the ones below do nothing here, so an override loses nothing by not calling
    /// the base method.
    /// </summary>
    public virtual void OnDragFromThisStart() { }

    public virtual void OnSecondCardDrag() { }

    public virtual void OnSecondCardDragMethod(int firstCardId, int secondCardId) { }

    /// <summary>The pointer's travel along the scroll axis, times <see cref="scrollingMultiplier"/>.</summary>
    public virtual void OnSweepFieldMove(float change) { }

    // All the zone tests answer true for outside.
    public virtual bool CheckSweepDistance(Vector3 worldPos, bool includeZ = false) =>
        CheckSimpleDistance(worldPos - selectionSweepCenter, selectionSweepDist, includeZ);

    /// <summary>
    /// Measures how far the second point lies from the first, wherever the container is; here the
    /// distances are plain world units, without the node's scale.
    /// </summary>
    public virtual bool CheckSweepDistance(Vector3 worldPos1, Vector3 worldPos2, bool includeZ = false) =>
        CheckSimpleDistance(worldPos1, worldPos2, selectionSweepDist, includeZ);

    public virtual bool CheckReArrangeDistance(Vector3 worldPos, bool includeZ = false) =>
        CheckSimpleDistance(worldPos - selectionReArrangeCenter, selectionReArrangeDist, includeZ);

    public virtual bool CheckReArrangeDistance(Vector3 worldPos1, Vector3 worldPos2, bool includeZ = false) =>
        CheckSimpleDistance(worldPos1, worldPos2, selectionReArrangeDist, includeZ);

    /// <summary>
    /// The limit grows with the node's scale: a distance of 1.5 at scale 2 puts the edge 3 units
    /// from the centre. The node's rotation plays no part, so the zone stays aligned with the world
    /// axes.
    /// </summary>
    public virtual bool CheckSimpleDistance(Vector3 worldPos, Vector3 distVector, bool includeZ = false) =>
        Reaches(worldPos - Node.Position, Node.Scale * distVector, includeZ);

    public virtual bool CheckSimpleDistance(Vector3 pos1, Vector3 pos2, Vector3 distVector, bool includeZ = false) =>
        Reaches(pos2 - pos1, distVector, includeZ);

    /// <summary>
    /// Reaching the limit on a single axis is enough, and the edge itself counts as outside: with a
    /// limit of 3, an offset of -3 answers true and 2.9 does not. Depth is compared on request
    /// only.
    /// </summary>
    private static bool Reaches(Vector3 offset, Vector3 limit, bool includeZ) =>
        MathF.Abs(offset.X) >= limit.X || MathF.Abs(offset.Y) >= limit.Y || (includeZ && MathF.Abs(offset.Z) >= limit.Z);
}
