using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Saving;

/// <summary>The draw deck or the discard pile in a saved game, bottom card first.</summary>
public sealed class SaveDeck
{
    public int deckId;
    public List<SaveCard> cards = [];

    public SaveDeck()
    {
    }

    public SaveDeck(CardHolder deck)
    {
        deckId = deck.deckId;
        cards = SaveData.ConvertFromSimulation(deck.cards);
    }

    internal void Restore(CardHolder deck)
    {
        deck.deckId = deckId;
        deck.cards = cards.ConvertAll(SaveCard.CreateCard);
    }
}
