/*
 * Maps a rule set field by field between GameRules, the edited form, and Rules, the simulated one.
 * Scalars are copied across, while cards and card lists go through the small converters at the
 * end, one group for each direction. The string converters parse the text form into simulation
 * cards first and then reuse the converters to the edited form. Within this namespace RulesCard
 * means the simulation struct, which carries a value; AuthoredCard is the alias for the edited
 * card, whose value, if it has one, sits beside it in a RulesCardWithValue.
 */
using Pyrrix.Simulation.Authored;
using AuthoredCard = Pyrrix.Simulation.Authored.RulesCard;

namespace Pyrrix.Simulation.RuleSets;

/// <summary>
/// Converts between a rule set's three forms: as edited, as simulated and as announced by a room. Input that does not convert
/// throws <see cref="InvalidDataException"/>.
/// </summary>
public static partial class RulesConversion
{
    /// <summary>The seed, the bots and the flags about the game itself are left for the caller to set.</summary>
    public static Rules CreateRulesFromGameRules(GameRules rules) => new()
    {
        gameType = rules.gameType,
        numberOfPlayers = (byte)rules.noOfPlayers,
        cardsPerUser = rules.cardsPerUser,
        easymode = rules.easyMode,
        cardSet = rules.cardSet,
        points = rules.points,
        penaltyByWildCardsAsLastCard = ConvertFrom(rules.penaltyByWildCardsAsLastCard),
        wishAsuit = ConvertFrom(rules.wishAsuit),
        wishARank = ConvertFrom(rules.wishARank),
        drawCards = ConvertFrom(rules.drawCards),
        skipCard = ConvertFrom(rules.skipCard),
        reverseCard = ConvertFrom(rules.reverseCard),
        followCard = ConvertFrom(rules.followCard),
        passingCard = ConvertFrom(rules.passingCard),
        specialDrawCancelCard = ConvertFrom(rules.specialDrawCancelCard),
        useJokers = rules.useJokers,
        layAfterDraw = rules.layAfterDraw,
        layAfterSpecialDraw = rules.layAfterSpecialDraw,
        drawAfterSpecialDraw = rules.drawAfterSpecialDraw,
        specialDrawOnOtherSpecialDraw = rules.specialDrawOnOtherSpecialDraw,
        skipOnSkip = rules.skipOnSkip,
        wishOnWish = rules.wishOnWish,
        firstCardSpecialCard = rules.firstCardSpecialCard,
        lastCardPenalty = rules.lastCardPenalty,
        specialCardAsLastCard = rules.specialCardAsLastCard,
        multiDrop = rules.multiDrop,
        pairs = rules.pairs,
        blackOrRedJack = rules.blackOrRedJack,
        blackQuenn = rules.blackQuenn,
        kingOfSpadesKingOfHeartsQueenOfHearts = rules.kingOfSpadesKingOfHeartsQueenOfHearts,
        copy = ConvertFrom(rules.copyCard),
        scoring = ConvertFrom(rules.scoring),
        scoringEnum = rules.scoringEnum,
        roomCreationTimestamp = rules.roomCreationTimestamp,
        isCustom = rules.isCustom,
    };

    /// <summary>
    /// The counterpart of CreateRulesFromGameRules, and the last step of PropertiesToGameRules. It
    /// checks nothing itself, so the rules should have been validated before. The card arrays are
    /// newly built, so editing them leaves the given rules unchanged. The online and quickPlay
    /// flags are not carried over. A field added to one of the two methods needs its mirror in the
    /// other, or it is lost on a round trip.
    /// </summary>
    public static GameRules CreateGameRulesFromRules(in Rules rules) => new()
    {
        gameType = rules.gameType,
        noOfPlayers = rules.numberOfPlayers,
        cardsPerUser = rules.cardsPerUser,
        easyMode = rules.easymode,
        cardSet = rules.cardSet,
        points = rules.points,
        penaltyByWildCardsAsLastCard = ConvertFromRulesCardArrayToRulesCardWithValueTab(rules.penaltyByWildCardsAsLastCard),
        wishAsuit = ConvertFromSimulationRulesCardToRulesCard(rules.wishAsuit),
        wishARank = ConvertFromSimulationRulesCardToRulesCard(rules.wishARank),
        drawCards = ConvertFromRulesCardArrayToRulesCardWithValueTab(rules.drawCards),
        skipCard = ConvertFromSimulationRulesCardToRulesCard(rules.skipCard),
        reverseCard = ConvertFromSimulationRulesCardToRulesCard(rules.reverseCard),
        followCard = ConvertFromRulesCardArrayToRulesCardTab(rules.followCard),
        passingCard = ConvertFromSimulationRulesCardToRulesCard(rules.passingCard),
        specialDrawCancelCard = ConvertFromSimulationRulesCardToRulesCard(rules.specialDrawCancelCard),
        useJokers = rules.useJokers,
        layAfterDraw = rules.layAfterDraw,
        layAfterSpecialDraw = rules.layAfterSpecialDraw,
        drawAfterSpecialDraw = rules.drawAfterSpecialDraw,
        specialDrawOnOtherSpecialDraw = rules.specialDrawOnOtherSpecialDraw,
        skipOnSkip = rules.skipOnSkip,
        wishOnWish = rules.wishOnWish,
        firstCardSpecialCard = rules.firstCardSpecialCard,
        lastCardPenalty = rules.lastCardPenalty,
        specialCardAsLastCard = rules.specialCardAsLastCard,
        multiDrop = rules.multiDrop,
        pairs = rules.pairs,
        blackOrRedJack = rules.blackOrRedJack,
        blackQuenn = rules.blackQuenn,
        kingOfSpadesKingOfHeartsQueenOfHearts = rules.kingOfSpadesKingOfHeartsQueenOfHearts,
        copyCard = ConvertFromSimulationRulesCardToRulesCard(rules.copy),
        scoring = ConvertFromRulesCardArrayToRulesCardWithValueTab(rules.scoring),
        scoringEnum = rules.scoringEnum,
        roomCreationTimestamp = rules.roomCreationTimestamp,
        isCustom = rules.isCustom,
    };

