using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Backend;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation.Statistics;

/// <summary>
/// Turns the player's statistics into the rows of the statistics screen: totals for online and offline play, each with a
/// row that unfolds the figures of every game type. Rebuilt whenever the statistics or the language change.
/// </summary>
public sealed partial class StatsController : Component, EventsReceiverInterface
{
    public Func<Node, PyxStatsPanel>? statsRowTemplate;
    public Func<Node, PyxStatsPanelButton>? statsButtonTemplate;
    public Func<Node, Node>? statsSeparatorTemplate;
    public Node? onlineContent;
    public Node? onlineDetailedContent;
    public UiRect? onlinePanelToExtend;
    public Node? offlineContent;
    public Node? offlineDetailedContent;
    public UiRect? offlinePanelToExtend;
    public ScrollView? onlineScrollView;
    public ScrollView? offlineScrollView;
    public float collapsedHeight = 400;
    public float extendedHeight = 2540;
    public TranslationApplyScript? statsContentTranslator;
    public Node? showMoreObject;
    public Node? showMoreOfflineObject;

    public void ParseStatistics(StatisticsData statisticsData)
    {
        ArgumentNullException.ThrowIfNull(statisticsData);
        RemoveOldRows();
        statsContentTranslator?.ClearTargets();

        var stats = statisticsData;
        Summary(onlineContent, stats.onlineGameTotal, stats.onlineGameWins);
        showMoreObject = UnfoldRow(onlineContent, onlineDetailedContent, onlineScrollView, onlinePanelToExtend, OnOnlineUnfold);
        Details(onlineDetailedContent, stats.onlineSingleStatistics);

        Summary(offlineContent, stats.offlineTotalWins + stats.offlineTotalLoses, stats.offlineTotalWins);
        showMoreOfflineObject = UnfoldRow(offlineContent, offlineDetailedContent, offlineScrollView, offlinePanelToExtend, OnOfflineUnfold);
        Details(offlineDetailedContent, stats.offlieSingleStatistics);

        statsContentTranslator?.UpdateFieldsAndApplyTranslations();
    }

    /// <summary>True for a player whose games were all offline, so that the screen opens on those rather than on zeros.</summary>
    public static bool PlayedOnlyOffline() =>
        LocalData().statisticsData is { onlineGameTotal: 0 } stats && stats.offlineTotalWins + stats.offlineTotalLoses > 0;

    /// <summary>Has every statistics view redraw, in the current language.</summary>
    public static void UpdateScreen() => EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, LocalData());

    /// <summary>Whole percent, rounded down, worked out on whole numbers so that 53 of 100 stays 53%.</summary>
    public static string ToPercent(float won, float total)
    {
        if (total == 0) return "0%";
        var exact = (long)won * 100 / (long)total;
        return $"{exact.ToString(System.Globalization.CultureInfo.InvariantCulture)}%";
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent == AppEvent.PlayerDataChanged && parameter is SynchronizationData data) ParseStatistics(data.statisticsData);
    }

    protected override void OnStart()
    {
        ParseStatistics(LocalData().statisticsData);
        EventsBus.Instance.RegisterReceiver(AppEvent.PlayerDataChanged, this);
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    protected override void OnDestroy()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    /// <summary>Before the account services have read the file, the statistics are those of a new player.</summary>
    private static SynchronizationData LocalData() => PlayerDataController.instance?.SynchronizationData ?? new SynchronizationData();

    private void Summary(Node? content, int played, int won)
    {
        if (content is null) return;
        CreateStatsEntry(content, Texts.Get("stats_game_played"), Count(played), null);
        CreateStatsEntry(content, Texts.Get("stats_game_won"), Count(won), ToPercent(won, played));
        CreateStatsSeparatorEntry(content);
    }

    private void Details(Node? content, List<SingleStatistic> perGameType)
    {
        if (content is null) return;
        for (var i = 0; i < perGameType.Count; i++)
        {
            var entry = perGameType[i];
            var played = entry.wins + entry.loses;
            CreateStatsEntry(content, ((GameType)i).GetLocalizedGameTypeName(), Count(played), null);
            CreateStatsEntry(content, Texts.Get("stats_game_won"), Count(entry.wins), ToPercent(entry.wins, played));
            CreateStatsSeparatorEntry(content);
        }
    }

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
