/*
 * Checks how finished games and quits are counted, stamped with a date, saved to the player data
 * file and weighed against a cloud copy. Some tests work on a bare SynchronizationData; others
 * send PlayerDataGameEnded and let PlayerDataController count and save. Files that must exist
 * before the controller reads them are written in the Prepare step of GameSetup. The class is
 * itself an event receiver, so that it can record what PlayerDataChanged hands out.
 */
using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class StatisticsFileTests : EventsReceiverInterface
{
    /// <summary>
    /// Parameters of the events received, in order. xUnit builds a new instance for each test case,
    /// so the list starts empty every time.
    /// </summary>
    private readonly List<object?> changed = [];
    private static MatchData Match(bool online, bool quick, bool won, int gameType) => new()
    {
        online = online,
        quickPlay = quick,
        localPlayerWins = won,
        gameType = gameType,
        date = "18.12.26",
        playersMatchData = [new PlayerMatchData { playerData = new PlayerData { backendDisplayName = "Lotte" }, roundsWon = 2, winner = won }],
    };

    [Fact]
    public void GamesAndQuitsCountWhereTheyBelong()
    {
        using var app = new GameApp();
        var data = new SynchronizationData();

        data.AddMatchData(Match(online: false, quick: false, won: true, gameType: 3));
        data.AddMatchData(Match(online: false, quick: false, won: false, gameType: 0));
        data.AddMatchData(Match(online: true, quick: true, won: true, gameType: 5));
        data.AddMatchData(Match(online: true, quick: false, won: false, gameType: 5));
        // A quit counts as an online game played and lost but adds no match to the history, hence
        // four matches after five calls.
        data.AddQuit(new MatchData { online = true, quickPlay = true, gameType = 2 });

        var stats = data.statisticsData;
        Assert.Equal(4, data.matchesData.Count);
        Assert.Equal((1, 1), (stats.offlineTotalWins, stats.offlineTotalLoses));
        Assert.Equal((1, 1), (stats.offlieSingleStatistics[3].wins, stats.offlieSingleStatistics[0].loses));
        // Three online games are two matches and the quit. The quit was a quick game, so quick
        // play has 2 games and 1 win, and room play keeps its single loss.
        Assert.Equal((3, 1), (stats.onlineGameTotal, stats.onlineGameWins));
        Assert.Equal((2, 1), (stats.onlineQuickPlayTotal, stats.onlineQuickPlayWins));
        Assert.Equal((1, 0), (stats.onlineRoomGameTotal, stats.onlineRoomGameWins));
        // Counts by game type do not separate quick from room play: type 5 has its win from one
        // and its loss from the other.
        Assert.Equal((1, 1, 1), (stats.onlineSingleStatistics[5].wins, stats.onlineSingleStatistics[5].loses, stats.onlineSingleStatistics[2].loses));
        Assert.Equal((0, 0), (stats.onlineRoomGameCreate, stats.onlineRoomGameJoin));
    }

    [Fact]
    public void AClockPutBackStillStampsTheNewerGameLater()
    {
        using var app = new GameApp();
        var data = new SynchronizationData();
        data.AddMatchData(Match(online: false, quick: false, won: true, gameType: 1));
        var first = data.SynchronizationDate;

        // With the clock two days back, the plain time would make the newer data look older and
        // lose against an earlier copy.
        app.Host.Time.Now -= TimeSpan.FromDays(2);
        data.AddMatchData(Match(online: false, quick: false, won: true, gameType: 1));

        // The stamp moves on from the previous one by a microsecond, the smallest step that its
        // six-digit fraction can hold.
        Assert.Equal(first.AddTicks(TimeSpan.TicksPerMicrosecond), data.SynchronizationDate);
        Assert.Matches(@"^\d\d\.\d\d\.\d\d\.\d\d\.\d\d\.\d\d\.\d{6}$", data.localSynchronizationDate);
    }

    [Fact]
    public void TheFileIsWrittenInItsFormAndReadBackAfterAKill()
    {
        using var app = new GameApp();
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Match(online: false, quick: false, won: true, gameType: 4));

        // Read straight after the event, without a frame between, so the save happens while the
        // event is handled.
        var text = File.ReadAllText(Path.Combine(app.DataFolder, PlayerDataController.FileName));
        Assert.StartsWith("{\"version\":1,\"matchesData\":[{\"playersMatchData\":[{\"playerData\":{\"engineEditorOtherPlayer\":false,\"backendDisplayName\":\"Lotte\",\"backendId\":\"\",", text);
        Assert.Contains("\"offlieSingleStatistics\":[{\"wins\":0,\"loses\":0}", text);
        Assert.DoesNotContain('\n', text);

        // A killed game gets no orderly close, so what is read back must have been on disk
        // already.
        app.Relaunch(killed: true);
        var stored = app.Find<PlayerDataController>().SynchronizationData;
        Assert.Equal(1, stored.statisticsData.offlieSingleStatistics[4].wins);
        Assert.Equal("Lotte", stored.matchesData.Single().playersMatchData.Single().playerData!.backendDisplayName);
    }

    [Theory]
    [InlineData("{\"matchesData\": [")]
    [InlineData("not json at all")]
    public void AnUnreadableFileIsSetAsideAndTheGameStillCounts(string damaged)
    {
        using var app = new GameApp(new GameSetup { Prepare = world => File.WriteAllText(Path.Combine(world.DataFolder, PlayerDataController.FileName), damaged) });
        var path = Path.Combine(app.DataFolder, PlayerDataController.FileName);

        // The unreadable text is kept word for word beside the file, and counting starts again
        // from nothing, so the next win makes 1.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Match(online: true, quick: false, won: true, gameType: 2));
        Assert.Equal(1, app.Find<PlayerDataController>().SynchronizationData.statisticsData.onlineRoomGameWins);
    }

    [Fact]
    public void ShortCountingListsFromAnOlderFileArePadded()
    {
        // The lists hold one entry and none, while the games below use types 7 and 6. Both lists
        // must grow to eight entries, the 7 old wins must stay, and the next save writes version 1
        // over the 9.
        const string Old = "{\"version\":9,\"statisticsData\":{\"offlineTotalWins\":7,\"offlieSingleStatistics\":[{\"wins\":7,\"loses\":0}],\"onlineSingleStatistics\":[]}}";
        using var app = new GameApp(new GameSetup { Prepare = world => File.WriteAllText(Path.Combine(world.DataFolder, PlayerDataController.FileName), Old) });

        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Match(online: true, quick: true, won: true, gameType: 7));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Match(online: false, quick: false, won: false, gameType: 6));

        var stats = app.Find<PlayerDataController>().SynchronizationData.statisticsData;
        Assert.Equal((8, 8), (stats.offlieSingleStatistics.Count, stats.onlineSingleStatistics.Count));
        Assert.Equal((7, 1, 1), (stats.offlineTotalWins, stats.onlineSingleStatistics[7].wins, stats.offlieSingleStatistics[6].loses));
        Assert.StartsWith("{\"version\":1,", File.ReadAllText(Path.Combine(app.DataFolder, PlayerDataController.FileName)));
    }

    /// <summary>
    /// The cloud copy wins only with a strictly later date. An empty or unreadable local date loses
    /// even to an empty cloud one, while an empty or malformed cloud date loses to a valid local
    /// one. The New Year case needs real dates: compared as text, "31.12.25" would come after
    /// "01.01.26".
    /// </summary>
    [Theory]
    [InlineData("", "18.12.26.11.00.00.000000", true)]
    [InlineData("", "", true)]
    [InlineData("18.12.26.11.00.00.000000", "", false)]
    [InlineData("18.12.26.13.05.09.123456", "18.12.26.13.05.09.123456", false)]
    [InlineData("18.12.26.13.05.09.123456", "18.12.26.13.05.09.123457", true)]
    [InlineData("18.12.26.11.00.00.000000", "18.12.26.13.05.00.000000", true)]
    [InlineData("18.12.26.13.05.00.000000", "18.12.26.11.00.00.000000", false)]
    [InlineData("31.12.25.23.59.59.999999", "01.01.26.00.00.00.000000", true)]
    [InlineData("18.12.26.11.00.00.000000", "18.12.26.1.05.00", false)]
    [InlineData("yesterday", "18.12.26.11.00.00.000000", true)]
    public void TheCopyWithTheLaterDateWinsWholeAndAnEqualOneChangesNothing(string localDate, string cloudDate, bool adopted)
    {
        using var app = new GameApp();
        var controller = app.Find<PlayerDataController>();
        EventsBus.Instance.RegisterReceiver(AppEvent.PlayerDataChanged, this);
        controller.SynchronizationData.AddMatchData(Match(online: false, quick: false, won: true, gameType: 1));
        // Set after AddMatchData, which stamps a date of its own; the same goes for the cloud copy
        // below.
        controller.SynchronizationData.localSynchronizationDate = localDate;
        var cloud = new SynchronizationData();
        // A quit leaves the cloud copy with no matches and one online game, the local copy has one
        // match and no online game, so the result shows which was kept whole.
        cloud.AddQuit(new MatchData { online = true, gameType = 6 });
        cloud.localSynchronizationDate = cloudDate;

        controller.CompareFetchedDataWithLocalData(cloud);

        Assert.Equal(adopted ? 0 : 1, controller.SynchronizationData.matchesData.Count);
        // Adopting sends one event carrying the cloud object itself; keeping the local copy sends
        // none.
        Assert.Equal(adopted ? [cloud] : [], changed);
        var file = Path.Combine(app.DataFolder, PlayerDataController.FileName);
        // Adopting also saves at once. Otherwise the file may not exist, since the local match was
        // added without the controller.
        Assert.Equal(adopted, File.Exists(file) && File.ReadAllText(file).Contains("\"onlineGameTotal\":1", StringComparison.Ordinal));
    }

    void EventsReceiverInterface.EventTriggered(AppEvent appEvent, object? parameter) => changed.Add(parameter);
}
