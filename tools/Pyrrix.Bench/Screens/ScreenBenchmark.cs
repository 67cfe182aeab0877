using System.CommandLine;
using System.Diagnostics;
using Pyrrix.App.Foundation.Events;
using Pyrrix.App.Foundation.Settings;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Screens.SideMenu;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;
using Pyrrix.Bench.Frames;
using Pyrrix.Desktop;
using Pyrrix.Engine;
using Pyrrix.Engine.Hosting;

namespace Pyrrix.Bench.Screens;

/// <summary>
/// What each screen that a player may sit on costs while nobody touches it. The game runs in this process in its own
/// loop, which sleeps while nothing is due, and goes from screen to screen as a returning player would: the start view
/// with its tip, the same under the side menu, the lobby, a table waiting for the player's card and the countdown of the
/// deal summary. Each screen is watched once it has settled, and the share of one core that the whole process took
/// meanwhile is its figure, with the frames that the world stepped in each second.
/// </summary>
internal static class ScreenBenchmark
{
    private const int Seats = 6;

    // Five deals, so that the first summary counts down to the next one.
    private const int Seed = 3;

    // The compiler's second pass goes on in bursts for about half a minute after the start, as in the start benchmark.
    private static readonly TimeSpan FirstSettling = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // The summary deals on by itself after 30 s: its watch ends before that.
    private static readonly TimeSpan LongestSummaryWatch = TimeSpan.FromSeconds(20);

    public static Command Create()
    {
        var settle = new Option<int>("--settle-seconds") { Description = "How long each screen is left before it is watched.", DefaultValueFactory = _ => 5 };
        var watch = new Option<int>("--watch-seconds") { Description = "How long each screen is watched.", DefaultValueFactory = _ => 10 };
        var command = new Command("screens", "Prints the share of one core that each screen a player sits on takes, in a 1280x720 window.") { settle, watch };
        command.SetAction(result => Run(TimeSpan.FromSeconds(result.GetValue(settle)), TimeSpan.FromSeconds(result.GetValue(watch))));
        return command;
    }

    private static int Run(TimeSpan settle, TimeSpan watch)
    {
        var folder = Directory.CreateTempSubdirectory("pyrrix-screen-bench");
        var output = Console.Out;
        try
        {
            // A returning player: the first start's questions would cover the start view.
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"),
                """{"ints":{"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"LocalPermissionForPushShown":1},"floats":{},"texts":{}}""");
            using var game = new DesktopGame(new PlayOptions(folder.FullName, (1280, 720)));
            var tour = new Tour(game, output, settle, watch);
            Exception? failure = null;
            var guide = new Thread(() =>
            {
                try
                {
                    tour.Visit();
                }
                catch (Exception error)
                {
                    failure = error;
                }
                finally
                {
                    game.Stop();
                }
            })
            { IsBackground = true, Name = "Screen tour" };

            // The game's own messages would bury the figures.
            Console.SetOut(TextWriter.Null);
            guide.Start();
            game.Run();
            guide.Join();
            Console.SetOut(output);
            if (failure is not null) throw new InvalidOperationException($"The tour stopped: {failure.Message}", failure);
            return 0;
        }
        finally
        {
            Console.SetOut(output);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Goes from screen to screen from a thread of its own; everything that touches the game is posted to its loop.</summary>
    private sealed class Tour(DesktopGame game, TextWriter output, TimeSpan settle, TimeSpan watch)
    {
        private readonly World world = game.World;
        private readonly Stopwatch sinceStart = Stopwatch.StartNew();

        public void Visit()
        {
            // Only to read the frame count, which this thread never changes.
            world.MakeCurrent();
            WaitFor(() => world.Find<NVPStartMenuController>() is { } hub && hub.GetCurrentActiveViewName() == SceneNames.Menus, "the start view");
            Settle(FirstSettling - sinceStart.Elapsed);
            Watch("start_view", watch);

            On(() => world.Find<SideMenuController>()!.OnClickButtonSideMenu());
            WaitFor(() => world.Find<SideMenuController>() is { state: SideMenuController.State.Open }, "the side menu to open");
            Settle(settle);
            Watch("start_view_side_menu", watch);
            On(() => world.Find<SideMenuController>()!.OnClickButtonSideMenu());
            WaitFor(() => world.Find<SideMenuController>() is { state: SideMenuController.State.Close }, "the side menu to close");

            WaitFor(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime), "the sign-in");
            On(() => EventsBus.Instance.SendEvent(AppEvent.ButtonJoinRoomOnClick));
            WaitFor(() => world.Find<NVPStartMenuController>()!.GetCurrentActiveViewName() == NVPLobbyInternalController.sceneName
                && world.Find<MultiplayerController>() is { RealtimeClient.InLobby: true }, "the lobby");
            Settle(settle);
            Watch("lobby", watch);
            On(() => EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveLobbyOnClick));

            VisitTable();
        }

