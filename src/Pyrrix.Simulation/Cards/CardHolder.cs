using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Cards;

/// <summary>What the draw deck, the discard pile and a hand share: an id by which events name it, and its cards.</summary>
public abstract class CardHolder
{
    public const int DrawDeckId = 0;
    public const int DiscardPileId = 1;

    /// <summary>The hand of seat i has this deck id plus i.</summary>
    public const int FirstHandId = 2;

    public int deckId;

    /// <summary>Bottom first, top last; for a hand, in the order received.</summary>
    public List<Card> cards = [];

    public int GetSize() => cards.Count;

    public bool IsEmpty() => cards.Count == 0;

    public void Clear() => cards.Clear();

    internal virtual void Write(BitStream stream)
    {
        stream.Write(deckId);
        stream.Write(cards, Card.Write);
    }
}
