/*
 * Puts the touch layer's questions to the game and carries out the answers. A question packs the
 * current selection, drag and touch position into a LogicCallInfoHolder and goes to the game with
 * the index of the item or container concerned. The answer is a SelectedResponseScript:
 * ApplyResponseScriptLogic acts on its deselect flags, and SetItemSelected then selects the item
 * if the answer allows it. Callers therefore ask first and apply afterwards, as asking alone
 * changes no selection here.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Logic;

namespace Pyrrix.CardTable.Control;

// The questions to the game, and what its answers do. Without a game every answer is the default one.
public partial class CardGraphicsControllerScript
{
    /// <summary>
    /// TryStartDrag reads this for containers that allow a drag only after the game has taken an
    /// action.
    /// </summary>
    public SelectedResponseScript? thisTouchResponseScript;

    /// <summary>The game has acted during this touch, so a preview stays when the touch ends.</summary>
    public bool thisTouchResponseActionWasTaken;
    public bool touchStartActionsTaken;
    public bool onContainerClickedCalledThisFrame;

    /// <summary>The outermost container of the item whose answer was applied last.</summary>
    public CardContainerScript? currentSelectedContainer;

    /// <summary>
    /// Looked up at each use, and null when either the interface or its logic is missing; callers
    /// then use a newly created response.
    /// </summary>
    private static ICardGraphicsLogic? Game => Interface?.cardLogicScript;

    private static bool IsPreviewShown => Interface is { thisUpdateWasPreview: true };

    /// <summary>The item that speaks to the game for a touched one.</summary>
    public BaseItemScript GetLogicSendOwner(BaseItemScript touchedScript) =>
        touchedScript is { sendToLogicAsParent: true, myOwner: { } owner } ? GetLogicSendOwner(owner) : touchedScript;

    /// <summary>
    /// An item that is already selected is not reported, even if it asks for the callback.
    /// </summary>
    public bool GetShouldItemSendLogicCall(BaseItemScript touchedScript) =>
        touchedScript is { onSelectionCallback: true, selected: false };

    /// <summary>The first and the last frame of a touch count as its start.</summary>
    public LogicCallInfoHolder GetCurrLogicCallInfoHolder(BaseItemScript? hitItem = null) =>
        GetCurrLogicCallInfoHolder(touchState is TouchState.START or TouchState.END, hitItem);

    /// <summary>The hit indexes always name the item under the touch, whatever <paramref name="hitItem"/> is.</summary>
    public LogicCallInfoHolder GetCurrLogicCallInfoHolder(bool touchStart, BaseItemScript? hitItem = null)
    {
        // Built anew for each question, so it shows the state at the moment of the call. Without a
        // touched container its position is reported as zero and the touch zone as the middle.
        var info = new LogicCallInfoHolder
        {
            selectedCards = GetSelectedCardsIds(true),
            selectedContainers = GetSelectedContainersIds(false),
            draggedCards = GetDraggedCards(),
            touchStart = touchStart,
            isPreview = IsPreviewShown,
            touchWorldPos = touchWorldPos,
            touchedContainerWorldPos = touchedContainer?.Node.Position ?? Vector3.Zero,
            cardGameState = GetCurrGameState(),
        };
        (info.touchHorizontalPos, info.touchVerticalPos) = GetTouchZone();
        // At most one of the two indexes is set, and a card goes before a container. With no item
        // hit, or one that is neither, both keep their initial values.
        if (itemHit?.GetCardScript() is not null) info.cardHitIndex = itemHit.index;
        else if (itemHit?.GetContainerScript() is not null) info.containerHitIndex = itemHit.index;
        return info;
    }

    public SelectedResponseScript CanItemBeSelected(BaseItemScript item, bool touchStart) =>
        CanItemBeSelected(item, null, touchStart);

    /// <summary>
    /// The kind of the item picks the question: a card is asked about as a card, otherwise a
    /// container as a container, and anything else gets the default answer. firstItem only reaches
    /// the log line and has no part in the answer.
    /// </summary>
    public SelectedResponseScript CanItemBeSelected(BaseItemScript item, BaseItemScript? firstItem, bool touchStart)
    {
        if (Game is not { } game) return new();
        if (item.GetCardScript() is not null) return game.CanCardBeSelected(item.index, GetCurrLogicCallInfoHolder(touchStart));
        if (item.GetContainerScript() is null) return new();

        LogExtra("CardGraphicsControllerScript: About to call CanContainerBeSelected with " +
            $"scriptIndex = {item.index}, hit item index = {firstItem?.index ?? -1}");
        return game.CanContainerBeSelected(item.index, GetCurrLogicCallInfoHolder(touchStart));
    }

    /// <summary>
    /// A missing container gets the default answer just as a missing game does, so the caller can
    /// apply the result without checking for either. firstItem is passed on to the info holder.
    /// </summary>
    public SelectedResponseScript CanDragStart(CardContainerScript? dragContainer, BaseItemScript? firstItem, bool touchStart)
    {
        if (Game is not { } game || dragContainer is null) return new();
        var info = GetCurrLogicCallInfoHolder(touchStart, firstItem);
        LogExtra(
            $"CardGraphicsControllerScript about to call logic's CanDragStart with {info.selectedCards.Count} selected cards. " +
            $"Current shouldDrag value is {shouldDrag}");
        return game.CanDragStart(dragContainer.index, info);
    }

    public SelectedResponseScript CanReArrStart(
        CardContainerScript? reArrContainer, BaseItemScript? firstItem, bool touchStart) =>
        Game is { } game && reArrContainer is not null
            ? game.CanReArrStart(reArrContainer.index, GetCurrLogicCallInfoHolder(touchStart, firstItem))
            : new();

    public SelectedResponseScript SendOnContainerClickedToLogic(BaseItemScript contClicked, BaseItemScript? cardClicked)
    {
        if (contClicked.GetContainerScript() is null) return new();
        // Set before the call, so the game's handler already runs with the click marked. It is set
        // without a game as well, but not for an item that is no container.
        onContainerClickedCalledThisFrame = true;
        LogExtra("CardGraphicsControllerScript.SendOnContainerClickedToLogic: " +
            $"{contClicked.Node.Name} which has index {contClicked.index}");
        return Game?.OnContainerClicked(contClicked.index, GetCurrLogicCallInfoHolder(true, cardClicked)) ?? new();
    }

    /// <summary>
    /// Needs no container: the game gets only the info holder, built as for the start of a touch.
    /// </summary>
    public SelectedResponseScript SendOnNoTouchDragEndToLogic(BaseItemScript? cardClicked)
    {
        LogExtra("CardGraphicsControllerScript.SendOnNoTouchDragEndToLogic.");
        return Game?.OnNoTouchDragEnd(GetCurrLogicCallInfoHolder(true, cardClicked)) ?? new();
    }

    public void TrySendOnChildClickToLogicFromParent(BaseItemScript affectedScript) =>
        TrySendOnChildClickToLogicFromParent(affectedScript, out _, out _);

    /// <summary>
    /// Reports a click on a child as one on its owner, at the press or the release, whichever the owner acts on.
    /// </summary>
    public void TrySendOnChildClickToLogicFromParent(
        BaseItemScript affectedScript, out bool responseModified, out SelectedResponseScript responseScript)
    {
        (responseModified, responseScript) = (false, SelectedResponseScript.CreateNeutral());
        if (affectedScript.myOwner is not { sendToLogicWhenChildClicked: true } owner) return;
        // An owner that acts on release is reported only in the END state, and one that acts on
        // press only in the other states. In the END state, for example, an owner that acts on
        // press returns here with the neutral answer and responseModified false.
        if (GetShouldActionHappenOnRelease(owner) != (touchState == TouchState.END)) return;
        responseScript = SelectedResponseScript.MergeResponses(responseScript, SendOnContainerClickedToLogic(owner, null));
        responseModified = true;
    }

    /// <summary>
    /// Handles only the side effects of an answer and does not select the item itself. With a null
    /// item even the deselect flags are ignored.
    /// </summary>
    public void ApplyResponseScriptLogic(BaseItemScript? item, SelectedResponseScript selectionResponse, bool touchStart = false)
    {
        if (item is null) return;
        // Updated ahead of the deselect calls, so they run with the item's outermost container
        // already stored as the current one.
        currentSelectedContainer = CardEngineTools.GetTopOwnerScript(item);
        if (selectionResponse.deselectFromOtherPiles) DeselectAllFromOtherContainers();
        if (selectionResponse.deselectFromThisPile) DeselectAllFromCurrContainer();
    }

    public void SetItemSelected(BaseItemScript? item, bool newValue, bool touchStart = false) =>
        SetItemSelected(item, SelectedResponseScript.CreateAllFalseInstance(newValue), touchStart);

    /// <summary>A refusal leaves the item as it is; only the answer's deselect flags take a selection away.</summary>
    public void SetItemSelected(BaseItemScript? item, SelectedResponseScript selectionResponse, bool touchStart = false)
    {
        ApplyResponseScriptLogic(item, selectionResponse, touchStart);
        // Selecting comes last; if it came first, an answer that also clears this pile could take
        // the new selection away again.
        if (selectionResponse.canBeSelected && item is { onSelectionSelect: true }) item.SetSelected(true);
    }

    /// <summary>
    /// Splits the touched container into three zones per axis around a centre that
    /// touchCenterOffset shifts. With touchCenterWidth at 2, an X offset of 0.5 is MIDDLE, -1 is
    /// LEFT and 1 is RIGHT, because the edge itself no longer counts as the middle. With a width of
    /// 0 there is no middle, and an offset of 0 gives RIGHT.
    /// </summary>
    private (HorizontalTouchPosType Horizontal, VerticalTouchPosType Vertical) GetTouchZone()
    {
        if (touchedContainer is not { } container) return (HorizontalTouchPosType.MIDDLE, VerticalTouchPosType.MIDDLE);
        var offset = touchWorldPos - container.Node.Position - container.touchCenterOffset;
        var horizontal = MathF.Abs(offset.X) < container.touchCenterWidth / 2 ? HorizontalTouchPosType.MIDDLE
            : offset.X < 0 ? HorizontalTouchPosType.LEFT : HorizontalTouchPosType.RIGHT;
        // Y grows upwards here, so a negative offset is the bottom. An offset exactly on the upper
        // edge counts as TOP.
        var vertical = MathF.Abs(offset.Y) < container.touchCenterHeight / 2 ? VerticalTouchPosType.MIDDLE
            : offset.Y < 0 ? VerticalTouchPosType.BOTTOM : VerticalTouchPosType.TOP;
        return (horizontal, vertical);
    }
}
