/*
 * Carries out what the touch loop asks for in each state of a touch, over an item or over empty
 * table. OnUpdate runs the hit or the no-hit step, then UpdatePostHit, and in the release frame
 * EndTouch last, since that clears the drag state and the containers which the earlier steps read.
 * A press stores the item, its selection and its click settings; later steps compare these with
 * what is under the finger now. Drag and rearrange state is shared with the rest of the
 * controller.
 */
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Logic;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Control;

// What a press, a movement and a release do.
public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// Handed to the containers when the finger lifts, so selected cards take time to settle; while
    /// it is held they are placed with 0 and keep up with it.
    /// </summary>
    private const float SettleTime = 0.2f;

    /// <summary>Some containers take a drop only after the drag has been over something else.</summary>
    private bool TouchedContainerTakesDrop =>
        thisDragOtherPileWasTouched || touchedContainer is not { endDragLogicOnlyIfOtherPileWasTouched: true };

    /// <summary>
    /// Unlike the drop rule above, a missing container does not count as a yes here: either the
    /// touched container or the owner must exist and have the flag off.
    /// </summary>
    private bool TouchedPileSnapsAtOnce =>
        touchedContainer is { endDragLogicOnlyIfOtherPileWasTouched: false } ||
        touchedScript?.myOwner is { endDragLogicOnlyIfOtherPileWasTouched: false };

    /// <summary>
    /// An item in the middle of an animation is passed over unless it allows selection then. A
    /// press on it therefore stores nothing, and firstBaseItemTouched stays null for UpdatePostHit
    /// and EndTouch.
    /// </summary>
    public void UpdateOnHitMethods(BaseItemScript itemHit, BaseItemScript touchedScript)
    {
        var inFlight = touchedScript.GetAnimScript() is { animType: not (AnimationType.NONE or AnimationType.IN_DECK) };
        if (inFlight && !touchedScript.selectableDuringAnim) return;

        if (touchState == TouchState.START) PressOn(itemHit, touchedScript);
        else if (touchState == TouchState.MIDDLE) MoveOver(touchedScript);
        else if (touchState == TouchState.END) ReleaseOn(itemHit, touchedScript);
    }

    public void UpdateOnNoHit()
    {
        if (touchState == TouchState.START)
        {
            DeselectAll();
        }
        else if (isDraggingCards && touchState == TouchState.MIDDLE)
        {
            // The loop stores null as the last item at the end of this frame, so the leaving sound
            // plays once and not in each frame spent outside.
            if (lastBaseItemTouched is not null) PlayObjDragLeaveSound(lastBaseItemTouched);
            Highlight(null);
            if (IsPreviewShown) RevertToPreviousUpdate(PreviewEndReason.DRAG_OUTSIDE, false);
            lastSnapContainer = null;
        }
        else if (isDraggingCards && touchState == TouchState.END)
        {
            ReportUntakenDrop();
        }
    }

    public void UpdatePostHit()
    {
        if (touchState == TouchState.END)
        {
            if (firstTouchedHasLengthDistinguish) TryShortClick();
            return;
        }

        // Also reached with no touch at all, when the frame-rate label keeps the loop running.
        DecideDragAndReArrange();
        if (touchState == TouchState.MIDDLE)
        {
            if (!isDraggingCards) PlaceSelectedCards(0);
            if (isReArrangingCards) currentReArrangeContainer?.UpdateReArrangedCards();
        }
        else if (touchState == TouchState.START)
        {
            Interface?.InitTouchStartEvent();
            if (firstBaseItemTouched is not null) Interface?.InitTouchHitStartEvent();
        }
    }

    private void PressOn(BaseItemScript hit, BaseItemScript item)
    {
        // Has to come first: the start action, the reaction and the scrolling all read what it
        // stores.
        RememberPress(hit, item);
        if (GetTouchStartActionScript(touchActionScript) is { } acting) ApplyTouchActionType(acting, acting.onTouchStartAction);
        ChooseDragCandidates(item);

        var (wasSelected, actionTaken) = (item.selected, false);
        ApplyTouchReaction(ref wasSelected, ref actionTaken, item);
        // A press that selects, or that makes the game act, has had its own sound.
        if ((wasSelected || !item.selected) && !actionTaken) PlayObjPressSound(item);

        firstOnTouchReactionScript?.OnTouchStart(SweepPosAt(firstOnTouchReactionScript));
        item.onThisClickedEvent.Invoke();
        item.myOwner?.onCardInThisClickedEvent.Invoke();
        Highlight(item);
    }

    private void RememberPress(BaseItemScript hit, BaseItemScript item)
    {
        touchActionScript = firstBaseItemTouched = lastBaseItemTouched = item;
        firstItemHit = hit;
        // Read before the container's start action can deselect the item. If that action deselects
        // a selected card and the press selects it again, ReleaseOn still sees true here and turns
        // the card off, so a second click deselects.
        firstTouchedWasSelected = item.selected;
        thisDragOtherPileWasTouched = false;
        firstContainerScriptTouched = touchedContainer;
        firstOnTouchReactionScript = item.GetTouchReactionScript();
        if ((touchedContainer ?? item.myOwner) is { useDrawOffset: true } drawn) containersToUpdateSelected.AddOnce(drawn);
        PrepareSwipe(item);

        firstTouchedHasLengthDistinguish = GetLongClickDistinguishValue(item);
        firstTouchedShortReaction = GetShortClickActionValue(item);
        firstTouchedLongReaction = GetLongClickActionValue(item);
        currTouchCanBreakIntoDrag = GetScrollActionCanBreakToDragValue(item);
        // ResetTouchVars leaves the timer alone, so without this a touch would start with the time
        // of an earlier one.
        currTouchTimer = 0;
    }

    /// <summary>
    /// The patterns fail on a missing owner, so an item without one sets up neither a drag from its
    /// owner nor a rearrangement. Containers that keep their cards in order are left out of
    /// rearranging.
    /// </summary>
    private void ChooseDragCandidates(BaseItemScript item)
    {
        if (item is { thisCantBeDragged: false, myOwner.contentCanBeDragged: true }) ChangeCurrDragContainer(item.myOwner);
        if (item is { thisCantBeReArranged: false, myOwner: { contentsCanBeReArranged: true, cardsInOrder: false } })
        {
            ChangeCurrReArrContainer(item.myOwner);
        }

        if (item.GetContainerScript() is { contentsCanBeSweeped: true, onThisTouchMakeItDragParent: true } own)
        {
            ChangeCurrDragContainer(own);
        }
    }

    private void MoveOver(BaseItemScript item)
    {
        if (item != lastBaseItemTouched) OnDragEnterMethods();
        if (!isDraggingCards) return;

        if (lastSnapContainer is not null && IsPreviewShown && item.myOwner != lastSnapContainer &&
            touchedContainer != lastSnapContainer)
        {
            RevertToPreviousUpdate(PreviewEndReason.DRAG_OUTSIDE, false);
        }

        // UpdatePreHit sets the flag once the touched item changes during a drag. Until then a
        // pile that demands such a change gets no snap, so cards just lifted do not snap back to
        // it.
        if (thisDragOtherPileWasTouched || TouchedPileSnapsAtOnce) GeneralSendSnapToLogic();
    }

    private void ReleaseOn(BaseItemScript hit, BaseItemScript item)
    {
        var isFirst = item == firstBaseItemTouched;
        // Acts for the pressed item alone, and only if the press has not acted already. A drag
        // that ends on its starting item must also satisfy the container's drop rule.
        if (isFirst && !touchStartActionsTaken && GetShouldActionHappenOnRelease(item) &&
            (!isDraggingCards || TouchedContainerTakesDrop))
        {
            TouchStartActions(item, hit);
        }

        LogExtra($"UpdateOnHit's touch end reached with firstItemHit = {firstItemHit?.Node} and itemHit = {hit.Node}!");
        if (isDraggingCards || hit == firstItemHit) TrySendOnChildClickToLogicFromParent(item);
        if (isFirst)
        {
            // Only a plain click turns a selected item off; after a drag or a rearrangement it
            // keeps its selection.
            if (firstTouchedWasSelected && item.onSelectionSelect && !isDraggingCards && !isReArrangingCards)
            {
                item.SetSelected(false);
            }

            PlayObjReleaseSound(item);
        }

        if (isDraggingCards) DropOn(hit, item);
        item.SetHighlighted(false);
    }

    private void DropOn(BaseItemScript hit, BaseItemScript item)
    {
        var speaker = GetLogicSendOwner(item);
        if (GetShouldItemSendLogicCall(item) && speaker.GetContainerScript() is not null && TouchedContainerTakesDrop)
        {
            thisTouchAddMovingCardsToDrag = false;
            var answer = SendOnContainerClickedToLogic(speaker, hit);
            if (answer.responseActionWasTaken)
            {
                // Keeps EndTouch from taking back the preview, since the game has accepted the
                // move.
                thisTouchResponseActionWasTaken = true;
                PlayActionAcceptedSound(-1);
            }

            SetItemSelected(hit, answer, false);
        }

        ReportUntakenDrop();
    }

    private void ReportUntakenDrop()
    {
        // The flag is cleared at the start of each frame, so a container click already made in
        // this release frame stops the drop from being reported a second time as untaken.
        if (onContainerClickedCalledThisFrame) return;
        thisTouchAddMovingCardsToDrag = false;
        SendOnNoTouchDragEndToLogic(itemHit);
    }

    private void TryShortClick()
    {
        var travel = CardEngineTools.GetSimpleDist(touchWorldPos, firstWorldTouchPos, false);
        // The timer stops counting once it reaches shortTouchTime, so reaching the limit already
        // means a long click. With the default distance of 1, a travel of 0.5 across and 0.4 up
        // gives 0.9 and is short; 0.6 and 0.6 give 1.2 and are not.
        if (currTouchTimer >= shortTouchTime || travel >= shortTouchMaxMoveDist) return;
        currTouchReactionType = firstTouchedShortReaction;
        if (touchedScript is null || currTouchReactionType != TouchReactionType.REGULAR) return;
        if (!touchStartActionsTaken) TouchStartActions(touchedScript, itemHit);
        TrySendOnChildClickToLogicFromParent(touchedScript);
    }

    private void EndTouch()
    {
        if (isDraggingCards)
        {
            SetDragState(false);
            // Looked up while currentDragContainer is still set; it becomes null further down.
            if (GetOnDragFromThisEndActionScript(touchActionScript) is { } source)
            {
                ApplyTouchActionType(source, source.onDragEndAction);
            }
        }
        else if (isReArrangingCards)
        {
            PlayReArrangeEndSound(currentReArrangeContainer);
        }

        if (isReArrangingCards) SetReArrangingState(false);
        Highlight(null);
        firstBaseItemTouched?.SetHighlighted(false);
        Interface?.InitTouchFinishEvent();
        if (firstBaseItemTouched is not null) Interface?.InitTouchHitFinishEvent();

        reArrangeWasEnabledThisPress = false;
        currentDragContainer = currentReArrangeContainer = null;
        sweepSelectionContainer?.Node.Active = false;
        // A preview that the game did not confirm during this touch is undone before the selected
        // cards settle.
        if (!thisTouchResponseActionWasTaken && IsPreviewShown) RevertToPreviousUpdate(PreviewEndReason.TOUCH_END, false);
        PlaceSelectedCards(SettleTime);
        if (GetTouchEndActionScript(touchActionScript) is { } acting) ApplyTouchActionType(acting, acting.onTouchEndAction);
    }

    private void PlaceSelectedCards(float time)
    {
        foreach (var container in containersToUpdateSelected) container.ReArrangeSelectedCards(false, false, time, false, false);
    }

    /// <summary>Moves the loop's one highlight to the item, or takes it away.</summary>
    private void Highlight(BaseItemScript? item)
    {
        // The same item is not switched off first, so its highlight stays on without a break.
        if (lastHighlighterItem != item) lastHighlighterItem?.SetHighlighted(false);
        item?.SetHighlighted(true);
        lastHighlighterItem = item;
    }
}
