/*
 * Runs the statistics screen inside the whole app and checks its percentages, its rows, the tab it
 * opens on and how readable it is. Tests open it through the start menu and step the app so that
 * the rows get built. New figures arrive as a PlayerDataChanged event, upon which the screen
 * rebuilds its rows. The helpers at the end read the rows back and pass over hidden nodes and
 * those about to be destroyed.
 */
using Pyrrix.App.Foundation.Statistics;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Screens.Kit;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Foundation;

public sealed class StatisticsScreenTests
{
    /// <summary>
    /// No games give 0% instead of a division by zero, and 2 of 3 gives 66%, not 67%. The row of 29
    /// guards against floating point: 0.29 * 100 is slightly below 29 in a double and would be cut
    /// to 28.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 3, "33%")]
    [InlineData(2, 3, "66%")]
    [InlineData(3, 3, "100%")]
    [InlineData(53, 100, "53%")]
    [InlineData(29, 100, "29%")]
    public void PercentagesAreWholeAndRoundedDown(int won, int total, string shown) => Assert.Equal(shown, StatsController.ToPercent(won, total));

    [Fact]
    public void TheScreenShowsTotalsAndEightNamedBlocksPerModeThatUnfoldAndRebuildWithoutDuplicates()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowStatistics();
        app.Step(2);
        var stats = app.Find<StatsController>();
        Assert.Equal(["0", "0"], Points(stats.onlineContent!));
        Assert.Equal([.. Enumerable.Repeat("0%", 8)], Percents(stats.offlineDetailedContent!));

