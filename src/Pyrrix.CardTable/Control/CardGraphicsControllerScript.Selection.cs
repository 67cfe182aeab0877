/*
 * Reads and clears the selection of cards and containers, and collects what the game's updates
 * touch until the frame lists are emptied. Selection lives in two places: the selected flag of
 * each item, and a stored value per card that decides its state when a drag ends. Code that
 * deselects for good has to clear both, as DeselectAll does. The frame lists are filled without
 * repeats by the AddTo methods and emptied together by ClearFrameLists.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// Who is selected, and which cards the game's updates have touched in this frame.
public partial class CardGraphicsControllerScript
{
    /// <summary>For each card in the drag pile: whether it is to be selected when the drag ends.</summary>
    public readonly Dictionary<int, bool> sweepSelectionWasSelectedDic = [];

    /// <summary>
    /// These four lists are never replaced, only filled and cleared, so a reference to one stays
    /// valid but its contents do not outlast ClearFrameLists.
    /// </summary>
    public readonly List<BaseItemScript> itemsAffectedByLogicThisFrame = [];
    public readonly List<BaseItemScript> itemsMovedByLogicThisFrame = [];
    public readonly List<CardContainerScript> containersAffectedByLogicThisFrame = [];
    public readonly List<BaseItemScript> containersWithItemsMovedByLogicThisFrame = [];

    /// <summary>
    /// Nodes without a CardScript are skipped.
    /// </summary>
    public static void SetCardsSelected(IEnumerable<Node> cardObjects, bool newValue) =>
        SetCardsSelected(cardObjects.Select(node => node.Get<CardScript>()).OfType<CardScript>(), newValue);

    public static void SetCardsSelected(IEnumerable<CardScript> cards, bool newValue)
    {
        foreach (var card in cards) card.SetSelected(newValue);
    }

    /// <summary>The dragged cards first, then each container's selection, then any other selected card.</summary>
    public List<int> GetSelectedCardsIds(bool extraAddCardsInDrag) =>
    [
        .. (extraAddCardsInDrag ? DragPileItems : [])
            .Concat(Containers.SelectMany(container => container.GetSelectedItems()))
            .Where(item => item.GetCardScript() is not null)
            .Concat(Cards.Where(card => card.selected))
            .Select(card => card.index)
            .Distinct(),
    ];

    public List<int> GetSelectedContainersIds(bool extraAddContsInDrag)
    {
        // An id is the container's place in containersList. Places without a container are passed
        // over.
        var selected = Enumerable.Range(0, containersList.Count).Where(index => ContainerAt(index) is { selected: true });
        var dragged = (extraAddContsInDrag ? DragPileItems : []).Where(item => item.GetContainerScript() is not null);
        // Union drops repeats, so a container that is both selected and dragged is listed once,
        // among the selected ones.
        return [.. selected.Union(dragged.Select(item => item.index))];
    }

    /// <summary>
    /// Gives an empty list unless isDraggingCards is set, even if the drag pile holds items.
    /// </summary>
    public List<int> GetDraggedCards() => isDraggingCards ? DragPileItems.ConvertAll(item => item.index) : [];

    public void DeselectAll()
    {
        LogExtra("DeselectAll just called!");
        DeselectAllCards();
        DeselectAllContainers();
        // Without this, cards of a running drag could be selected again when it ends.
        SetAllSweepSelectionCardsWereSelectedValue(false);
    }

    public void DeselectAllCards() => DeselectAndSettle(Cards, includeMoving: true);

    public void DeselectAllContainers() => DeselectAndSettle(Containers, includeMoving: false);

    public void DeselectAllFromOtherContainers(bool includeDragged = true)
    {
        // The top owner of the current container is the one to keep. Without a current container
        // nothing is deselected.
        if (currentSelectedContainer?.GetTopOwner() is not { } kept) return;
        foreach (var container in Containers)
        {
            // Nested containers are passed over, because kept is a top owner and is compared only
            // with containers that have no owner themselves.
            if (container.myOwner is not null || container == kept || (container.isDragged && !includeDragged)) continue;
            container.SetAllChildrenSelected(false, includeDragged);
            container.SetSelected(false);
        }
    }

    /// <summary>
    /// When dragged items are to be spared and the current container is itself dragged, it also
    /// stays the current one. Otherwise the current container is forgotten.
    /// </summary>
    public void DeselectAllFromCurrContainer(bool includeDragged = true)
    {
        if (!includeDragged && currentSelectedContainer is { isDragged: true }) return;
        currentSelectedContainer?.SetAllChildrenSelected(false, includeDragged);
        currentSelectedContainer = null;
    }

    /// <summary>
    /// Without override the first stored value wins: if card 7 is stored as true, a call with false
    /// leaves it true, and only an overriding call makes it false.
    /// </summary>
    public void SetSweepSelectionCardsWereSelectedValue(int cardIndex, bool newValue, bool overrideIfExists)
    {
        if (overrideIfExists) sweepSelectionWasSelectedDic[cardIndex] = newValue;
        else sweepSelectionWasSelectedDic.TryAdd(cardIndex, newValue);
    }

    public void SetAllSweepSelectionCardsWereSelectedValue(bool newValue)
    {
        // Only the values of existing keys change here. Adding a key inside this loop would make
        // the enumeration throw.
        foreach (var index in sweepSelectionWasSelectedDic.Keys) sweepSelectionWasSelectedDic[index] = newValue;
    }

    /// <summary>
    /// Changes the cards themselves and leaves the stored values alone, the reverse of
    /// SetAllSweepSelectionCardsWereSelectedValue.
    /// </summary>
    public void SetAllSweepSelectionCardsSelectedValue(bool newValue)
    {
        foreach (var index in sweepSelectionWasSelectedDic.Keys) CardAt(index)?.SetSelected(newValue);
    }

    public void AddToCardsAffectedThisFrame(List<SimpleCardStruct> cards) =>
        cards.ForEach(record => itemsAffectedByLogicThisFrame.AddOnce(CardAt(record.index)));

    /// <summary>
    /// Records the owners of the items, not the items.
    /// </summary>
    public void AddToContainersAffectedThisFrame(List<BaseItemScript> items) =>
        items.ForEach(item => containersAffectedByLogicThisFrame.AddOnce(item.myOwner));

    public void AddToCardsMovedThisFrame(List<SimpleCardStruct> cards) =>
        cards.ForEach(record => itemsMovedByLogicThisFrame.AddOnce(CardAt(record.index)));

    public void AddToCardsMovedThisFrame(List<CardMoveData> moves) =>
        moves.ForEach(move => itemsMovedByLogicThisFrame.AddOnce(move.Card));

    public void AddToContainersCardsMovedThisFrame(List<BaseItemScript> items) =>
        items.ForEach(item => containersWithItemsMovedByLogicThisFrame.AddOnce(item.myOwner));

    /// <summary>
    /// Rearranges just the containers that lost a selected item, and each of them once: three
    /// selected cards in one pile cause a single pass, after all items are deselected.
    /// </summary>
    private static void DeselectAndSettle(IEnumerable<BaseItemScript> items, bool includeMoving)
    {
        var owners = new List<CardContainerScript>();
        foreach (var item in items)
        {
            // The owner must be noted first, since the next line clears the flag that is tested
            // here.
            if (item.selected) owners.AddOnce(item.myOwner);
            item.SetSelected(false);
        }

        foreach (var owner in owners) owner.FastReArrangeCardsAnimated(includeMoving, includeMoving);
    }

    private void ClearFrameLists()
    {
        itemsAffectedByLogicThisFrame.Clear();
        itemsMovedByLogicThisFrame.Clear();
        containersAffectedByLogicThisFrame.Clear();
        containersWithItemsMovedByLogicThisFrame.Clear();
    }
}
