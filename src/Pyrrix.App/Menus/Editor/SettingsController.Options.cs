/*
 * Supplies the choices behind the editable rule rows and the answers a pop-up needs as it opens:
 * which position to mark, which suit is stored and which ranks to disable.
 * InitializeCustomFieldsArrays has to run for a rule set before its rows are built, because a row
 * hands its list object back and CardOf and GetSelectedItemIndex recognise it by reference, not by
 * content. The same objects key customFields, where UpdateExcludedCardsOptions finds the row of a
 * card it clears. These lookups read gameRules, which must be set by then.
 */
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;
using static Pyrrix.App.Menus.Editor.RuleValueTexts;

namespace Pyrrix.App.Menus.Editor;

// The option lists that the editable rows offer. Each rebuild makes new list objects: they are the rows' keys, by identity.
public partial class SettingsController
{
    public string[] cardsPerUserStringArray = [];
    public CardSetEnum[] deckArray = [];
    /// <summary>
    /// Runs parallel to deckArray, so a position chosen among these texts is also the position of
    /// the card set there.
    /// </summary>
    public string[] decksStringArray = [];
    public CardRankEnum[] wishASuitArray = [];
    public CardRankEnum[] wishARankArray = [];
    /// <summary>
    /// Holds one rank list per entry of the rule set's drawCards, at the same index.
    /// </summary>
    public CardRankEnum[][] drawCardsArray = [];
    /// <summary>
    /// Set by ShowCardsSelectorList as the pop-up opens, because a draw row's action receives only
    /// rank and suit; 0 when another kind of row opened it.
    /// </summary>
    public int selectedDrawCardsArrayIndex;
    public CardRankEnum[] skipCardsArray = [];
    public CardRankEnum[] reverseCardsArray = [];
    public CardRankEnum[][] followCardsArray = [];
    public int selectedFollowCardsArrayIndex;
    public CardRankEnum[] passingCardsArray = [];
    public CardRankEnum[] specialDrawCancelCardsArray = [];
    public string[] lastCardPenaltyArray = [];
    public RulesSpecialCardAsLastCardEnum[] specialCardAsLastCardArray = [];
    public string[] specialCardAsLastCardStringArray = [];
    public CardRankEnum[] copyCardArray = [];
    public ScoringEnum[] scoringArray = [];
    public string[] scoringStringArray = [];
    public string[] scoringPointsStringArray = [];
    public string[] scoringRoundsStringArray = [];
    /// <summary>
    /// The numbers for scoringPointsStringArray, position by position; the two must change
    /// together.
    /// </summary>
    public int[] scoringPointsArray = [];
    public int[] scoringRoundsArray = [];

    public void InitializeCustomFieldsArrays(GameRules rules)
    {
        // Position i offers i + 4 cards, so "7" stands at 3.
        cardsPerUserStringArray = ["4", "5", "6", "7", "8", "9"];
        deckArray = [CardSetEnum.TWO_TO_ACE, CardSetEnum.SIX_TO_ACE, CardSetEnum.SEVEN_TO_ACE];
        decksStringArray = Array.ConvertAll(deckArray, set => set.GetDeck());
        wishASuitArray = RankList();
        wishARankArray = RankList();
        // Each entry gets a list of its own although the contents are equal, since CardOf tells
        // the entries apart by the list object.
        drawCardsArray = Array.ConvertAll(rules.drawCards, _ => RankList());
        skipCardsArray = RankList();
        reverseCardsArray = RankList();
        followCardsArray = Array.ConvertAll(rules.followCard, _ => RankList());
        passingCardsArray = RankList();
        specialDrawCancelCardsArray = RankList();
        lastCardPenaltyArray = ["0", "1", "2", "3", "4", "5"];
        specialCardAsLastCardArray = Enum.GetValues<RulesSpecialCardAsLastCardEnum>();
        specialCardAsLastCardStringArray = Array.ConvertAll(specialCardAsLastCardArray, GetSpecialCardAsLastValue);
        copyCardArray = RankList();
        scoringArray = Enum.GetValues<ScoringEnum>();
        scoringStringArray = Array.ConvertAll(scoringArray, GetScoringValue);
        scoringPointsStringArray = ["100", "250", "500"];
        scoringRoundsStringArray = ["1", "2", "3"];
        scoringPointsArray = [100, 250, 500];
        scoringRoundsArray = [1, 2, 3];
    }

