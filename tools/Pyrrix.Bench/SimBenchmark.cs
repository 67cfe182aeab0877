/*
 * Plays the asked number of bot games one after another on the calling thread, adds up their
 * deals, moves and ticks, and divides the moves by the time elapsed.
 */
using System.CommandLine;
using System.Diagnostics;
using Pyrrix.Bench.Games;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Bench;

/// <summary>Measures the rules and the tick loop: bot games of every stock set at every table size, on one core.</summary>
internal static class SimBenchmark
{
    public static Command Create()
    {
        var games = new Option<int>("--games") { Description = "How many games to play.", DefaultValueFactory = _ => 4000 };
        var command = new Command("sim", "Plays bot games of the stock sets and prints the moves per second.") { games };
        command.SetAction(result => Run(result.GetValue(games)));
        return command;
    }

    private static void Run(int games)
    {
        // Done before the clock starts, so that loading and converting the rules does not count.
        var stockSets = Array.ConvertAll(RuleContent.LoadStockSets(), RulesConversion.CreateRulesFromGameRules);
        long deals = 0, moves = 0, ticks = 0;
        var clock = Stopwatch.StartNew();
        for (var game = 0; game < games; game++)
        {
            // Goes up one seat with each game, from the smallest table to the largest, then begins
            // again.
            var players = Rules.MinPlayers + (game % (Rules.MaxPlayers - Rules.MinPlayers + 1));
            var match = new BotMatch(stockSets[game % stockSets.Length], players, seed: game);
            // Counting runs the sequence to its end, so the frame's totals must be read after it.
            deals += match.PlayDeals().Count();
            moves += match.Frame.Game.MovesMade;
            ticks += match.Frame.Number;
        }

        var movesPerSecond = (long)(moves / clock.Elapsed.TotalSeconds);
        Console.WriteLine($"games {games}\ndeals {deals}\nticks {ticks}\nmoves {moves}\nmoves_per_second {movesPerSecond}");
    }
}
