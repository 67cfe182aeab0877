/*
 * Checks that game statistics travel between two computers of one player through the cloud, and
 * that they are still counted without it. Finished games are sent as events on the bus, and the
 * player data controller adds them to its synchronization data. The tests then fetch until the
 * other computer's games have arrived. The clocks of both apps are set by hand, because the
 * exchange goes by dates.
 */
using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class CloudStatisticsTests
{
    private static MatchData Won(int gameType) => new() { gameType = gameType, localPlayerWins = true, date = "28.12.26" };

    /// <summary>
    /// Fetches again now and then until the condition holds: the start-up sign-in exchanges copies too, and the later
    /// date wins once the last exchange is in.
    /// </summary>
    private static void WaitForStatistics(AccountApp app, Func<SynchronizationData, bool> condition)
    {
        var frames = 0;
        app.WaitForNetwork(() =>
        {
            // The counter is raised after the test, so the first call fetches at once and then
            // every thirtieth does: calls 0, 30, 60 and so on. The condition is checked on each
            // call.
            if (frames++ % 30 == 0) app.Player.FetchPlayerStats();
            return condition(app.Player.SynchronizationData);
        });
    }

    [Fact]
    public void ASecondComputerWithTheSameSecretReceivesTheStatisticsAndSendsItsOwnBack()
    {
        using var server = new LoopbackServer();
        using var home = new AccountApp(server);
        home.SignInToCloud();
        Assert.Contains(new ServiceUpdate(Service.ServiceAppPlatform, true), home.Sent(AppEvent.ServiceEvent));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(3));

        using var work = home.SameAccountElsewhere(server);
        home.RunAlongside(work);
        // Each computer's clock is put five minutes past the other's before it takes its turn,
        // which keeps the dates of their copies well apart.
        work.Host.Time.Now = home.Host.Time.Now + TimeSpan.FromMinutes(5);
        work.SignInToCloud();
        WaitForStatistics(work, data => data.statisticsData.offlieSingleStatistics[3].wins == 1);
        Assert.Contains(work.Sent(AppEvent.PlayerDataChanged), data => data is SynchronizationData);
        Assert.Contains("\"gameType\":3", File.ReadAllText(Path.Combine(work.DataFolder, PlayerDataController.FileName)));

        // The bus is reached through a static instance, so this app must be the one in use before
        // the event is sent; otherwise the win could be counted at home.
        work.Use();
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(5));
        home.Host.Time.Now = work.Host.Time.Now + TimeSpan.FromMinutes(5);
        WaitForStatistics(home, data => data.matchesData.Count == 2);

        // Home's own game and the one from work must each be there once, so the exchange may
        // neither drop nor double a match.
        Assert.Equal([3, 5], home.Player.SynchronizationData.matchesData.Select(match => match.gameType));
        Assert.Equal(2, home.Player.SynchronizationData.statisticsData.offlineTotalWins);
    }

    [Fact]
    public void WithoutACloudSignInTheGameIsCountedHereOnly()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new AccountApp(server);
        app.WaitForNetwork(() => app.Sent(AppEvent.ServiceEvent).Any());

        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, Won(1));
        app.Wait(1);

        Assert.Equal(1, app.Player.SynchronizationData.statisticsData.offlineTotalWins);
        // Without a sign-in no fetch may even be tried; the count above comes from the local event
        // alone.
        Assert.DoesNotContain(app.LogLines, line => line.Contains("Fetching player stats", StringComparison.Ordinal));
    }
}
