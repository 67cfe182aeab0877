using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

/// <summary>The answer to a leaderboard request: which statistic, and its entries around the local player.</summary>
public sealed record LeaderboardResult(string name, IReadOnlyList<LeaderboardEntry> leaderboardEntries);

public sealed partial class BackendController
{
    /// <summary>Adds a deal's result to the three leaderboards; a deal played without network adds nothing.</summary>
    public void SubmitRoundsWon(int roundsWon)
    {
        if (!ServerConnection.IsReachable)
        {
            Log("Cannot submit rounds won");
            return;
        }

        Client.UpdateStatistic(LeaderboardWeekly, roundsWon, () => Log("Weekly leaderboard updated"), DisplayBackendError);
        Client.UpdateStatistic(LeaderboardMonthly, roundsWon, () => Log("Monthly leaderboard updated"), DisplayBackendError);
        Client.UpdateStatistic(LeaderboearAllTime, roundsWon, () => Log("Alltime leaderboard updated"), DisplayBackendError);
    }

    public void FetchLeadearboard(string name, int maxResults) => Client.GetLeaderboardAroundPlayer(
        name, maxResults, entries => Send(AppEvent.BackendEventLeaderboardFetched, new LeaderboardResult(name, entries)), DisplayBackendError);

    /// <summary>Each pair names a bot and its five percentages; the bot roster takes those it knows.</summary>
    public void GetTitleData() => Client.GetTitleData(
        data =>
        {
            foreach (var (key, value) in data)
            {
                Log("Title data: " + key + " --- " + value);
                Send(AppEvent.BotsDataUpdate, new KeyValuePair<string, string>(key, value));
            }
        },
        DisplayBackendError);
}
