/*
 * Plays online rooms through two whole apps on one loopback server, which the base class has
 * signed in before a test body runs. A test sends app events or clicks buttons, then waits with
 * WaitForNetwork until the expected state shows in an app, since the server's answer comes only
 * after some steps. The private helpers read that state from the room's seats, the lobby's
 * entries, the log lines and the table's summaries. Several of them call Use first, so that the
 * singletons they go through are those of the app they were asked about.
 */
using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Controller;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online;

public sealed class RoomPlayTests() : TwoSignedInPlayers(new LoopbackServer())
{
    [Fact]
    public void TwoPlayersFindEachOtherInTheLobbyAndFinishAGameWithTwoBots()
    {
        guest.Send(AppEvent.ButtonJoinRoomOnClick);
        guest.WaitForNetwork(() => guest.Realtime.RealtimeClient!.InLobby);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        // A new room fills its free seats with bots, so four seats with one player read as the
        // host's id and three times "bot".
        host.WaitForNetwork(() => Seats(host).SequenceEqual([host.BackendId, "bot", "bot", "bot"]));

        guest.WaitForNetwork(() => EntryTexts(guest).Contains("1/4"));
        guest.Click(guest.Find<LobbyController>().content!.Descendant("JoinButton")!);
        host.WaitForNetwork(() => host.Realtime.PlayersInRoom == 2 && guest.Realtime.PlayersInRoom == 2);
        // The guest takes over the first bot's seat. Both apps must come to the same seat order,
        // because each builds its own panels from what the server tells it.
        host.WaitForNetwork(() => Seats(host).SequenceEqual([host.BackendId, guest.BackendId, "bot", "bot"]));
        guest.WaitForNetwork(() => Seats(guest).SequenceEqual([host.BackendId, guest.BackendId, "bot", "bot"]));
        Assert.Equal([true, false, false, false], Crowns(guest));
        Assert.True(host.Find<RoomController>().objectsToEnableForMasterClient.TrueForAll(item => item.Active));
        Assert.False(guest.Find<RoomController>().objectsToEnableForMasterClient.Exists(item => item.Active));

        host.Send(AppEvent.ButtonStartMPGameOnClick);
        host.WaitForNetwork(() => HasEnded(host) && HasEnded(guest));

        Assert.Empty(host.Errors.Concat(guest.Errors));
        // Each app keeps its own score of the game, so equal results show that the two did not
        // drift apart on the way.
        Assert.Equal(Final(host), Final(guest));

        // Each is back on the server after the game, and can browse and create again.
        host.WaitForNetwork(() => Online(host) && Online(guest));
        // The roles are swapped here: the guest creates and the host browses. SequenceEqual asks
        // for "1/3" as the sole entry, so the room of the finished game must have left the list
        // too.
        host.Send(AppEvent.ButtonJoinRoomOnClick);
        guest.Send(AppEvent.ButtonCreateRoomOnClick, 3);
        host.WaitForNetwork(() => EntryTexts(host).SequenceEqual(["1/3"]));
    }

