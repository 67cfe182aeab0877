/*
 * Checks that a lobby flooded with room changes stays responsive and still ends up correct. A
 * crowd of clients opens and leaves rooms while the app's frames are held back, so the changes
 * pile up unread. The app is then stepped frame by frame, measuring how many list updates one
 * frame takes and how many entries exist, until no events are left. Finally its list is compared
 * with the rooms that the crowd holds.
 */
using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Realtime;
using Pyrrix.Client.Relay;
using Pyrrix.Server.Hosting;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Online;

/// <summary>A lobby where others open and leave rooms faster than a game would look at them.</summary>
public sealed class LobbyChurnTests : IDisposable
{
    private const int Rooms = 30;
    /// <summary>
    /// With 30 rooms this makes 120 moves, enough for the backlog to need more than one frame.
    /// </summary>
    private const int MovesPerRoom = 4;

    /// <summary>
    /// The connection limit leaves space for the 30 crowd members and one more, and the room limits
    /// are lifted so that the churn is not refused.
    /// </summary>
    private readonly LoopbackServer server = new(options => options with
    {
        Limits = new ServerLimits { ConnectionsPerAccount = Rooms + 1, RoomsPerAccount = int.MaxValue, RoomsPerAddress = int.MaxValue },
    });
    private readonly DirectoryInfo crowdFolder = Directory.CreateTempSubdirectory("pyrrix-crowd-");
    private readonly OnlineApp app;

    public LobbyChurnTests()
    {
        app = new OnlineApp(server);
        app.SignIn();
    }

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
        // The folder goes last, since the crowd that was given it is disposed when the test method
        // ends.
        crowdFolder.Delete(recursive: true);
    }

    /// <summary>
    /// The game stands still while the rooms come and go, as a game does that is busy elsewhere; then it takes the news a
    /// bounded part a frame, keeps a screenful of entries, and ends with the server's list.
    /// </summary>
    [Fact]
    public void ABacklogOfListChangesIsTakenInBoundedPartsAndTheListEndsAsTheServers()
    {
        app.Send(AppEvent.ButtonJoinRoomOnClick);
        app.WaitForNetwork(() => app.Realtime.RealtimeClient!.InLobby);
        using var crowd = new LobbyCrowd(server.Address, crowdFolder.FullName, app.Realtime.appVersion, Rooms, Room);
        Until(crowd, () => crowd.IsSettled);
        for (var move = 0; move < Rooms * MovesPerRoom; move++)
        {
            // Move is itself the condition: it is tried again, with the crowd serviced in between,
            // until it reports true.
            Until(crowd, crowd.Move);
        }

        Until(crowd, () => crowd.IsSettled);

        // Added only once the backlog is complete, so it counts the updates delivered by the steps
        // below.
        var heard = new ListUpdates();
        app.Realtime.RealtimeClient!.AddCallbackTarget(heard);
        var (mostInAFrame, mostEntries, frames) = (0, 0, 0);
        // The second condition forces at least one frame, even if no event is reported before the
        // first step.
        for (; app.Realtime.RealtimeClient.HasEvents || frames == 0; frames++)
        {
            Assert.True(frames < 1000, "The backlog was never taken.");
            // Reset for every frame, so the maximum is that of one frame and not a running total.
            heard.Count = 0;
            app.Step();
            mostInAFrame = Math.Max(mostInAFrame, heard.Count);
            mostEntries = Math.Max(mostEntries, app.Find<LobbyController>().content!.GetAllBelow<LobbyRoomTemplateController>().Count);
        }

        // One more frame lets the list show what the last updates brought.
        app.Step();
        Assert.InRange(mostInAFrame, 1, RelayClient.AnswersPerService);
        Assert.True(frames > 1, "The backlog was no larger than a frame's part.");
        Assert.InRange(mostEntries, 1, 6);
        Assert.Equal(crowd.RoomNames.Order(), app.Find<LobbyController>().ListedRooms.Select(room => room.Name).Order());
    }

    private static RoomOptions Room(int holder)
    {
        var properties = RulesConversion.RulesToProperties(new Rules { gameType = GameType.PYRRIX, numberOfPlayers = 4, online = true });
        properties[MultiplayerController.KeyRoomName] = $"Player {holder}";
        return new RoomOptions { MaxPlayers = 4, Properties = properties, LobbyKeys = MultiplayerController.LobbyKeys };
    }

    // The game's frames wait meanwhile.
    private static void Until(LobbyCrowd crowd, Func<bool> done)
    {
        // Only the crowd is serviced here, never the app, which is what lets the app's backlog
        // grow. The condition is tested before the first service, so one that already holds
        // returns at once.
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "The crowd did not get there within a minute.");
            crowd.Service();
        }
    }

    private sealed class ListUpdates : IRelayCallbacks
    {
        public int Count { get; set; }

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Count++;
    }
}
