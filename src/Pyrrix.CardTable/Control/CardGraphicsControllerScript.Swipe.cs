/*
 * Handles a held finger that enters a new item: it may select or deselect the item, make another
 * container the drag container, and queue newly selected items for a running drag.
 * OnDragEnterMethods is the entry and works on touchedScript; SwipeOnto then does the selecting
 * and FillSwipe makes up for cards the finger jumped over. PrepareSwipe has to run on the first
 * item before that, as it sets the places from which FillSwipe counts. The game is asked before an
 * item is selected, so a swipe can pass over a card without selecting it.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// What happens when the held finger passes from one item onto another.
public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// Copied by PrepareSwipe from the container of the first item, so they hold for the swipe and
    /// not for the item under the finger.
    /// </summary>
    public bool deselectOnSwipeBack, chainSelectOnSwipe;

    // Places in the first card's container.
    public int firstDeselectObjId, lastDeselectObjId, currChainSelectId, lastChainSelectId;

    public virtual bool GetCanBeSwipeSelected(
        BaseItemScript touchedObj, bool fromThisContainer, CardContainerScript? firstContainer)
    {
        if (!touchedObj.selectableWithSwipe || (isDraggingCards && !touchedObj.selectableWithSwipeWhenDrag)) return false;
        // Such a container cannot be chosen until the drag has touched another pile.
        if (!thisDragOtherPileWasTouched && touchedObj.GetContainerScript() is { endDragLogicOnlyIfOtherPileWasTouched: true })
        {
            return false;
        }

        // Within one container only its own setting counts, and an item without an owner is
        // allowed.
        if (fromThisContainer) return touchedObj.myOwner?.contentsCanBeSweeped ?? true;

        if (!touchedObj.selectableWithSwipeFromOtherContainersNoDrag && !isDraggingCards) return false;
        if (firstContainer is { dragCardsOnlyFromThis: false } && touchedObj.myOwner != firstContainer) return false;
        return touchedObj.myOwner?.contentsCanBeSweepedFromOtherPile ?? true;
    }

    /// <summary>
    /// An item without an owner never counts as coming from the first container, even when that is
    /// null too and a plain comparison would call them equal.
    /// </summary>
    public virtual bool GetCanBeSwipeSelected(BaseItemScript touchedObj, CardContainerScript? firstContainer) =>
        GetCanBeSwipeSelected(touchedObj, touchedObj.myOwner is not null && touchedObj.myOwner == firstContainer, firstContainer);

    public void OnDragEnterMethods()
    {
        if (touchedScript is not { } item) return;
        // Comes first because the test for fromThis below uses the drag container, which may
        // change here.
        if (currentDragContainer is not null && item != currentDragContainer && item.myOwner is not null)
        {
            SwitchDragContainer(item.GetOnSwipeNewDragContainer());
        }

        var first = firstBaseItemTouched;
        var fromThis = CardEngineTools.HasOwner(item, currentDragContainer ?? first?.myOwner);
        if (item.selectableWithSwipe && GetCanBeSwipeSelected(item, fromThis, null)) SwipeOnto(item);

        // During a drag an item is also marked when it lies in another top pile than the first
        // one, or when there is no first item.
        if (isDraggingCards && item.onSelectionCallback &&
            (first is null || CardEngineTools.GetTopOwnerScript(first) != CardEngineTools.GetTopOwnerScript(item)))
        {
            Highlight(item);
            PlayObjDragEnterSound(item);
        }

        if (first is not null && item != first && SwipedContainer(item) is { } owner) ReachSecondCard(owner, first, item);
    }

    /// <summary>
    /// For callers that don't need to know whether a sound was played. The parameter hides the
    /// member of the same name, so the item passed in is the one handled.
    /// </summary>
    public void OnObjSwipe(BaseItemScript touchedScript)
    {
        var soundPlayed = false;
        OnObjSwipe(touchedScript, ref soundPlayed);
    }

    /// <summary>Selects the item if the game agrees. A swipe that began on a selected card deselects instead.</summary>
    public void OnObjSwipe(BaseItemScript touchedScript, ref bool selectionSoundPlayed)
    {
        if (!touchedScript.onSelectionSelect) return;
        // A deselecting swipe ends here without asking the game, and so does one over an item that
        // is already selected.
        if (firstTouchedWasSelected) touchedScript.SetSelected(false);
        if (firstTouchedWasSelected || touchedScript.selected) return;

        var answer = CanItemBeSelected(GetLogicSendOwner(touchedScript), itemHit, false);
        if (answer.canBeSelected)
        {
            // The first item's own action waits for the release, so it may still be unselected
            // when the finger moves on. It joins the selection here, once the game has accepted
            // the next item.
            if (firstBaseItemTouched is { } first && lastBaseItemTouched == first && GetShouldActionHappenOnRelease(first))
            {
                first.SetSelected(true);
            }

            PlayObjDragSelectionSound(touchedScript);
            // Set only on success and never reset, so the caller must start it at false.
            selectionSoundPlayed = true;
        }

        // Runs for a refusal too, so SetItemSelected receives the answer in both cases.
        SetItemSelected(touchedScript, answer, false);
    }

    private static void Settle(CardContainerScript owner, int place) =>
        owner.ReArrangeOneCardAnimated(place, false, SettleTime, null, false, false, true, false);

    private void PrepareSwipe(BaseItemScript first)
    {
        if (first.selected || first.myOwner is not { } owner) return;
        (deselectOnSwipeBack, chainSelectOnSwipe) = (owner.contentDeselectOnSwipeBack, owner.contentChainSelectOnSwipe);
        // All four places start at the first card. firstDeselectObjId then stays there as the
        // point where deselecting stops, while FillSwipe moves the others along with the finger.
        firstDeselectObjId = lastDeselectObjId = currChainSelectId = lastChainSelectId = owner.myCards.IndexOf(first);
    }

    /// <summary>The item's container, while the finger merely swipes within the one it was put down in.</summary>
    private CardContainerScript? SwipedContainer(BaseItemScript item) =>
        !isDraggingCards && !isReArrangingCards && item.myOwner == firstBaseItemTouched?.myOwner ? item.myOwner : null;

    /// <summary>
    /// No container, or the present one, changes nothing. The container for rearranging follows
    /// only if the new one lets its contents be rearranged.
    /// </summary>
    private void SwitchDragContainer(CardContainerScript? container)
    {
        if (container is null || container == currentDragContainer) return;
        ChangeCurrDragContainer(container);
        if (container.contentsCanBeReArranged) ChangeCurrReArrContainer(container);
    }

    private void SwipeOnto(BaseItemScript item)
    {
        // The old state is kept so that the last step can tell a newly selected item from one that
        // was selected before.
        var (wasSelected, soundPlayed) = (item.selected, false);
        if (!isReArrangingCards)
        {
            OnObjSwipe(item, ref soundPlayed);
            // On a deselecting swipe the first item goes too, as soon as the finger passes from it
            // to the next one.
            if (firstTouchedWasSelected && firstBaseItemTouched is { onSelectionSelect: true } first &&
                lastBaseItemTouched == first)
            {
                first.SetSelected(false);
            }
        }

        // Must follow OnObjSwipe, which decides whether the item is selected now.
        if (item.selected) FollowSelection(item);
        if (SwipedContainer(item) is { } owner) FillSwipe(owner, owner.myCards.IndexOf(item));
        if (item.onSwipeCallback) SendOnContainerClickedToLogic(GetLogicSendOwner(item), itemHit);
        // The selection sound replaces the enter sound, so one item does not play both.
        if (!soundPlayed) PlayObjDragEnterSound(item);
        if (!isReArrangingCards) Highlight(item);
        else if (lastHighlighterItem != item) Highlight(null);

        // Items that were selected before the finger came are not queued again.
        if (!wasSelected && item.selected && isDraggingCards) QueueForDrag(item);
    }

    /// <summary>
    /// Both steps can apply in turn; if they name different containers, the one given by the item
    /// is set last and stays.
    /// </summary>
    private void FollowSelection(BaseItemScript item)
    {
        if (currentDragContainer is not null && touchedContainer is { onThisSwipeMakeItDragParent: true })
        {
            SwitchDragContainer(touchedContainer);
        }

        if (item != currentDragContainer && item.myOwner is not null)
        {
            SwitchDragContainer(item.GetOnSwipeSelectNewDragContainer());
        }
    }

    /// <summary>
    /// An item inside another container is queued itself. For the drag container, or an item
    /// without an owner, the touched container may name cards to queue in its place, and null adds
    /// none.
    /// </summary>
    private void QueueForDrag(BaseItemScript item)
    {
        if (item != currentDragContainer && item.myOwner is not null)
        {
            cardsWaitingForDrag.Add(item);
        }
        else if (touchedContainer is { useGetCardsTreatedAsSelectedWhenThisIsSelected: true })
        {
            cardsWaitingForDrag.AddRange(touchedContainer.GetCardsTreatedAsSelectedWhenThisIsSelected() ?? []);
        }
    }

    /// <summary>Treats the cards between two frames' positions as if the finger had visited each.</summary>
    private void FillSwipe(CardContainerScript owner, int place)
    {
        // Cards that the swipe has come back over must not be picked up again by the chain.
        var chainFrom = lastChainSelectId;
        if (deselectOnSwipeBack)
        {
            // If the first card is at 2 and the finger goes from 5 back to 3, cards 5 and 4 are
            // deselected and the answer is 3, so SelectBetween has nothing to do. Going from 5 to
            // 0 deselects 5, 4 and 3, stops at 2, and the chain then selects 1.
            chainFrom = DeselectBackTo(owner, place);
            lastDeselectObjId = place;
        }

        if (deselectOnSwipeBack || chainSelectOnSwipe) SelectBetween(owner, chainFrom, place);
        currChainSelectId = lastChainSelectId = place;
    }

    /// <summary>Walks back towards the first card, which stays selected, and answers where the walk ended.</summary>
    private int DeselectBackTo(CardContainerScript owner, int place)
    {
        var current = lastDeselectObjId;
        var step = Math.Sign(place - current);
        // Moving away from the first card, or standing still, deselects nothing. From 2, the first
        // place, to 5 the signs are 1 and 0, so the walk ends at once.
        if (step != Math.Sign(firstDeselectObjId - current)) return current;
        for (; current != place && current != firstDeselectObjId; current += step)
        {
            // Cards that are not selected, and places outside the list, are stepped over without
            // being rearranged.
            if (owner.myCards.ElementAtOrDefault(current) is not { selected: true } card) continue;
            card.SetSelected(false);
            Settle(owner, current);
        }

        return current;
    }

    /// <summary>
    /// Both ends are left out: from 2 to 5 it visits 3 and 4, as SwipeOnto has already handled 5.
    /// With equal ends the step is 0 and the loop does not start.
    /// </summary>
    private void SelectBetween(CardContainerScript owner, int from, int to)
    {
        var step = Math.Sign(to - from);
        for (var place = from + step; place != to; place += step)
        {
            if (owner.myCards.ElementAtOrDefault(place) is not { selected: false } card) continue;
            // Each skipped card is put to the game on its own and may be refused, hence the test
            // of its state afterwards.
            OnObjSwipe(card);
            // The finger never highlights a skipped card, which is what lifts the others.
            if (card.selected) Settle(owner, place);
        }
    }

    /// <summary>
    /// The container hears of the second card in any case, and its action then decides what
    /// follows. CALL_METHOD passes on the places of both cards, NOTHING stops here, and the rest
    /// turn the touch into a sweep.
    /// </summary>
    private void ReachSecondCard(CardContainerScript owner, BaseItemScript first, BaseItemScript second)
    {
        owner.onSecondCardDragEvent.Invoke();
        owner.OnSecondCardDrag();
        if (owner.onSecondCardDragAction == SpecialActionType.CALL_METHOD)
        {
            owner.OnSecondCardDragMethod(owner.myCards.IndexOf(first), owner.myCards.IndexOf(second));
        }
        else if (owner.onSecondCardDragAction != SpecialActionType.NOTHING)
        {
            // Any action left at this point other than INIT_SWEEP_MOVE_X gives a sweep along Y.
            currTouchReactionType = owner.onSecondCardDragAction == SpecialActionType.INIT_SWEEP_MOVE_X
                ? TouchReactionType.PARENT_ON_SWEEP_MOVE_X
                : TouchReactionType.PARENT_ON_SWEEP_MOVE_Y;
            InitSweepTouch(SweepPosAt(owner));
        }
    }
}
