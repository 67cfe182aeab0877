/*
 * Carries out the card moves of an update. Move orders the moving cards, has PlanMoves turn them
 * into timed moves, starts these through StartMoves, plays their sounds, and then deals with
 * shuffles, dragging and the busy time. It relies on Remember having already set
 * thisUpdateWasPreview for the current update. The records are all the cards that the update
 * names, while the moving ones are only those that have to change container.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Sound;

namespace Pyrrix.CardTable.Updates;

public partial class CardGraphicsInterfaceScript
{
    /// <summary>
    /// The sort is stable, so cards bound for the same container keep the order in which the update
    /// named them.
    /// </summary>
    public static void OrderMovesAllPerContainer(List<SimpleCardStruct> movesList) =>
        Replace(movesList, movesList.OrderBy(record => record.containerIndex));

    /// <summary>Orders the moves in rounds, and stacks their cards so that each leaves from the top of its pile.</summary>
    public static void OrderMovesOnePerContainer(List<SimpleCardStruct> movesList)
    {
        // Cards a and b for container 1 and c for container 2 get the turns 0, 1 and 0, which
        // gives the order a, c, b: one card for each container, then the next round.
        Replace(movesList, movesList
            .GroupBy(record => record.containerIndex)
            .SelectMany(group => group.Index())
            .OrderBy(turn => (turn.Index, turn.Item.containerIndex))
            .Select(turn => turn.Item));

        // Runs backwards because each call puts its card above the earlier ones; the first card to
        // leave is handled last and ends on top.
        for (var i = movesList.Count - 1; i >= 0; i--)
        {
            // Restacking places the pile's cards at once, which would pull a dragged one from under the finger.
            if (Controller?.CardAt(movesList[i].index) is { isDragged: false } card) card.myOwner?.GetCardToTop(card, false);
        }
    }

    public static void PlayMoveSound(CardMoveData move)
    {
        // Without a sound controller the moves go on in silence.
        if (CardSoundsControllerScript.Instance is not { } sounds) return;
        if (move.cardScript is null) sounds.OnContainerMoveStart(move.delay, move.SourceIndex, move.targetContainer.index);
        else sounds.OnCardMoveStart(move.delay, move.SourceIndex, move.targetContainer.index);
    }

    public static void PlaySingleMoveSound(CardMoveData move)
    {
        if (CardSoundsControllerScript.Instance is not { } sounds) return;
        if (move.cardScript is null) sounds.OnSingleContainerMoveStart(move.delay, move.SourceIndex, move.targetContainer.index);
        else sounds.OnSingleCardMoveStart(move.delay, move.SourceIndex, move.targetContainer.index);
    }

    /// <summary>Turns over the cards that no move of this frame takes care of.</summary>
    public void AnimateCardsFacingWrongWay()
    {
        if (Controller is not { } controller) return;
        foreach (var item in controller.Cards.Except(controller.itemsMovedByLogicThisFrame))
        {
            if (item.myOwner is not { } owner || item.GetCardScript() is not { } card) continue;
            if (controller.containersWithItemsMovedByLogicThisFrame.Contains(owner)) continue;
            // A card is turned the wrong way when hidden and front are equal: hidden but showing
            // its front, or not hidden but showing its back.
            if (owner.GetCardHidden(card) != card.front || card.GetAnimScript() is not { } animator) continue;
            // A card in the middle of an animation is left to finish it; a flip started now would
            // cut in on it.
            if (!animator.IsRunning || animator.IsLastFrameOfAnimation())
            {
                owner.ReArrangeOneCardAnimated(card, controller.defaultCardFlipTime, (MoveAnimationScript.FrameMethod?)null,
                    false);
            }
        }
    }

    private static void Replace(List<SimpleCardStruct> list, IEnumerable<SimpleCardStruct> ordered)
    {
        // The ordered sequence is lazy and still reads from the list, so it must be copied out
        // before the list is cleared, or nothing would be left to add.
        var records = ordered.ToArray();
        list.Clear();
        list.AddRange(records);
    }

    private static Dictionary<int, List<BaseItemScript>> GroupByContainer(
        CardGraphicsControllerScript controller, IEnumerable<SimpleCardStruct> records) =>
        records.GroupBy(record => record.containerIndex).ToDictionary(group => group.Key, controller.SimpleCardsListToCardsList);

    private static void NoteOwnersThisFrame(CardGraphicsControllerScript controller)
    {
        controller.AddToContainersAffectedThisFrame(controller.itemsAffectedByLogicThisFrame);
        controller.AddToContainersCardsMovedThisFrame(controller.itemsMovedByLogicThisFrame);
    }

    private void Move(
        CardGraphicsControllerScript controller, UpdateGraphicsData update, List<SimpleCardStruct> records,
        List<SimpleCardStruct> moving, UpdateTiming timing)
    {
        var type = update.updateType;
        var options = update.updateScript ?? new CardUpdateInfoScript();
        // Both methods reorder the list in place. That is harmless to the update, since
        // FindCardsToMove built this list anew.
        if (type == UpdateType.DEAL_ALT) OrderMovesOnePerContainer(moving);
        else if (IsStaggered(type)) OrderMovesAllPerContainer(moving);

        var moves = PlanMoves(controller, type, moving, timing);
        // Splits the records by whether their container shuffles them itself. For types other than
        // MOVE_SHUFFLE they all fall under false, and the shuffle loop below finds nothing to do.
        var byShuffle = records.ToLookup(record =>
            type == UpdateType.MOVE_SHUFFLE && controller.ContainerAt(record.containerIndex) is { hasShuffleMethod: true });
        var order = options.applyCardsOrder ? GroupByContainer(controller, byShuffle[false]) : null;
        StartMoves(controller, records, moves, options, order);

        // One general sound for the whole batch, timed by the first move, whose delay is 0; the
        // next line adds a single sound for each move with its own delay.
        if (moves.Count > 0) PlayMoveSound(moves[0]);
        moves.ForEach(PlaySingleMoveSound);
        // Previewed cards must keep their true owner so that they can go back. When a preview is
        // undone, Remember has already cleared the flag, so this runs.
        if (!thisUpdateWasPreview) UpdateCardsTrueOwners(records);
        controller.RestoreReArrangedOrder();

        foreach (var (index, cards) in GroupByContainer(controller, byShuffle[true]))
        {
            controller.ContainerAt(index)?.ShuffleCards(cards, timing.Working);
        }

        if (!options.cardsCantGoToDrag && type != UpdateType.PREVIEW) OfferToDrag(controller, moving);
        if (timing is { BySpeed: true, Waits: true })
        {
            // When cards fly by speed, the time is known only once the moves are planned. A last
            // move with delay 0.2 and time 0.4 gives 0.6, which counts if it exceeds the timing's
            // own value.
            var landing = moves.Count > 0 ? moves[^1].delay + moves[^1].time : 0;
            TrySetIsBusyTimer(type, Math.Max(timing.Time, landing), minTimeForUpdate);
        }
    }

    private List<CardMoveData> PlanMoves(
        CardGraphicsControllerScript controller, UpdateType type, List<SimpleCardStruct> moving, UpdateTiming timing)
    {
        var (flight, step) = Stagger(type, moving.Count, timing.Working);
        var path = type == UpdateType.DEAL ? CardMoveType.MIDDLE : CardMoveType.STRAIGHT;
        var moves = new List<CardMoveData>();
        foreach (var record in moving)
        {
            // A record whose card, animator or container can't be found is dropped without a
            // message.
            if (controller.CardAt(record.index) is not { } item || item.GetAnimScript() is not { } animator) continue;
            if (controller.ContainerAt(record.containerIndex) is not { } target) continue;
            var time = timing.BySpeed ? GetMoveTime(item, target, path, timing.Speed) : flight;
            // The delay counts planned moves, not records: with a step of 0.1 and the second of
            // three records dropped, the third starts at 0.1 and no gap is heard or seen.
            moves.Add(new CardMoveData(path, target, animator, item.GetCardScript(), moves.Count * step, time,
                thisUpdateWasPreview));
        }

        return moves;
    }

    private void StartMoves(
        CardGraphicsControllerScript controller, List<SimpleCardStruct> records, List<CardMoveData> moves,
        CardUpdateInfoScript options, Dictionary<int, List<BaseItemScript>>? order)
    {
        if (thisUpdateWasPreview) LogExtra("InsideUpdateGraphics: Update is a preview.");
        // Only a real update deselects, and only if no current drag container takes cards from
        // logic reactions; having no drag container at all also allows it.
        var deselect = !thisUpdateWasPreview && !options.isUnPreview &&
            controller.currentDragContainer is not { onThisDragTakeCardsFromLogicReactions: true };
        LogExtra($"InsideUpdateGraphics: shouldDeselectMovedCards is {deselect}.");
        LogExtra($"InsideUpdateGraphics: wereSelectedDic has {controller.sweepSelectionWasSelectedDic.Count} elements.");

        // The owners are noted on both sides of the moves: the containers that the cards leave and those they reach.
        controller.AddToCardsAffectedThisFrame(records);
        // Must come before AnimateCardsFacingWrongWay, which leaves out the cards and containers
        // noted as moved in this frame.
        controller.AddToCardsMovedThisFrame(moves);
        NoteOwnersThisFrame(controller);
        controller.MoveCards(moves, options.dontAnimateDragged, !thisUpdateWasPreview, null, options.applyCardsOrder, order,
            deselect);
        NoteOwnersThisFrame(controller);

        AnimateCardsFacingWrongWay();
        controller.RemoveFromItemsToMakeDragEndSound(records);
        if (!deselect) return;
        controller.SetAllSweepSelectionCardsWereSelectedValue(false);
        controller.SetAllSweepSelectionCardsSelectedValue(false);
    }

    private void OfferToDrag(CardGraphicsControllerScript controller, List<SimpleCardStruct> moved)
    {
        // Moved cards join the drag only while the touch that asked for it is still held.
        if (!controller.thisTouchAddMovingCardsToDrag || !controller.IsTouchHeld) return;
        LogExtra("InsideUpdateGraphics: Sending moved cards to drag.");
        var cards = controller.SimpleCardsListToCardsList(moved);
        foreach (var card in cards) card.SetSelected(true);
        controller.AddCardsToDragging(cards, force: false, updatePreviousSelectedList: true);
    }
}
