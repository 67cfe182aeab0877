/*
 * Feeds the stack layout straight from its own fields, so the steps stay the same however many
 * cards it holds, and passes shuffles on to the shared Shuffle without the start sound.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers;

/// <summary>A compact stack with fixed steps, such as the cards that the player carries.</summary>
public class DragPileControllerScript : StackedPileScript
{
    public int cardsGroupNr = 4;
    public Vector2 cardsGroupDiff = new(0.01f, 0);
    public float cardsGroupScaleMultiplier = 0.01f;
    public float cardsZDiff = 0.05f;

    public override int GetCardGroupNr() => cardsGroupNr;

    public override Vector2 GetCardsGroupDiff() => cardsGroupDiff;

    public override float GetCardsGroupScalerMultiplier() => cardsGroupScaleMultiplier;

    public override float GetCardsZDiff() => cardsZDiff;

    /// <summary>
    /// The last card in the list is the top one and alone stays visible: of 5 cards, places 0 to 3
    /// are hidden.
    /// </summary>
    public override bool CalcCardHidden(int cardNr) => cardNr < myCards.Count - 1;

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => FitToWidth(card) * card.GetScaleMult();

    public override void ShuffleCards(List<BaseItemScript>? newOrder, float time) =>
        Shuffle(newOrder, time, withStartSound: false);
}
