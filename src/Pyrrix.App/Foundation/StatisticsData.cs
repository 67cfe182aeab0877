using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation;

/// <summary>The wins and losses of one game type.</summary>
public sealed class SingleStatistic
{
    public int wins;
    public int loses;
}

/// <summary>The player's totals. The field names are those of the synchronised statistics file.</summary>
public sealed class StatisticsData
{
    public int offlineTotalWins;
    public int offlineTotalLoses;
    public int onlineGameTotal;
    public int onlineGameWins;
    public int onlineQuickPlayTotal;
    public int onlineQuickPlayWins;
    public int onlineRoomGameTotal;
    public int onlineRoomGameWins;
    public int onlineRoomGameCreate;
    public int onlineRoomGameJoin;

    // Both lists are indexed by the value of the game type.
    public List<SingleStatistic> offlieSingleStatistics = OneForEachGameType();
    public List<SingleStatistic> onlineSingleStatistics = OneForEachGameType();

    private static List<SingleStatistic> OneForEachGameType() =>
        [.. Enum.GetValues<GameType>().Select(_ => new SingleStatistic())];
}
