/*
 * Drives the account screens of the running app by clicks and typed text: profile, friends list,
 * avatar picker, leaderboard, player search and match history. Each test starts a loopback server
 * and at least one app on it, opens a screen and reads its rows and labels from the node tree.
 * Results that come through the server are awaited with WaitForNetwork, while Wait(1) gives a
 * screen time to open or close. The history tests feed finished matches in over the event bus and
 * measure where the labels stand on the screen.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Backend;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class AccountScreensTests
{
    /// <summary>
    /// Opens the profile through the start menu controller and then waits, so that callers can
    /// click in it straight away.
    /// </summary>
    private static void OpenProfile(AccountApp app)
    {
        app.Find<NVPStartMenuController>().ShowPlayerProfile();
        app.Wait(1);
    }

    [Fact]
    public void TheProfileRenamesThePlayerAndAFriendShowsInTheFriendsList()
    {
        using var server = new LoopbackServer();
        using var friend = new AccountApp(server);
        using var app = new AccountApp(server);
        app.RunAlongside(friend);
        var friendId = friend.SignIn();
        var id = app.SignIn();
        // The friendship is made through the backend and awaited before the profile opens, so the
        // friends list has its row from the start.
        app.Backend.AddFriend(FriendIdType.BackendId, friendId);
        app.WaitForNetwork(() => app.Backend.IsFriend(friendId));
        OpenProfile(app);

        Assert.Equal(id, app.TextOf("ProfileId"));
        app.Fill("PlayerNameInput", "Jonas Berg");
        app.WaitForNetwork(() => app.Backend.PlayerData.backendDisplayName == "Jonas Berg");
        // The wait ends as soon as the backend's data holds the name; one more step gives the
        // input field a chance to show it.
        app.Step();
        Assert.Equal("Jonas Berg", app.Find<InputField>("PlayerNameInput").Text);
        Assert.True(app.Find<InputField>("PlayerNameInput").Interactable);
        app.SavePicture("artifacts/pictures/online-accounts/profile.png");

        app.Click("FriendsButton");
        app.Wait(1);
        var row = Assert.Single(app.Find("FriendsPopUp").GetAllBelow<PyxPlayerPanel>());
        // The friend was never renamed, so the name on the row is the backend id.
        Assert.Equal(friendId, row.playerName!.Text);
        Assert.True(row.removeButton!.Node.ActiveInTree);
        Assert.False(row.playButton!.Node.ActiveInTree);
        app.SavePicture("artifacts/pictures/online-accounts/friends.png");
    }

    [Fact]
    public void AFriendsListWithoutFriendsSaysSoUntilAFriendIsAdded()
    {
        using var server = new LoopbackServer();
        using var friend = new AccountApp(server);
        using var app = new AccountApp(server);
        app.RunAlongside(friend);
        var friendId = friend.SignIn();
        app.SignIn();
        OpenProfile(app);
        // Looked up by key, so the test follows whatever language the app runs in.
        var none = Texts.Get("hub_no_friends");

        app.Click("FriendsButton");
        app.Wait(1);
        Assert.Empty(app.Find("FriendsPopUp").GetAllBelow<PyxPlayerPanel>());
        // The text has to be visible exactly once; a second copy would fail as well as a missing
        // one.
        Assert.Single(app.VisibleTexts(), none);

        // The pop-up stays open during the add, so the new row must reach a list that is already
        // on screen, and the notice must go without a reopening.
        app.Backend.AddFriend(FriendIdType.BackendId, friendId);
        app.WaitForNetwork(() => app.Find("FriendsPopUp").GetAllBelow<PyxPlayerPanel>().Count == 1);
        app.Step();
        Assert.DoesNotContain(none, app.VisibleTexts());
    }

    [Fact]
    public void TheConfirmedAvatarClosesThePickerAndIsKept()
    {
        using var server = new LoopbackServer();
        // The app's server waits on this task, so the avatar is chosen before any sign-in can
        // succeed. SetResult below lets the sign-in through.
        var answers = new TaskCompletionSource();
        using var app = new AccountApp(server, serverReady: answers.Task);
        OpenProfile(app);

        app.Click("AvatarButton");
        app.Wait(1);
        app.SavePicture("artifacts/pictures/online-accounts/avatars.png");
        // The tile's name is the failure message, so a blocked tile can be told from the others.
        Assert.All(app.Find("Avatars").Children, tile => Assert.True(app.CanClick($"Avatars/{tile.Name}"), tile.Name));
        var tiles = app.FindAll("Avatars/Toggle_4");
        app.Click(Assert.Single(tiles));
        app.Click("AvatarOk");
        app.Wait(1);
        Assert.False(app.IsVisible("AvatarPopUp/Window"));

        // Toggle_4 gives avatar 4 in set 0. The choice is stored locally at once, and the flag
        // marks it as still to be sent.
        Assert.Equal((0, 4), (PrefsManager.Instance.locallyStoredAvatarSetId, PrefsManager.Instance.locallyStoredAvatarId));
        Assert.True(PrefsManager.Instance.failedToSendAvatarId);
        answers.SetResult();
        app.SignIn();
        AvatarInfoGetterScript.GetCurrPlayerData();
        // The record runs from the launch, so this waits for two avatar changes in the app's whole
        // run before the pending flag must be down.
        app.WaitForNetwork(() => app.Sent(AppEvent.BackendEventPlayerAvatarChanged).Count() >= 2);
        Assert.False(PrefsManager.Instance.failedToSendAvatarId);
    }

    [Fact]
    public void TheLeaderboardShowsThePlayersPointsWithoutFriendButtonsOnTheirOwnRow()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        OpenProfile(app);
        app.SignIn();
        app.Backend.SubmitRoundsWon(2);
        // This log line is the sign that the points have arrived on the board; a leaderboard
        // opened sooner could be fetched without them.
        app.WaitForNetwork(() => app.LogLines.Any(line => line.EndsWith("Alltime leaderboard updated", StringComparison.Ordinal)));

        app.Click("LeaderboardButton");
        app.WaitForNetwork(() => app.Find("LeaderboardPopUp").GetAllBelow<PyxPlayerPanelWithScore>().Count > 0);

        foreach (var tab in new[] { "Tab0", "Tab2" })
        {
            app.Click($"LeaderboardPopUp/Window/Periods/{tab}");
            app.WaitForNetwork(() => app.Find("LeaderboardPopUp").GetAllBelow<PyxPlayerPanelWithScore>().Count > 0);
            var row = Assert.Single(app.Find("LeaderboardPopUp").GetAllBelow<PyxPlayerPanelWithScore>());
            // The score is the 2 submitted above, and the name is the backend id because this
            // player was never renamed.
            Assert.Equal(("2", app.Backend.PlayerBackendId), (row.points!.Text, row.playerName!.Text));
            Assert.False(row.addFriend!.Node.Active || row.removeButton!.Node.Active || row.playButton!.Node.Active);
            AssertPointsAtTheEnd(row);
        }

        // Distinct folds repeated fetches of one board into one name, so this checks that the
        // weekly board came first, the all-time board second, and no third one at all.
        Assert.Equal(["Weekly", "All time"], app.Sent(AppEvent.BackendEventLeaderboardFetched).Cast<LeaderboardResult>().Select(result => result.name).Distinct());
        app.SavePicture("artifacts/pictures/online-accounts/leaderboard.png");
    }

    [Fact]
    public void TheSearchFindsAPlayerWhoCanBeAddedFromTheRow()
    {
        using var server = new LoopbackServer();
        using var other = new AccountApp(server);
        using var app = new AccountApp(server);
        app.RunAlongside(other);
        var otherId = other.SignIn();
        app.SignIn();
        // The search button is reached from the view for creating a room, not from the profile as
        // in the other tests.
        app.Find<NVPStartMenuController>().ActivateView(App.Menus.Views.NVPCreateRoomInternalController.sceneName, "");
        app.Wait(1);
        app.Click("SearchButton");
        app.Wait(1);

        app.Fill("SearchText", otherId);
        // The other player has no name of their own yet, so the search goes by backend id and the
        // row shows that id as the name.
        app.WaitForNetwork(() => app.Find("SearchFriendsPopUp").GetAllBelow<PyxPlayerPanel>().Count == 1);
        var row = app.Find("SearchFriendsPopUp").GetAllBelow<PyxPlayerPanel>().Single();
        Assert.Equal(otherId, row.playerName!.Text);
        app.SavePicture("artifacts/pictures/online-accounts/search.png");
        app.Click(row.addFriend!);

        app.WaitForNetwork(() => app.Backend.IsFriend(otherId));
        app.Step();
        // The row is the object found before the click, so the open result itself must turn into a
        // friend's row without a new search.
        Assert.True(row.IsFriend);
    }

    [Fact]
    public void TheHistoryShowsTheNewestMatchFirst()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        // The older match is sent first, so a list in order of arrival would fail the check on the
        // dates below.
        foreach (var date in new[] { "01.12.26", "02.12.26" })
        {
            EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, new MatchData
            {
                date = date,
                duration = 754,
                playersMatchData =
                [
                    new PlayerMatchData { playerData = new PlayerData { backendDisplayName = "Greta", backendId = "" }, roundsWon = 3 },
                    new PlayerMatchData { playerData = new PlayerData { backendDisplayName = "Jonas", backendId = "5E1F" }, roundsWon = 1 },
                ],
            });
        }

        OpenProfile(app);
        app.Click("HistoryButton");
        app.Wait(1);
        app.SavePicture("artifacts/pictures/online-accounts/history.png");

        var dates = app.FindAll("HistoryRow/DateText").Select(node => node.Get<Label>()!.Text).ToList();
        Assert.Equal(["02.12.26", "01.12.26"], dates);

        // The date and the duration head the match on one line, right above its players.
        var history = app.FindAll("HistoryRow")[0].Get<App.Screens.History.HistoryPanelScript>()!;
        var (dateLine, duration) = (Bounds(history.dateText!), Bounds(history.durationText!));
        var players = history.Node.GetAllBelow<PyxPlayerPanelWithScore>();
        // The duration of 754 seconds is 12 × 60 + 34, hence 12 minutes and 34 seconds.
        Assert.Equal("00h:12m:34s", history.durationText!.Text);
        // Centres at most one pixel apart count as the same line.
        Assert.InRange(duration.Center.Y - dateLine.Center.Y, -1, 1);
        Assert.True(duration.Min.X > dateLine.Min.X + dateLine.Width / 2, "the duration stands at the right of the line");
        // Y grows upwards here, so the date's lower edge minus the first row's upper edge is the
        // gap between them. A negative gap would be an overlap, and more than half a line's height
        // would tear the heading from its players.
        Assert.InRange(dateLine.Min.Y - Bounds(players[0]).Max.Y, 0, dateLine.Height / 2);
        // Jonas has a backend id and can be added as a friend. Greta's id is empty, so her row has
        // no buttons and her name has to reach as far as her points, give or take a pixel.
        Assert.True(players[1].addFriend!.Node.ActiveInTree);
        Assert.True(Bounds(players[0].playerName!).Max.X >= Bounds(players[0].points!).Min.X - 1, "a row without buttons gives its name their room");
        Assert.All(players, AssertPointsAtTheEnd);

        // The numbers are named above their column, and the duration is marked as one.
        var counted = history.Node.Descendant("Counted")!.Get<Label>()!;
        Assert.Equal(Texts.Get("history_rounds_won"), counted.Text);
        // The heading's right edge may stop one pixel short of the points' right edge or pass it
        // by up to a quarter of the heading's own width.
        Assert.InRange(Bounds(counted).Max.X - Bounds(players[0].points!).Max.X, -1, Bounds(counted).Width / 4);
        Assert.True(history.durationText.Node.Child("Icon")!.ActiveInTree);
    }

    /// <summary>The line that heads a match once ran its duration into "Gewonnene Runden" in a portrait window.</summary>
    [Theory]
    [InlineData("de", 540, 960)]
    [InlineData("de", 600, 1000)]
    [InlineData("ru", 540, 960)]
    [InlineData("pl", 540, 960)]
    [InlineData("fr", 800, 600)]
    [InlineData("de", 1280, 720)]
    public void TheHistorysHeadingTextsKeepApartWithinTheirPlaces(string language, int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server, Language = language, Size = (width, height) });
        // The duration comes to 39538 seconds, which fills all three places of the format with two
        // digits: 10h:58m:58s.
        EventsBus.Instance.SendEvent(AppEvent.PlayerDataGameEnded, new MatchData
        {
            date = "30.12.26",
            duration = 10 * 3600 + 58 * 60 + 58,
            playersMatchData = [new PlayerMatchData { playerData = new PlayerData { backendDisplayName = "Greta", backendId = "" }, roundsWon = 3 }],
        });
        app.Find<NVPStartMenuController>().ShowPlayerProfile();
        app.Wait(1);
        app.Click("HistoryButton");
        app.Wait(1);

        var history = app.Find("HistoryRow").Get<App.Screens.History.HistoryPanelScript>()!;
        var texts = new[] { history.dateText!, history.durationText!, history.Node.Descendant("Counted")!.Get<Label>()! };
        // Finds the stretch that each text really covers, not its whole box. The measured width is
        // in the label's own units, so it is scaled by the box's width on screen: 200 units in a
        // rect 400 wide that is drawn 300 pixels wide cover 150 pixels. Right-aligned text is laid
        // off from the right edge, any other from the left.
        var spans = texts.Select(label =>
        {
            var box = Bounds(label);
            var ink = label.Measure(label.FittedSize).X * box.Width / label.Rect.Size.X;
            Assert.True(ink <= box.Width + 0.5f, $"\"{label.Text}\" is {ink:0} pixels wide in a place of {box.Width:0}");
            return label.Alignment == Alignment.Right ? (From: box.Max.X - ink, To: box.Max.X) : (From: box.Min.X, To: box.Min.X + ink);
        }).ToList();
        // The texts are listed from left to right, so each must start at least 4 pixels after the
        // one before it ends. Overlapping texts give a negative gap and fail too.
        for (var i = 1; i < spans.Count; i++)
        {
            Assert.True(spans[i].From - spans[i - 1].To >= 4, $"\"{texts[i - 1].Text}\" runs into \"{texts[i].Text}\"");
        }
    }

    /// <summary>
    /// The cast needs a component whose node is a UiRect; on any other node it throws.
    /// </summary>
    private static Rect Bounds(Component component) => ((UiRect)component.Node).ScreenBounds();

    /// <summary>A score stands at the end of its row, where a column of scores lines up, whatever buttons the row shows.</summary>
    private static void AssertPointsAtTheEnd(PyxPlayerPanelWithScore row)
    {
        var (box, points) = (Bounds(row), Bounds(row.points!));
        // The points must end within the last twentieth of the row: in a row 400 pixels wide, at
        // most 20 pixels before its right edge and never beyond it.
        Assert.InRange(box.Max.X - points.Max.X, 0, box.Width / 20);
        // Hidden buttons are measured as well, so the room for the points stays free whichever
        // buttons the row shows.
        foreach (var button in new[] { row.addFriend!, row.removeButton!, row.playButton! }) Assert.True(Bounds(button).Max.X <= points.Min.X + 1, button.Node.Name);
    }
}
