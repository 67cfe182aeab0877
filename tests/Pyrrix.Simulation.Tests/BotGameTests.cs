/*
 * Plays whole bot matches without a network. Recorded games are compared by their totals, while
 * stock and generated rules go through AssertPlaysToAWinner, which checks the cards as the deals
 * go by and the winner at the end.
 */
using Pyrrix.Bench.Games;

namespace Pyrrix.Simulation.Tests;

public class BotGameTests
{
    [Fact]
    public void SeedsGiveTheTotalsOfAnIndependentModel()
    {
        var games = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Fixtures", "bot-games.jsonl"));
        // Assert.All passes on an empty list, so an empty fixture has to be caught here.
        Assert.NotEmpty(games);
        Assert.All(games.Select(GameLine.Parse), game => Assert.Equal(game.Totals, game.Play()));
    }

    [Fact]
    public void EveryStockSetPlaysToAWinnerAtEveryTableSize()
    {
        foreach (var type in Enum.GetValues<GameType>())
        {
            for (var players = Rules.MinPlayers; players <= Rules.MaxPlayers; players++)
            {
                AssertPlaysToAWinner(Stock(type) with { numberOfPlayers = (byte)players }, seed: 100 + players);
            }
        }
    }

    [Fact]
    public void EverySetThatTheEditorCanMakePlaysToAWinner()
    {
        for (var seed = 0; seed < 2000; seed++)
        {
            // The same number makes the rules and the match, so the seed in a failure message is
            // enough to repeat it.
            AssertPlaysToAWinner(EditorRules(seed), seed);
        }
    }

    private static void AssertPlaysToAWinner(Rules rules, int seed)
    {
        var match = new BotMatch(rules, rules.numberOfPlayers, seed);
        var game = match.Frame.Game;
        // Held cards are sorted before the comparison but this list is not, so a new deck must
        // come in index order.
        var allCards = Deck.CreateDeckBasedOnRules(rules).cards.Select(card => card.index).ToArray();
        foreach (var _ in match.PlayDeals())
        {
            var cards = Holders(game).SelectMany(holder => holder.cards).Select(card => card.index).Order();
            Assert.True(allCards.SequenceEqual(cards), $"Seed {seed} lost or doubled a card: {Layout(game)}");
        }

        Assert.Single(game.summary.summaryHands, line => line.isWinningHand);
    }
}
