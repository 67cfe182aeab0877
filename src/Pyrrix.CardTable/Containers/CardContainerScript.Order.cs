using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

public partial class CardContainerScript
{
    /// <summary>Sorted after every addition, so the player cannot reorder the cards.</summary>
    public bool cardsInOrder;

    public bool ignoreUpdateForcedCardOrder = true;

    /// <summary>A shuffle update hands this container's cards to <see cref="ShuffleCards"/>.</summary>
    public bool hasShuffleMethod;

    // The cards whose places were noted last. Until a first note, every card goes by the number it carries.
    private HashSet<BaseItemScript>? notedCards;

    private IEnumerable<BaseItemScript> LiveCards => myCards.Where(item => item.IsAlive());

    public virtual void ShuffleCards(List<BaseItemScript>? newOrder, float time) { }

    public virtual void OrderCards() => myCards = [.. LiveCards.OrderBy(item => item.sortValue)];

    public virtual void GetWildCardsToListStart() =>
        myCards = [.. LiveCards.OrderBy(item => item.GetCardScript() is { wildCard: true } ? 0 : 1)];

    public int GetCardOrderNr(Node card) => card.Get<CardScript>()?.sortValue ?? -1;

    /// <summary>Puts the listed items on top, in that order; the others keep their order below them.</summary>
    public virtual void SetCardsOrder(List<BaseItemScript> sortList, bool moveIfNotPresent = false)
    {
        var listed = sortList.FindAll(item => item.IsAlive());
        if (moveIfNotPresent) TakeOver(listed);
        foreach (var item in listed)
        {
            if (myCards.Remove(item)) myCards.Add(item);
        }
    }

    public void GetCardToTop(BaseItemScript card, bool animatedReArrange) =>
        GetCardToTop(myCards.IndexOf(card), animatedReArrange);

    public void GetCardToTop(int cardId, bool animatedReArrange)
    {
        if (!IsPlace(cardId)) return;
        Carry(cardId, myCards.Count - 1);
        if (animatedReArrange) ReArrangeCardsAnimated();
        else ReArrangeCards(false, true);
    }

    public void SwapMyCardsIndexes(int index1, int index2)
    {
        if (IsPlace(index1) && IsPlace(index2)) (myCards[index1], myCards[index2]) = (myCards[index2], myCards[index1]);
    }

    /// <summary>Moves those cards by a signed number of places; at either end they close up in their order.</summary>
    public void MoveChosenCards(List<int> listOfIndexes, int indexesToMove)
    {
        if (indexesToMove == 0 || myCards.Count <= 1) return;
        var direction = Math.Sign(indexesToMove);
        listOfIndexes.Sort();
        if (direction > 0) listOfIndexes.Reverse();

        var taken = new HashSet<int>();
        foreach (var place in listOfIndexes.Where(IsPlace))
        {
            var target = Math.Clamp(place + indexesToMove, 0, myCards.Count - 1);
            while (target != place && taken.Contains(target)) target -= direction;
            taken.Add(target);
            Carry(place, target);
        }

        ReArrangeCardsAnimated(false, reArrangeAnimationTime, true, false, true);
    }

    public void UpdateCardsLastReArrangePosNr()
    {
        for (var i = 0; i < myCards.Count; i++) ItemAt(i)?.lastReArrangePosNr = i;
        (notedCards ??= []).Clear();
        notedCards.UnionWith(myCards);
    }

    /// <summary>
    /// Restores the order noted by <see cref="UpdateCardsLastReArrangePosNr"/>. Cards added since keep their order on top:
    /// their own numbers were noted in another container, or never, and would push them in among the noted cards.
    /// </summary>
    public void ApplyCardsLastReArrangePosOrder(bool animateReArrange)
    {
        var slots = new SortedDictionary<int, BaseItemScript>();
        var displaced = new List<BaseItemScript>();
        var arrived = new List<BaseItemScript>();
        foreach (var item in LiveCards)
        {
            if (notedCards?.Contains(item) == false)
            {
                arrived.Add(item);
                continue;
            }

            if (slots.TryGetValue(item.lastReArrangePosNr, out var earlier)) displaced.Add(earlier);
            slots[item.lastReArrangePosNr] = item;
        }

        myCards = [.. slots.Values];
        foreach (var item in displaced) myCards.Insert(Math.Clamp(item.lastReArrangePosNr, 0, myCards.Count), item);
        myCards.AddRange(arrived);
        if (animateReArrange) ReArrangeCardsAnimated();
    }

    private void Carry(int from, int to)
    {
        var item = myCards[from];
        myCards.RemoveAt(from);
        myCards.Insert(to, item);
    }

    private void TakeOver(List<BaseItemScript> items)
    {
        var moves = new List<CardMoveData>();
        foreach (var item in items.Except(myCards))
        {
            if (item.GetCardScript() is not { } card) continue;
            moves.Add(new CardMoveData
            {
                moveType = CardMoveType.STRAIGHT,
                targetContainer = this,
                moveScript = card.GetAnimScript()!,
                cardScript = card,
                sourceContainer = card.myOwner,
            });
        }

        if (moves.Count > 0) Table.ChangeCardOwners(moves);
    }
}
