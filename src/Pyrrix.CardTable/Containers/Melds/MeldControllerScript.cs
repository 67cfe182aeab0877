using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers.Melds;

/// <summary>
/// One meld: a column of cards, each a step from the one before. Wild cards gather at its start, on the far side of the first
/// natural card; from <see cref="cardsToRolldown"/> cards on the meld rolls down into a tight stack.
/// </summary>
public partial class MeldControllerScript : CardContainerScript
{
    /// <summary>Marks the empty meld as a drop place; its size is the meld's base size.</summary>
    public SpriteRenderer? myBaseSprite;

    public bool forceWildCardsToStart = true;
    public float cardZMultiplier = -0.1f;
    public bool putWildCardsAsideWhenMeld = true;
    public bool putWildCardsAsideNotMeld = true;
    public bool whenEmptyGoInvisible = true;
    public float cardScaleMultiplier = 0.1f;
    public float cardYMultiplier = 0.4f;
    public float cardXMultiplier;
    public bool useRolldown = true;
    public int cardsToRolldown = 7;
    public float cardYMultiplierRolldown = 0.1f;

    /// <summary>The most room along y that the wild cards set aside take together.</summary>
    public float wildCardsYSpace = 1;

    public float cardScaleMultiplierRolldown = 0.1f;

    /// <summary>The wild cards gathered at the start of the card list.</summary>
    public int currWildCardsNr;

    /// <summary>A rolled-down meld.</summary>
    public bool IsCanasta() => useRolldown && myCards.Count >= cardsToRolldown;

    public override void AddCard(BaseItemScript? newCard, bool gonnaAddMore = false)
    {
        base.AddCard(newCard, gonnaAddMore);
        if (!forceWildCardsToStart || !IsWild(newCard) || !myCards.Contains(newCard!)) return;
        GetWildCardsToListStart();
        currWildCardsNr++;
    }

    public override void OnCardAdded(BaseItemScript? card)
    {
        base.OnCardAdded(card);
        UpdateBoxCollider();
        UpdateTouchCenterArea();
    }

    /// <summary>Only a wild card that this meld held lowers the count, so it never drops below the wild cards it holds.</summary>
    public override void RemoveCard(BaseItemScript? card, bool gonnaRemoveMore = false)
    {
        var held = card is not null && myCards.Contains(card);
        if (held) card!.OnPartGetOvershadowed(DirectionEnum.RIGHT, 0);
        base.RemoveCard(card, gonnaRemoveMore);
        if (held && IsWild(card)) currWildCardsNr = Math.Max(currWildCardsNr - 1, 0);
        UpdateBoxCollider();
        UpdateTouchCenterArea();
    }

    public override void OnBecomeFilled()
    {
        if (myBaseSprite is not null)
        {
            SetTouchColliderActive(true);
            myBaseSprite.Enabled = true;
        }

        base.OnBecomeFilled();
    }

    public override void OnBecomeEmpty()
    {
        if (myBaseSprite is not null && whenEmptyGoInvisible)
        {
            SetTouchColliderActive(false);
            myBaseSprite.Enabled = false;
        }

        base.OnBecomeEmpty();
    }

    public override void UpdateTouchCollider()
    {
        if (whenEmptyGoInvisible) SetTouchColliderActive(!IsEmpty());
    }

    /// <summary>The cards learn it too, so that their counters stay on the part that shows.</summary>
    public override void OnPartGetOvershadowed(DirectionEnum partDirection, float distanceHidden)
    {
        base.OnPartGetOvershadowed(partDirection, distanceHidden);
        if (partDirection is not (DirectionEnum.LEFT or DirectionEnum.RIGHT)) return;
        foreach (var card in myCards) card.OrNull()?.OnPartGetOvershadowed(partDirection, distanceHidden);
    }

    /// <summary>A rolled-down meld shows the counters of its top card and of the wild cards set aside only.</summary>
    public override bool CanMyCardDisplayCounter(int cardId)
    {
        var count = myCards.Count;
        if (!useRolldown || count < cardsToRolldown || cardId >= count - 1) return true;
        return putWildCardsAsideWhenMeld && cardId < currWildCardsNr;
    }

    public override Vector3 GetBaseSize() => myBaseSprite?.Size.WithZ(1) ?? Vector3.One;

    public override float CalcScaleMultiplier(int cardNr) =>
        1 + cardNr * (IsCanasta() ? cardScaleMultiplierRolldown : cardScaleMultiplier);

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => WidthFitScale(card);

    public override Vector3 CalcCardLocalScale(int cardNr)
    {
        if (myCards.Count == 0) return Vector3.One;
        var place = Math.Clamp(cardNr, 0, myCards.Count - 1);
        return CalcCardLocalScale(myCards[place]) * CalcScaleMultiplier(place);
    }

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true)
    {
        var (count, wild, rolledDown) = (myCards.Count, currWildCardsNr, IsCanasta());
        var wildAside = rolledDown ? putWildCardsAsideWhenMeld : putWildCardsAsideNotMeld;
        var step = wildAside && count > wild ? cardNr - wild : cardNr;
        var wildSetAside = putWildCardsAsideWhenMeld && cardNr < wild && wild < count;
        var y = rolledDown && !wildSetAside ? cardYMultiplierRolldown * step : ColumnY(step);
        return new Vector3(cardXMultiplier * cardNr, y, cardZMultiplier * cardNr);
    }

    /// <summary>Natural cards a full step apart; the wild cards before them share at most <see cref="wildCardsYSpace"/>.</summary>
    private float ColumnY(int step)
    {
        if (step >= 0 || currWildCardsNr <= 0) return cardYMultiplier * step;
        var wildStep = (cardYMultiplier < 0 ? -1 : 1) * wildCardsYSpace / currWildCardsNr;
        if (MathF.Abs(wildStep) > MathF.Abs(cardYMultiplier)) wildStep = cardYMultiplier;
        return wildStep * step;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateBoxCollider();
        UpdateTouchCenterArea();
    }

    private static bool IsWild(BaseItemScript? card) => card?.GetCardScript() is { wildCard: true };
}
