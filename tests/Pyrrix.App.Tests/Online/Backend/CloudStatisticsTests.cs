using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class CloudStatisticsTests
{
    private static MatchData Won(int gameType) => new() { gameType = gameType, localPlayerWins = true, date = "28.12.26" };

    [Fact]
    public void ASecondComputerWithTheSameSecretReceivesTheStatisticsAndSendsItsOwnBack()
    {
        using var server = new LoopbackServer();
        using var home = new AccountApp(server);
        home.SignInToCloud();
        Assert.Contains(new ServiceUpdate(Service.ServiceAppPlatform, true), home.Sent(AppEvent.ServiceEvent));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(3));
        home.WaitForNetwork(() => home.LogLines.Count(line => line.EndsWith("Finished uploading...", StringComparison.Ordinal)) == 2);

        using var work = home.SameAccountElsewhere(server);
        work.Host.Time.Now = home.Host.Time.Now + TimeSpan.FromMinutes(5);
        work.SignInToCloud();
        var adopted = Assert.IsType<SynchronizationData>(work.Sent(AppEvent.PlayerDataChanged).Single());
        Assert.Equal(1, adopted.statisticsData.offlieSingleStatistics[3].wins);
        Assert.Contains("\"gameType\":3", File.ReadAllText(Path.Combine(work.DataFolder, PlayerDataController.FileName)));

        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(5));
        work.WaitForNetwork(() => work.LogLines.Any(line => line.EndsWith("Finished uploading...", StringComparison.Ordinal)));
        home.Host.Time.Now = work.Host.Time.Now + TimeSpan.FromMinutes(5);
        home.Use();
        home.SignInToCloud();

        var history = home.Player.SynchronizationData.matchesData;
        Assert.Equal([3, 5], history.Select(match => match.gameType));
        Assert.Equal(2, home.Player.SynchronizationData.statisticsData.offlineTotalWins);
    }

    [Fact]
    public void WithoutACloudSignInTheGameIsCountedHereOnly()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);

        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(1));
        app.Wait(1);

        Assert.Equal(1, app.Player.SynchronizationData.statisticsData.offlineTotalWins);
        Assert.DoesNotContain(app.LogLines, line => line.Contains("Fetching player stats", StringComparison.Ordinal));
    }
}
