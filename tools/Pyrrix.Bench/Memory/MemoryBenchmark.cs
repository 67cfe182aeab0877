using System.CommandLine;
using System.Diagnostics;
using Pyrrix.App.Foundation.Events;
using Pyrrix.App.Foundation.Seams;
using Pyrrix.App.Foundation.Settings;
using Pyrrix.App.Scenes;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.Bench.Frames;
using Pyrrix.Engine;
using Pyrrix.Engine.Storage;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Testing;

namespace Pyrrix.Bench.Memory;

/// <summary>
/// Whether the app keeps what a finished game leaves behind: short offline games played one after another from the menus,
/// through the whole app without a window, on a clock that runs as fast as the frames do.
/// </summary>
internal static class MemoryBenchmark
{
    private const int Seats = 6;

    // A frame now and then is painted, so that the pictures that a game shows are decoded and kept as on a screen.
    private const int FramesPerPaint = 120;
    private const int FramesPerGameAtMost = 60 * 60 * 60;

    // Between the first and the last, to tell memory that settles from memory that keeps growing.
    private const int ReportEvery = 10;
    private static readonly Uri NoServer = new("http://127.0.0.1:1/");

    public static Command Create()
    {
        var games = new Option<int>("--games") { Description = "How many games are played.", DefaultValueFactory = _ => 30 };
        var command = new Command("memory", "Plays short six-seat games one after another and prints the memory after the first, every tenth and the last.") { games };
        command.SetAction(result => Run(Math.Max(result.GetValue(games), 1)));
        return command;
    }

    private static int Run(int games)
    {
        var clock = Stopwatch.StartNew();
        using var app = new Driver(Launch);
        app.WaitUntil(() => app.World.ActiveScene.Name == SceneNames.Menus, what: "the menus show");
        for (var game = 1; game <= games; game++)
        {
            Play(app);
            // The host keeps every line that the app logs, which the app itself does not.
            app.Host.LogLines.Clear();
            if (game == 1 || game % ReportEvery == 0 || game == games) Report(game);
        }

        Console.WriteLine($"games {games}");
        Console.WriteLine($"seconds {clock.Elapsed.TotalSeconds:F0}");
        return 0;
    }

    private static void Launch(World world)
    {
        // A returning player, whose first start is behind them.
        Prefs.SetInt("normalStartMenuLaunch", 1);
        FirstConsent.SetFirstConsentPopUpShown(true);
        Launcher.Start(world, new LaunchOptions(NoServer, Ads: false));
    }

    private static void Play(Driver app)
    {
        GameOptionsController.Instance.NoOfPlayers = Seats;
        var rules = SessionController.Instance.gameRules[(int)GameType.MACAU];
        rules.points = 2;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, rules);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => app.World.ActiveScene.Name == SceneNames.Game, what: "the table shows");

        var player = new TablePlayer(app.World, leavesAtTheEnd: true);
        var frame = 0;
        for (; app.World.ActiveScene.Name == SceneNames.Game; frame++)
        {
            if (frame > FramesPerGameAtMost) throw new TimeoutException("A game has not ended within an hour of table time.");
            player.Act();
            app.Step();
            if (frame % FramesPerPaint == 0) app.World.Capture().Dispose();
        }

        app.WaitUntil(() => app.World.ActiveScene.Name == SceneNames.Menus, what: "the menus show again");
    }

    private static void Report(int game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"managed_mib_after_game_{game} {GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20):F1}");
        Console.WriteLine($"resident_mib_after_game_{game} {process.WorkingSet64 >> 20}");
    }
}
