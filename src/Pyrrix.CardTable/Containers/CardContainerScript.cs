using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>
/// The base of every pile: an ordered list of cards or of other containers. Adding and removing change only the list;
/// <see cref="CardScript.ChangeOwner"/> also keeps the card's owner in step.
/// </summary>
public partial class CardContainerScript : BaseItemScript
{
    private const int LongestOwnerChain = 10;

    /// <summary>The bottom card first.</summary>
    public List<BaseItemScript> myCards = [];

    public bool cardsHidden;

    /// <summary>Asks <see cref="CalcCardHidden(int)"/> for each card, in place of <see cref="cardsHidden"/>.</summary>
    public bool useCalcCardHidden;

    public bool onNewCardInformOwner;
    public bool onMoveKeepCardsParented = true;

    public bool applySpriteVersionToCards;
    public bool applySpriteVersionOnAnimEnd;
    public int spriteVersionToApply;

    public bool isBusy;
    public float busyTimer;

    private protected static CardGraphicsControllerScript Table =>
        CardGraphicsControllerScript.Instance ?? throw new InvalidOperationException("The table has no graphics controller.");

    public override Vector3 GetBaseSize() => Vector3.One;

    public override CardContainerScript GetContainerScript() => this;

    public virtual bool IsEmpty() => myCards.Count == 0;

    public virtual bool HasCards() => myCards.Count > 0;

    public CardContainerScript GetTopOwner()
    {
        var top = this;
        for (var step = 0; step < LongestOwnerChain && top.myOwner is { } owner; step++) top = owner;
        return top;
    }

    public virtual void AddCards(List<Node>? newCards) => InOneBatch(newCards, AddCard);

    public virtual void AddCards(List<CardScript>? newCards) => InOneBatch(newCards, AddCard);

    public virtual void AddCard(Node? newCard, bool gonnaAddMore = false) =>
        AddCard(newCard?.Get<BaseItemScript>(), gonnaAddMore);

    public virtual void AddCard(BaseItemScript? newCard, bool gonnaAddMore = false)
    {
        if (!newCard.IsAlive()) return;
        myCards.Add(newCard);
        if (myCards.Count == 1) OnBecomeFilled();
        if (!gonnaAddMore) OnCardAdded(newCard);
    }

    public virtual void RemoveCards(List<Node>? cards) => InOneBatch(cards, RemoveCard);

    public virtual void RemoveCards(List<CardScript>? cards) => InOneBatch(cards, RemoveCard);

    public virtual void RemoveCard(Node? card, bool gonnaRemoveMore = false) =>
        RemoveCard(card?.Get<CardScript>(), gonnaRemoveMore);

    public virtual void RemoveCard(int myCardIndex, bool gonnaRemoveMore = false) =>
        RemoveCard(myCards[myCardIndex], gonnaRemoveMore);

    public virtual void RemoveCard(BaseItemScript? card, bool gonnaRemoveMore = false)
    {
        if (card is not null) myCards.Remove(card);
        if (myCards.Count == 0) OnBecomeEmpty();
        if (!gonnaRemoveMore) OnCardRemoved(card);
    }

    /// <summary>Once for each batch, with its last card.</summary>
    public virtual void OnCardAdded(BaseItemScript? card)
    {
        if (cardsInOrder) OrderCards();
        if (onNewCardInformOwner) myOwner?.OnChildCardReceived(this);
    }

    /// <summary>Once for each batch, with its last card.</summary>
    public virtual void OnCardRemoved(BaseItemScript? card)
    {
        if (!onNewCardInformOwner || myOwner is not { } owner) return;
        owner.ReArrangeCardsAnimated();
        owner.OnChildCardRemoved(this);
    }

    public virtual void OnBecomeFilled() { }

    public virtual void OnBecomeEmpty() { }

    public virtual void OnChildCardReceived(int senderId) { }

    public virtual void OnChildCardReceived(BaseItemScript sender)
    {
        if (Holds(sender, out var place)) OnChildCardReceived(place);
    }

    public virtual void OnChildCardRemoved(int senderId) { }

    public virtual void OnChildCardRemoved(BaseItemScript sender)
    {
        if (Holds(sender, out var place)) OnChildCardRemoved(place);
    }

    public virtual bool CalcCardHidden(int cardNr) => cardsHidden;

    public virtual bool CalcCardHidden(BaseItemScript card) => Holds(card, out var place) && CalcCardHidden(place);

    public bool GetCardHidden(int cardNr) => useCalcCardHidden ? CalcCardHidden(cardNr) : cardsHidden;

    public bool GetCardHidden(BaseItemScript card) => Holds(card, out var place) && GetCardHidden(place);

    /// <summary>Moving items are left out: their animations move their shadows.</summary>
    public override void UpdateShadow()
    {
        base.UpdateShadow();
        foreach (var item in myCards)
        {
            if (item.OrNull()?.GetAnimScript() is { IsRunning: false }) item.UpdateShadow();
        }
    }

    /// <summary>Steps for the caller to run as a routine.</summary>
    public IEnumerator<Wait> SetBusyForTime(float time)
    {
        isBusy = true;
        yield return Wait.Seconds(time);
        isBusy = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (IsEmpty()) OnBecomeEmpty();
        ReArrangeCards(false, true);
        UpdateUI(false, false);
    }

    // The busy time counts down with the frames; once it is over, nothing is left to count.
    protected override double UpdateDue => busyTimer > 0 ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (busyTimer <= 0) return;
        busyTimer -= Clock.Delta;
        if (busyTimer <= 0) isBusy = false;
    }

    private static void InOneBatch<T>(List<T>? cards, Action<T, bool> act)
    {
        if (cards is null) return;
        for (var i = 0; i < cards.Count; i++) act(cards[i], i < cards.Count - 1);
    }

    private bool Holds(BaseItemScript item, out int place) => (place = myCards.IndexOf(item)) >= 0;

    private bool IsPlace(int place) => place >= 0 && place < myCards.Count;

    /// <summary>Null for a place outside the list and for an item that has been destroyed.</summary>
    private BaseItemScript? ItemAt(int place) => IsPlace(place) ? myCards[place].OrNull() : null;
}
