namespace Pyrrix.App.SampleCardLogicNS;

public enum CardValue { ACE, TWO, THREE, FOUR, FIVE, SIX, SEVEN, EIGHT, NINE, TEN, JACK, QUEEN, KING, JOKER }

public enum CardSuits { CLUB, DIAMOND, HEART, SPADE }

public enum GamePhase { GAME_STARTING, PLAYERS_MOVE, BETWEEN_MOVES, GAME_END }

/// <summary>One card of the sample game.</summary>
public sealed class SampleCardObj
{
    public CardValue value;
    public CardSuits suit;
    public int points;
    public bool wild;
    public int sortValue;

    /// <summary>The card's place in <see cref="SampleGameState.allCards"/>.</summary>
    public int cardId;

    /// <summary>The deck that holds the card.</summary>
    public int deckId;

    public SampleCardObj(CardValue value, CardSuits suit, int cardId, int deckId, int sortValue) =>
        (this.value, this.suit, this.cardId, this.deckId, this.sortValue) = (value, suit, cardId, deckId, sortValue);

    public SampleCardObj(SampleCardObj other)
        : this(other.value, other.suit, other.cardId, other.deckId, other.sortValue) => (points, wild) = (other.points, other.wild);

    public bool IsNineOfHearts => value == CardValue.NINE && suit == CardSuits.HEART;

    public override string ToString() => $"{value} of {suit}";
}

/// <summary>A pile or a hand of the sample game.</summary>
public sealed class SampleDeckScript(int deckId)
{
    public int deckId = deckId;

    /// <summary>Bottom first: the last card is the top.</summary>
    public List<SampleCardObj> cardsList = [];

    public SampleCardObj? Top => cardsList.Count > 0 ? cardsList[^1] : null;

    /// <summary>A copy whose cards are taken from <paramref name="newCardsList"/>, at the places they have in the old list.</summary>
    public SampleDeckScript CopyThis(List<SampleCardObj> oldCardsList, List<SampleCardObj> newCardsList) => new(deckId)
    {
        cardsList = cardsList.ConvertAll(card => oldCardsList.IndexOf(card) is >= 0 and var place ? newCardsList[place] : card),
    };
}

/// <summary>The whole sample game: every card and where it lies, and whose turn it is.</summary>
public sealed class SampleGameState
{
    public const int DrawPileId = 0, DiscardPileId = 1, FirstHandId = 2;

    public List<SampleCardObj> allCards = [];

    /// <summary>By deck id: the draw pile, the discard pile, then the hands.</summary>
    public List<SampleDeckScript> allDecks = [];
    public SampleDeckScript deckPile = new(DrawPileId);
    public SampleDeckScript discardPile = new(DiscardPileId);

    /// <summary>In seat order.</summary>
    public List<SampleDeckScript> playerHands = [];

    /// <summary>-1 for none.</summary>
    public int currentPlayer = -1;
    public int userControllerPlayer;
    public SampleCardObj? lastSelectedCard;

    public SampleGameState()
    {
    }

    /// <summary>A deep copy, without <see cref="lastSelectedCard"/>: a preview must not change the real game.</summary>
    public SampleGameState(SampleGameState other)
    {
        allCards = other.allCards.ConvertAll(card => new SampleCardObj(card));
        allDecks = other.allDecks.ConvertAll(deck => deck.CopyThis(other.allCards, allCards));
        deckPile = Mapped(other, other.deckPile);
        discardPile = Mapped(other, other.discardPile);
        playerHands = other.playerHands.ConvertAll(hand => Mapped(other, hand));
        currentPlayer = other.currentPlayer;
        userControllerPlayer = other.userControllerPlayer;
    }

    public SampleDeckScript HandOf(int seat) => playerHands[seat];

    private SampleDeckScript Mapped(SampleGameState other, SampleDeckScript deck) =>
        other.allDecks.IndexOf(deck) is >= 0 and var place ? allDecks[place] : deck.CopyThis(other.allCards, allCards);
}