    /// <summary>The position to mark when the list or card pop-up of these options opens; -1 when the value is not among them.</summary>
    public int GetSelectedItemIndex(object items)
    {
        var rules = gameRules!;
        // The value is matched as text: 7 cards are found at 3, while 10 is not offered and gives
        // -1.
        if (items == cardsPerUserStringArray) return Array.IndexOf(cardsPerUserStringArray, Decimal(rules.cardsPerUser));
        if (items == decksStringArray) return Array.IndexOf(decksStringArray, rules.cardSet.GetDeck());
        if (items == lastCardPenaltyArray) return Array.IndexOf(lastCardPenaltyArray, Decimal(rules.lastCardPenalty));
        if (items == specialCardAsLastCardStringArray)
        {
            return Array.IndexOf(specialCardAsLastCardStringArray, GetSpecialCardAsLastValue(rules.specialCardAsLastCard));
        }

        if (items == scoringStringArray) return Array.IndexOf(scoringStringArray, GetScoringValue(rules.scoringEnum));
        // The rank's number serves as the position, in the same numbering that GetExcludedItems
        // returns.
        if (CardOf(items) is { } card) return (int)card.rank;

        // The two target lists share the stored position.
        return items == scoringPointsStringArray || items == scoringRoundsStringArray
            ? rules.customGameSelectedScoringIndex
            : 0;
    }

    public int GetSelectedSuitIndex(object items) => (int)(CardOf(items)?.suit ?? CardSuitEnum.UNDEFINED);

    /// <summary>
    /// The ranks that the card pop-up of these options disables: those the card set lacks, those that rules reserve and,
    /// with options, those of every other special card. No options asks only for the first two.
    /// </summary>
    public List<int> GetExcludedItems(object? items)
    {
        var rules = gameRules!;
        var excluded = new List<int>();
        if (rules.cardSet is CardSetEnum.SIX_TO_ACE or CardSetEnum.SEVEN_TO_ACE)
        {
            AddRanks(excluded, CardRankEnum.TWO, CardRankEnum.THREE, CardRankEnum.FOUR, CardRankEnum.FIVE);
        }

        // Adds to the four ranks above: SIX_TO_ACE loses TWO to FIVE, SEVEN_TO_ACE loses TWO to
        // SIX.
        if (rules.cardSet == CardSetEnum.SEVEN_TO_ACE) AddRanks(excluded, CardRankEnum.SIX);
        if (!rules.useJokers) AddRanks(excluded, CardRankEnum.JOKER);
        if (rules.blackOrRedJack) AddRanks(excluded, CardRankEnum.JACK);
        if (rules.blackQuenn) AddRanks(excluded, CardRankEnum.QUEEN);
        if (rules.kingOfSpadesKingOfHeartsQueenOfHearts) AddRanks(excluded, CardRankEnum.QUEEN, CardRankEnum.KING);
        if (items is null) return excluded;

        // The row's own card is skipped so that its present rank stays selectable: with skip on
        // SEVEN and reverse on EIGHT, this step disables EIGHT for the skip row, but not SEVEN.
        var own = CardOf(items);
        foreach (var card in SpecialCards(rules).Where(card => card != own)) AddExcludedItem(excluded, card);
        return excluded;
    }

    /// <summary>
    /// A cleared card has rank UNDEFINED and reserves nothing; a rank held by two cards is entered
    /// once.
    /// </summary>
    public void AddExcludedItem(List<int> excluded, RulesCard card)
    {
        if (card.rank != CardRankEnum.UNDEFINED && !excluded.Contains((int)card.rank)) excluded.Add((int)card.rank);
    }