        var data = new SynchronizationData();
        (data.statisticsData.onlineGameTotal, data.statisticsData.onlineGameWins) = (3, 1);
        data.statisticsData.offlieSingleStatistics[(int)GameType.MACAU] = new SingleStatistic { wins = 2, loses = 1 };
        // Two inactive nodes are planted before the rebuild. The one in the online details must
        // survive it, and the one in the offline details must be removed.
        var parked = new Node("Parked", stats.onlineDetailedContent, active: false);
        var stray = new Node("Stray", stats.offlineDetailedContent, active: false);
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, data);
        app.SwitchLanguage(GameLanguages.GERMAN);
        app.Step(2);
        Assert.Equal(["Gespielte Spiele", "Gewonnene Spiele"], Names(stats.onlineContent!));
        // The same data is sent a second time, after the language switch, so rows that were added
        // instead of replaced would show as duplicates.
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, data);
        app.Step(2);

        Assert.Equal(["3", "1"], Points(stats.onlineContent!));
        Assert.Equal(["33%"], Percents(stats.onlineContent!));
        // Eight modes with three nodes each make 24.
        Assert.Equal(24, stats.onlineDetailedContent!.Children.Count(child => child.Active && !child.IsDoomed));
        // Every second row bears the name of a mode, so the even positions must list the modes in
        // the order of the enum.
        Assert.Equal(Enum.GetValues<GameType>().Select(type => type.GetLocalizedGameTypeName()), Names(stats.offlineDetailedContent!).Where((_, i) => i % 2 == 0));
        // Each mode shows one percentage, so the mode's number serves as the index. Two wins and
        // one loss give 66%.
        Assert.Equal("66%", Percents(stats.offlineDetailedContent!)[(int)GameType.MACAU]);
        Assert.True(parked.IsAlive() && !stray.IsAlive());

        var unfold = stats.showMoreObject!.Get<PyxStatsPanelButton>()!;
        Assert.Equal((false, Texts.Get("stats_more_detail")), (stats.onlineDetailedContent!.Active, unfold.text!.Text));
        // Taken before the click and relative to the row, so that only a shift of the arrow within
        // its row counts and not a move of the row itself. An arrow turned about a point other
        // than its centre would fail the check below.
        var folded = ArrowPlace(unfold);
        app.Click(unfold.toggle!);
        Assert.Equal((true, true, Texts.Get("stats_less_detail")), (stats.onlineDetailedContent.Active, stats.onlineScrollView!.Vertical, unfold.text.Text));
        app.Step();
        Assert.Equal(180, unfold.arrow!.Node.LocalRotation.ToAngles().Z, 1);
        Assert.True(Vector2.Distance(folded, ArrowPlace(unfold)) < 1, $"the arrow turned in place, not from {folded} to {ArrowPlace(unfold)}");
        app.AssertLooksSound(stats.onlineContent!.ToString());
        app.SavePicture(Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/pictures/statistics-de-unfolded.png"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 0)]
    public void TheScreenOpensOnTheTabThatHoldsThePlayersGames(int online, int offline, int opened)
    {
        using var app = new GameApp();
        // The figures are set before the screen opens, since the tab is chosen then. Only a player
        // with offline games and no online ones starts on tab 1.
        var stats = PlayerDataController.Instance.SynchronizationData.statisticsData;
        (stats.onlineGameTotal, stats.offlineTotalLoses) = (online, offline);

        app.Find<NVPStartMenuController>().ShowStatistics();
        app.Step(2);

        Assert.Equal(opened, app.Find<PyxStatsToggleTabsPanelManager>().GetCurrentActiveToggleIndex());
    }

    /// <summary>
    /// The rows of both tabs, folded or not, share one readable size, also those built while hidden, which are fitted
    /// with the others before a layout gives them their width. A name and its figures are in one colour.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void EveryRowReadsAtNearlyTheBodySizeInEveryLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height) });
        app.Find<NVPStartMenuController>().ShowStatistics();
        app.Step(2);
        // Four-digit totals and wins equal to the games played give wide figures and the longest
        // percentage, 100%, which leaves the names the least room.
        var data = new SynchronizationData();
        (data.statisticsData.offlineTotalWins, data.statisticsData.onlineGameTotal, data.statisticsData.onlineGameWins) = (1000, 1000, 1000);
        var stats = app.Find<StatsController>();
        var tabs = app.Find<PyxStatsToggleTabsPanelManager>();
        // Faults are gathered over all languages and tabs, so that one failing run lists them all.
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, data);
            app.Step(2);
            foreach (var (tab, unfold) in new[] { (0, stats.showMoreObject!), (1, stats.showMoreOfflineObject!) })
            {
                app.Click(tabs.toggles[tab]!);
                app.Step(2);
                // Inactive rows are included, because the folded details must already have their
                // final size before they are shown.
                var rows = ((UiRect)tabs.contentStatsPanels[tab]!).GetAllBelow<PyxStatsPanel>(includeInactive: true).ToList();
                // Sizes builds its list at once. A lazy query would run only after the click and
                // measure the unfolded rows twice.
                var folded = Sizes(rows);
                app.Click(unfold.Get<PyxStatsPanelButton>()!.toggle!);
                app.Step(2);
                // A row may be up to a tenth smaller than the body size: with a body size of 30,
                // 27 passes and 26 is reported.
                faults.AddRange(Sizes(rows).Concat(folded).Where(size => size.Size < KitStyle.BodySize * 9 / 10)
                    .Select(size => $"{language} \"{size.Text}\" {size.Size}"));
                // One colour fault per tab and language is enough, as the rows are likely to share
                // it.
                faults.AddRange(rows.Where(row => Shown(row).Select(label => label.Color).Distinct().Count() > 1)
                    .Select(row => $"{language} \"{row.statsName!.Text}\" in more than one colour").Take(1));
                if (tab == 0 && language == GameLanguages.GERMAN) app.AssertLooksSound(tabs.contentStatsPanels[tab]!.ToString());
            }
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<(string Text, int Size)> Sizes(List<PyxStatsPanel> rows) =>
        [.. from row in rows from label in Shown(row) select (label.Text, label.FittedSize)];

    /// <summary>
    /// A label that a row does not use is inactive, and its size and colour must not count.
    /// </summary>
    private static IEnumerable<Label> Shown(PyxStatsPanel row) => new[] { row.statsName!, row.points!, row.percent! }.Where(label => label.Node.Active);

    /// <summary>Where the arrow's centre is within its row.</summary>
    private static Vector2 ArrowPlace(PyxStatsPanelButton header) =>
        ((UiRect)header.arrow!.Node).ScreenBounds().Center - ((UiRect)header.Node).ScreenBounds().Center;

    /// <summary>
    /// A node marked for destruction can still be among the children, so it is left out here.
    /// Children without a statistics panel are dropped as well.
    /// </summary>
    private static List<PyxStatsPanel> Rows(Node content) =>
        [.. content.Children.Where(child => child.Active && !child.IsDoomed).Select(child => child.Get<PyxStatsPanel>()).OfType<PyxStatsPanel>()];

    private static List<string> Points(Node content) => [.. Rows(content).Select(row => row.points!.Text)];

    private static List<string> Names(Node content) => [.. Rows(content).Select(row => row.statsName!.Text)];

    /// <summary>
    /// Rows that hide their percentage are skipped, so positions in this list do not match those in
    /// Points or Names.
    /// </summary>
    private static List<string> Percents(Node content) => [.. Rows(content).Where(row => row.percent!.Node.Active).Select(row => row.percent!.Text)];
}
