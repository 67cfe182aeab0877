/*
 * Stores a card as plain integers, copied from a Card by the constructor and turned back into a
 * new one by CreateCard.
 */
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Saving;

/// <summary>A card in a saved game.</summary>
public sealed class SaveCard
{
    public int rank;
    public int suit;
    public int deckNumber;
    public int index;
    public int containerIndex;

    public SaveCard()
    {
    }

    public SaveCard(Card card)
    {
        // Enums are saved by number, so renumbering their members would change what existing saves
        // mean.
        rank = (int)card.Rank;
        suit = (int)card.Suit;
        deckNumber = (int)card.deckNumber;
        index = card.index;
        containerIndex = card.containerIndex;
    }

    /// <summary>
    /// The casts check nothing; SaveData.Validate compares the saved faces with the deck.
    /// </summary>
    public static Card CreateCard(SaveCard saveCard) => new()
    {
        deckNumber = (CardDeckNumberEnum)saveCard.deckNumber,
        rank = (CardRankEnum)saveCard.rank,
        suit = (CardSuitEnum)saveCard.suit,
        containerIndex = saveCard.containerIndex,
        index = saveCard.index,
    };
}