    [Fact]
    public void AGuestFiltersAndSortsTheLobbyReadsTheRulesOfACustomRoomAndJoinsIt()
    {
        host.Send(AppEvent.IsCustomChanged, true);
        var rules = host.Use().World.Find<SessionController>()!.SelectedGameRules();
        // The rules must be changed before the room is created, since the room takes them along.
        // The nine cards are looked for again in the rules popup and, after joining, in the
        // guest's own session.
        rules.cardsPerUser = 9;
        // A game type that the room does not have: filtering for it has to hide the room,
        // whichever type the host's rules started with.
        var other = rules.gameType == GameType.MACAU ? GameType.PESTEN : GameType.MACAU;
        host.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        guest.Send(AppEvent.ButtonJoinRoomOnClick);
        guest.WaitForNetwork(() => EntryTexts(guest).Contains("1/4"));

        guest.Click("FilterButton");
        guest.Wait(0.5);
        guest.Click("FilterPopUp/SelectAll");
        guest.Click($"Toggle_{other}");
        guest.Click("FilterPopUp/Ok");
        guest.Wait(0.5);
        Assert.DoesNotContain("1/4", EntryTexts(guest));
        guest.Click("FilterButton");
        guest.Wait(0.5);
        // A second click on the same toggle flips it back, and the click on CUSTOM then brings in
        // the filter that the host's custom room passes, so "1/4" is listed again.
        guest.Click($"Toggle_{other}");
        guest.Click("Toggle_CUSTOM");
        guest.Click("FilterPopUp/Ok");
        guest.Wait(0.5);
        guest.Click("SortButton");
        guest.Wait(0.5);
        guest.Click("Toggle_MAX_PLAYER");
        guest.Click("SortPopUp/Ok");
        guest.Wait(0.5);
        Assert.Equal(["1/4"], EntryTexts(guest));

        guest.Click(guest.Find<LobbyController>().content!.Descendant("RulesButton")!);
        guest.Wait(0.5);
        Assert.True(guest.IsVisible("LobbyScene/RulesPopUp/Window"));
        Assert.Equal(9, guest.Find<Pyrrix.App.Menus.Editor.SettingsDialogController>("LobbyScene/RulesPopUp").gameRules!.cardsPerUser);
        Assert.Contains("9", guest.VisibleTexts());
        guest.Click("LobbyScene/RulesPopUp/Ok");
        guest.Wait(0.5);

        guest.Click(guest.Find<LobbyController>().content!.Descendant("JoinButton")!);
        guest.WaitForNetwork(() => guest.Realtime.PlayersInRoom == 2);
        // The session is reached through a static property, and the host's rules hold nine cards
        // as well: without switching to the guest, the check could pass on the wrong app.
        guest.Use();
        Assert.Equal(9, Pyrrix.App.Menus.Editor.RuleSetSession.Current!.RoomGameRules()!.cardsPerUser);
    }

    [Fact]
    public void TheLobbyCountFollowsAndTheCrownMovesWhenTheMasterLeaves()
    {
        // The third app only watches the lobby. The base class does not know it, so the test must
        // tie it to the host's stepping, sign it in and dispose it by itself.
        var third = new OnlineApp(server);
        host.RunAlongside(third);
        third.SignIn();
        third.Send(AppEvent.ButtonJoinRoomOnClick);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        third.WaitForNetwork(() => EntryTexts(third).SequenceEqual(["1/4"]));

        // Joining by name needs no visit to the lobby; the watcher's entry must go from "1/4" to
        // "2/4" without a new request from it.
        guest.Send(AppEvent.ButtonJoinSelectedRoomOnClick, host.Realtime.RoomName);
        third.WaitForNetwork(() => EntryTexts(third).SequenceEqual(["2/4"]));

        // The room outlives its creator: the guest moves up to the first seat, gets the crown and
        // the master's controls, and the count falls back to "1/4".
        host.Send(AppEvent.MPEventRoomLeaving);
        guest.WaitForNetwork(() => guest.Realtime.IsMasterClient && Crowns(guest).SequenceEqual([true, false, false, false]));
        Assert.True(guest.Find<RoomController>().objectsToEnableForMasterClient.TrueForAll(item => item.Active));
        third.WaitForNetwork(() => EntryTexts(third).SequenceEqual(["1/4"]));
        third.Dispose();
    }

    [Fact]
    public void TwoQuickMatchesMeetAndStartWhenTheWaitRunsOutAndLeaveBrowsingAndCreatingAsBefore()
    {
        foreach (var app in new[] { host, guest }) OpenOnlineGames(app);
        host.Click("QuickPlayButton");
        // The time comes from the host app's own clock, which advances as that app is stepped, so
        // the ten seconds checked below do not depend on the speed of the machine.
        var searched = host.Host.Time.GetTimestamp();
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);

        // However long the server keeps the guest, the host's wait does not run out meanwhile.
        guest.Click("QuickPlayButton");
        guest.WaitForNetworkAlone(() => guest.Realtime.RoomName == host.Realtime.RoomName);
        guest.Table.StopAtTurnAfterSummaries = 0;
        host.WaitForNetwork(() => Running(host) && Running(guest));
        // Two players do not fill the room, so the game may start only once the wait has run out,
        // at least ten seconds after the search began.
        Assert.True(host.Host.Time.GetElapsedTime(searched) >= TimeSpan.FromSeconds(10));
        Assert.Equal(2, host.Realtime.PlayersInRoom);
        host.Use();
        Assert.True(SessionController.Instance.Rules.quickPlay);

