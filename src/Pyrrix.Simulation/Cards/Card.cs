/*
 * Represents a playing card as a small value whose index encodes deck, suit and rank. The
 * constructor and the joker factory compute that index, and equality and hashing rest on it alone.
 * The fields are public and the index does not follow them, so changing a rank or suit directly
 * leaves the card's identity as it was.
 */
using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Cards;

public enum CardDeckNumberEnum : byte
{
    FIRST_DECK,
    SECOND_DECK,
}

/// <summary>One physical card. Two cards are equal when their <see cref="index"/> is, whatever the other fields hold.</summary>
public record struct Card
{
    /// <summary>
    /// Leaves room in each deck for the 52 suited cards and the jokers after them.
    /// </summary>
    private const int IndexesPerDeck = 100;
    private const int RanksPerSuit = 13;
    private const int FirstJokerIndex = 52;

    public CardDeckNumberEnum deckNumber;
    public CardRank rank;
    public CardSuit suit;

    /// <summary>The deck id of the container that last held the card. Only the view uses it.</summary>
    public int containerIndex;
    public int index;

    public Card(CardDeckNumberEnum deckNumber, CardRank rank, CardSuit suit)
    {
        this.deckNumber = deckNumber;
        this.rank = rank;
        this.suit = suit;
        // Suits and ranks count from 1: suit 2 and rank 5 in the second deck give 100 + 13 + 4 =
        // 117.
        index = ((int)deckNumber * IndexesPerDeck) + (((int)suit.cardSuitEnum - 1) * RanksPerSuit) + (int)rank.cardRankEnum - 1;
    }

    public Card(Card card) => this = card;

    public readonly CardRankEnum Rank => rank.cardRankEnum;

    public readonly CardSuitEnum Suit => suit.cardSuitEnum;

    public readonly bool IsBlack => Suit is CardSuitEnum.CLUBS or CardSuitEnum.SPADES;

    public readonly bool IsRed => Suit is CardSuitEnum.DIAMONDS or CardSuitEnum.HEARTS;

    /// <summary>
    /// The suit keeps its default. Joker 1 of the second deck gets 100 + 52 + 1 = 153.
    /// </summary>
    public static Card CreateJoker(int jokerIndex, CardDeckNumberEnum deckNumber) => new()
    {
        deckNumber = deckNumber,
        rank = CardRankEnum.JOKER,
        index = ((int)deckNumber * IndexesPerDeck) + FirstJokerIndex + jokerIndex,
    };

    public void SetCard(Card card) => this = card;

    public readonly bool Is(CardRankEnum cardRank, CardSuitEnum cardSuit) => Rank == cardRank && Suit == cardSuit;

    /// <summary>
    /// Replaces the field-by-field comparison of a record, also for == and !=.
    /// </summary>
    public readonly bool Equals(Card other) => index == other.index;

    public override readonly int GetHashCode() => index;

    public override readonly string ToString() => $"Card ({deckNumber}, {suit}, {rank}, [{index}])";

    public readonly string ToShortString() => $"{rank}{suit}[{index}]";

    /// <summary>
    /// The card is a copy, so the ref arguments cannot alter the caller's. A reader must follow
    /// this same field order.
    /// </summary>
    internal static void Write(Card card, BitStream stream)
    {
        stream.SerializeEnum(ref card.deckNumber);
        stream.SerializeEnum(ref card.rank.cardRankEnum);
        stream.SerializeEnum(ref card.suit.cardSuitEnum);
        stream.Write(card.containerIndex, card.index);
    }
}