    /// <summary>
    /// Leaves the value at its default of 0, since an edited card has none; callers that know a
    /// value add it afterwards. The presence check comes before the fields are read, so a missing
    /// card is reported by name and not as a null reference.
    /// </summary>
    public static RulesCard ConvertFrom(AuthoredCard rulesCard) =>
        new(Require.Present(rulesCard, "A rule card").rank, rulesCard.suit);

    /// <summary>
    /// Each element goes through the single-card overload, so a null entry is refused there and
    /// every value is 0. An empty array gives a count of 0; more than 14 entries are refused by the
    /// RulesCardArray constructor.
    /// </summary>
    public static RulesCardArray ConvertFrom(AuthoredCard[] rulesCardArray) =>
        new(Array.ConvertAll(Require.Present(rulesCardArray, "A card list"), ConvertFrom));

    /// <summary>
    /// Checks the list, each entry and each entry's card in turn. The card is converted first with
    /// value 0 and the entry's own value is then put in: an entry with value 2 ends as the same
    /// rank and suit with value 2.
    /// </summary>
    public static RulesCardArray ConvertFrom(RulesCardWithValue[] rulesCardWithValue) => new(Array.ConvertAll(
        Require.Present(rulesCardWithValue, "A card list"),
        entry => ConvertFrom(Require.Present(entry, "An entry of a card list").card) with { value = entry.value }));

    /// <summary>
    /// Drops the card's value, so use it alone only where the value has no meaning. An undefined
    /// suit, which means any suit, passes through unchanged.
    /// </summary>
    public static AuthoredCard ConvertFromSimulationRulesCardToRulesCard(RulesCard card) =>
        new() { rank = card.rank, suit = card.suit };

    /// <summary>
    /// InUse ends at count, so the empty slots of the fixed 14 do not turn into null cards: with a
    /// count of 3 the result has 3 elements. The span is copied to an array because
    /// Array.ConvertAll takes no span.
    /// </summary>
    public static AuthoredCard[] ConvertFromRulesCardArrayToRulesCardTab(in RulesCardArray cards) =>
        Array.ConvertAll(cards.InUse.ToArray(), ConvertFromSimulationRulesCardToRulesCard);

    /// <summary>
    /// Takes the value from the simulation card and places it beside the converted card, which
    /// undoes the overload of ConvertFrom for RulesCardWithValue.
    /// </summary>
    public static RulesCardWithValue[] ConvertFromRulesCardArrayToRulesCardWithValueTab(in RulesCardArray cards) =>
        Array.ConvertAll(
            cards.InUse.ToArray(),
            card => new RulesCardWithValue { card = ConvertFromSimulationRulesCardToRulesCard(card), value = card.value });

    /// <summary>
    /// The text still needs an integer as its third field, or Parse throws, although that value
    /// does not reach the result.
    /// </summary>
    public static AuthoredCard ConvertFromStringToRulesCard(string s) =>
        ConvertFromSimulationRulesCardToRulesCard(RulesCard.Parse(s));

    public static AuthoredCard[] ConvertFromStringToRulesCardTab(string s) =>
        ConvertFromRulesCardArrayToRulesCardTab(RulesCardArray.Parse(s));

    /// <summary>
    /// Unlike ConvertFromStringToRulesCardTab, keeps the value of each entry.
    /// </summary>
    public static RulesCardWithValue[] ConvertFromStringToRulesCardWithValueTab(string s) =>
        ConvertFromRulesCardArrayToRulesCardWithValueTab(RulesCardArray.Parse(s));
}