        private void VisitTable()
        {
            On(() =>
            {
                GameOptionsController.Instance.NoOfPlayers = Seats;
                GameOptionsController.Instance.Seed = Seed;
                world.Find<NVPStartMenuController>()!.ShowOfflineGames(deleteSave: true);
            });
            var player = new TablePlayer(world);
            PlayUntil(player, WaitsForTheCard, "the player's turn with a card to play");
            Settle(settle);
            Watch("table_players_turn", watch);
            PlayUntil(player, () => Presenter() is { gameOverPanelController: { isVisible: true, summary.nextRound: true } }, "the first deal's summary");
            var summaryWatch = watch < LongestSummaryWatch ? watch : LongestSummaryWatch;
            var summarySettle = LongestSummaryWatch + TimeSpan.FromSeconds(5) - summaryWatch;
            Settle(settle < summarySettle ? settle : summarySettle);
            Watch("summary_countdown", summaryWatch);
        }

        /// <summary>The player's turn, with nothing in flight and a card that may be played, so that nothing passes for them.</summary>
        private bool WaitsForTheCard() =>
            Presenter() is { IsReady: true, currGameState: { } state, interfaceScript: { isBusyTimer: <= 0, pendingUpdates: [] } }
            && state.IsPlayerTurn()
            && state.GetHandWithDeckId(state.LocalDeckId())!.cards.Exists(card => App.Session.Controller.SessionController.Instance.IsPlayCardPossible(card));

        private PresentationLogic? Presenter() => world.Find<PresentationLogic>();

        /// <summary>Plays a step of the bottom seat each frame until the condition holds; the step after it is not taken.</summary>
        private void PlayUntil(TablePlayer player, Func<bool> condition, string what) => WaitFor(() =>
        {
            if (condition()) return true;
            player.Act();
            return false;
        }, what, TimeSpan.FromMilliseconds(16));

        private void Watch(string screen, TimeSpan span)
        {
            var process = Process.GetCurrentProcess();
            var (clock, frame) = (Stopwatch.StartNew(), Clock.Frame);
            var before = process.TotalProcessorTime;
            Thread.Sleep(span);
            process.Refresh();

            // The time that passed, rather than the time asked for: a busy machine wakes the benchmark late.
            var (taken, watched, frames) = (process.TotalProcessorTime - before, clock.Elapsed, Clock.Frame - frame);
            output.WriteLine($"{screen}_cpu_percent {taken / watched * 100:F2}");
            output.WriteLine($"{screen}_frames_per_s {frames / watched.TotalSeconds:F1}");
        }

        private static void Settle(TimeSpan span)
        {
            if (span > TimeSpan.Zero) Thread.Sleep(span);
        }

        private void On(Action action) => Ask(() =>
        {
            action();
            return true;
        });

        private T Ask<T>(Func<T> question)
        {
            var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            world.Post(() =>
            {
                try
                {
                    answer.SetResult(question());
                }
                catch (Exception error)
                {
                    answer.SetException(error);
                }
            });
            return answer.Task.WaitAsync(Patience).GetAwaiter().GetResult();
        }

        private void WaitFor(Func<bool> condition, string what, TimeSpan? pause = null)
        {
            var clock = Stopwatch.StartNew();
            while (!Ask(condition))
            {
                if (clock.Elapsed > Patience) throw new TimeoutException($"Waited {Patience.TotalSeconds} s for {what}.");
                Thread.Sleep(pause ?? Poll);
            }
        }
    }
}
