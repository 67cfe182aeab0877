/*
 * Follows an invitation from the push message to the pop-up and on to the event that accepting it
 * sends. The message body carries the room name in square brackets, and GameOptionsController
 * keeps that body until the player answers, which is how a pop-up can come back after a lost focus
 * or a scene change. The tests use a loopback server and either real invitations between two apps
 * or a body shown or stored directly. Network steps are waited for before anything is asserted,
 * and the pop-up is looked up afresh whenever it may have been rebuilt.
 */
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Online.Backend;
using Pyrrix.App.Online.Status;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Client.Relay;
using Pyrrix.Protocol.Relay;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online.Backend;

public sealed class PushTests
{
    private const string Shown = "NotificationPopupCanvas/NotificationPopUpManager";

    /// <summary>
    /// Goes to the AccountApp constructor as its preparation step; without it an app does not
    /// register a push token after its login, as the permission test below shows.
    /// </summary>
    private static void AllowNotices(World world) => Prefs.SetInt("localPermissionForPushGiven", 1);

    /// <summary>The invitation pop-up on screen.</summary>
    private static PyxNotificationPopUpScript Invitation(GameApp app) => app.Find<PyxNotificationPopUpScript>(Shown);

    /// <summary>Sits the app's player in a new room, as the realtime connection would.</summary>
    private static string OpenRoom(AccountApp app, string userId)
    {
        var relay = ServerConnection.Client.CreateRelayClient();
        relay.UserId = userId;
        // The relay moves only when it is serviced, so the pump has to be posted before the first
        // wait, or neither the connection nor the room would come about.
        app.World.Post(Pump);
        relay.Connect(Device.AppVersion);
        app.WaitForNetwork(() => relay.IsConnected);
        relay.CreateRoom(new RoomOptions
        {
            MaxPlayers = 4,
            Properties = RulesConversion.RulesToProperties(
                RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSets()[(int)GameType.PYRRIX]) with { numberOfPlayers = 4, online = true }),
            LobbyKeys = [RelayKeys.GameType, RelayKeys.RoomName],
        }, []);
        // CreateRoom only starts the request; CurrentRoom can be read without a null check once
        // InRoom holds.
        app.WaitForNetwork(() => relay.InRoom);
        return relay.CurrentRoom!.Name;

