using Pyrrix.Simulation.Cards;

namespace Pyrrix.App.Session.Mirror;

/// <summary>One pile of the table mirror. Cards are held by value and found by their identity number alone.</summary>
public sealed class DeckScript
{
    /// <summary>-1 after the mirror is cleared.</summary>
    public int deckId;

    /// <summary>In the order in which they arrived, which is the order the card table receives them in.</summary>
    public List<Card> cards = [];

    /// <summary>The creator sets the deck id.</summary>
    public DeckScript()
    {
    }

    public DeckScript(DeckScript source)
    {
        deckId = source.deckId;
        cards = source.cards.ConvertAll(GameState.CopyCard);
    }
}
