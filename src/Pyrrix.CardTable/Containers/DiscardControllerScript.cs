using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>The discard pile. Its lowest wild card sticks out, turned, so that it stays in sight.</summary>
public class DiscardControllerScript : GrowingPileScript
{
    public bool supportWildCards = true;
    public Vector3 wildCardExtraOffset = Vector3.One;
    public float wildCardExtraRot = 90;

    /// <summary>The place of the lowest wild card, or -1.</summary>
    public int currFirstWildCardNr = -1;

    /// <summary>Never batches: moves always say that more will follow, and the mark must be right when they take aim.</summary>
    public override void AddCard(BaseItemScript? newCard, bool gonnaAddMore = false)
    {
        base.AddCard(newCard, false);
        if (supportWildCards) UpdateCurrFirstWildCardNr();
    }

    public override void RemoveCard(BaseItemScript? card, bool gonnaRemoveMore = false)
    {
        base.RemoveCard(card, gonnaRemoveMore);
        if (supportWildCards) UpdateCurrFirstWildCardNr();
    }

    public void UpdateCurrFirstWildCardNr() =>
        currFirstWildCardNr = myCards.FindIndex(static item => item.OrNull()?.GetCardScript() is { wildCard: true });

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true)
    {
        var position = base.CalcCardLocalPos(cardNr, includeExtraOffset);
        if (!includeExtraOffset) return position;
        return position + GetExtraCardOffset(cardNr) + (IsMarked(cardNr) ? wildCardExtraOffset : Vector3.Zero);
    }

    public override Quaternion CalcCardLocalRotation(int cardNr) =>
        Rotations.FromAngles(cardsBaseRotation + new Vector3(0, 0, IsMarked(cardNr) ? wildCardExtraRot : 0));

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => (FitToWidth(card) * card.GetScaleMult()) with { Z = 1 };

    private bool IsMarked(int cardNr) => supportWildCards && cardNr >= 0 && cardNr == currFirstWildCardNr;
}