        // Posts itself again on every run and has no end condition, so the relay goes on being
        // serviced after OpenRoom has returned and the room stays open for the rest of the test.
        void Pump()
        {
            relay.Service();
            app.World.Post(Pump);
        }
    }

    [Fact]
    public void AnInvitationOpensThePopUpWhoseAcceptJoinsItsRoomAndTheConfirmationDoesNot()
    {
        using var server = new LoopbackServer();
        using var anna = new AccountApp(server);
        using var ben = new AccountApp(server, AllowNotices);
        // Two apps take part, so ben has to advance while the test waits on anna, and the other
        // way round.
        anna.RunAlongside(ben);
        var annaId = anna.SignIn();
        var benId = ben.SignIn();
        // The invitation reaches ben as a push message, so his token must be registered before
        // anna sends it.
        ben.WaitForNetwork(() => ben.LogLines.Any(line => line.EndsWith("Backend: push token registered", StringComparison.Ordinal)));
        // This message has no bracketed room. It has demonstrably arrived when the pop-up is
        // checked, so the check shows that it opened nothing, not that it was late.
        ben.WaitForNetwork(() => ben.LogLines.Any(line => line.Contains("BODY: Invitations are switched on", StringComparison.Ordinal)));
        Assert.False(ben.IsVisible(Shown));

        anna.Use();
        var room = OpenRoom(anna, annaId);
        anna.Backend.SendInvitation(benId, room, GameType.PYRRIX.GetGameTypeName());
        ben.WaitForNetwork(() => ben.Push.RoomName == room);
        ben.Step(2);

        Assert.True(ben.IsVisible(Shown));
        var popUp = Invitation(ben);
        Assert.Equal(BackendController.InvitationMessage(annaId, GameType.PYRRIX.GetGameTypeName(), room), popUp.message!.Text);
        // The body stays stored while the invitation is unanswered, and accepting clears it below.
        Assert.Equal(popUp.message.Text, GameOptionsController.Instance.NotificationBody);
        ben.Click(popUp.acceptButton!);

        Assert.Equal([room], ben.Sent(AppEvent.UserAcceptedInvitation));
        Assert.Null(GameOptionsController.Instance.NotificationBody);
        ben.Step();
        Assert.Empty(ben.FindAll("NotificationPopupCanvas"));

        // Away from the window, the invitation waits for the focus, and an answered one does not come back.
        ben.SetFocus(false);
        anna.Backend.SendInvitation(benId, room, GameType.PYRRIX.GetGameTypeName());
        // The stored body proves that the second invitation arrived, so the hidden pop-up is due
        // to the missing focus.
        ben.WaitForNetwork(() => GameOptionsController.Instance.NotificationBody is not null);
        Assert.False(ben.IsVisible(Shown));
        ben.SetFocus(true);
        ben.Wait(1);
        Assert.True(ben.IsVisible(Shown));
        ben.Click(Invitation(ben).declineButton!);
        ben.Wait(1);
        Assert.Empty(ben.FindAll("NotificationPopupCanvas"));
        // Losing and regaining the focus is what brought the pop-up up before; after declining, it
        // must bring nothing.
        ben.SetFocus(false);
        ben.SetFocus(true);
        ben.Wait(1);
        Assert.Empty(ben.FindAll("NotificationPopupCanvas"));
        // Still the one acceptance from the first invitation: declining sends no event.
        Assert.Equal([room], ben.Sent(AppEvent.UserAcceptedInvitation));
    }

    [Fact]
    public void APermissionGivenAfterTheLoginRegistersAtOnce()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        app.SignIn();
        // Leaves time for a registration that must not happen, since the permission has not been
        // given.
        app.Wait(1);
        Assert.DoesNotContain(app.LogLines, line => line.EndsWith("push token registered", StringComparison.Ordinal));

        PrefsManager.Instance.LocalPermissionForPushGiven = true;

        app.WaitForNetwork(() => app.LogLines.Any(line => line.EndsWith("Backend: push token registered", StringComparison.Ordinal)));
        // A second registration would need time to show up, so the count is taken only after
        // another wait.
        app.Wait(1);
        Assert.Single(app.LogLines, line => line.EndsWith("Backend: push token registered", StringComparison.Ordinal));
    }

    /// <summary>
    /// The name runs from the first opening bracket to its closing one, so two rooms give "room-7".
    /// An unclosed bracket, no bracket, empty text and null all give null.
    /// </summary>
    [Theory]
    [InlineData("Ann invites you! Pyrrix [room-7]", "room-7")]
    [InlineData("Ann invites you! [room-7] and [room-8]", "room-7")]
    [InlineData("Ann invites you! [room-7", null)]
    [InlineData("Invitations are switched on", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheRoomIsTheTextInTheFirstBrackets(string? body, string? room) =>
        Assert.Equal(room, PushNotificationsController.ExtractRoomNameFromNotificationBody(body));

    /// <summary>
    /// One event leads to the menus and the other to the table, so the pop-up has to return in
    /// either scene.
    /// </summary>
    [Theory]
    [InlineData(AppEvent.MPSuccessfullyDisconnectedByLogic, SceneNames.Menus)]
    [InlineData(AppEvent.ButtonOfflineGameOnClick, SceneNames.Game)]
    public void AnInvitationOnScreenWhenTheSceneChangesComesBackInTheNextOne(AppEvent change, string next)
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        // Once the start-up sign-in is through, no late report of it can send the accepted invitation a second time.
        app.WaitForNetwork(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        app.Push.ShowNotificationPopup("Ann invites you to a game! Pyrrix [room-3]");
        app.Step(2);
        var before = Invitation(app);
        Assert.True(before.isVisible);

        EventsBus.Instance.SendEvent(change);
        app.WaitForScene(next);
        app.Wait(1);

        // The pop-up of the old scene is not carried over: a new object shows the same text, so
        // the earlier reference must not be clicked.
        var popUp = Invitation(app);
        Assert.NotSame(before, popUp);
        Assert.True(popUp.isVisible);
        Assert.Equal("Ann invites you to a game! Pyrrix [room-3]", popUp.message!.Text);
        app.SavePicture($"artifacts/pictures/online-accounts/invitation-after-{next}.png");
        app.Click(popUp.acceptButton!);
        Assert.Equal(["room-3"], app.Sent(AppEvent.UserAcceptedInvitation));
    }

    [Fact]
    public void AnInvitationLeftPendingShowsInTheNextSceneAndWithoutARoomAcceptJoinsNothing()
    {
        using var server = new LoopbackServer();
        // Stores a body as if an earlier run had left it unanswered. It has no brackets, so
        // accepting clears it but has no room to send.
        using var app = new AccountApp(server, world => Prefs.SetText("notificationBody", "Ann invites you to a game!"));

        Assert.True(app.IsVisible(Shown));
        app.Click(Invitation(app).acceptButton!);

        Assert.Empty(app.Sent(AppEvent.UserAcceptedInvitation));
        Assert.Null(GameOptionsController.Instance.NotificationBody);
    }

    [Fact]
    public void AnInvitationShowsOverTheTableInFrontOfItsCardsAndPopUps()
    {
        using var server = new LoopbackServer();
        using var app = new AccountApp(server);
        // Once the start-up sign-in is through, no late report of it can send the accepted invitation a second time.
        app.WaitForNetwork(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);

        app.Push.ShowNotificationPopup("Ann invites you to a game! Pyrrix [room-3]");
        app.Wait(1);

        Assert.True(app.IsVisible(Shown));
        Assert.Equal(SceneNames.Game, app.Find("NotificationPopupCanvas").Scene.Name);
        Assert.Equal("Ann invites you to a game! Pyrrix [room-3]", Invitation(app).message!.Text);
        // Being visible is not enough: the button must also be reachable by a click, with no card
        // or other pop-up in front of it.
        Assert.True(app.CanClick($"{Shown}/Accept"));
        app.Click(Invitation(app).acceptButton!);
        Assert.Equal(["room-3"], app.Sent(AppEvent.UserAcceptedInvitation));
    }
}
