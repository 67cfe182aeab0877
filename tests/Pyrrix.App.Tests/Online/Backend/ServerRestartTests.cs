using System.Text;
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

    private static MatchData Won(int gameType) => new() { gameType = gameType, localPlayerWins = true, date = "29.12.26" };

    private static MultiplayerController Realtime(AccountApp app) => app.Find<MultiplayerController>();

    private static bool Online() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime);

    /// <summary>Downloads the account's cloud copy now and then until it holds the text: the upload may still be on its way.</summary>
    private static void WaitForCloudCopy(AccountApp app, string id, string text)
    {
        var (frames, copy) = (0, "");
        app.WaitForNetwork(() =>
        {
            if (frames++ % 30 == 0) ServerConnection.Client.Cloud.Download(CloudFiles.StatsPath(id), CloudFiles.MaxBytes, bytes => copy = Encoding.UTF8.GetString(bytes), _ => { });
            return copy.Contains(text, StringComparison.Ordinal);
        });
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

        server.Stop();
        app.WaitForNetwork(() => !Online());
        Lose(server, database);
        server.Start();

        // Several requests at once, as the relay's, push's and the screens' meet the server's answer together.
        app.Backend.FetchUserName(first);
        app.Backend.FetchUserName(first);
        app.WaitForNetwork(Online);

        var (id, name) = (app.Backend.PlayerBackendId, app.Backend.PlayerDisplayName);
        Assert.Equal(database == Database.Kept, id == first);

        // However many requests met the loss, the game signed in once more.
        Assert.Equal(database == Database.Kept ? 1 : 2, app.LogLines.Count(line => line.Contains("Logged in as: ", StringComparison.Ordinal)));
        Assert.Equal(database == Database.Kept ? "Marta Kowal" : id, name);
        Assert.Equal(id, Realtime(app).UserId);
        app.WaitForNetwork(() => ServerConnection.Client.Cloud.User?.UserId == id);
        Assert.Equal(1, app.Player.SynchronizationData.statisticsData.offlieSingleStatistics[3].wins);
        WaitForCloudCopy(app, id, "\"gameType\":3");

        EventsBus.Instance.SendEvent(AppEvent.ButtonCreateRoomOnClick, 2);
        app.WaitForNetwork(() => Realtime(app).RoomName is not null);
        Assert.Equal(name, Realtime(app).RoomProperties!.Get<string>(MultiplayerController.KeyRoomName));
        Assert.Equal(id, Realtime(app).RealtimeClient!.CurrentRoom!.LocalPlayer.Properties.Get<string>(MultiplayerController.KeyPlayerBackendId));
    }
}
