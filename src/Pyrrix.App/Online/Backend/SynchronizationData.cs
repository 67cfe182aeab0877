using System.Globalization;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Online.Backend;

/// <summary>The statistics file, here and in the cloud: the finished matches, the counters and the date of the last change.</summary>
public sealed class SynchronizationData
{
    /// <summary>Local time, to the microsecond.</summary>
    public const string DATE_FORMAT = "dd.MM.yy.HH.mm.ss.ffffff";

    public int version = 1;
    public List<MatchData> matchesData = [];
    public StatisticsData statisticsData = new();
    public string localSynchronizationDate = "";

    private static readonly int GameTypes = Enum.GetValues<GameType>().Length;

    /// <summary>The earliest possible date for an empty or malformed text.</summary>
    public DateTime SynchronizationDate =>
        DateTime.TryParseExact(localSynchronizationDate, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;

    public void AddMatchData(MatchData match)
    {
        ArgumentNullException.ThrowIfNull(match);
        Touch();
        matchesData.Add(match);
        var stats = statisticsData;
        if (match.online)
        {
            stats.onlineGameTotal++;
            var single = Single(stats.onlineSingleStatistics, match.gameType);
            if (match.localPlayerWins)
            {
                stats.onlineGameWins++;
                single.wins++;
            }
            else
            {
                single.loses++;
            }

            if (match.quickPlay) (stats.onlineQuickPlayTotal, stats.onlineQuickPlayWins) = (stats.onlineQuickPlayTotal + 1, stats.onlineQuickPlayWins + Win(match));
            else (stats.onlineRoomGameTotal, stats.onlineRoomGameWins) = (stats.onlineRoomGameTotal + 1, stats.onlineRoomGameWins + Win(match));
        }
        else if (match.localPlayerWins)
        {
            stats.offlineTotalWins++;
            Single(stats.offlieSingleStatistics, match.gameType).wins++;
        }
        else
        {
            stats.offlineTotalLoses++;
            Single(stats.offlieSingleStatistics, match.gameType).loses++;
        }
    }

    /// <summary>A quit online game: an online loss of its type and kind, without a match record.</summary>
    public void AddQuit(MatchData match)
    {
        ArgumentNullException.ThrowIfNull(match);
        Touch();
        statisticsData.onlineGameTotal++;
        Single(statisticsData.onlineSingleStatistics, match.gameType).loses++;
        if (match.quickPlay) statisticsData.onlineQuickPlayTotal++;
        else statisticsData.onlineRoomGameTotal++;
    }

    /// <summary>Gives the entries of one player another id; true when there were any. Bots, without an id, are never one.</summary>
    public bool ReplacePlayerId(string oldId, string newId)
    {
        ArgumentException.ThrowIfNullOrEmpty(oldId);
        var entries = Players().Where(player => player.backendId == oldId).ToList();
        if (entries.Count == 0) return false;
        Touch();
        foreach (var player in entries) player.backendId = newId;
        return true;
    }

    /// <summary>The name with which the latest entry of a player shows them; empty when none shows a name besides the id.</summary>
    public string LatestNameOf(string id) => Players().LastOrDefault(player => player.backendId == id && player.backendDisplayName != id)?.backendDisplayName ?? "";

    /// <summary>Mends what an older or damaged file may lack, so that counting never runs past a list.</summary>
    public void Normalise()
    {
        // Every record this game writes is of the first version, whatever the file it came from said.
        version = 1;
        matchesData ??= [];
        statisticsData ??= new StatisticsData();
        localSynchronizationDate ??= "";
        statisticsData.offlieSingleStatistics = Padded(statisticsData.offlieSingleStatistics);
        statisticsData.onlineSingleStatistics = Padded(statisticsData.onlineSingleStatistics);
        foreach (var player in Players())
        {
            player.backendId ??= "";
            player.backendDisplayName ??= "";
        }
    }

    /// <summary>
    /// Never earlier than the last stamp: after the clock was put back, the newer game must still win against the cloud copy.
    /// </summary>
    private void Touch()
    {
        var now = Clock.LocalNow;
        var previous = SynchronizationDate;
        if (previous != DateTime.MinValue && now <= previous) now = previous.AddTicks(TimeSpan.TicksPerMicrosecond);
        localSynchronizationDate = now.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
    }

    private IEnumerable<PlayerData> Players() =>
        matchesData.SelectMany(match => match?.playersMatchData ?? []).Select(entry => entry?.playerData).OfType<PlayerData>();

    private static int Win(MatchData match) => match.localPlayerWins ? 1 : 0;

    /// <summary>A game type outside the list counts nowhere rather than crashing the count.</summary>
    private static SingleStatistic Single(List<SingleStatistic> list, int gameType) =>
        gameType >= 0 && gameType < list.Count ? list[gameType] : new SingleStatistic();

    private static List<SingleStatistic> Padded(List<SingleStatistic>? list)
    {
        var padded = (list ?? []).Select(entry => entry ?? new SingleStatistic()).ToList();
        while (padded.Count < GameTypes) padded.Add(new SingleStatistic());
        return padded;
    }
}
