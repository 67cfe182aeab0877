/*
 * Carries a batch of card moves from request to running animation. The shorter ways to move cards
 * end in the list form of MoveCards, which notes where each card lies now, then changes the
 * owners, clears selections, applies forced orders, starts the animations and finally rearranges
 * the containers concerned. That order matters, because the old container can no longer be read
 * from a card once its owner has changed. The remaining methods rearrange containers, or cut short
 * the animations that are still running on cards and containers.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// A card changes its owner when its move is issued; only the picture follows over time.
public partial class CardGraphicsControllerScript
{
    /// <summary>Each container hears once of the whole list, with the last card that reached or left it.</summary>
    public void ChangeCardOwners(List<CardMoveData> moveData)
    {
        // All owners change before any container is told, so a callback finds the whole batch in
        // place. A move without a card is skipped here.
        foreach (var move in moveData) move.Card?.ChangeOwner(move.targetContainer, true, true, move.isPreview);
        foreach (var (i, move) in moveData.Index())
        {
            var (target, source) = (move.targetContainer, move.sourceContainer);
            // With targets A, B, A the last indexes are 2 for A and 1 for B, so B hears at the
            // second move and A only at the third.
            if (moveData.FindLastIndex(other => other.targetContainer == target) == i) target.OnCardAdded(move.Card);
            if (moveData.FindLastIndex(other => other.sourceContainer == source) == i) source?.OnCardRemoved(move.Card);
        }
    }

    /// <summary>True when any card started to move or was placed. The records get their source containers.</summary>
    /// <param name="dontAnimate">Only logged: a move's time decides whether it is animated.</param>
    /// <param name="dontAnimateDragged">Dragged cards change their owner but stay under the finger.</param>
    /// <param name="sortLists">With <paramref name="keepCardsOrder"/>: the order of the cards, by container index.</param>
    public bool MoveCards(
        List<CardMoveData> moveData, bool dontAnimate = false, bool dontAnimateDragged = false,
        List<CardContainerScript>? extraContainersToReArrange = null, bool keepCardsOrder = false,
        Dictionary<int, List<BaseItemScript>>? sortLists = null, bool deselectMovedCards = true)
    {
        // The caller's own list is used, not a copy: ApplyOrders may add to it, and RemoveAll
        // below takes containers out of it.
        var extra = extraContainersToReArrange ?? [];
        LogExtra($"CardGraphicsControllerScript.MoveCards called with {moveData.Count} moves, dontAnimate = {dontAnimate}, " +
            $"{extra.Count} extra reArr piles, keepInOrder = {keepCardsOrder}, deselectMoved = {deselectMovedCards}.");

        // Each prepared record is written back into the caller's list. This must run before the
        // owners change, since it reads the source from the card's owner.
        for (var i = 0; i < moveData.Count; i++) moveData[i] = PrepareMove(moveData[i], dontAnimateDragged);
        var sources = moveData.Select(move => move.sourceContainer).OfType<CardContainerScript>().Distinct();
        List<CardContainerScript> involved = [.. sources, .. moveData.Select(move => move.targetContainer).Distinct()];
        involved.ForEach(Release);

        ChangeCardOwners(moveData);
        if (deselectMovedCards) moveData.ForEach(move => DeselectForGood(move.cardScript));
        if (keepCardsOrder && sortLists is not null) ApplyOrders(sortLists, extra);

        // A negative delay counts as 0, and so does a missing Interface.
        var extraDelay = Math.Max(Interface?.currMovesDelay ?? 0, 0);
        var anyMoved = false;
        foreach (var move in moveData)
        {
            // The |= operator calls MoveCard even when anyMoved is already true, so one started
            // move does not keep the later ones from starting.
            if (!(dontAnimateDragged && IsInDragPile(move.Card))) anyMoved |= MoveCard(move, extraDelay);
        }

        // The involved containers are rearranged in any case, so they leave the extras to avoid a
        // further pass.
        extra.RemoveAll(involved.Contains);
        ReArrangeContainers([.. involved, .. extra]);
        return anyMoved;
    }

    public bool MoveCards(CardMoveData moveData) => MoveCards([moveData]);

    /// <summary>One move of a second for each animator; without types they fly straight.</summary>
    public bool MoveCards(
        List<MoveAnimationScript> moveScripts, List<CardContainerScript> targetContainers,
        List<CardMoveType>? moveTypes = null) =>
        MoveCards([.. moveScripts.Select((animator, i) =>
            new CardMoveData(moveTypes?[i] ?? CardMoveType.STRAIGHT, targetContainers[i], animator))]);

    public void ReArrangeContainers() => ReArrangeContainers(containersList);

    public void ReArrangeContainers(IEnumerable<CardContainerScript?> containers)
    {
        foreach (var container in containers) container.OrNull()?.ReArrangeCardsAnimated();
    }

    public void InstaEndAllCardAnimations() => EndAnimations(Cards);

    public void InstaEndAllContainerAnimations() => EndAnimations(Containers);

    public void InstaEndAllAnimations() => EndAnimations(Cards.Concat(Containers));

    public void CardsToContainer(CardContainerScript? sourceContainer, CardContainerScript targetContainer) =>
        CardsToContainer(sourceContainer, [targetContainer]);

    /// <summary>For trying out a table: moves three neighbouring cards, picked at random, to one of the targets.</summary>
    public void CardsToContainer(CardContainerScript? sourceContainer, List<CardContainerScript> targetContainers)
    {
        const int count = 3;
        // With fewer than three cards in the source, or without a target, nothing moves.
        if (sourceContainer is not { myCards: { Count: >= count } cards } || targetContainers.Count == 0) return;
        var target = targetContainers[Rng.Range(0, targetContainers.Count)];
        // Cards without a MoveAnimationScript drop out, so fewer than three may move.
        MoveCards([.. cards.GetRange(Rng.Range(0, cards.Count - count), count)
            .Select(card => card.GetAnimScript()).OfType<MoveAnimationScript>()
            .Select(animator => new CardMoveData(CardMoveType.STRAIGHT, target, animator))]);
    }

    private static CardMoveData PrepareMove(CardMoveData move, bool dontAnimateDragged)
    {
        // The card's present owner wins over the source given by the caller, which counts only
        // when there is no card or the card has no owner.
        move.sourceContainer = move.Card?.myOwner ?? move.sourceContainer;
        move.moveScript.GetMyBaseItemScript()?.lastAnimStartContainer = move.sourceContainer;
        if (move.Card is { } card)
        {
            // A dragged card that stays under the finger keeps its collider as it is; for the
            // others touch is switched on.
            if (!(dontAnimateDragged && card.isDragged)) card.SetTouchColliderActive(true);
            Release(card);
        }

        return move;
    }

    private static void Release(BaseItemScript item)
    {
        item.SetSelected(false);
        item.SetHighlighted(false);
    }

    private static void EndAnimations(IEnumerable<BaseItemScript> items)
    {
        // Loops over a copy, so that stopping an animation may change the source collection.
        foreach (var item in items.ToList())
        {
            if (item.GetAnimScript() is { IsRunning: true } animator) animator.ForceStopAnimation(true);
        }
    }

    /// <summary>
    /// Clears the stored sweep value too, which would otherwise select the card again when the drag
    /// ends. A card without an entry gets none, because the keys stand for the cards in the drag
    /// pile.
    /// </summary>
    private void DeselectForGood(CardScript? card)
    {
        if (card is null) return;
        card.SetSelected(false);
        if (sweepSelectionWasSelectedDic.ContainsKey(card.index))
        {
            SetSweepSelectionCardsWereSelectedValue(card.index, false, true);
        }
    }

    private void ApplyOrders(Dictionary<int, List<BaseItemScript>> sortLists, List<CardContainerScript> reordered)
    {
        foreach (var (index, order) in sortLists)
        {
            // A forced order is taken only by a container that exists and has both flags false.
            if (ContainerAt(index) is not { cardsInOrder: false, ignoreUpdateForcedCardOrder: false } container) continue;
            container.SetCardsOrder(order, false);
            // Lets MoveCards rearrange this container even if no card moved into or out of it.
            reordered.AddOnce(container);
        }
    }
}
