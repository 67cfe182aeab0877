using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Logic;

namespace Pyrrix.CardTable.Control;

// A drag that hovers over a pile offers it to the game, which may show the move as a preview.
public partial class CardGraphicsControllerScript
{
    public SnapConditions generalSnapConditions;
    public CardContainerScript? lastSnapContainer;
    public LogicCallInfoHolder lastSnapCallInfoHolder;

    public void GeneralSendSnapToLogic()
    {
        var target = touchedContainer is { onSwipeAskLogicForSnap: true } ? touchedContainer
            : touchedScript?.myOwner is { onChildSwipeAskLogicForSnap: true } owner ? owner : null;
        if (target is null || !CheckSnapConditions(generalSnapConditions)) return;

        // A preview that had to queue would be asked for again in every frame, and be shown when the drag is long over.
        if (Interface is { pendingUpdates.Count: > 0 }) return;

        var isNew = target != lastSnapContainer || !IsPreviewShown;
        SnapStartActions(target, itemHit, out _, out var answer, isNew, includeDragCards: false);
        if (isNew && !answer.responseActionWasTaken && IsPreviewShown)
        {
            RevertToPreviousUpdate(PreviewEndReason.NO_LOGIC_RESPONSE, false);
        }
    }

    public bool CheckSnapConditions(SnapConditions conditions)
    {
        if (conditions.maxSpeed <= 0) return true;
        var pixels = CardEngineTools.GetSimpleDist(touchPos, lastTouchPoint, false);
        var speed = pixels / Math.Min(Display.Width, Display.Height) / Clock.Delta;
        return conditions.minSpeed <= speed && speed <= conditions.maxSpeed;
    }

    /// <summary>True when the game was asked: always for a new snap, otherwise for another card or zone of the pile.</summary>
    public bool SnapStartActions(
        CardContainerScript affectedContainer, BaseItemScript? hitScript, out bool responseModified,
        out SelectedResponseScript responseScript, bool newSnap, bool includeDragCards)
    {
        touchStartActionsTaken = true;
        (responseModified, responseScript) = (false, SelectedResponseScript.CreateNeutral());
        if (Game is not { } game || affectedContainer is { onSwipeAskLogicForSnap: false, onChildSwipeAskLogicForSnap: false })
        {
            return false;
        }

        var info = GetCurrLogicCallInfoHolder(false, hitScript);
        var newCard = affectedContainer.onNewCardIdReSendSnap && IsNewHit(hitScript, includeDragCards);
        var newZone = affectedContainer.onNewAreaReSendSnap &&
            (info.touchHorizontalPos != lastSnapCallInfoHolder.touchHorizontalPos ||
             info.touchVerticalPos != lastSnapCallInfoHolder.touchVerticalPos);
        (lastSnapContainer, lastSnapCallInfoHolder) = (affectedContainer, info);
        if (!newSnap && !newCard && !newZone) return false;

        responseScript = SelectedResponseScript.MergeResponses(
            responseScript, game.OnContainerDragEnter(affectedContainer.index, info));
        responseModified = true;
        thisTouchResponseScript = responseScript;
        SetItemSelected(affectedContainer, responseScript, true);
        return true;
    }

    public SelectedResponseScript SendOnSnapToLogic(CardContainerScript contClicked, BaseItemScript? cardClicked) =>
        Game?.OnContainerDragEnter(contClicked.index, GetCurrLogicCallInfoHolder(false, cardClicked)) ?? new();

    public void TrySendOnPreviewEndToLogic(PreviewEndReason endReason, bool touchStart, bool force = false)
    {
        if (force || IsPreviewShown) Game?.OnPreviewEnd(endReason, GetCurrLogicCallInfoHolder(touchStart));
    }

    /// <summary>Ends a preview: the dragged cards return under the finger, and the table to its last real state.</summary>
    public void RevertToPreviousUpdate(PreviewEndReason endReason, bool touchStart = false)
    {
        RefreshDragContainerCards();
        TrySendOnPreviewEndToLogic(endReason, touchStart);
        Interface?.SendGraphicUpdateWithLastState();
    }

    private bool IsNewHit(BaseItemScript? hit, bool includeDragCards) =>
        hit != lastItemHit &&
        (includeDragCards || (sweepSelectionContainer is not null && hit is not { isDragged: true } &&
            lastItemHit is not { isDragged: true }));

    /// <summary>
    /// The speeds at which a drag snaps, in shorter screen sides a second. A top speed of 0 lets every drag snap.
    /// </summary>
    public struct SnapConditions
    {
        public float maxSpeed;
        public float minSpeed;
    }
}
