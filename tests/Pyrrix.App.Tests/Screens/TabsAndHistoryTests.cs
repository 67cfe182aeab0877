using System.Globalization;
using Pyrrix.App.Screens.History;
using Pyrrix.App.Screens.Tabs;

namespace Pyrrix.App.Tests.Screens;

public sealed class TabsAndHistoryTests : ScreenFixture
{
    [Fact]
    public void TheTabThatIsOnGrowsTurnsBoldAndShowsOnlyItsPanel()
    {
        // There are three tabs, so a first index of 7 is out of range and becomes 0.
        var (tabs, panel) = TabPanel(firstActive: 7, labelled: [true, false, true]);
        Assert.Equal(0, panel.firstActiveToggleIndex);
        // The first tab was on already: the scene's look stays until the first switch.
        Assert.Equal(Vector3.One, tabs[0].Node.LocalScale);

        tabs[1].IsOn = true;

        Assert.Equal([1, 1.05f, 1], tabs.Select(tab => tab.Node.LocalScale.X));
        // The labels go by position: the second tab has none, so the second label, the third tab's, turns bold.
        Assert.Equal([FontStyle.Normal, FontStyle.Bold], panel.togglesText.Select(label => label.Style));
        Assert.Equal([false, true, false], panel.contentPanels.Select(content => content.Active));
        Assert.Equal((1, tabs[1]), (panel.GetCurrentActiveToggleIndex(), panel.GetCurrentActiveToggle()));
    }

    [Fact]
    public void AHistoryRowShowsDateDurationAndOnlyTheNewPlayers()
    {
        var rows = new List<TestPlayerRow>();
        OptionalServices.Accounts = new Accounts();
        var row = HistoryRow(rows);

        row.UpdateItemData(Match(3725, ("me", 3), ("friend", 1), ("", 0)));
        // Data of another type is passed over: it neither throws nor creates player rows.
        row.UpdateItemData("not a match");
        App.Step();
        // 90,000 seconds are 25 hours; whole days are dropped, which leaves "01h:00m:00s".
        row.UpdateItemData(Match(90_000, ("friend", 2), ("me", 4)));
        App.Step();

        var grid = App.Find("Row/Grid");
        Assert.Equal(["BlankText", "DurationText", "Player", "Player"], grid.Children.Select(child => child.Name));
        Assert.Equal(("28.12.2026", "01h:00m:00s"), (App.TextOf("Row/DateText"), App.TextOf("Row/Grid/DurationText")));
        // The first match made three rows, one of them for the empty id, so the two of the second
        // match follow after skipping three. The grid above holds just these two, since the old
        // ones are gone after the step.
        Assert.Equal(["friend 2 friend:True local:False", "me 4 friend:False local:True"], rows.Skip(3).Select(shown => shown.Shown));
        Assert.Equal("01h:02m:05s", HistoryPanelScript.DurationToString(3725));
        // A record from elsewhere may carry any number; it must not stop the list.
        Assert.Equal("15h:30m:07s", HistoryPanelScript.DurationToString(long.MaxValue));
    }

    /// <summary>
    /// Builds the tabs with the first one on, and one page for each tab under the node name the
    /// panel defines. The panel is added last and then stepped, so it starts with the whole tree in
    /// place. An entry of false in "labelled" makes a tab without a label.
    /// </summary>
    private (List<Toggle> Tabs, ToggleTabsPanel Panel) TabPanel(int firstActive, bool[] labelled)
    {
        var root = Box("Tabs");
        var group = root.Add<ToggleGroup>();
        var tabs = labelled.Select((hasLabel, i) =>
        {
            var tab = Box($"Tab{i}", root).Add(new Toggle { IsOn = i == 0, Group = group });
            if (hasLabel) Box("Label", tab.Node).Add(new Label { Text = $"Tab {i}" });
            return tab;
        }).ToList();
        var content = Box(ToggleTabsPanel.TabContentName, root);
        foreach (var i in Enumerable.Range(0, labelled.Length)) Box($"Page{i}", content);
        var panel = root.Add(new ToggleTabsPanel { firstActiveToggleIndex = firstActive });
        App.Step();
        return (tabs, panel);
    }

