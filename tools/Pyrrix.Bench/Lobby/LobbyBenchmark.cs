using System.CommandLine;
using System.Diagnostics;
using Pyrrix.App.Foundation.Events;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.Desktop;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Bench.Lobby;

/// <summary>
/// The game in a real window on "Open rooms" while a crowd of other players leaves rooms and opens new ones at a steady
/// pace. The crowd plays in a process of its own and the server in another, so that the memory measured is the game's.
/// </summary>
internal static class LobbyBenchmark
{
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var rooms = new Option<int>("--rooms") { Description = "How many rooms are listed.", DefaultValueFactory = _ => 200 };
        var changes = new Option<int>("--changes") { Description = "How many list changes the crowd makes a second.", DefaultValueFactory = _ => 20 };
        var seconds = new Option<int>("--seconds") { Description = "How long the crowd keeps changing the list.", DefaultValueFactory = _ => 10 };
        var crowd = new Option<string?>("--crowd") { Description = "Plays the crowd on the server at this address.", Hidden = true };
        var version = new Option<string>("--app-version") { Hidden = true, DefaultValueFactory = _ => "" };
        var command = new Command(
            "lobby",
            "Shows the lobby while rooms come and go; prints the longest frame, the memory before and after, and how long the list took to catch up.")
        {
            rooms, changes, seconds, crowd, version,
        };
        command.SetAction(result =>
        {
            var churn = new Churn(Math.Max(result.GetValue(rooms), 1), Math.Max(result.GetValue(changes), 2), Math.Max(result.GetValue(seconds), 2));
            return result.GetValue(crowd) is { } server
                ? CrowdProcess.Play(new Uri(server), result.GetValue(version)!, churn)
                : RunAsync(churn).GetAwaiter().GetResult();
        });
        return command;
    }

    private static async Task<int> RunAsync(Churn churn)
    {
        var folder = Directory.CreateTempSubdirectory("pyrrix-lobby-bench-");
        try
        {
            // The whole crowd is one account on one address.
            File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), $$"""
                { "Limits": { "LoginsPerMinute": 1000000, "RequestsPerMinute": 1000000, "Rooms": {{churn.Rooms + 100}},
                  "ConnectionsPerAccount": {{churn.Rooms + 10}}, "ConnectionsPerAddress": 1000000,
                  "RoomsPerAccount": 1000000, "RoomsPerAddress": 1000000 } }
                """);
            var gameFolder = Directory.CreateDirectory(Path.Combine(folder.FullName, "game")).FullName;

            // A returning player, whose first start is behind them.
            File.WriteAllText(Path.Combine(gameFolder, "prefs.json"), """
                {"ints":{"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"VantorConsentState":1,
                "localPermissionForPushShown":1,"localPermissionForPushGiven":1},"floats":{},"texts":{}}
                """);
            using var server = await ServerProcess.StartAsync(folder.FullName);
            LobbyFigures figures;
            using (var game = new DesktopGame(new PlayOptions(gameFolder, (1280, 720), Server: server.Address)))
            {
                // The game's own messages would bury the figures.
                var output = Console.Out;
                Console.SetOut(TextWriter.Null);
                figures = Measure(new PacedFrames(game), server, churn);
                Console.SetOut(output);
            }

            figures.Report();
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static LobbyFigures Measure(PacedFrames frames, ServerProcess server, Churn churn)
    {
        frames.RunUntil(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime), "the game is online");
        using var crowd = CrowdProcess.Start(server.Address, frames.World.Find<MultiplayerController>()!.appVersion, churn);
        frames.RunUntil(() => crowd.Seated.IsCompleted, "the crowd has opened its rooms");
        var figures = new LobbyFigures(churn)
        {
            LoadMs = frames.Time(() => OpenLobby(frames, shown => shown.Count == churn.Rooms)),
            Before = MemoryFigure.Now(),
        };

        frames.Times.Clear();
        frames.PeakResidentBytes = 0;
        var serverTime = ProcessorWatch.Of(server.Id);
        crowd.StartChurn();
        frames.RunFor(TimeSpan.FromSeconds(churn.Seconds / 2.0));

        // Half way through, the player goes back and opens the lobby again, which lists every room anew. Their frames are
        // counted apart: a change of view paints the whole window, however many rooms there are.
        var switchedAt = frames.Times.Count;
        figures.BackMs = frames.Time(() =>
        {
            frames.World.Find<NVPLobbyInternalController>()!.backButton!.Clicked.Invoke();
            frames.RunUntil(ShowsOnlineGames, "the online games show");
        });
        OpenLobby(frames, shown => shown.Count > 0);
        figures.SwitchFrames = frames.Times[switchedAt..];
        frames.Times.RemoveRange(switchedAt, figures.SwitchFrames.Count);
        frames.RunUntil(() => crowd.Churned.IsCompleted, "the crowd has stopped");
        var ended = Stopwatch.GetTimestamp();
        figures.ServerCpuPercent = serverTime.PercentOfOneCore();
        var rooms = crowd.Churned.Result;
        frames.RunUntil(() => rooms.SetEquals(Listed(frames)), "the list shows the server's rooms");
        figures.CatchUpMs = Stopwatch.GetElapsedTime(ended).TotalMilliseconds;
        (figures.Frames, figures.PeakResidentMib) = ([.. frames.Times], frames.PeakResidentBytes >> 20);
        figures.After = MemoryFigure.Now();

        // What the server spends on the crowd's connections alone, to tell from what the changes cost it.
        serverTime = ProcessorWatch.Of(server.Id);
        frames.RunFor(QuietTime);
        figures.ServerQuietCpuPercent = serverTime.PercentOfOneCore();
        return figures;

        bool ShowsOnlineGames() =>
            frames.World.Find<NVPStartMenuController>()!.GetCurrentActiveViewName() == NVPOnlineGamesInternalController.sceneName;
    }

    // As the online games view's join button does. The list that the lobby had before counts only once the server's has come.
    private static void OpenLobby(PacedFrames frames, Func<HashSet<string>, bool> listed)
    {
        EventsBus.Instance.SendEvent(AppEvent.ButtonJoinRoomOnClick, 4);
        frames.RunUntil(
            () => frames.World.Find<MultiplayerController>()!.RealtimeClient!.InLobby && frames.World.Find<LobbyController>()!.roomList is not null && listed(Listed(frames)),
            "the lobby lists its rooms");
    }

    private static HashSet<string> Listed(PacedFrames frames) =>
        frames.World.Find<LobbyController>() is { } lobby ? [.. lobby.ListedRooms.Select(room => room.Name)] : [];
}

/// <summary>How many rooms, how many list changes a second and for how long.</summary>
internal sealed record Churn(int Rooms, int ChangesPerSecond, int Seconds);
