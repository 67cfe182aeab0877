/*
 * Turns a rule set's choice of cards into a lowest rank, a deck count and a card total, from which
 * Deck decides what to build.
 */
namespace Pyrrix.Simulation.Cards;

public enum CardSetEnum : byte
{
    UNDEFINED,
    TWO_TO_ACE,
    SIX_TO_ACE,
    SEVEN_TO_ACE,
    TWO_TO_ACE_TWO_DECKS,
    SIX_TO_ACE_TWO_DECKS,
    SEVEN_TO_ACE_TWO_DECKS,
}

/// <summary>Which ranks are in play, and in how many decks.</summary>
public record struct CardSet
{
    public CardSetEnum cardSetEnum;

    public CardSet(CardSetEnum cardSetEnum) => this.cardSetEnum = cardSetEnum;

    /// <summary>Null when the set is undefined.</summary>
    public readonly CardRankEnum? LowestRank => cardSetEnum switch
    {
        CardSetEnum.TWO_TO_ACE or CardSetEnum.TWO_TO_ACE_TWO_DECKS => CardRankEnum.TWO,
        CardSetEnum.SIX_TO_ACE or CardSetEnum.SIX_TO_ACE_TWO_DECKS => CardRankEnum.SIX,
        CardSetEnum.SEVEN_TO_ACE or CardSetEnum.SEVEN_TO_ACE_TWO_DECKS => CardRankEnum.SEVEN,
        _ => null,
    };

    /// <summary>
    /// A range test, so the two-deck members must stay adjacent in the enum.
    /// </summary>
    public readonly bool HasTwoDecks =>
        cardSetEnum is >= CardSetEnum.TWO_TO_ACE_TWO_DECKS and <= CardSetEnum.SEVEN_TO_ACE_TWO_DECKS;

    /// <summary>
    /// Ranks times four suits times decks: SIX_TO_ACE gives (13 - 5 + 1) * 4 = 36, its two-deck
    /// form 72.
    /// </summary>
    public readonly int GetCardCountNoJokers() =>
        LowestRank is { } lowest ? (CardRankEnum.ACE - lowest + 1) * 4 * (HasTwoDecks ? 2 : 1) : 0;
}
