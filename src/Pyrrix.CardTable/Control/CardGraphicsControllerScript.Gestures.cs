/*
 * Turns the finger's position into one of three outcomes per step: drag, re-arrange or neither.
 * DecideDragAndReArrange first measures what the touch wishes, then lets the game refuse, then
 * moves what is running, ends what is no longer wanted and starts what is new. The should fields
 * hold the decision of the step and the is fields what is actually running, and the difference
 * between them triggers each start and end. The containers set through ChangeCurrDragContainer and
 * ChangeCurrReArrContainer must be in place beforehand, as a null container makes its gesture do
 * nothing.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// Whether the touch drags the selected cards away, reorders them in their container, or does neither.
public partial class CardGraphicsControllerScript
{
    /// <summary>A debugging aid that marks the drag container in 3D.</summary>
    public Node? debugBall;

    public bool isDraggingCards, wasDraggingLastFrame, shouldDrag;
    public bool isReArrangingCards, wasReArrangingLastFrame, shouldReArrange;

    // The game is asked once for each unbroken stretch of frames with the wish.
    public bool nextDragShouldAskLogic = true, nextReArrangeShouldAskLogic = true;
    /// <summary>
    /// The last answer holds until the game is asked again, so a refusal lasts for the whole
    /// stretch of frames.
    /// </summary>
    public bool logicDragResponse = true, logicReArrangeResponse = true;

    /// <summary>The container whose selected cards a drag takes, and the last one that was.</summary>
    public CardContainerScript? currentDragContainer, lastDragContainer;
    public CardContainerScript? currentReArrangeContainer;

    /// <summary>The place that was under the finger at the last step of the re-arrangement.</summary>
    public int currentReArrangeCardNumber;
    public bool currReArrCardNumberWasSet, reArrangeWasEnabledThisPress, reArrangeHappenedThisTouch;
    public Vector3 onReArrangeWorldTouchPos;

    /// <summary>
    /// Null is ignored and the present container stays. The old container leaves the list of those
    /// to update before the new one replaces it; the new one joins only while a container is
    /// touched and if it uses the draw offset.
    /// </summary>
    public void ChangeCurrDragContainer(CardContainerScript? newDragContainer)
    {
        if (newDragContainer is null) return;
        if (currentDragContainer is not null) RemoveFromContainersToUpdateSelected(currentDragContainer);
        lastDragContainer = currentDragContainer = newDragContainer;
        if (touchedContainer is not null && newDragContainer.useDrawOffset) containersToUpdateSelected.AddOnce(newDragContainer);
    }

    public void ChangeCurrReArrContainer(CardContainerScript? newReArrContainer)
    {
        if (newReArrContainer is null) return;
        currentReArrangeContainer = newReArrContainer;
        UpdateCurrReArrContainersLastPosOrder();
    }

    public void UpdateCurrReArrContainersLastPosOrder() => currentReArrangeContainer?.UpdateCardsLastReArrangePosNr();

    public void SetReArrangingState(bool enabled)
    {
        if (currentReArrangeContainer is { onReArrangeRestartKeepCardsIds: true }) UpdateCurrReArrContainersLastPosOrder();
        if (enabled)
        {
            deselectOnSwipeBack = false;
            // Only the first re-arrangement of a touch records its position; later ones in the
            // same touch keep it.
            if (!reArrangeHappenedThisTouch) (reArrangeHappenedThisTouch, onReArrangeWorldTouchPos) = (true, touchWorldPos);
            Highlight(null);
        }

        isReArrangingCards = enabled;
        currentReArrangeContainer?.SetReArrangeState(enabled);
        // The starting place is taken once per press. A re-arrangement that resumes after a drag
        // goes on counting from the stored place.
        if (enabled && !reArrangeWasEnabledThisPress) InitReArrangingMethods();
    }

    /// <summary>Makes a re-arrangement count its steps from the place that is under the finger now.</summary>
    public void InitReArrangingMethods()
    {
        if (currentReArrangeContainer is not { } container) return;
        currentReArrangeCardNumber = container.GetIdOfCardClosestToPos(TouchPosAt(container));
        currReArrCardNumberWasSet = reArrangeWasEnabledThisPress = true;
    }

    /// <summary>An update that comes in during a touch must not undo the order that the player is making.</summary>
    internal void RestoreReArrangedOrder()
    {
        if ((isReArrangingCards || isDraggingCards) &&
            currentReArrangeContainer is { onReArrangeRestartKeepCardsIds: true } container)
        {
            container.ApplyCardsLastReArrangePosOrder(true);
        }
    }

    private void DecideDragAndReArrange()
    {
        var mayWish = currTouchReactionType == TouchReactionType.REGULAR || currTouchCanBreakIntoDrag;
        // Measured before the game is asked about the drag, because a refused drag falls back on
        // this wish.
        var reArrangeWished = mayWish && WishesReArrange();
        shouldDrag = mayWish && WishesDrag();
        // A drag takes precedence. Without a fresh wish, a running re-arrangement goes on, and
        // during a drag the cards return to re-arranging once the finger is back near the
        // container.
        shouldReArrange = !shouldDrag && (reArrangeWished || (isDraggingCards ? IsBackInReArrangeZone() : isReArrangingCards));
        AskLogicAboutDrag(reArrangeWished);
        AskLogicAboutReArrange();

        if (currentDragContainer is not null && isDraggingCards && shouldDrag) SetSweepSelectionContainerPos();
        if (currentReArrangeContainer is { } reordered && isReArrangingCards && shouldReArrange) StepReArrange(reordered);

        // Ends come before starts, so a switch from drag to re-arrangement completes in one step:
        // the cards go back to their owners first, then the re-arrangement begins.
        if (currentDragContainer is not null && isDraggingCards && !shouldDrag) SetDragState(false);
        if (currentReArrangeContainer is not null && isReArrangingCards && !shouldReArrange) SetReArrangingState(false);
        if (currentDragContainer is { } source && !isDraggingCards && shouldDrag) TryStartDrag(source);
        if (currentReArrangeContainer is { } container && !isReArrangingCards && shouldReArrange) StartReArrange(container);

        // A drag that starts without a re-arrangement before it still stores the place under the
        // finger, so that coming back has a place to count from.
        if (shouldDrag && !shouldReArrange && !reArrangeWasEnabledThisPress) InitReArrangingMethods();
        if (isDraggingCards || isReArrangingCards) currTouchReactionType = TouchReactionType.REGULAR;
        if (currentDragContainer is not null && isDraggingCards && cardsWaitingForDrag.Count > 0)
        {
            AddCardsToDragging(TakeWaitingCards());
        }
    }

    /// <summary>
    /// Once a drag runs in a container that does not let it end by sweeping back, distance no
    /// longer matters. Otherwise the sweep distance is measured anew at each step, so the drag can
    /// end.
    /// </summary>
    private bool WishesDrag()
    {
        if (currentDragContainer is not { } container) return false;
        if (isIn3D) debugBall?.Position = container.Node.Position;
        return (isDraggingCards && !container.dragCanEndBySweepingBack) ||
            container.CheckSweepDistance(TouchPosAt(container), isIn3D);
    }

    /// <summary>
    /// In 2D a running re-arrangement keeps its own wish alive; in 3D the distance has to hold at
    /// each step.
    /// </summary>
    private bool WishesReArrange() =>
        (isReArrangingCards && !isIn3D) ||
        (currentReArrangeContainer is { } container && container.CheckReArrangeDistance(TouchPosAt(container), isIn3D));

    /// <summary>
    /// Comparing with false also covers a missing container: the null result is not equal to false,
    /// so there is no zone to be back in.
    /// </summary>
    private bool IsBackInReArrangeZone() => currentReArrangeContainer?.CheckReArrangeDistance(touchWorldPos, isIn3D) == false;

    private void AskLogicAboutDrag(bool reArrangeWished)
    {
        if (shouldDrag && nextDragShouldAskLogic)
        {
            var answer = CanDragStart(currentDragContainer, itemHit, false);
            ApplyResponseScriptLogic(currentDragContainer, answer);
            logicDragResponse = answer.canBeSelected;
        }

        // Set before a refusal clears shouldDrag, so the game is not asked again while the wish
        // lasts. For wishes of yes, yes, no, yes it is asked at the first and the fourth step.
        nextDragShouldAskLogic = !shouldDrag;
        if (logicDragResponse) return;
        shouldDrag = false;
        shouldReArrange |= reArrangeWished;
    }

    private void AskLogicAboutReArrange()
    {
        if (shouldReArrange && nextReArrangeShouldAskLogic)
        {
            var answer = CanReArrStart(currentReArrangeContainer, itemHit, false);
            ApplyResponseScriptLogic(currentReArrangeContainer, answer);
            logicReArrangeResponse = answer.canBeSelected;
        }

        nextReArrangeShouldAskLogic = !shouldReArrange;
        shouldReArrange &= logicReArrangeResponse;
    }

    /// <summary>
    /// Moves the selected cards by as many places as the finger has moved: from place 2 to place 4
    /// is a shift of 2, and back again is -2. If no place is stored yet, the step only stores one.
    /// </summary>
    private void StepReArrange(CardContainerScript container)
    {
        var place = container.GetIdOfCardClosestToPos(TouchPosAt(container));
        if (currReArrCardNumberWasSet && place != currentReArrangeCardNumber)
        {
            container.MoveChosenCards(container.GetSelectedItemIds(), place - currentReArrangeCardNumber);
            UpdateCurrReArrContainersLastPosOrder();
        }

        (currentReArrangeCardNumber, currReArrCardNumberWasSet) = (place, true);
    }

    private void TryStartDrag(CardContainerScript source)
    {
        // Has to be set before SetDragState, since the collecting of cards reads it to decide
        // whether the waiting ones join.
        if (source.onThisDragTakeCardsFromLogicReactions) thisTouchAddMovingCardsToDrag = true;
        if (source.onDragStartDoTouchStartActions && !touchStartActionsTaken) TouchStartActions(firstBaseItemTouched, null);
        source.onDragFromThisStartEvent.Invoke();
        source.OnDragFromThisStart();
        if (!source.dragOnlyIfLogicTakenAction || thisTouchResponseScript is { responseActionWasTaken: true }) SetDragState(true);
        if (DragPileItems.Count > 0) PlayDragStartSound(source);
    }

    private void StartReArrange(CardContainerScript container)
    {
        SetReArrangingState(true);
        // Cards that come straight from a drag slide into the re-arrangement without its start
        // sound.
        if (!wasDraggingLastFrame && container.GetSelectedItems().Count > 0) PlayReArrangeStartSound(container);
    }
}
