using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Tests.Menus;

public sealed class StatisticsTabsTests
{
    [Fact]
    public void OnlyTheChosenTabShowsItsStatisticsLargerAndInBold()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowStatistics();
        app.Step(2);
        var tabs = app.Find<PyxStatsToggleTabsPanelManager>();
        Assert.True(app.IsVisible("OnlineStats") && !app.IsVisible("OfflineStats"));
        Assert.Equal((1.05f, FontStyle.Bold), (tabs.toggles[0].Node.LocalScale.X, tabs.togglesText[0].Style));

        app.Click(tabs.toggles[1]);
        Assert.True(app.IsVisible("OfflineStats") && !app.IsVisible("OnlineStats"));
        Assert.Equal((1f, FontStyle.Normal), (tabs.toggles[0].Node.LocalScale.X, tabs.togglesText[0].Style));
    }
}
