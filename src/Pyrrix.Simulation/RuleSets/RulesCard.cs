using System.Globalization;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.RuleSets;

/// <summary>Names the cards that a rule applies to. An undefined suit means any suit; an undefined rank, no card.</summary>
public record struct RulesCard
{
    public CardRankEnum rank;
    public CardSuitEnum suit;

    /// <summary>Cards to draw, points or a penalty, depending on the list that holds the entry.</summary>
    public int value;

    public RulesCard(CardRankEnum rank, CardSuitEnum suit = CardSuitEnum.UNDEFINED, int value = 0) => SetCard(rank, suit, value);

    public static bool IsEqualToCard(RulesCard rulesCard, Card card) =>
        rulesCard.rank == card.Rank && (rulesCard.suit == CardSuitEnum.UNDEFINED || rulesCard.suit == card.Suit);

    /// <exception cref="InvalidDataException">The text is not rank;suit;value.</exception>
    public static RulesCard Parse(string text)
    {
        var fields = text.Split(';');
        return fields.Length >= 3 && int.TryParse(fields[2], CultureInfo.InvariantCulture, out var value)
            ? new RulesCard(CardRank.Parse(fields[0]), CardSuit.Parse(fields[1]), value)
            : throw new InvalidDataException("A rule card must read rank;suit;value.");
    }

    public void SetCard(CardRankEnum cardRankEnum, CardSuitEnum cardSuitEnum, int value)
    {
        rank = cardRankEnum;
        suit = cardSuitEnum;
        this.value = value;
    }

    public readonly bool IsNullCard() => rank == CardRankEnum.UNDEFINED && suit == CardSuitEnum.UNDEFINED;

    public override readonly string ToString() =>
        FormattableString.Invariant($"{CardRank.Parse(rank)};{CardSuit.Parse(suit)};{value}");
}
