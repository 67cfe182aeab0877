using System.Text;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Achievements;
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Status;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class ServerRestartTests
{
    public enum Database
    {
        Kept,
        Deleted,

        // What the server inside the game does with a database it cannot read: it sets it aside and starts empty.
        Damaged,
    }

    /// <summary>When the other game's server takes the port: a game killed before it had closed cannot tell whom it was.</summary>
    public enum Change
    {
        WhileRunning,
        WhileClosed,
        WhileKilled,
    }

    private static MatchData Won(int gameType) => new() { gameType = gameType, localPlayerWins = true, date = "29.12.26" };

    private static MultiplayerController Realtime(AccountApp app) => app.Find<MultiplayerController>();

    private static bool Online() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime);

    private static MatchData WonAgainstABot(PlayerData player) => new()
    {
        localPlayerWins = true,
        date = "29.12.26",
        playersMatchData =
        [
            new PlayerMatchData { playerData = player, roundsWon = 2, winner = true },
            new PlayerMatchData { playerData = new PlayerData { backendDisplayName = "Greta", backendId = "" } },
        ],
    };

    /// <summary>Downloads the account's cloud copy now and then until it holds the text: the upload may still be on its way.</summary>
    private static void WaitForCloudCopy(AccountApp app, string id, string text) => WaitForServer<string>(
        app,
        done => ServerConnection.Client.Cloud.Download(CloudFiles.StatsPath(id), CloudFiles.MaxBytes, bytes => done(Encoding.UTF8.GetString(bytes)), _ => { }),
        copy => copy.Contains(text, StringComparison.Ordinal));

    /// <summary>Asks the server now and then until its answer holds: what the game sends may still be on its way.</summary>
    private static T WaitForServer<T>(AccountApp app, Action<Action<T>> ask, Func<T, bool> holds)
        where T : class
    {
        var frames = 0;
        T? answer = null;
        app.WaitForNetwork(() =>
        {
            if (frames++ % 30 == 0) ask(received => answer = received);
            return answer is not null && holds(answer);
        });
        return answer!;
    }

    private static List<AchievementState> WaitForAchievements(AccountApp app, Func<List<AchievementState>, bool> holds) => WaitForServer(
        app, done => ServerConnection.Client.GameServices.LoadAchievements(done, Refused), holds);

    private static AccountInfo WaitForAccount(AccountApp app, string id, Func<AccountInfo, bool> holds) => WaitForServer(
        app, done => ServerConnection.Client.Backend.FindAccount(AccountKey.Id, id, done, Refused), holds);

    private static (int Set, int Avatar) AvatarOf(PlayerData player) => (player.avatarSetId, player.avatarId);

    private static bool AvatarSent(AccountApp app) => app.LogLines.Any(line => line.Contains("Avatar set: ", StringComparison.Ordinal));

    private static void Refused(ServiceError error) => throw new InvalidOperationException(error.Report);

    /// <summary>Whether the one-shot achievement is unlocked, and the steps of the incremental one.</summary>
    private static (bool NoU, int Forgetful) Reached(List<AchievementState> states) =>
        (states.Single(state => state.Id == GameServicesConstants.achievement_no_u).Completed,
            states.Single(state => state.Id == GameServicesConstants.achievement_forgetful).Steps);

    /// <summary>Waits for the start-up sign-in's list of achievements, after which they are reported at once.</summary>
    private static AchievementsPyrrixScript AchievementsLoaded(AccountApp app)
    {
        var achievements = Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => achievements.achievementsListUpToDate);
        return achievements;
    }

    /// <summary>
    /// Stops the server, loses its database or not, and starts it again; then requests meet the restart together, as the
    /// relay's, push's and the screens' do, and the game comes back online.
    /// </summary>
    private static void Restart(LoopbackServer server, AccountApp app, Database database, string id)
    {
        app.WaitForNetwork(Online);
        server.Stop();
        app.WaitForNetwork(() => !Online());
        Lose(server, database);
        server.Start();
        app.Backend.FetchUserName(id);
        app.Backend.FetchUserName(id);
        app.WaitForNetwork(Online);
    }

    /// <summary>Stops the server, deletes its database and starts it again, with no frame between.</summary>
    private static void LoseAtOnce(LoopbackServer server)
    {
        server.Stop();
        Lose(server, Database.Deleted);
        server.Start();
    }

    private static void Lose(LoopbackServer server, Database database)
    {
        var file = Path.Combine(server.DataDirectory, "pyrrix.db");
        foreach (var part in new[] { file, file + "-wal", file + "-shm" }.Where(File.Exists))
        {
            if (database == Database.Deleted) File.Delete(part);
            if (database == Database.Damaged) File.WriteAllText(part, "rubbish where the accounts were");
        }
    }

    /// <summary>
    /// Waits until the game is online again as another account than <paramref name="before"/>, noting the name that it
    /// shows for the player in every frame once it knows an account.
    /// </summary>
    private static string SignedInAgain(AccountApp app, string before, HashSet<string> shown)
    {
        var asked = false;
        app.WaitForNetwork(() =>
        {
            if (!asked && app.Backend.PlayerBackendId == before)
            {
                // A request that meets the other server sooner than the relay's reconnect would.
                app.Backend.FetchUserName(before);
                asked = true;
            }

            if (app.Backend.PlayerBackendId.Length > 0) shown.Add(app.Backend.PlayerDisplayName);
            return app.Backend.PlayerBackendId is { Length: > 0 } id && id != before && Online();
        });
        return app.Backend.PlayerBackendId;
    }

    [Theory]
    [InlineData(Database.Kept)]
    [InlineData(Database.Deleted)]
    [InlineData(Database.Damaged)]
    public void AfterTheServerRestartsThePlayerIsOnlineAgainAsTheAccountThatItKnowsAndKeepsTheStatistics(Database database)
    {
        using var server = new LoopbackServer(options => options with { SetAsideDamagedDatabase = true });
        using var app = new AccountApp(server);
        var first = app.SignIn();
        app.SignInToCloud();
        app.WaitForNetwork(Online);
        app.Backend.SetUserName("Marta Kowal");
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Marta Kowal");
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(3));

        Restart(server, app, database, first);

        var id = app.Backend.PlayerBackendId;
        Assert.Equal(database == Database.Kept, id == first);

        // However many requests met the loss, the game signed in once more.
        Assert.Equal(database == Database.Kept ? 1 : 2, app.LogLines.Count(line => line.Contains("Logged in as: ", StringComparison.Ordinal)));
        app.WaitForNetwork(() => app.Backend.PlayerDisplayName == "Marta Kowal");
        Assert.Equal(id, Realtime(app).UserId);
        app.WaitForNetwork(() => ServerConnection.Client.Cloud.User?.UserId == id);
        Assert.Equal(1, app.Player.SynchronizationData.statisticsData.offlieSingleStatistics[3].wins);
        WaitForCloudCopy(app, id, "\"gameType\":3");

        EventsBus.Instance.SendEvent(AppEvent.ButtonCreateRoomOnClick, 2);
        app.WaitForNetwork(() => Realtime(app).RoomName is not null);
        Assert.Equal("Marta Kowal", Realtime(app).RoomProperties!.Get<string>(MultiplayerController.KeyRoomName));
        Assert.Equal(id, Realtime(app).RealtimeClient!.CurrentRoom!.LocalPlayer.Properties.Get<string>(MultiplayerController.KeyPlayerBackendId));
    }

    [Theory]
    [InlineData(Database.Kept, "Marta Kowal")]
    [InlineData(Database.Deleted, "Marta Kowal")]
    [InlineData(Database.Damaged, "Marta Kowal")]
    [InlineData(Database.Deleted, "")]
    public void AfterTheServerLosesTheAccountTheNewOneIsStillThePlayer(Database database, string chosenName)
    {
        using var server = new LoopbackServer(options => options with { SetAsideDamagedDatabase = true });
        using var app = new AccountApp(server);
        var first = app.SignIn();
        app.SignInToCloud();
        var achievements = AchievementsLoaded(app);
        if (chosenName.Length > 0) app.Backend.SetUserName(chosenName);
        AvatarInfoGetterScript.SetCurrPlayerData(new PlayerData { avatarSetId = 2, avatarId = 5 });
        // One achievement that the next list shows, and steps of another that were reported after it.
        achievements.OnReverseCardPlayedOnReverseCard();
        WaitForAchievements(app, states => Reached(states).NoU);
        achievements.GetAchievementsList();
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => !achievements.achievementsDuringUpdate);
        for (var i = 0; i < 3; i++) achievements.OnLastCardPenalty();
        WaitForAchievements(app, states => Reached(states) == (true, 3));
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == chosenName && AvatarSent(app));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, WonAgainstABot(app.Backend.PlayerData.Copy()));
        // The profile and its history stay open across the loss.
        app.Find<NVPStartMenuController>().ShowPlayerProfile();
        app.Wait(1);
        app.Click("HistoryButton");
        app.Wait(1);

        Restart(server, app, database, first);
        var id = app.Backend.PlayerBackendId;
        Assert.Equal(database == Database.Kept, id == first);
        Assert.Equal(id, app.TextOf("ProfileId"));

        // The name and the avatar that the player had are the new account's; a player who never chose a name keeps the id.
        var account = WaitForAccount(app, id, found => found.DisplayName == chosenName && found.AvatarUrl is not null);
        Assert.Equal((2, 5), AvatarOf(PlayerData.FromAccountRecord(account)));
        app.WaitForNetwork(() => app.Backend.PlayerDisplayName == (chosenName.Length > 0 ? chosenName : id));

        // What was earned before, once, not twice.
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => achievements.achievementsListUpToDate && achievements.achievementsToGrant.Count == 0);
        Assert.Equal((true, 3), Reached(WaitForAchievements(app, states => Reached(states).Forgetful >= 3)));

        // The player's own rows in the history are theirs still, here and in the cloud copy.
        var self = Assert.Single(app.Player.SynchronizationData.matchesData).playersMatchData[0].playerData!;
        Assert.Equal(id, self.backendId);
        WaitForCloudCopy(app, id, $"\"backendId\":\"{id}\"");
        var rows = app.FindAll("HistoryRow").SelectMany(row => row.GetAllBelow<PyxPlayerPanel>()).Where(row => row.Node.ActiveInTree).ToList();
        Assert.Equal([true, false], rows.Select(row => row.IsSelf()));
        Assert.False(rows[0].addFriend!.Node.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextRunGoesOnAsThePlayerWhenTheAccountIsLostBeforeItOrSoonAfterItsSignIn(bool whileClosed)
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        var first = app.SignIn();
        app.SignInToCloud();
        AchievementsLoaded(app).OnReverseCardPlayedOnReverseCard();
        app.Backend.SetUserName("Marta Kowal");
        AvatarInfoGetterScript.SetCurrPlayerData(new PlayerData { avatarSetId = 2, avatarId = 5 });
        WaitForAchievements(app, states => Reached(states).NoU);
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Marta Kowal" && AvatarSent(app));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, WonAgainstABot(app.Backend.PlayerData.Copy()));

        app.Relaunch(whileDown: whileClosed ? () => LoseAtOnce(server) : null);
        app.SignIn();
        var achievements = Assert.IsType<AchievementsPyrrixScript>(OptionalServices.AchievementRules);
        if (!whileClosed)
        {
            // Before this run's list: what the lost account had reached is known only from the last run.
            Assert.False(achievements.achievementsListUpToDate);
            LoseAtOnce(server);
            app.Backend.FetchUserName(first);
        }

        app.WaitForNetwork(() => app.Backend.PlayerBackendId != first);
        var id = app.Backend.PlayerBackendId;
        var account = WaitForAccount(app, id, found => found.DisplayName == "Marta Kowal" && found.AvatarUrl is not null);
        Assert.Equal((2, 5), AvatarOf(PlayerData.FromAccountRecord(account)));
        Assert.Equal((2, 5), AvatarOf(app.Backend.PlayerData));
        app.Wait(AchievementsScript.ListLoadDelaySeconds);
        app.WaitForNetwork(() => achievements.achievementsListUpToDate && achievements.achievementsToGrant.Count == 0);
        WaitForAchievements(app, states => Reached(states).NoU);
        Assert.Equal(id, Assert.Single(app.Player.SynchronizationData.matchesData).playersMatchData[0].playerData!.backendId);
        WaitForCloudCopy(app, id, $"\"backendId\":\"{id}\"");
    }

    /// <summary>
    /// Two games on one computer share the port of the server inside the game: the one that starts second plays on the
    /// first one's server, where this computer has another account, and goes back to its own when the first one ends.
    /// </summary>
    [Theory]
    [InlineData(Change.WhileRunning)]
    [InlineData(Change.WhileClosed)]
    [InlineData(Change.WhileKilled)]
    public void WhileAnotherGamesServerHasThePortThePlayerIsShownByTheirNameAndNeverByAnId(Change change)
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        var own = app.SignIn();
        app.Backend.SetUserName("Marta Kowal");
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Marta Kowal");

        // This computer is new to the other server, and no game in the history shows the name.
        app.Wait(1);
        var shown = new HashSet<string>();
        if (change == Change.WhileRunning) server.TakeTurns();
        else app.Relaunch(killed: change == Change.WhileKilled, whileDown: server.TakeTurns);
        var guest = SignedInAgain(app, own, shown);
        WaitForAccount(app, guest, found => found.DisplayName == "Marta Kowal");

        server.TakeTurns();
        Assert.Equal(own, SignedInAgain(app, guest, shown));
        Assert.Equal(["Marta Kowal"], shown);
    }

    [Fact]
    public void StepsTowardsAnAchievementCountOnceHoweverOftenTheGameGoesBackAndForthBetweenTheServers()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        var own = app.SignIn();
        var achievements = AchievementsLoaded(app);
        for (var i = 0; i < 3; i++) achievements.OnLastCardPenalty();
        WaitForAchievements(app, states => Reached(states).Forgetful == 3);

        // The other server's account gets the steps once, and this one's keeps them as they were, trip after trip.
        var on = own;
        for (var change = 0; change < 4; change++)
        {
            server.TakeTurns();
            on = SignedInAgain(app, on, []);
            app.Wait(AchievementsScript.ListLoadDelaySeconds);
            app.WaitForNetwork(() => achievements.achievementsListUpToDate && achievements.achievementsToGrant.Count == 0);
            Assert.Equal(3, Reached(WaitForAchievements(app, states => Reached(states).Forgetful > 0)).Forgetful);
        }

        Assert.Equal(own, on);
    }
}
