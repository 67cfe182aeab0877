/*
 * Gives card ranks a numeric order and a short text, with conversion both ways. Deck building and
 * card counting use that order, so TWO to ACE must stay consecutive.
 */
namespace Pyrrix.Simulation.Cards;

public enum CardRankEnum : byte
{
    UNDEFINED,
    TWO,
    THREE,
    FOUR,
    FIVE,
    SIX,
    SEVEN,
    EIGHT,
    NINE,
    TEN,
    JACK,
    QUEEN,
    KING,
    ACE,
    JOKER,
}

/// <summary>A rank and its one-character notation.</summary>
public record struct CardRank
{
    /// <summary>
    /// Indexed by the enum's numeric value, so both lists must keep the same order.
    /// </summary>
    private static readonly string[] Texts = ["UNDEFINED", "2", "3", "4", "5", "6", "7", "8", "9", "T", "J", "Q", "K", "A", "@"];

    public CardRankEnum cardRankEnum;

    public CardRank(CardRankEnum cardRankEnum) => this.cardRankEnum = cardRankEnum;

    public static implicit operator CardRank(CardRankEnum value) => new(value);

    public static string Parse(CardRankEnum cardRankEnum) => Texts[cardRankEnum <= CardRankEnum.JOKER ? (int)cardRankEnum : 0];

    /// <summary>
    /// Null or unlisted text gives -1, raised to 0, UNDEFINED; "T" is at index 9, TEN.
    /// </summary>
    public static CardRankEnum Parse(string? text) => (CardRankEnum)Math.Max(0, Array.IndexOf(Texts, text));

    public void Set(CardRankEnum cardRankEnum) => this.cardRankEnum = cardRankEnum;

    public override readonly string ToString() => Parse(cardRankEnum);
}
