using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>A stack that looks thick: every group of cards is stepped sideways and a little larger than the one below.</summary>
public abstract partial class StackedPileScript : CardContainerScript
{
    /// <summary>The cards are scaled to the width of this picture.</summary>
    public SpriteRenderer? myBaseSprite;

    /// <summary>The number of cards in one step; never 0.</summary>
    public abstract int GetCardGroupNr();

    public abstract Vector2 GetCardsGroupDiff();

    public abstract float GetCardsGroupScalerMultiplier();

    /// <summary>The depth from one card to the next. Only a negative one puts the top card in front.</summary>
    public abstract float GetCardsZDiff();

    public override Vector3 GetBaseSize() => myBaseSprite?.Size.WithZ(0) ?? Vector3.One;

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true) =>
        (StepOf(cardNr) * GetCardsGroupDiff()).WithZ(GetCardsZDiff() * cardNr);

    public override float CalcScaleMultiplier(int cardNr) => 1 + GetCardsGroupScalerMultiplier() * StepOf(cardNr);

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => FitToWidth(card);

    public override Vector3 CalcCardLocalScale(int cardNr) => CalcCardLocalScale(myCards[cardNr]) * CalcScaleMultiplier(cardNr);

    /// <summary>Makes the pile hold exactly these cards, and places them at once.</summary>
    public void InitWithCards(List<BaseItemScript> cards) => HoldOnly([.. cards.Select(item => item.GetCardScript())]);

    public void InitWithCards(List<Node> cards) => HoldOnly([.. cards.Select(node => node.Get<CardScript>())]);

    private void HoldOnly(List<CardScript?> cards)
    {
        myCards.Clear();
        foreach (var card in cards) card?.ChangeOwner(this, false, false, false);
        ReArrangeCards(false, true);
    }

    private int StepOf(int cardNr) => cardNr / GetCardGroupNr();
}
