/*
 * Submits rounds won to a loopback server and reads back the weekly, monthly and all-time boards.
 * Submissions and fetches finish over the network, so each test signs in first and then waits for
 * log lines or events before it asserts.
 */
using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class LeaderboardTests
{
    [Fact]
    public void EveryDealAddsToTheThreeLeaderboards()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        var id = app.SignIn();

        foreach (var rounds in new[] { 2, 0, 1 }) app.Backend.SubmitRoundsWon(rounds);
        // Three submissions to three boards log 3 x 3 = 9 updates; fetching before the ninth could
        // read a board that still lacks a submission.
        app.WaitForNetwork(() => app.LogLines.Count(line => line.EndsWith("leaderboard updated", StringComparison.Ordinal)) == 9);
        foreach (var name in new[] { BackendController.LeaderboardWeekly, BackendController.LeaderboardMonthly, BackendController.LeaderboearAllTime })
        {
            app.Backend.FetchLeadearboard(name, 20);
        }

        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventLeaderboardFetched).Count() == 3);
        var results = app.Sent(AppEvent.BackendEventLeaderboardFetched).Cast<LeaderboardResult>().ToList();
        Assert.Equal(["All time", "Monthly", "Weekly"], results.Select(result => result.name).Order(StringComparer.Ordinal));
        // 2 + 0 + 1 = 3: a board that kept the best submission would show 2, the latest 1.
        Assert.All(results, result => Assert.Equal(3, Assert.Single(result.leaderboardEntries, entry => entry.Id == id).Value));
    }

    [Fact]
    public void AServerOnThisComputerIsReachedWithoutANetwork()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();
        app.Host.IsNetworkUp = false;

        app.Backend.SubmitRoundsWon(2);

        app.WaitForNetwork(() => app.LogLines.Any(line => line.EndsWith("Alltime leaderboard updated", StringComparison.Ordinal)));
    }
}
