/*
 * Holds every switch, card and number that defines a game, and checks them before play. Validate
 * runs from simple ranges to values that depend on them, and throws at the first problem through
 * Require. The switches that govern laying, drawing and wishing decide which rows TransitionTable
 * adds. As a record struct it is copied on assignment and compared field by field, so two rule
 * sets that differ only in seed are unequal.
 */
using System.Globalization;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.RuleSets;

/// <summary>The rule set of one game as the simulation reads it: a flat value, the same on every peer.</summary>
public record struct Rules
{
    public const int MinPlayers = 2;
    /// <summary>
    /// Summary creates this many lines and writes them all to the stream, so a change alters the
    /// length of that data.
    /// </summary>
    public const int MaxPlayers = 6;

    public byte numberOfPlayers;
    public CardSetEnum cardSet;
    public GameType gameType;
    public RulesSpecialCardAsLastCardEnum specialCardAsLastCard;
    public ScoringEnum scoringEnum;
    public int cardsPerUser;
    public int customGameSelectedScoringIndex;

    /// <summary>Cards drawn for a missed last-card call.</summary>
    public int lastCardPenalty;

    /// <summary>The total that ends the game; without scoring, the number of deals to win.</summary>
    public int points;
    public int seed;
    public bool blackOrRedJack;
    public bool blackQuenn;
    /// <summary>
    /// Matters only together with layAfterSpecialDraw: the seat that took the penalty may then draw
    /// again as in an ordinary turn.
    /// </summary>
    public bool drawAfterSpecialDraw;
    public bool easymode;
    public bool firstCardSpecialCard;
    public bool isCustom;
    public bool isSavedGame;
    public bool kingOfSpadesKingOfHeartsQueenOfHearts;
    /// <summary>
    /// After an ordinary draw the seat may still lay a card. When off, drawing ends the turn, also
    /// under a wish.
    /// </summary>
    public bool layAfterDraw;
    public bool layAfterSpecialDraw;
    /// <summary>
    /// In END_TURN, allows further normal cards or jokers that raise the matching-rank flag.
    /// </summary>
    public bool multiDrop;
    public bool online;
    public bool pairs;
    public bool quickPlay;
    public bool skipOnSkip;
    /// <summary>
    /// Allows any draw card as the answer to a draw card. One of the same rank is accepted even
    /// when this is off.
    /// </summary>
    public bool specialDrawOnOtherSpecialDraw;
    public bool useJokers;
    /// <summary>
    /// Allows a wish to be answered with another wish card or a copy card, which leads to a new
    /// choice.
    /// </summary>
    public bool wishOnWish;
    public long roomCreationTimestamp;
    public RulesCard copy;
    public RulesCard passingCard;
    public RulesCard reverseCard;
    public RulesCard skipCard;
    public RulesCard specialDrawCancelCard;
    public RulesCard wishARank;
    public RulesCard wishAsuit;
    public RulesCardArray drawCards;
    public RulesCardArray followCard;

    /// <summary>Only whether it holds an entry matters: then a deal that ends on a wish card counts double.</summary>
    public RulesCardArray penaltyByWildCardsAsLastCard;
    public RulesCardArray scoring;
    public BotsParameters botsParams;

