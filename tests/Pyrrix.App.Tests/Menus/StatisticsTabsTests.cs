/*
 * Opens the statistics view from the start menu controller and checks its two tabs: which panel
 * shows, how the chosen toggle is styled, and whether the title and captions are in the current
 * language. Each test steps a few frames after a change before it reads the
 * PyxStatsToggleTabsPanelManager.
 */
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

    /// <summary>Whether the view is open at the change or is opened after it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TitleAndTabsFollowALanguageChange(bool openFirst)
    {
        using var app = new GameApp();
        var hub = app.Find<NVPStartMenuController>();
        if (openFirst) hub.ShowStatistics();
        app.Step(2);

        // With openFirst true the texts of a view already on screen must be replaced; with false
        // the view is first opened under German and must pick it up then.
        app.SwitchLanguage(GameLanguages.GERMAN);
        if (!openFirst) hub.ShowStatistics();
        app.Step(2);

        var german = LanguageManager.Instance;
        var tabs = app.Find<PyxStatsToggleTabsPanelManager>();
        Assert.Equal(german.GetLangString("stats", ""), app.TextOf("StatisticsScene/Title/Label"));
        Assert.Equal(
            [german.GetLangString("hub_stats_online", ""), german.GetLangString("hub_stats_offline", "")],
            tabs.togglesText.Select(label => label!.Text));
        // Without this, an English text returned by the German lookup would satisfy the title
        // comparison above.
        Assert.NotEqual("Statistics", app.TextOf("StatisticsScene/Title/Label"));
    }
}
