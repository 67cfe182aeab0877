namespace Pyrrix.CardTable.Containers;

/// <summary>A stack whose steps blend from the small values to the big ones as it fills.</summary>
public abstract class GrowingPileScript : StackedPileScript
{
    public int nrOfCardsForSmallPile = 15;
    public int cardsSmallGroupNr = 4;
    public Vector2 cardsSmallGroupDiff = new(0.01f, 0);
    public float cardsSmallGroupScaleMultiplier = 0.01f;
    public float cardsSmallZDiff = 0.05f;

    public int nrOfCardsForBigPile = 30;
    public int cardsBigGroupNr = 4;
    public Vector2 cardsBigGroupDiff = new(0.01f, 0);
    public float cardsBigGroupScaleMultiplier = 0.01f;
    public float cardsBigZDiff = 0.05f;

    /// <summary>Degrees.</summary>
    public Vector3 cardsBaseRotation;

    /// <summary>From 0 for a small pile to 1 for a big one.</summary>
    public float GetBigMultiplier()
    {
        if (myCards.Count <= nrOfCardsForSmallPile) return 0;
        if (myCards.Count >= nrOfCardsForBigPile) return 1;
        return (float)(myCards.Count - nrOfCardsForSmallPile) / (nrOfCardsForBigPile - nrOfCardsForSmallPile);
    }

    public override int GetCardGroupNr() => (int)Blend(cardsSmallGroupNr, cardsBigGroupNr);

    public override Vector2 GetCardsGroupDiff() =>
        new(Blend(cardsSmallGroupDiff.X, cardsBigGroupDiff.X), Blend(cardsSmallGroupDiff.Y, cardsBigGroupDiff.Y));

    public override float GetCardsGroupScalerMultiplier() => Blend(cardsSmallGroupScaleMultiplier, cardsBigGroupScaleMultiplier);

    public override float GetCardsZDiff() => Blend(cardsSmallZDiff, cardsBigZDiff);

    public override Quaternion CalcCardLocalRotation(int cardNr) => Rotations.FromAngles(cardsBaseRotation);

    // Equal values are not blended: rounding could make a group of 4 one of 3.9999, which is cut to 3.
    private float Blend(float small, float big) => small == big ? small : float.Lerp(small, big, GetBigMultiplier());
}
