/*
 * Checks that rule sets survive each form they are stored or sent in: JSON, room properties,
 * strings and configuration bytes. A set starts as an editable GameRules, becomes the Rules used
 * in play and is turned back, and both ends are compared by value or by their JSON. Other tests
 * feed broken properties and bytes, which must be refused with InvalidDataException, and check the
 * card notation, the reset of a custom set and the names of bots.
 */
using Pyrrix.Simulation.Authored;
using RulesCard = Pyrrix.Simulation.RuleSets.RulesCard;

namespace Pyrrix.Simulation.Tests;

public class RuleSetTests
{
    [Fact]
    public void EverySetSurvivesAllItsForms()
    {
        // Fifty generated sets add combinations that the stock and initial sets do not have.
        var edited = Enumerable.Range(0, 50).Select(seed => RulesConversion.CreateGameRulesFromRules(EditorRules(seed)));
        Assert.All([.. RuleContent.LoadStockSets(), .. RuleContent.LoadInitialCustomSets(), .. edited], (GameRules authored) =>
        {
            var stored = RecordJson.Deserialize<GameRules>(RecordJson.Serialize(authored));
            var rules = RulesConversion.CreateRulesFromGameRules(stored);
            // The largest long shows that the timestamp keeps its full width on the way through
            // the properties.
            rules = rules with { online = true, roomCreationTimestamp = long.MaxValue };
            var properties = RulesConversion.RulesToProperties(rules);
            // A new rule changes this number, which is a reminder to carry it through every
            // conversion.
            Assert.Equal(37, properties.Count);
            Assert.Equal(rules, RulesConversion.PropertiesToRules(properties));
            Assert.Equal(
                RecordJson.Serialize((authored.drawCards, authored.followCard, authored.copyCard)),
                RecordJson.Serialize((
                    RulesConversion.ConvertFromStringToRulesCardWithValueTab(rules.drawCards.ToString()),
                    RulesConversion.ConvertFromStringToRulesCardTab(rules.followCard.ToString()),
                    RulesConversion.ConvertFromStringToRulesCard(rules.copy.ToString()))));

            // The rules have a seed of their own, here -7, and it must not be mixed up with the
            // seed 9 of the configuration. The negative number also shows that the sign is kept.
            var started = rules with { seed = -7, isSavedGame = true, botsParams = Stock(GameType.CUSTOM).botsParams };
            var config = MatchConfig.FromByteArray(MatchConfig.ToByteArray(ConfigFor(started, seed: 9)));
            Assert.Equal((9, Fixed.FromInt(20), started), (config.Seed, config.turnTime, config.rules));

            // No conversion carries these three, and the lobby does not list "online".
            (authored.gameName, authored.autopass, authored.customGameSelectedScoringIndex) = ("", false, 0);
            authored.roomCreationTimestamp = long.MaxValue;
            // Reading the properties back into an editable set must work without this key.
            properties.Remove(RulesConversion.KeyOnline);
            Assert.Equal(RecordJson.Serialize(authored), RecordJson.Serialize(RulesConversion.PropertiesToGameRules(properties)));
        });
    }

    /// <summary>
    /// Each case breaks a single property. The player count 4 is refused for being an int where a
    /// byte is expected, while the bytes 1 and 7 have the right type but are out of range. Among
    /// the lists, one announces three rows and holds one, and another has a count of -1.
    /// </summary>
    [Theory]
    [InlineData("isCustom", null)]
    [InlineData("numberOfPlayers", 4)]
    [InlineData("numberOfPlayers", (byte)1)]
    [InlineData("numberOfPlayers", (byte)7)]
    [InlineData("gameType", (byte)8)]
    [InlineData("cardsPerUser", 0)]
    [InlineData("cardsPerUser", 26)]
    [InlineData("cardsPerUser", int.MaxValue)]
    [InlineData("lastCardPenalty", -1)]
    [InlineData("skipCard", "8;?")]
    [InlineData("drawCards", "Count:\n1\n {\n2;?;-2\n}")]
    [InlineData("drawCards", "Count:\n3\n {\n2;?;2\n}")]
    [InlineData("drawCards", "Count:\n-1\n {\n}")]
    public void ARoomWithBadRulesIsRefused(string key, object? value)
    {
        var properties = RulesConversion.RulesToProperties(Plain);
        // A null value means that the key stays missing; otherwise the bad value takes the place
        // of the removed one.
        properties.Remove(key);
        properties.Merge(value is null ? [] : [new(key, value)]);

        Assert.Throws<InvalidDataException>(() => RulesConversion.PropertiesToRules(properties));
    }

