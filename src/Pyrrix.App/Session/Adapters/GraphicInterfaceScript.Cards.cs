using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Skins.Loaders;
using Pyrrix.CardTable.Control;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.App.Session.Adapters;

public sealed partial class GraphicInterfaceScript
{
    private const int StandardSuitBlock = 13;
    private const int TolmSuitBlock = 8;
    private const int JokerFace = 52;
    private const int TolmJackFace = 32;

    /// <summary>The draw deck, the discard pile, then the hands in the mirror's order, each pile bottom first.</summary>
    public static List<SimpleCardStruct> GameStateToCardsList(GameState gameState) =>
    [
        .. ListToSimpleList(gameState.deck.cards),
        .. ListToSimpleList(gameState.discardPile.cards),
        .. gameState.hands.SelectMany(hand => ListToSimpleList(hand.cards)),
    ];

    public static List<SimpleCardStruct> ListToSimpleList(List<Card> cards) => [.. cards.Select(CardToSimpleCard)];

    public static SimpleCardStruct CardToSimpleCard(Card card) => new()
    {
        index = card.index,
        containerIndex = card.containerIndex,
        wildCard = false,
        frontSpriteIndex = CardRankToFrontIndex(card.rank, card.suit),
        backSpriteIndex = card.deckNumber == CardDeckNumberEnum.SECOND_DECK ? 1 : 0,
        sortValue = (int)card.Rank,
        cardValue = 0,
        points = 0,
        name = card.ToString(),
    };

    /// <summary>Which rule applies depends on the faces loaded, not on the cards in the game.</summary>
    public static int CardRankToFrontIndex(CardRank cardRank, CardSuit cardSuit) =>
        AreTolmCardsUsed() ? TolmFace(cardRank.cardRankEnum, cardSuit.cardSuitEnum) : StandardFace(cardRank.cardRankEnum, cardSuit.cardSuitEnum);

    public static bool AreTolmCardsUsed() => CardSetLoaderScript.instance?.currLoadedSpriteSet == TolmCardSet;

    /// <summary>Blocks of 13 a suit, ace first, then the joker.</summary>
    public static int StandardFace(CardRankEnum rank, CardSuitEnum suit)
    {
        var block = ((int)suit - 1) * StandardSuitBlock;
        return rank switch
        {
            CardRankEnum.ACE => block,
            CardRankEnum.JOKER => JokerFace + (int)suit,
            _ => block + (int)rank,
        };
    }

    /// <summary>Blocks of 8 a suit from the seven up, and one jack for every suit.</summary>
    public static int TolmFace(CardRankEnum rank, CardSuitEnum suit)
    {
        var block = ((int)suit - 1) * TolmSuitBlock;
        return rank switch
        {
            CardRankEnum.EIGHT => block + 1,
            CardRankEnum.NINE => block + 2,
            CardRankEnum.TEN => block + 3,
            CardRankEnum.QUEEN => block + 4,
            CardRankEnum.KING => block + 5,
            CardRankEnum.ACE => block + 6,
            CardRankEnum.JACK => TolmJackFace,
            _ => block,
        };
    }
}