    /// <exception cref="InvalidDataException">The rule set cannot be dealt or played.</exception>
    public readonly void Validate()
    {
        // Comes first because the number of players is a divisor further down, where zero would
        // throw a different exception.
        Require.InRange(numberOfPlayers, MinPlayers, MaxPlayers, nameof(numberOfPlayers));
        // Checked before the deck is created from these rules below.
        Require.Defined(cardSet, nameof(cardSet));
        Require.Defined(gameType, nameof(gameType));
        Require.Defined(specialCardAsLastCard, nameof(specialCardAsLastCard));
        Require.Defined(scoringEnum, nameof(scoringEnum));
        Require.InRange(lastCardPenalty, 0, int.MaxValue, nameof(lastCardPenalty));
        Require.InRange(points, 0, int.MaxValue, nameof(points));

        // One card must be left over to start the discard pile.
        var dealable = Deck.CreateDeckBasedOnRules(this).GetSize() - 1;
        // Integer division rounds down to what each seat can get. A deck of 52 leaves 51 to deal,
        // so four players may have at most 12 cards each. With fewer dealable cards than players
        // the upper bound is 0, and every hand size fails.
        Require.InRange(cardsPerUser, 1, dealable / numberOfPlayers, nameof(cardsPerUser));

        // Single cards are checked whether or not the game makes use of them, so even an idle one
        // needs a defined rank and suit.
        ValidateCards([copy, passingCard, reverseCard, skipCard, specialDrawCancelCard, wishARank, wishAsuit]);
        foreach (var list in new[] { drawCards, followCard, penaltyByWildCardsAsLastCard, scoring })
        {
            // The count has to be in range before InUse relies on it to pick the entries.
            Require.InRange(list.count, 0, RulesCardArray.Capacity, "The count of a card list");
            ValidateCards(list.InUse);
        }

        // Only for draw cards is the value a number of cards to draw, so only this list gets the
        // check for negative values.
        foreach (var card in drawCards.InUse)
        {
            Require.InRange(card.value, 0, int.MaxValue, "The number of cards to draw");
        }

        // A count above Capacity would make InUse fail with a slicing error instead of
        // InvalidDataException, so it is tested before the loop.
        Require.InRange(botsParams.count, 0, BotsParameters.Capacity, nameof(botsParams));
        foreach (var parameter in botsParams.InUse)
        {
            Require.Defined(parameter.botParameterEnum, nameof(botsParams));
        }
    }

    /// <summary>
    /// The invariant culture keeps the numbers the same on machines with different regional
    /// settings.
    /// </summary>
    public override readonly string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"seed: {seed}online: {online} quickPlay: {quickPlay} gameType: {gameType} numberOfPlayers: {numberOfPlayers}" +
        $" cardsPerUser: {cardsPerUser} easymode: {easymode} cardSet: {cardSet} points: {points}" +
        $" penaltyByWildCardsAsLastCard: {penaltyByWildCardsAsLastCard} wishAsuit: {wishAsuit} wishARank: {wishARank}" +
        $" drawCards: {drawCards} skipCard: {skipCard} reverseCard: {reverseCard} followCard: {followCard}" +
        $" passingCard: {passingCard} specialDrawCancelCard: {specialDrawCancelCard} useJokers: {useJokers}" +
        $" layAfterDraw: {layAfterDraw} layAfterSpecialDraw: {layAfterSpecialDraw} drawAfterSpecialDraw: {drawAfterSpecialDraw}" +
        $" specialDrawOnOtherSpecialDraw: {specialDrawOnOtherSpecialDraw} skipOnSkip: {skipOnSkip} wishOnWish: {wishOnWish}" +
        $" firstCardSpecialCard: {firstCardSpecialCard} lastCardPenalty: {lastCardPenalty}" +
        $" specialCardAsLastCard: {specialCardAsLastCard} multiDrop: {multiDrop} pairs: {pairs}" +
        $" blackOrRedJack: {blackOrRedJack} blackQuenn: {blackQuenn}" +
        $" kingOfSpadesKingOfHeartsQueenOfHearts: {kingOfSpadesKingOfHeartsQueenOfHearts} scoring: {scoring}" +
        $" scoringEnum: {scoringEnum} roomCraetionTimestamp: {roomCreationTimestamp}" +
        $" customGameSelectedScoringIndex: {customGameSelectedScoringIndex} isSavedGame: {isSavedGame}" +
        $" botsParams: {botsParams} copy: {copy} isCustom: {isCustom}");

    /// <summary>
    /// Looks at rank and suit only; value is left to the caller, because its meaning depends on the
    /// list.
    /// </summary>
    private static void ValidateCards(ReadOnlySpan<RulesCard> cards)
    {
        foreach (var card in cards)
        {
            Require.Defined(card.rank, "A rule card's rank");
            Require.Defined(card.suit, "A rule card's suit");
        }
    }
}
