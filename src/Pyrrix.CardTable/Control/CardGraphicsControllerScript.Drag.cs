/*
 * Moves cards between their owners' containers and a drag pile that follows the finger.
 * SetDragState switches the drag on and off: BeginDrag places the pile, gathers the selected and
 * waiting cards and flies them in, and EndDrag restores their earlier selection and hands each
 * back to its owner. Cards that arrive while no drag runs queue in cardsWaitingForDrag until a
 * later drag takes them. Both directions share the drag pile's list and
 * sweepSelectionWasSelectedDic, which is filled on the way in and emptied at the drop. A card's
 * touch collider is off from its flight into the pile until its end-of-drag actions run.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Control;

// A dragged card still belongs to its owner. The drag pile only lists it and gives it its pose.
public partial class CardGraphicsControllerScript
{
    private const float InPlaceTolerance = 0.01f;

    public float dragStartAnimTime = 0.3f, dragEndAnimTime = 0.3f;

    /// <summary>The depth of the drag pile; in 3D, its height.</summary>
    public float cardDefaultZ;

    /// <summary>The cards that the game moves during this touch join the drag.</summary>
    public bool thisTouchAddMovingCardsToDrag;
    public bool thisDragOtherPileWasTouched;
    public readonly List<BaseItemScript> cardsWaitingForDrag = [];

    /// <summary>Of the cards of one drop, one lands with the drag-end sound and the rest silently.</summary>
    public readonly List<BaseItemScript> itemsToMakeDragEndSound = [], itemsToMakeNoEndSound = [];

    /// <summary>
    /// With a pile assigned this is its live list, so adding, removing and clearing act on the pile
    /// itself. Without one each read gives a new empty list, and changes to it go nowhere.
    /// </summary>
    private List<BaseItemScript> DragPileItems => sweepSelectionContainer?.myCards ?? [];

    public void SetDragState(bool newValue)
    {
        LogExtra($"SetDragState called with newValue = {newValue}");
        // The flag changes before either branch runs, because AddCardsToDragging reads it: were it
        // still false in BeginDrag, the collected cards would be queued instead of joining the
        // pile.
        isDraggingCards = newValue;
        if (newValue) BeginDrag();
        else EndDrag();
    }

    public void SetSweepSelectionContainerPos() => SetSweepSelectionContainerPos(touchWorldPos);

    public void SetSweepSelectionContainerPos(Vector3 worldPos)
    {
        if (sweepSelectionContainer is not { } pile)
        {
            DisplayNoSweepContainerWarning();
            return;
        }

        // In 3D the table lies in X and Z, so the default depth replaces Y; in 2D it replaces Z.
        // The finger drives the other two axes.
        pile.Node.Position = isIn3D ? worldPos with { Y = cardDefaultZ } : worldPos with { Z = cardDefaultZ };
        pile.UpdateShadow();
    }

    public void DisplayNoSweepContainerWarning() => LogError(
        "CardGraphicsControllerScript: sweepSelectionContainer is not assigned. Find a proper container and assign it as value.");

    public void AddCardsToDragging(BaseItemScript item) => AddCardsToDragging([item]);

    /// <summary>Without a running drag the cards wait for one. <paramref name="force"/> changes nothing.</summary>
    public void AddCardsToDragging(List<BaseItemScript>? newCards, bool force = false, bool updatePreviousSelectedList = true)
    {
        if (sweepSelectionContainer is not { } pile || newCards is not { Count: > 0 }) return;
        if (!isDraggingCards)
        {
            // This takes already waiting cards out of the caller's own list, so a caller must not
            // count on its list staying whole. What is left is appended to the queue.
            newCards.RemoveAll(cardsWaitingForDrag.Contains);
            thisTouchAddMovingCardsToDrag |= newCards.Count > 0;
            cardsWaitingForDrag.AddRange(newCards);
            return;
        }

        // Distinct merges a card that arrives twice, for example as both selected and waiting. The
        // copy also matters because RefreshDragContainerCards passes the pile's own list, which
        // the steps below work on while they loop.
        var cards = newCards.Distinct().ToList();
        var hadCards = pile.myCards.Count > 0;
        cardsWaitingForDrag.RemoveAll(cards.Contains);
        cards.ForEach(card => card.SetHighlighted(false));
        // Every card enters the pile before the first flight is built, since a flight takes its
        // target from the card's place in the pile.
        cards.ForEach(pile.myCards.AddOnce);
        cards.ForEach(card => AnimateCardToDragContainer(card, updatePreviousSelectedList));
        cards.ForEach(card => card.SetIsDragged(true));
        // Cards that lay in the pile before this call may have to make room for the newcomers. An
        // empty pile needs no such pass, as the new cards already fly to their final places.
        if (hadCards) pile.ReArrangeCardsAnimated(false, dragStartAnimTime, false, false, true);
    }

    /// <summary>Sends the dragged cards back under the finger, from wherever a preview has put them.</summary>
    public void RefreshDragContainerCards()
    {
        // The drag itself has selected these cards by now, so false is passed to keep that from
        // being recorded as their selection before the drag.
        if (isDraggingCards) AddCardsToDragging(DragPileItems, force: false, updatePreviousSelectedList: false);
    }

    public void RemoveCardFromDragging(BaseItemScript card)
    {
        // Outside a drag, or for a card that is not in the pile, nothing happens. Otherwise the
        // flight into the pile is stopped first, then the owner flies the card home with the
        // end-of-drag actions, and only then does it leave the pile.
        if (!isDraggingCards || currentDragContainer is null || !IsInDragPile(card)) return;
        StopDragFlight(card);
        card.myOwner?.ReArrangeOneCardAnimated(card, dragEndAnimTime, GetEndDragAnimActionsForCard(card), false);
        DragPileItems.Remove(card);
    }

    /// <summary>
    /// The copy lets a caller pass the drag pile's own list, which shrinks with each removal.
    /// </summary>
    public void RemoveCardsFromDragging(IEnumerable<BaseItemScript> cards) => cards.ToList().ForEach(RemoveCardFromDragging);

    public void AnimateCardToDragContainer(BaseItemScript item, bool updatePreviousSelectedList)
    {
        if (sweepSelectionContainer is not { } pile) return;
        pile.myCards.AddOnce(item);
        var card = item.GetCardScript();
        // The card's selection is handed over before the next line selects it; in the other order
        // the state before the drag would be lost.
        if (card is not null) SetSweepSelectionCardsWereSelectedValue(card.index, card.selected, updatePreviousSelectedList);
        if (!item.selected) item.SetSelected(true);
        card?.UpdateSpriteInfo(true, false, pile, false, false);

        if (item.GetAnimScript() is { } animator)
        {
            animator.animType = AnimationType.TO_DECK;
            animator.InitAnimation(FramesIntoDragPile(item, pile), 0, SmoothType.NONE, null, item.currHeight, null, true);
        }

        // The collider stays off while the card is dragged. The actions from
        // GetEndDragAnimActionsForCard turn it on again, or ReturnToOwner does so when no flight
        // is needed.
        item.SetTouchColliderActive(false);
    }

    /// <summary>
    /// These run when the flight home lands. Items that are not cards get three actions, and cards
    /// a fourth that refreshes their sprite.
    /// </summary>
    public List<FrameMethod> GetEndDragAnimActionsForCard(BaseItemScript item)
    {
        List<FrameMethod> actions = [item.SetIsDraggedToFalse, item.SetTouchColliderActive, item.OnThisAnimEnd];
        if (item.GetCardScript() is { } card) actions.Add(card.UpdateSpriteInfo);
        return actions;
    }

    public void RemoveFromItemsToMakeDragEndSound(BaseItemScript item) => itemsToMakeDragEndSound.Remove(item);

    public void RemoveFromItemsToMakeDragEndSound(List<BaseItemScript> items) =>
        itemsToMakeDragEndSound.RemoveAll(items.Contains);

    public void RemoveFromItemsToMakeDragEndSound(List<int> cardIndexes) =>
        itemsToMakeDragEndSound.RemoveAll(item => cardIndexes.Contains(item.index));

    public void RemoveFromItemsToMakeDragEndSound(List<SimpleCardStruct> cards) =>
        RemoveFromItemsToMakeDragEndSound(cards.ConvertAll(record => record.index));

    /// <summary>
    /// Only a running animation of an item marked as dragged is stopped, so an item that is moving
    /// for another reason flies on.
    /// </summary>
    private static void StopDragFlight(BaseItemScript item)
    {
        if (item.isDragged && item.GetAnimScript() is { IsRunning: true } animator) animator.ForceStopAnimation(false);
    }

    private bool IsInDragPile(BaseItemScript? item) => item is not null && DragPileItems.Contains(item);

    /// <summary>
    /// Empties the queue and hands over a separate list, so a waiting card is given out once and
    /// clearing the queue leaves the result intact.
    /// </summary>
    private List<BaseItemScript> TakeWaitingCards()
    {
        List<BaseItemScript> cards = [.. cardsWaitingForDrag];
        cardsWaitingForDrag.Clear();
        return cards;
    }

    private void BeginDrag()
    {
        Highlight(null);
        deselectOnSwipeBack = firstTouchedWasSelected = false;
        lastBaseItemTouched = null;
        sweepSelectionContainer?.Node.Active = true;
        // The pile has to be under the finger before cards are added, because their flights are
        // computed from where the pile stands.
        SetSweepSelectionContainerPos();
        DragPileItems.Clear();
        AddCardsToDragging(CollectCardsToDrag());

        if (touchedScript is not null && currentDragContainer is not null && touchedScript != currentDragContainer)
        {
            thisDragOtherPileWasTouched = true;
            OnDragEnterMethods();
        }

        if (TouchedPileSnapsAtOnce) GeneralSendSnapToLogic();
        Interface?.InitDragStartEvent();
    }

    private List<BaseItemScript> CollectCardsToDrag()
    {
        var cards = currentDragContainer?.GetSelectedItems() ?? [];
        LogExtra($"SetDragState: There are {cards.Count} cards from current drag container.");
        // A null currentDragContainer passes this test too; then every container that allows it
        // gives its selected cards.
        if (currentDragContainer is not { dragCardsOnlyFromThis: true })
        {
            cards.AddRange(Containers
                .Where(other => other != currentDragContainer && other.contentCanBeDraggedFromOtherContainer)
                .SelectMany(other => other.GetSelectedItems()));
        }

        LogExtra($"SetDragState: There are {cards.Count} cards after adding selected cards from other piles.");
        if (thisTouchAddMovingCardsToDrag) cards.AddRange(TakeWaitingCards());
        LogExtra($"SetDragState: There are {cards.Count} cards after adding cards waiting for drag.");
        return cards;
    }

    /// <summary>
    /// Builds the flight in up to three frames. With dragStartAnimTime at 0.3, a card that turns
    /// over is edge-on at 0.15, a card that keeps its depth still has it at 0.285, and the end
    /// frame comes at 0.3.
    /// </summary>
    private List<KeyFrame> FramesIntoDragPile(BaseItemScript item, CardContainerScript pile)
    {
        var place = pile.myCards.IndexOf(item);
        var position = item.Node.Position;
        var keepZ = item.myOwner is { onDragStartKeepZ: true };
        var end = FrameAt(pile, place, dragStartAnimTime) with { smoothLeft = SmoothType.SMOOTH_COSINE };
        var frames = new List<KeyFrame>();

        var card = item.GetCardScript();
        // Equality means the card must turn over: it shows its front and the pile hides it, or the
        // reverse. The new face is therefore the side opposite to the current one.
        if (card is not null && pile.GetCardHidden(card) == card.front)
        {
            var flight = new Flight(card.Node, pile, place, card.GetSide(hidden: card.front), true, dragStartAnimTime, 0);
            var middle = (position + flight.EndPos) / 2;
            frames.Add(OnStraightLine(flight.FrameBetween(0.5f, keepZ ? middle with { Z = position.Z } : middle, end.height)));
        }

        if (keepZ)
        {
            // Holds the item's present depth for 95% of the flight and leaves the change of depth
            // to the rest. The end frame's target is local to the pile, so the world position is
            // converted before its Z is taken.
            frames.Add(end with
            {
                time = end.time * 0.95f,
                targetPos =
                end.targetPos with { Z = pile.Node.ToLocal(position).Z }
            });
        }

        if (card is not null) end.AddFrameAction(card.UpdateSpriteInfoWithSweepContainer);
        return [.. frames, end];
    }

    private void EndDrag()
    {
        // All selections are restored before the first item goes home, so the owners check and
        // arrange their cards with the final selection in place.
        List<BaseItemScript> dropped = [.. DragPileItems];
        foreach (var item in dropped)
        {
            if (item.GetCardScript() is not null && sweepSelectionWasSelectedDic.TryGetValue(item.index, out var wasSelected))
            {
                item.SetSelected(wasSelected);
            }
        }

        sweepSelectionWasSelectedDic.Clear();
        var soundTaken = false;
        foreach (var (position, item) in dropped.Index())
        {
            // Only a card at position 0 can claim the sound, and only if it flies and is not in
            // itemsAffectedByLogicThisFrame. Flying cards after it then go to the silent list:
            // with three flying cards, card 0 sounds and cards 1 and 2 do not.
            if (!ReturnToOwner(item) || item.GetCardScript() is null) continue;
            if (soundTaken)
            {
                itemsToMakeNoEndSound.AddOnce(item);
            }
            else if (position == 0 && !itemsAffectedByLogicThisFrame.Contains(item))
            {
                itemsToMakeDragEndSound.AddOnce(item);
                soundTaken = true;
            }
        }

        sweepSelectionContainer?.Node.Active = false;
        foreach (var item in dropped) item.GetAnimScript()?.UpdateAnimPos();
        DragPileItems.Clear();
        Interface?.InitDragEndEvent();
    }

    /// <summary>True when the item has to fly to its place.</summary>
    private bool ReturnToOwner(BaseItemScript item)
    {
        // The flight into the pile must stop before the pose is compared with the owner's. An item
        // without an owner, or one already within the tolerance of its place, takes the path
        // without a flight.
        StopDragFlight(item);
        var owner = item.myOwner;
        if (owner is not null && !owner.DoesCardHaveProperValues(item, InPlaceTolerance, InPlaceTolerance, InPlaceTolerance))
        {
            item.GetCardScript()?.UpdateSpriteInfo(true, false, null, false, false);
            owner.ReArrangeOneCardAnimated(item, dragEndAnimTime, GetEndDragAnimActionsForCard(item), owner.onDragEndInstaApplyZ);
            return true;
        }

        // No flight will run the end-of-drag actions.
        owner?.ReArrangeOneCard(item, false, true);
        item.SetIsDraggedToFalse();
        item.SetTouchColliderActive();
        return false;
    }
}
