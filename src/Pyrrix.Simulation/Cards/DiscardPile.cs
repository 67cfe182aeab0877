namespace Pyrrix.Simulation.Cards;

/// <summary>The cards played so far. During play it always holds at least the first card of the deal.</summary>
public sealed class DiscardPile : CardHolder
{
    public void PutCard(Card card) => cards.Add(card);

    public Card GetTopCard() => cards[^1];

    public List<Card> PickAllCardsExceptTop()
    {
        var picked = cards[..Math.Max(0, cards.Count - 1)];
        cards.RemoveRange(0, picked.Count);
        return picked;
    }
}
