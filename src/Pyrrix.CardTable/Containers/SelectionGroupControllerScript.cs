using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>A small group of cards whose places and sizes follow each card's index and the number of cards.</summary>
public class SelectionGroupControllerScript : CardContainerScript
{
    public Vector3 cardIdPosMultiplier;

    /// <summary>Added per card beyond the first: it moves the whole group as it grows.</summary>
    public Vector3 cardCountPosMultiplier;

    /// <summary>Where the card of a one-card group lies.</summary>
    public Vector3 cardBaseLocalPos;

    public float cardScaleMultiplier;

    /// <summary>The cards are scaled to this width.</summary>
    public Vector2 baseCardSize;

    public override Vector3 GetBaseSize() => baseCardSize.WithZ(1);

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => WidthFitScale(card);

    public override float CalcScaleMultiplier(int cardNr) => 1 + cardScaleMultiplier * cardNr;

    public override Vector3 CalcCardLocalScale(int cardNr) => CalcScaleMultiplier(cardNr) * CalcCardLocalScale(myCards[cardNr]);

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true) =>
        cardBaseLocalPos + cardIdPosMultiplier * cardNr + cardCountPosMultiplier * (myCards.Count - 1);
}
