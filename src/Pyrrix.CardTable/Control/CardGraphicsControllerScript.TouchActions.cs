/*
 * Turns a press into a question to the game and its answer into selection and sound, and finds out
 * whose settings rule the touched item. ApplyTouchReaction is the way in at the press; where the
 * action waits, ReleaseOn or TryShortClick calls TouchStartActions at the release. That method
 * merges up to two answers and hands them to ApplyPressAnswer. The shared flag
 * touchStartActionsTaken lets these callers ask once a touch, and ResetTouchVars clears it at the
 * next press. The lookups climb from owner to owner, so a container can impose a setting on what
 * it holds.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Logic;

namespace Pyrrix.CardTable.Control;

// What an item's and its owners' settings make of a press.
public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// Both ref values are overwritten: the first with the selection before the game is asked, the
    /// second with whether the game acted. PressOn compares the first with the selection afterwards
    /// to choose the sound. Without a target, neither is touched.
    /// </summary>
    public void ApplyTouchReaction(ref bool objWasSelected, ref bool actionWasTaken, BaseItemScript? targetScript = null)
    {
        if ((targetScript ?? touchedScript) is not { } target) return;
        (objWasSelected, actionWasTaken) = (target.selected, false);
        if (!GetShouldActionHappenOnRelease(target))
        {
            TrySendOnChildClickToLogicFromParent(target);
            if (!touchStartActionsTaken)
            {
                TouchStartActions(target, null, out var answered, out var answer);
                actionWasTaken = answered && answer.responseActionWasTaken;
            }
        }

        // Such an item scrolls from the press on; only the release tells whether it was a short click.
        if (!firstTouchedHasLengthDistinguish) return;
        currTouchReactionType = firstTouchedLongReaction;
        // InitSweepTouch picks the scrolled container from what RememberPress stored, so the press
        // must be remembered before this runs. It also sets the point from which the next frame
        // measures its travel.
        if (currTouchReactionType != TouchReactionType.REGULAR) InitSweepTouch(SweepPosAt(target));
    }

    public void TouchStartActions(BaseItemScript? affectedScript, BaseItemScript? cardScript) =>
        TouchStartActions(affectedScript ?? touchedScript, cardScript ?? itemHit, out _, out _);

    public void TouchStartActions(out bool responseModified, out SelectedResponseScript responseScript) =>
        TouchStartActions(touchedScript, null, out responseModified, out responseScript);

    /// <summary>Asks the game about a press on the item and applies the answer.</summary>
    public void TouchStartActions(
        BaseItemScript? affectedScript, BaseItemScript? hitScript, out bool responseModified,
        out SelectedResponseScript responseScript)
    {
        // Set even when there is no item, so a press that found nothing also uses up this touch's
        // one chance.
        touchStartActionsTaken = true;
        (responseModified, responseScript) = (false, SelectedResponseScript.CreateNeutral());
        if (affectedScript is not { } item) return;

        if (GetShouldItemSendLogicCall(item))
        {
            responseScript = SelectedResponseScript.MergeResponses(
                responseScript, SendOnContainerClickedToLogic(GetLogicSendOwner(item), null));
            responseModified = true;
            // The container comes from touchActionScript, which can differ from the item asked
            // about.
            if (GetTouchAfterLogicActionScript(touchActionScript) is { } acting)
            {
                ApplyTouchActionType(acting, acting.onTouchAfterLogicAction);
            }
        }

        // Checked only after the logic call and the container's action, so an item that they left
        // unselected is still asked about, and one already selected is not.
        if (item is { onSelectionSelect: true, selected: false })
        {
            responseScript = SelectedResponseScript.MergeResponses(
                responseScript, CanItemBeSelected(GetLogicSendOwner(item), hitScript, true));
            responseModified = true;
        }

        if (responseModified) ApplyPressAnswer(item, responseScript);
    }

    /// <summary>
    /// DESELECT_CARDS_AND_MYSELF passes through both of the first two branches; a value named in
    /// none of them changes nothing.
    /// </summary>
    public void ApplyTouchActionType(CardContainerScript? containerScript, TouchActionType actionType)
    {
        if (containerScript is null) return;
        LogExtra($"ApplyTouchActionType called! With containerScript = {containerScript.Node.Name}, actionType = {actionType}");
        if (actionType is TouchActionType.DESELECT_CARDS or TouchActionType.DESELECT_CARDS_AND_MYSELF)
        {
            containerScript.SetAllChildrenSelected(false, true);
        }

        if (actionType is TouchActionType.DESELECT_MYSELF or TouchActionType.DESELECT_CARDS_AND_MYSELF)
        {
            containerScript.SetSelected(false);
        }

        if (actionType is TouchActionType.DESELECT_GLOBAL) DeselectAll();
    }

    public void ChangeTouchActionScript(CardContainerScript? newTouchActionScript) =>
        touchActionScript = newTouchActionScript ?? touchActionScript;

    public CardContainerScript? GetTouchStartActionScript(BaseItemScript? firstTouchedItem) =>
        ActingContainer(firstTouchedItem, owner => owner.callTouchStartActionOnCardTouched);

    public CardContainerScript? GetTouchAfterLogicActionScript(BaseItemScript? firstTouchedItem) =>
        ActingContainer(firstTouchedItem, owner => owner.callTouchAfterLogicActionOnCardTouched);

    public CardContainerScript? GetTouchEndActionScript(BaseItemScript? firstTouchedItem) =>
        ActingContainer(firstTouchedItem, owner => owner.callTouchEndActionOnCardTouched);

    /// <summary>
    /// The answer rests on the current drag container and not on the item, so EndTouch has to ask
    /// before it sets that container to null.
    /// </summary>
    public CardContainerScript? GetOnDragFromThisEndActionScript(BaseItemScript? firstTouchedItem) =>
        currentDragContainer is { callDragEndAction: true } ? currentDragContainer : null;

    /// <summary>
    /// A forcing owner wins in both directions: its false overrides an item's true. The item's own
    /// value counts only if its direct owner does not force one.
    /// </summary>
    public bool GetLongClickDistinguishValue(BaseItemScript itemScript) =>
        HighestOwner(itemScript, owner => owner.forceDistinguishLongClickOnOnChildren)?.distinguishLongClickForChildren
        ?? itemScript.distinguishLongClick;

    public TouchReactionType GetShortClickActionValue(BaseItemScript itemScript) =>
        HighestOwner(itemScript, owner => owner.forceShortClickActionOnChildren)?.shortClickActionForChildren
        ?? itemScript.shortClickAction;

    public TouchReactionType GetLongClickActionValue(BaseItemScript itemScript) =>
        HighestOwner(itemScript, owner => owner.forceLongClickActionOnChildren)?.longClickActionForChildren
        ?? itemScript.longClickAction;

    public bool GetScrollActionCanBreakToDragValue(BaseItemScript itemScript) =>
        HighestOwner(itemScript, owner => owner.forceScrollActionCanBreakToDragOnChildren)?.scrollActionCanBreakToDragForChildren
        ?? itemScript.scrollActionCanBreakToDrag;

    public bool GetShouldActionHappenOnRelease(BaseItemScript touchedObject) =>
        applyActionsOnRelease && !touchedObject.forceActionOnTouch &&
        touchedObject.GetContainerScript() is not { distinguishLongClick: true };

    /// <summary>
    /// With a card in A, A in B and B in C, where A and B take over but C does not, B acts. If A
    /// does not take over, B is never asked and the item's own container acts, which may be null.
    /// </summary>
    private static CardContainerScript? ActingContainer(BaseItemScript? item, Func<CardContainerScript, bool> takesOver) =>
        item is null ? null : HighestOwner(item, takesOver) ?? item.GetContainerScript();

    /// <summary>The last of an unbroken chain of owners that take over from their children.</summary>
    private static CardContainerScript? HighestOwner(BaseItemScript item, Func<CardContainerScript, bool> takesOver) =>
        item.myOwner is { } owner && takesOver(owner) ? HighestOwner(owner, takesOver) ?? owner : null;

    /// <summary>
    /// The sound is chosen before SetItemSelected runs, because afterwards a newly selected item
    /// could not be told from one that was selected all along.
    /// </summary>
    private void ApplyPressAnswer(BaseItemScript item, SelectedResponseScript answer)
    {
        thisTouchResponseScript = answer;
        if (answer.responseActionWasTaken)
        {
            thisTouchResponseActionWasTaken = true;
            PlayActionAcceptedSound(item);
        }
        else if (answer.canBeSelected && !item.selected)
        {
            PlayObjSelectedSound(item);
        }

        SetItemSelected(item, answer, true);
    }
}
