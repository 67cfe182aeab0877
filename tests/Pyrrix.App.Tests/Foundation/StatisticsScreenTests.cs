using Pyrrix.App.Foundation.Statistics;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Backend;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Foundation;

public sealed class StatisticsScreenTests
{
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
        var parked = new Node("Parked", stats.onlineDetailedContent, active: false);
        var stray = new Node("Stray", stats.offlineDetailedContent, active: false);
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, data);
        app.SwitchLanguage(GameLanguages.GERMAN);
        app.Step(2);
        Assert.Equal(["Gespielte Spiele", "Gewonnene Spiele"], Names(stats.onlineContent!));
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataChanged, data);
        app.Step(2);

        Assert.Equal(["3", "1"], Points(stats.onlineContent!));
        Assert.Equal(["33%"], Percents(stats.onlineContent!));
        Assert.Equal(24, stats.onlineDetailedContent!.Children.Count(child => child.Active && !child.IsDoomed));
        Assert.Equal(Enum.GetValues<GameType>().Select(type => type.GetLocalizedGameTypeName()), Names(stats.offlineDetailedContent!).Where((_, i) => i % 2 == 0));
        Assert.Equal("66%", Percents(stats.offlineDetailedContent!)[(int)GameType.MACAU]);
        Assert.True(parked.IsAlive() && !stray.IsAlive());

        var unfold = stats.showMoreObject!.Get<PyxStatsPanelButton>()!;
        Assert.Equal((false, Texts.Get("stats_more_detail")), (stats.onlineDetailedContent!.Active, unfold.text!.Text));
        var folded = ArrowPlace(unfold);
        app.Click(unfold.toggle!);
        Assert.Equal((true, true, Texts.Get("stats_less_detail")), (stats.onlineDetailedContent.Active, stats.onlineScrollView!.Vertical, unfold.text.Text));
        app.Step();
        Assert.Equal(180, unfold.arrow!.Node.LocalRotation.ToAngles().Z, 1);
        Assert.True(Vector2.Distance(folded, ArrowPlace(unfold)) < 1, $"the arrow turned in place, not from {folded} to {ArrowPlace(unfold)}");
        app.AssertLooksSound(stats.onlineContent!.ToString());
        app.SavePicture(Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/pictures/statistics-de-unfolded.png"));
    }

    /// <summary>Where the arrow's centre is within its row.</summary>
    private static Vector2 ArrowPlace(PyxStatsPanelButton header) =>
        ((UiRect)header.arrow!.Node).ScreenBounds().Center - ((UiRect)header.Node).ScreenBounds().Center;

    private static List<PyxStatsPanel> Rows(Node content) =>
        [.. content.Children.Where(child => child.Active && !child.IsDoomed).Select(child => child.Get<PyxStatsPanel>()).OfType<PyxStatsPanel>()];

    private static List<string> Points(Node content) => [.. Rows(content).Select(row => row.points!.Text)];

    private static List<string> Names(Node content) => [.. Rows(content).Select(row => row.statsName!.Text)];

    private static List<string> Percents(Node content) => [.. Rows(content).Where(row => row.percent!.Node.Active).Select(row => row.percent!.Text)];
}
