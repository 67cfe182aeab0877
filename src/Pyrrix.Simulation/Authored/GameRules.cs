/*
 * Holds the editable options of one rule set and can refill a custom set from a stock one. The
 * refill first checks that every draw and follow card of the stock set has a place, then clears
 * and rewrites those two lists in place and copies the remaining rules. Cards are mutable objects,
 * so they are cloned on the way; otherwise editing one set would change the other. The static
 * helpers do the clearing and rewriting, and match draw cards by value but follow cards by
 * position.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Authored;

/// <summary>A rule set as the player chooses and edits it. Its fields, in this order, are the keys of its JSON file.</summary>
public sealed class GameRules
{
    public GameType gameType;
    public string gameName = "";
    public bool isCustom;
    public int noOfPlayers;
    public int cardsPerUser;
    public bool autopass;
    public bool easyMode;
    public CardSetEnum cardSet;
    public int points;
    public RulesCardWithValue[] penaltyByWildCardsAsLastCard = [];
    public RulesCard wishAsuit = new();
    public RulesCard wishARank = new();
    /// <summary>
    /// Entries are found by their value, so each value should occur once: a lookup returns the
    /// first match.
    /// </summary>
    public RulesCardWithValue[] drawCards = [];
    public RulesCard skipCard = new();
    public RulesCard reverseCard = new();
    /// <summary>
    /// Entries have no value of their own; the position alone ties a card to its counterpart in
    /// another set.
    /// </summary>
    public RulesCard[] followCard = [];
    public RulesCard passingCard = new();
    public RulesCard specialDrawCancelCard = new();
    public bool useJokers;
    public bool layAfterDraw;
    public bool layAfterSpecialDraw;
    public bool drawAfterSpecialDraw;
    public bool specialDrawOnOtherSpecialDraw;
    public bool skipOnSkip;
    public bool wishOnWish;
    public bool firstCardSpecialCard;
    public int lastCardPenalty;
    public RulesSpecialCardAsLastCardEnum specialCardAsLastCard;
    public bool multiDrop;
    public bool pairs;
    public bool blackOrRedJack;
    public bool blackQuenn;
    public bool kingOfSpadesKingOfHeartsQueenOfHearts;
    public RulesCard copyCard = new();
    public RulesCardWithValue[] scoring = [];
    public ScoringEnum scoringEnum;
    public long roomCreationTimestamp;
    public int customGameSelectedScoringIndex;

    /// <summary>
    /// The new array holds the same card objects, so clearing them clears the entries. The values
    /// stay, because they identify the rows.
    /// </summary>
    public static void Clear(RulesCardWithValue[] cards) => Clear(Array.ConvertAll(cards, entry => entry.card));

    /// <summary>
    /// Changes the cards in place, so whoever else holds one of these objects sees it cleared too.
    /// </summary>
    public static void Clear(RulesCard[] cards)
    {
        foreach (var card in cards)
        {
            card.rank = CardRankEnum.UNDEFINED;
            card.suit = CardSuitEnum.UNDEFINED;
        }
    }

    /// <summary>Copies each of the other cards into the entry that has the same value.</summary>
    public static void Rewrite(RulesCardWithValue[] cards, RulesCardWithValue[] otherCards)
    {
        // Entries without a counterpart keep their card, which is why the caller clears the list
        // first. A missing value throws after earlier cards were already copied; check beforehand
        // if the change must be all or nothing.
        foreach (var other in otherCards)
        {
            var entry = GetCardWithValue(cards, other.value)
                ?? throw new ArgumentException($"No entry has the value {other.value}.", nameof(cards));
            entry.card = other.card.Clone();
        }
    }

    /// <summary>Copies each of the other cards into the same position.</summary>
    public static void Rewrite(RulesCard[] cards, RulesCard[] otherCards) =>
        Array.ConvertAll(otherCards, card => card.Clone()).CopyTo(cards, 0);

    /// <summary>
    /// Gives null if no entry has the value.
    /// </summary>
    public static RulesCardWithValue? GetCardWithValue(RulesCardWithValue[] cards, int value) =>
        Array.Find(cards, entry => entry.value == value);

    /// <summary>
    /// Takes every rule of a stock set but keeps this set's identity and its draw and follow entries, which are the editor's
    /// rows.
    /// </summary>
    /// <exception cref="InvalidDataException">This set lacks an entry that the other needs; nothing has changed.</exception>
    public void ResetCustomFromRules(GameRules r)
    {
        // Must stay ahead of the first change, so that a refusal leaves this set as it was. Draw
        // values 1, 2 and 4 here can take a stock set with 2 and 4, but not one with 3.
        Require.That(
            followCard.Length >= r.followCard.Length
                && r.drawCards.All(entry => GetCardWithValue(drawCards, entry.value) is not null),
            "The custom set has no place for a draw or follow card of the stock set.");

        // Rows the stock set does not use end up naming no card instead of keeping an earlier
        // choice. The other set must be a different object: given itself, this set would lose its
        // cards here before they are copied.
        Clear(drawCards);
        Rewrite(drawCards, r.drawCards);
        Clear(followCard);
        Rewrite(followCard, r.followCard);
        // From here on the fields are copied one by one. A rule added to the class needs its own
        // line, or a reset leaves its old value. The type, the name and the custom flag are left
        // out on purpose, as they are this set's identity.
        noOfPlayers = r.noOfPlayers;
        cardsPerUser = r.cardsPerUser;
        autopass = r.autopass;
        easyMode = r.easyMode;
        cardSet = r.cardSet;
        points = r.points;
        // Unlike the draw and follow lists, this list is replaced whole, so its length may change.
        penaltyByWildCardsAsLastCard = Array.ConvertAll(r.penaltyByWildCardsAsLastCard, entry => entry.Clone());
        wishAsuit = r.wishAsuit.Clone();
        wishARank = r.wishARank.Clone();
        skipCard = r.skipCard.Clone();
        reverseCard = r.reverseCard.Clone();
        passingCard = r.passingCard.Clone();
        specialDrawCancelCard = r.specialDrawCancelCard.Clone();
        useJokers = r.useJokers;
        layAfterDraw = r.layAfterDraw;
        layAfterSpecialDraw = r.layAfterSpecialDraw;
        drawAfterSpecialDraw = r.drawAfterSpecialDraw;
        specialDrawOnOtherSpecialDraw = r.specialDrawOnOtherSpecialDraw;
        skipOnSkip = r.skipOnSkip;
        wishOnWish = r.wishOnWish;
        firstCardSpecialCard = r.firstCardSpecialCard;
        lastCardPenalty = r.lastCardPenalty;
        specialCardAsLastCard = r.specialCardAsLastCard;
        multiDrop = r.multiDrop;
        pairs = r.pairs;
        blackOrRedJack = r.blackOrRedJack;
        blackQuenn = r.blackQuenn;
        kingOfSpadesKingOfHeartsQueenOfHearts = r.kingOfSpadesKingOfHeartsQueenOfHearts;
        copyCard = r.copyCard.Clone();
        scoring = Array.ConvertAll(r.scoring, entry => entry.Clone());
        scoringEnum = r.scoringEnum;
        roomCreationTimestamp = r.roomCreationTimestamp;
        customGameSelectedScoringIndex = r.customGameSelectedScoringIndex;
    }
}
