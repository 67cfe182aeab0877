using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pyrrix.Testing;

namespace Pyrrix.Bench.Start;

/// <summary>
/// What starting the game and leaving it alone cost, each in the built program: the time to its first frame, the processor
/// that a still screen takes, and the memory of a six-seat table with the server that the game carries inside.
/// </summary>
internal static partial class StartBenchmark
{
    private const int Seats = 6;

    // The game's own build folder, which ./play starts: only that one holds its ahead-compiled libraries.
    private static readonly string Program = Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Pyrrix.Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), "Pyrrix.dll");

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
        using var game = new GameProcess(Program, []);
        return double.Parse(game.WaitForLog(FirstFrame()).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The about view shows nothing that moves. It is the still screen that the command line opens: the rules are a view
    /// inside the menus, which only a click reaches.
    /// </summary>
    private static double IdleCpuPercent(TimeSpan idle)
    {
        using var game = new GameProcess(Program, ["--scene", "AboutScene"]);
        game.WaitForLog(FirstFrame());
        var port = OwnServerPort(game);
        WaitAlone(game, port, IdleSettling);
        var clock = Stopwatch.StartNew();
        var before = game.ProcessorTime;
        var threadsBefore = game.ThreadTimes();
        WaitAlone(game, port, idle);
        // The time that passed, rather than the time asked for: a busy machine wakes the benchmark late.
        var (taken, watched) = (game.ProcessorTime - before, clock.Elapsed);
        foreach (var (name, time) in ThreadShares(threadsBefore, game.ThreadTimes()))
        {
            Console.WriteLine($"idle_cpu_thread_percent {time / watched * 100:F2} {name}");
        }

        return taken / watched * 100;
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
        using var game = new GameProcess(Program, ["--scene", "GameScene"]);
        var port = OwnServerPort(game);
        var bots = game.WaitForLog(Bots()).Groups[1].Captures.Count;
        if (bots != Seats - 1) throw new InvalidOperationException($"The table was dealt to {bots + 1} seats instead of {Seats}.");
        game.WaitForLog(PlayerTurn());
        WaitAlone(game, port, Settling);
        return game.ResidentBytes;
    }

    /// <summary>The port of the server inside the game.</summary>
    private static int OwnServerPort(GameProcess game)
    {
        var answer = game.WaitForLog(ServerAnswers());
        return new Uri(answer.Groups[1].Value).Port;
    }

    /// <summary>
    /// Waits while no other game plays on the game's server. Another game started with this one's address plays on it, and
    /// the work of serving it, with the compiler's work for the code that it reaches, would count.
    /// </summary>
    private static void WaitAlone(GameProcess game, int port, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Clamp((span - clock.Elapsed).TotalMilliseconds, 0, 500)));
            var others = game.OtherClients(port);
            if (others.Count > 0)
            {
                throw new MeasurementRefused(
                    $"Other programs play on the game's server, and the figures would count its work for them: close them first.\n{string.Join('\n', others)}");
            }
        }
        while (clock.Elapsed < span);
    }

    [GeneratedRegex(@"The game's own server answers at (http://\S+/)")]
    private static partial Regex ServerAnswers();

    [GeneratedRegex(@"First frame shown (\d+) ms after the start")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Bots:(?: (Bot\d+): [^,.]+[,.])+")]
    private static partial Regex Bots();

    [GeneratedRegex("GAME_EVENT_PLAYER_TURN")]
    private static partial Regex PlayerTurn();
}