    [Fact]
    public void TwoHundredMatchesScrollByWheelAndDragAndRecycledRowsKeepTheirOwnData()
    {
        var rows = new List<TestPlayerRow>();
        var list = ScrollView.AddTo(Box("History", width: 800, height: 900));
        // The height given here has to match the 300 units that the row builder uses. At 900 units
        // of view, three or four rows are visible out of 60,000 units of content.
        var recycler = list.Content.Add(new RecyclingList { Template = parent => HistoryRow(rows, parent), HeightOf = _ => 300 });
        recycler.SetItems(Enumerable.Range(0, 200).Select(day => Match($"day {day}", day * 60, ($"p{day}", day))));
        App.Step();
        Assert.Contains(App.World.FindAll<HistoryPanelScript>(), row => row.dateText?.Text == "day 0");

        App.Scroll("History", 40);
        App.Drag(App.PointOf(list.Node), App.PointOf(list.Node) + new Vector2(0, 300));
        App.Wait(1);

        var shown = App.World.FindAll<HistoryPanelScript>().Where(row => row.Node.ActiveInTree).ToList();
        // Three rows fill the view; the upper bound leaves room for partly visible and spare ones
        // but fails if rows are not recycled.
        Assert.InRange(shown.Count, 3, 6);
        Assert.DoesNotContain(shown, row => row.dateText!.Text == "day 0");
        Assert.All(shown, row =>
        {
            // Cuts off "day " and reads the number, from which the expected duration and player
            // follow: day 5 means 300 seconds and "p5" with 5 rounds.
            var day = int.Parse(row.dateText!.Text[4..], CultureInfo.InvariantCulture);
            Assert.Equal(HistoryPanelScript.DurationToString(day * 60), row.durationText!.Text);
            // Rows of an earlier match may still hang in the grid until they are removed, so
            // doomed and inactive ones are left out.
            var players = row.playersGridView!.Node.Children.Where(child => child is { Active: true, IsDoomed: false }).Select(child => child.Get<TestPlayerRow>()).OfType<TestPlayerRow>();
            Assert.Equal([$"p{day} {day} friend:False local:False"], players.Select(player => player.Shown));
        });
    }

    /// <summary>
    /// Without a parent the row stands alone and is stepped here; with one it is being made for the
    /// list, and stepping is left to the caller. Each player row made by the template is also added
    /// to "rows", so a test can look at rows that have since been removed.
    /// </summary>
    private HistoryPanelScript HistoryRow(List<TestPlayerRow> rows, UiRect? parent = null)
    {
        var row = Box("Row", parent, width: 800, height: 300);
        Box(HistoryPanelScript.DateTextName, row).Add<Label>();
        var grid = Box("Grid", row).Add<GridLayout>().Node;
        Box(HistoryPanelScript.BlankTextName, grid).Add<Label>();
        Box(HistoryPanelScript.DurationTextName, grid).Add<Label>();
        var history = row.Add(new HistoryPanelScript
        {
            playerWithScorePanelTemplate = parent =>
            {
                var player = new UiRect("Player", parent, active: false);
                rows.Add(player.Add(new TestPlayerRow()));
                return player;
            },
        });
        if (parent is null) App.Step();
        return history;
    }

    private static MatchData Match(long seconds, params (string Id, int Rounds)[] players) => Match("28.12.2026", seconds, players);

    private static MatchData Match(string date, long seconds, params (string Id, int Rounds)[] players) => new()
    {
        date = date,
        duration = seconds,
        playersMatchData = [.. players.Select(player => new PlayerMatchData { playerData = new() { backendId = player.Id }, roundsWon = player.Rounds })],
    };

    /// <summary>
    /// Knows one local player, "me", and one friend, "friend"; other ids, the empty one included,
    /// are neither.
    /// </summary>
    private sealed class Accounts : IPlayerAccounts
    {
        public string LocalBackendId => "me";

        public bool IsFriend(string backendId) => backendId == "friend";
    }

    /// <summary>
    /// Records its data as text in two steps, and the order matters: the player data sets the text
    /// anew, then the points are put in before " friend". So "me friend:False" becomes "me 4
    /// friend:False local:True". The leading space keeps a player named "friend" from being
    /// matched.
    /// </summary>
    private sealed class TestPlayerRow : Component, IPlayerWithScorePanel
    {
        public string Shown { get; private set; } = "";

        public void SetPlayerData(string playerName, string backendId, bool isFriend, string roomToInviteName, string gameType, int avatarSetId, int avatarId) =>
            Shown = $"{playerName} friend:{isFriend}";

        public void SetLeaderboardSpecificData(int points, bool isLocalPlayer) =>
            Shown = Shown.Replace(" friend", $" {points} friend", StringComparison.Ordinal) + $" local:{isLocalPlayer}";
    }
}