        // The guest leaves the game at its first turn; back online, a visit to the lobby only lists the rooms.
        guest.WaitForNetwork(() => guest.Table.Stopped && Online(guest));
        // The log still holds the lines of the quick match, so the counts are taken now and later
        // ones are compared with them.
        var (listed, entered) = (Count(guest, "Room list update"), Count(guest, "Room joined"));
        guest.Send(AppEvent.ButtonJoinRoomOnClick);
        guest.WaitForNetwork(() => Count(guest, "Room list update") > listed);

        // The server answers in order, so a room that the list made the guest enter would be entered before the lobby is left.
        guest.Send(AppEvent.MPEventLobbyLeaving);
        guest.WaitForNetwork(() => ShowsOnlineGames(guest));
        Assert.Equal(entered, Count(guest, "Room joined"));
        Assert.Null(guest.Realtime.RoomName);

        guest.Send(AppEvent.ButtonCreateRoomOnClick, 3);
        guest.WaitForNetwork(() => guest.Realtime.RoomName is not null);
        guest.Send(AppEvent.MPEventRoomLeaving);
        guest.WaitForNetwork(() => guest.Realtime.RoomName is null && ShowsOnlineGames(guest));
    }

    [Fact]
    public void WhenOnePlayerIsGoneMidGameABotTakesTheSeatAndTheOtherFinishes()
    {
        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        guest.Send(AppEvent.ButtonJoinSelectedRoomOnClick, host.Realtime.RoomName);
        host.WaitForNetwork(() => host.Realtime.PlayersInRoom == 2);
        host.Send(AppEvent.ButtonStartMPGameOnClick);
        // More than ten steps at the guest's table make sure that the game is well under way
        // before its app disappears.
        host.WaitForNetwork(() => guest.Table.Steps.Count > 10);

        // The app goes without sending a leaving event, so the server has to notice the loss. The
        // base class disposes the guest once more at the end, so OnlineApp must bear a second
        // Dispose.
        guest.Dispose();
        host.WaitForNetwork(() => HasEnded(host));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AGameThatTheServerStopsEndsInTheMenusWithANoticeThatItsButtonTakesAway()
    {
        foreach (var app in new[] { host, guest })
        {
            // Zero summaries stops a table at its first turn, and false keeps the player seated
            // there. The game thus stands still, unfinished, when the server goes away.
            app.Send(AppEvent.ButtonOnlineGameOnClick);
            (app.Table.StopAtTurnAfterSummaries, app.Table.LeavesWhenStopping) = (0, false);
        }

        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        guest.Send(AppEvent.ButtonJoinSelectedRoomOnClick, host.Realtime.RoomName);
        host.WaitForNetwork(() => host.Realtime.PlayersInRoom == 2);
        host.Send(AppEvent.ButtonStartMPGameOnClick);
        // Either player may have the first turn, so one stopped table is enough.
        host.WaitForNetwork(() => host.Table.Stopped || guest.Table.Stopped);

        server.Stop();
        host.WaitForNetwork(() => host.IsVisible("StoppedGameNotice/Notice"));
        Assert.False(Running(host));
        Assert.Equal(Texts.Get("online_game_stopped_msg"), host.Find<OkPopUpPanelScript>("StoppedGameNotice/Notice").messageText!.Text);

        host.Click("StoppedGameNotice/Notice/Ok");
        host.Wait(1);
        // FindAll must come back empty: the notice has to be removed from the scene, as a merely
        // hidden one would still be found.
        Assert.Empty(host.FindAll("StoppedGameNotice"));
    }

    [Fact]
    public void TheSearchInARoomInvitesWithTheRoomsGameTypeAndSaysWhenNobodyIsFound()
    {
        host.Send(AppEvent.ButtonCreateRoomOnClick, 3);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        host.Wait(1);
        host.Click("SearchButton");
        host.Wait(1);
        var results = host.Find("SearchFriendsPopUp");

        host.Fill("SearchText", guest.BackendId);
        host.WaitForNetwork(() => results.GetAllBelow<PyxPlayerPanel>().Count == 1);
        var row = results.GetAllBelow<PyxPlayerPanel>().Single();
        // The row carries what an invitation needs, the room's name and its game type, so both are
        // compared with the host's current room and rules.
        Assert.Equal(host.Realtime.RoomName, row.roomToInviteName);
        Assert.Equal(SessionController.Instance.Rules.gameType.GetGameTypeName(), row.gameType);
        Assert.False(host.IsVisible("SearchFriendsPopUp/NotFound"));

        // A row left from the search before would read as the answer to this one.
        host.Fill("SearchText", "Nobody Here");
        host.WaitForNetwork(() => results.GetAllBelow<PyxPlayerPanel>().Count == 0);
        host.Step();
        Assert.True(host.IsVisible("SearchFriendsPopUp/NotFound"));
    }

    private static void OpenOnlineGames(OnlineApp app)
    {
        app.Use();
        // The push question counts as already shown, so it does not come between the click on
        // OnlineButton and the online games. PrefsManager.Instance is the current app's, hence Use
        // before it.
        PrefsManager.Instance.LocalPermissionForPushShown = true;
        app.Click("OnlineButton");
    }

    private static bool ShowsOnlineGames(OnlineApp app) =>
        app.Find<NVPStartMenuController>().GetCurrentActiveViewName() == NVPOnlineGamesInternalController.sceneName;

    /// <summary>
    /// Compares only the end of a line, so whatever the log puts before the message does not
    /// matter. The count covers the whole log; callers compare it with an earlier count.
    /// </summary>
    private static int Count(OnlineApp app, string realtimeLine) =>
        app.LogLines.Count(line => line.EndsWith(realtimeLine, StringComparison.Ordinal));

    /// <summary>
    /// The test for not null is there to make the app the current one inside a single expression,
    /// before SessionController.Instance is read.
    /// </summary>
    private static bool Running(OnlineApp app) => app.Use() is { } && SessionController.Instance.IsGameRunning;

    /// <summary>
    /// True only when the realtime service is up and no room is entered, which is the state from
    /// which a player can browse or create again.
    /// </summary>
    private static bool Online(OnlineApp app) =>
        app.Use() is { } && ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime) && app.Realtime.RoomName is null;

    private static List<string> Seats(OnlineApp app)
    {
        var content = app.Use().World.Find<RoomController>()!.playerPanelContent!;
        // A seat without a player panel and a panel without a backend id both read as "bot".
        // Inactive children are skipped, so the list is as long as the room has seats showing.
        return [.. content.Children.Where(seat => seat.Active).Select(seat => seat.GetBelow<PyxPlayerPanel>()?.backendId ?? "bot")];
    }

    private static List<bool> Crowns(OnlineApp app)
    {
        var content = app.Use().World.Find<RoomController>()!.playerPanelContent!;
        // A seat without a panel or a crown image counts as uncrowned rather than being left out,
        // so the positions match those of Seats.
        return [.. content.Children.Where(seat => seat.Active).Select(seat => seat.GetBelow<PyxPlayerPanel>()?.crownImage?.Node.Active ?? false)];
    }

    private static List<string> EntryTexts(OnlineApp app) =>
        LobbyEntries.Texts(app.Use().World.Find<LobbyController>()!, entry => entry.roomPlayersNoText);

    /// <summary>
    /// A summary also follows each round that leads to another; only one without a next round
    /// closes the game.
    /// </summary>
    private static bool HasEnded(OnlineApp app) => app.Table.Summaries.Exists(summary => !summary.nextRound);

    private static string Final(OnlineApp app)
    {
        var summary = app.Table.Summaries.Last(summary => !summary.nextRound);
        // Gives score, rounds won and the winner's mark for each hand in order, such as
        // "120/2/True;80/1/False". Last throws when no game has ended, so callers wait for
        // HasEnded first.
        return string.Join(";", summary.summaryHands.Select(hand => $"{hand.score}/{hand.roundsWon}/{hand.isWinningHand}"));
    }
}
