/*
 * Checks which ranks the rank pop-up offers for a wish under different rules. One panel with
 * thirteen buttons sits on the fixture's canvas, and each case pairs a rule set with the ranks
 * expected from it. The test applies the rules and compares OfferedRanks with that list, order
 * included.
 */
using Pyrrix.App.Session.Widgets;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Cards.CardRankEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class RankChoiceTests : TableFixture
{
    private readonly ChooseRankController panel;

    public RankChoiceTests()
    {
        panel = Canvas.Add(new ChooseRankController());
        panel.rankButtons = [.. Enumerable.Range(0, 13).Select(i => Box($"Rank{i}").Add(new Button()))];
    }

    /// <summary>
    /// In the 36-card case the jack, the queen, the king and the copied nine drop out, which leaves
    /// SIX, SEVEN, EIGHT, TEN and ACE; a skipCard of UNDEFINED removes nothing.
    /// </summary>
    public static TheoryData<string, Rules, CardRankEnum[]> Cases => new()
    {
        { "32 cards, the eight draws", Deck(CardSetEnum.SEVEN_TO_ACE) with { drawCards = new(new RulesCard(EIGHT)) }, [SEVEN, NINE, TEN, JACK, QUEEN, KING, ACE] },
        { "52 cards, nothing special", Deck(CardSetEnum.TWO_TO_ACE), [THREE, FOUR, FIVE, SIX, SEVEN, EIGHT, NINE, TEN, JACK, QUEEN, KING, ACE] },
        {
            "36 cards, jacks, queens and the copy card",
            Deck(CardSetEnum.SIX_TO_ACE_TWO_DECKS) with { blackOrRedJack = true, kingOfSpadesKingOfHeartsQueenOfHearts = true, copy = new(NINE), skipCard = new(UNDEFINED) },
            [SIX, SEVEN, EIGHT, TEN, ACE]
        },
        {
            // The game still takes a wish when every rank has a role; the pop-up must offer what it takes.
            "every rank has a role",
            Deck(CardSetEnum.SEVEN_TO_ACE) with { drawCards = new(new(SEVEN), new(EIGHT), new(NINE), new(TEN), new(JACK), new(ACE)), blackOrRedJack = false, blackQuenn = true, kingOfSpadesKingOfHeartsQueenOfHearts = true },
            [SEVEN, EIGHT, NINE, TEN, JACK, QUEEN, KING, ACE]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyRanksWithoutARoleThatTheDeckHoldsCanBeWished(string why, Rules rules, CardRankEnum[] offered)
    {
        // Rules that give the ace and the queen a role go in first. Every case expects the ace to
        // be offered, so a role left over from this call would fail the test.
        panel.ApplyRules(Deck(CardSetEnum.SEVEN_TO_ACE) with { wishARank = new(ACE), blackQuenn = true });
        panel.ApplyRules(rules);

        Assert.True(offered.SequenceEqual(panel.OfferedRanks()), $"{why}: {string.Join(", ", panel.OfferedRanks())}");
    }

    private static Rules Deck(CardSetEnum cardSet) => new() { cardSet = cardSet };
}
