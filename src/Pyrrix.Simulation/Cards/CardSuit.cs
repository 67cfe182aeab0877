/*
 * Pairs each suit with a symbol and converts both ways, with UNDEFINED standing in for whatever is
 * not recognised. Deck building loops from CLUBS to SPADES, so these must stay consecutive.
 */
namespace Pyrrix.Simulation.Cards;

public enum CardSuitEnum : byte
{
    UNDEFINED,
    CLUBS,
    DIAMONDS,
    HEARTS,
    SPADES,
}

/// <summary>A suit and its symbol.</summary>
public record struct CardSuit
{
    /// <summary>
    /// Position equals the enum's numeric value; reorder both together.
    /// </summary>
    private static readonly string[] Texts = ["?", "♣", "♦", "♥", "♠"];

    public CardSuitEnum cardSuitEnum;

    public CardSuit(CardSuitEnum cardSuitEnum) => this.cardSuitEnum = cardSuitEnum;

    public static implicit operator CardSuit(CardSuitEnum value) => new(value);

    public static CardSuit CardSuitUndefined() => CardSuitEnum.UNDEFINED;

    public static CardSuit CardSuitClubs() => CardSuitEnum.CLUBS;

    public static CardSuit CardSuitDiamonds() => CardSuitEnum.DIAMONDS;

    public static CardSuit CardSuitHearts() => CardSuitEnum.HEARTS;

    public static CardSuit CardSuitSpades() => CardSuitEnum.SPADES;

    /// <summary>
    /// A byte enum can hold values above SPADES; those show as "?" instead of running past the
    /// array.
    /// </summary>
    public static string Parse(CardSuitEnum cardSuitEnum) => Texts[cardSuitEnum <= CardSuitEnum.SPADES ? (int)cardSuitEnum : 0];

    public static CardSuitEnum Parse(string? text) => (CardSuitEnum)Math.Max(0, Array.IndexOf(Texts, text));

    public void Set(CardSuitEnum cardSuitEnum) => this.cardSuitEnum = cardSuitEnum;

    public override readonly string ToString() => Parse(cardSuitEnum);
}