    /// <summary>Clears every special card whose rank the card set or a rule has taken away. The caller saves.</summary>
    public void UpdateExcludedCardsOptions()
    {
        var rules = gameRules!;
        // Null keeps the special cards themselves out of the list; otherwise assigned cards would
        // meet their own ranks there and be cleared.
        var excluded = GetExcludedItems(null);
        foreach (var (card, key) in CardsInCleanUpOrder(rules))
        {
            if (!excluded.Contains((int)card.rank)) continue;
            (card.rank, card.suit) = (CardRankEnum.UNDEFINED, CardSuitEnum.UNDEFINED);
            // The row's text changes in place, without a rebuild; a card with no registered row is
            // still cleared in the rules.
            if (customFields.TryGetValue(key, out var row)) UpdateCustomTextValue(row, GetRulesCardDescription(card));
        }
    }

    /// <summary>
    /// The index is a position in the target list that fits the scoring: 1 gives 2 for NO_SCORING
    /// and 250 for the point scorings, while ONE_O_ONE_SCORING ignores it. An index outside 0 to 2
    /// makes the array lookups throw.
    /// </summary>
    public int GetPointsForScoringType(ScoringEnum scoring, int selectedIndex) => scoring switch
    {
        ScoringEnum.NO_SCORING => scoringRoundsArray[selectedIndex],
        ScoringEnum.ONE_O_ONE_SCORING => 101,
        _ => scoringPointsArray[selectedIndex],
    };

    /// <summary>
    /// Returns a new array at each call, which the use of these lists as identity keys depends on.
    /// </summary>
    private static CardRankEnum[] RankList() => Enum.GetValues<CardRankEnum>();

    private static void AddRanks(List<int> excluded, params ReadOnlySpan<CardRankEnum> ranks)
    {
        foreach (var rank in ranks)
        {
            if (!excluded.Contains((int)rank)) excluded.Add((int)rank);
        }
    }

    /// <summary>The card that the row of these options edits, or null for a list of texts.</summary>
    private RulesCard? CardOf(object items)
    {
        var rules = gameRules!;
        if (items == copyCardArray) return rules.copyCard;
        if (items == wishASuitArray) return rules.wishAsuit;
        if (items == wishARankArray) return rules.wishARank;
        if (items == skipCardsArray) return rules.skipCard;
        if (items == reverseCardsArray) return rules.reverseCard;
        if (items == passingCardsArray) return rules.passingCard;
        if (items == specialDrawCancelCardsArray) return rules.specialDrawCancelCard;
        var follow = Array.IndexOf(followCardsArray, items);
        // IndexOf gives -1 for another row's list; the upper bound covers a rule set with fewer
        // follow cards than the lists were built for.
        if (follow >= 0 && follow < rules.followCard.Length) return rules.followCard[follow];
        var draw = Array.IndexOf(drawCardsArray, items);
        return draw >= 0 && draw < rules.drawCards.Length ? rules.drawCards[draw].card : null;
    }

    private static IEnumerable<RulesCard> SpecialCards(GameRules rules) =>
    [
        rules.copyCard, rules.wishAsuit, rules.wishARank, rules.skipCard, rules.reverseCard, rules.passingCard,
        rules.specialDrawCancelCard, .. rules.drawCards.Select(entry => entry.card), .. rules.followCard,
    ];

    /// <summary>
    /// Pairs each special card with the list object that keys its row. Zip matches follow and draw
    /// cards to their lists by index and stops at the shorter side.
    /// </summary>
    private IEnumerable<(RulesCard Card, object Key)> CardsInCleanUpOrder(GameRules rules) =>
    [
        (rules.copyCard, copyCardArray), (rules.wishAsuit, wishASuitArray), (rules.wishARank, wishARankArray),
        (rules.skipCard, skipCardsArray), (rules.reverseCard, reverseCardsArray),
        .. rules.followCard.Zip(followCardsArray, (card, key) => (card, (object)key)),
        (rules.passingCard, passingCardsArray), (rules.specialDrawCancelCard, specialDrawCancelCardsArray),
        .. rules.drawCards.Zip(drawCardsArray, (entry, key) => (entry.card, (object)key)),
    ];
}
