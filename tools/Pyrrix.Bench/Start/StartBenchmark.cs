using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pyrrix.Bench.Start;

/// <summary>
/// What starting the game and leaving it alone cost, each in the built program: the time to its first frame, the processor
/// that a still screen takes, and the memory of a six-seat table with the server that the game carries inside.
/// </summary>
internal static partial class StartBenchmark
{
    private const int Seats = 6;

    // The work of the first seconds (the server's first queries, downloads, the compiler's second pass) is over by then.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);

    // The compiler's second pass goes on in bursts for about half a minute after the start, later than the table needs:
    // the still screen is watched once it is over, and shows only what staying still costs.
    private static readonly TimeSpan IdleSettling = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var starts = new Option<int>("--starts") { Description = "How many starts the first frame is the median of.", DefaultValueFactory = _ => 5 };
        var seconds = new Option<int>("--idle-seconds") { Description = "How long the still screen is watched.", DefaultValueFactory = _ => 10 };
        var command = new Command("start", "Prints the time to the first frame, a still screen's share of one core and a six-seat table's memory.")
        {
            starts, seconds,
        };
        command.SetAction(result => Run(Math.Max(result.GetValue(starts), 1), TimeSpan.FromSeconds(result.GetValue(seconds))));
        return command;
    }

    private static int Run(int starts, TimeSpan idle)
    {
        // The first start after a build reads every file from the disk, which a player's next start does not.
        FirstFrameMs();
        var times = Enumerable.Range(0, starts).Select(_ => FirstFrameMs()).Order().ToList();
        Console.WriteLine($"first_frame_ms {times[times.Count / 2]:F0}");
        Console.WriteLine($"first_frame_max_ms {times[^1]:F0}");
        Console.WriteLine($"idle_cpu_percent {IdleCpuPercent(idle):F2}");
        Console.WriteLine($"idle_watched_from_s {IdleSettling.TotalSeconds:F0}");
        Console.WriteLine($"resident_mib {ResidentAtTheTable() >> 20}");
        return 0;
    }

    private static double FirstFrameMs()
    {
        using var game = new GameProcess();
        return double.Parse(game.WaitForLog(FirstFrame()).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The about view shows nothing that moves. It is the still screen that the command line opens: the rules are a view
    /// inside the menus, which only a click reaches.
    /// </summary>
    private static double IdleCpuPercent(TimeSpan idle)
    {
        using var game = new GameProcess("--scene", "AboutScene");
        game.WaitForLog(FirstFrame());
        RequireOwnServer(game);
        Thread.Sleep(IdleSettling);
        var before = game.ProcessorTime;
        var threadsBefore = game.ThreadTimes();
        Thread.Sleep(idle);
        var percent = (game.ProcessorTime - before) / idle * 100;
        foreach (var (name, time) in ThreadShares(threadsBefore, game.ThreadTimes()))
        {
            Console.WriteLine($"idle_cpu_thread_percent {time / idle * 100:F2} {name}");
        }

        return percent;
    }

    /// <summary>The threads that took any time in between, the busiest first, those of one name together.</summary>
    private static IEnumerable<(string Name, TimeSpan Time)> ThreadShares(
        IReadOnlyDictionary<int, (string Name, TimeSpan Time)> before, IReadOnlyDictionary<int, (string Name, TimeSpan Time)> after) =>
        after.Select(thread => (thread.Value.Name, Time: thread.Value.Time - (before.TryGetValue(thread.Key, out var old) ? old.Time : TimeSpan.Zero)))
            .GroupBy(thread => thread.Name, (name, threads) => (Name: name, Time: threads.Aggregate(TimeSpan.Zero, (sum, thread) => sum + thread.Time)))
            .Where(thread => thread.Time > TimeSpan.Zero)
            .OrderByDescending(thread => thread.Time);

    private static long ResidentAtTheTable()
    {
        using var game = new GameProcess("--scene", "GameScene");
        RequireOwnServer(game);
        var bots = game.WaitForLog(Bots()).Groups[1].Captures.Count;
        if (bots != Seats - 1) throw new InvalidOperationException($"The table was dealt to {bots + 1} seats instead of {Seats}.");
        game.WaitForLog(PlayerTurn());
        Thread.Sleep(Settling);
        return game.ResidentBytes;
    }

    // Another game on this machine holds the server's fixed port, and the figures would leave the server out.
    private static void RequireOwnServer(GameProcess game)
    {
        if (game.WaitForLog(ServerAnswers()).Groups[1].Value != "The game's own")
        {
            throw new InvalidOperationException("Another game's server holds the port, so this one carries none: close the other game first.");
        }
    }

    [GeneratedRegex("(The game's own|Another game's) server answers at")]
    private static partial Regex ServerAnswers();

    [GeneratedRegex(@"First frame shown (\d+) ms after the start")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Bots:(?: (Bot\d+): [^,.]+[,.])+")]
    private static partial Regex Bots();

    [GeneratedRegex("GAME_EVENT_PLAYER_TURN")]
    private static partial Regex PlayerTurn();
}