    [Fact]
    public void BadConfigurationBytesAreRefused()
    {
        // Both values can be written without complaint, so it is the reading side that has to find
        // the nine players and the rank 15.
        Rules[] broken = [Plain with { numberOfPlayers = 9 }, Plain with { copy = new((CardRankEnum)15) }];
        // One missing byte at the end is enough to make the configuration unreadable.
        var cutShort = MatchConfig.ToByteArray(ConfigFor(Plain))[..^1];
        byte[][] inputs = [cutShort, .. broken.Select(r => MatchConfig.ToByteArray(ConfigFor(r)))];

        Assert.All(inputs, bytes => Assert.Throws<InvalidDataException>(() => MatchConfig.FromByteArray(bytes)));
    }

    [Fact]
    public void CardsAndListsKeepTheirNotation()
    {
        // The three entries cover a full card, one without a suit, which is written as a question
        // mark, and an empty one, which keeps its row.
        var list = new RulesCardArray(new RulesCard(JACK, CardSuitEnum.CLUBS, 2), new RulesCard(EIGHT, value: 3), default);

        Assert.Equal("Count:\n3\n {\nJ;♣;2\n8;?;3\nUNDEFINED;?;0\n}", list.ToString());
        Assert.Equal(
            "Card (SECOND_DECK, ♥, T, [134])", new Card(CardDeckNumberEnum.SECOND_DECK, TEN, CardSuitEnum.HEARTS).ToString());
        Assert.Equal("@?[153]", Card.CreateJoker(1, CardDeckNumberEnum.SECOND_DECK).ToShortString());
    }

    [Fact]
    public void AResetKeepsTheEditorsRowsAndSharesNoCardWithTheStockSet()
    {
        var custom = RuleContent.LoadInitialCustomSet(GameType.MACAU);
        var stock = RuleContent.LoadStockSet(GameType.ONE_O_ONE);
        var stockBefore = RecordJson.Serialize(stock);

        custom.ResetCustomFromRules(stock);

        // The set stays a custom Macau set, and only its rules, such as the 101 points, come from
        // the other one.
        Assert.Equal((GameType.MACAU, true, 101), (custom.gameType, custom.isCustom, custom.points));
        // Rows without a card stay in the list as undefined, so the editor still has a place to
        // fill in.
        Assert.Equal([SIX, SEVEN, UNDEFINED, KING, UNDEFINED], custom.drawCards.Select(entry => entry.card.rank));
        Assert.Equal([NINE, UNDEFINED], custom.followCard.Select(card => card.rank));
        // Empties the cards of the custom set in place. If the reset had handed over references
        // instead of copies, the stock set would change too and the comparison below would fail.
        GameRules.Clear([custom.wishAsuit, custom.skipCard, .. custom.followCard]);
        GameRules.Clear([.. custom.drawCards, .. custom.scoring]);
        Assert.Equal(stockBefore, RecordJson.Serialize(stock));
    }

    [Fact]
    public void OnlineBotsNeverShareAName()
    {
        var roster = RuleContent.LoadRoster();
        var names = new List<string>();
        for (var bot = 0; bot < 5; bot++)
        {
            // The picker takes the lowest number each time, so without a look at the names already
            // in use all five bots would get the same one.
            names.Add(roster.GetRandomOnlineBotName(names, (min, _) => min));
        }

        Assert.Distinct(names);
    }
}
