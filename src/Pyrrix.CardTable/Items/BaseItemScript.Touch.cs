/*
 * Holds an item's touch settings and answers the questions that decide who reacts to a touch.
 * GetOnTouchScript and GetTouchReactionScript climb through the owners for as long as each one
 * claims the touches of its items, and the swipe methods look for a container to drag into. The
 * collider methods control whether a ray can hit the item at all. RefreshTouchSettings, run by
 * each full UpdateUI, copies the player's settings into two of the fields.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Items;

// How the item takes part in the controller's touch loop.
public partial class BaseItemScript
{
    public BoxCollider? myCollider;

    /// <summary>
    /// If this is false and no owner takes the touch as a group, GetOnTouchScript returns null and
    /// nothing answers.
    /// </summary>
    public bool selectableAsSingle = true;

    /// <summary>A touch on one of this container's items counts as a touch on the container.</summary>
    public bool selectableAsGroup;

    public bool selectableDuringAnim;
    public bool selectableWithSwipe;
    public bool selectableWithSwipeFromOtherContainersNoDrag = true;
    public bool selectableWithSwipeWhenDrag = true;
    public bool dontUpdateSweepSelectionValueFromInterface;

    public bool onSelectionSelect;
    public bool onSelectionCallback;
    public bool onSwipeCallback;
    public bool sendToLogicAsParent;
    public bool forceActionOnTouch;
    public bool dontUpdateForceOnTouchValueFromInterface;
    public bool hasOnTouchReaction;
    public bool stealTouchReactionFromChildren;
    public readonly Trigger onThisClickedEvent = new();

    public bool distinguishLongClick;
    public TouchReactionType shortClickAction;
    public TouchReactionType longClickAction;
    public bool scrollActionCanBreakToDrag;
    public bool thisCantBeReArranged;
    public bool thisCantBeDragged;

    public float touchCenterWidth = 1;
    public float touchCenterHeight = 1;
    public Vector3 touchCenterOffset;

    public bool canMakePressSound = true;
    public bool canMakeReleaseSound = true;
    public bool canMakeDragEnterSound = true;
    public bool canMakeDragLeaveSound = true;
    public bool canMakeSelectionSound = true;

    public bool isDragged;

    /// <summary>
    /// The collider is looked up on the node when none is set or the known one is gone, and is then
    /// remembered.
    /// </summary>
    private protected BoxCollider? OwnCollider => myCollider = myCollider.OrNull() ?? Node.Get<BoxCollider>();

    /// <summary>The item that answers a touch on this one.</summary>
    public virtual BaseItemScript? GetOnTouchScript() =>
        myOwner is { selectableAsGroup: true } ? myOwner.GetOnTouchScript() : selectableAsSingle ? this : null;

    /// <summary>The item whose touch hooks run for a touch on this one.</summary>
    public virtual BaseItemScript? GetTouchReactionScript() =>
        myOwner is { stealTouchReactionFromChildren: true } ? myOwner.GetTouchReactionScript() : hasOnTouchReaction ? this : null;

    /// <summary>
    /// The owner is asked first, so the outermost container with the flag wins. An item's own
    /// container counts only if none above it answers, and a plain card has none to offer.
    /// </summary>
    public virtual CardContainerScript? GetOnSwipeNewDragContainer() =>
        myOwner?.GetOnSwipeNewDragContainer() ??
        (GetContainerScript() is { onCardSwipeMakeThisDragParent: true } own ? own : null);

    public virtual CardContainerScript? GetOnSwipeSelectNewDragContainer() =>
        myOwner?.GetOnSwipeSelectNewDragContainer() ??
        (GetContainerScript() is { onCardSwipeSelectMakeThisDragParent: true } own ? own : null);

    public virtual void OnTouchStart(Vector3 touchPos) { }

    public virtual void OnTouchMiddle(Vector3 touchPos) { }

    public virtual void OnTouchEnd(Vector3 touchPos) { }

    public virtual void OnTouchReaction() { }

    public virtual void SetIsDragged(bool newValue) => isDragged = newValue;

    public virtual void SetIsDraggedToFalse() => isDragged = false;

    /// <summary>A carried card must not hide from the ray what lies under the pointer.</summary>
    public virtual void UpdateTouchCollider()
    {
        // Only items directly under the sweep selection container lose their collider. The test
        // runs just when this method is called, so it has to be called again once a card has left
        // the carrier. Without a controller or carrier the collider is switched on.
        var carrier = CardGraphicsControllerScript.Instance?.sweepSelectionContainer;
        SetTouchColliderActive(carrier is null || Node.Parent != carrier.Node);
    }

    public virtual void SetTouchColliderActive() => SetTouchColliderActive(true);

    public virtual void SetTouchColliderActive(bool newActive) => OwnCollider?.Enabled = newActive;

    public virtual ColliderState GetTouchColliderState() => OwnCollider switch
    {
        null => ColliderState.MISSING,
        { Enabled: true } => ColliderState.ENABLED,
        _ => ColliderState.DISABLED,
    };

    private void RefreshTouchSettings()
    {
        // With no controller both fields keep their values. Otherwise a value set by hand lasts
        // only until the next full UpdateUI, unless the controller's switch is off or the item's
        // matching dontUpdate field is set.
        if (CardGraphicsControllerScript.Instance is not { } controller) return;
        if (controller.setCardsSweepSelections && !dontUpdateSweepSelectionValueFromInterface)
        {
            selectableWithSwipe = CardEngineTools.GetCardSweepingValue();
        }

        if (controller.setCardsOnTouchActions && !dontUpdateForceOnTouchValueFromInterface)
        {
            forceActionOnTouch = CardEngineTools.GetForceOnTouchActionValue();
        }
    }
}
