/*
 * Drives a signed-in app against a loopback server and checks how it gets through lost
 * connections, rooms that end early and starts that cannot be read. The constructor signs in
 * first, so a test begins with the realtime service online. From there a test usually sends a menu
 * event, waits with WaitForNetwork until host.Realtime or the services table reaches the wanted
 * state, and then asserts. Heard is registered on the events bus before the step under test,
 * because it records only what is sent after its registration.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Online.Realtime;
using Pyrrix.App.Online.Room;
using Pyrrix.App.Online.Status;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Online;

public sealed class ConnectionTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly OnlineApp host;

    public ConnectionTests()
    {
        host = new OnlineApp(server);
        host.SignIn();
    }

    public void Dispose()
    {
        // The app goes before the server that it is connected to, the reverse of the order in
        // which they were made.
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ARestartedServerGreysTheOnlineServiceAndItComesBackByItself()
    {
        var heard = new Heard();
        EventsBus.Instance.RegisterReceiver(heard, AppEvent.MPSuccessfullyDisconnectedByLogic);
        server.Stop();
        host.WaitForNetwork(() => !ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        Assert.Equal(ConnectionStatus.Disconnected, host.Realtime.Status);

        // Nothing signs in again after this start, so the service can only return through the
        // app's own reconnecting.
        server.Start();
        host.WaitForNetwork(() => ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        // Getting into a room shows that the new connection works, beyond the status flag having
        // turned on.
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        // Only the client's own disconnect reloads the menus.
        Assert.Empty(heard.Events);
    }

    [Theory]
    [InlineData(AppEvent.ButtonCreateRoomOnClick, NVPCreateRoomInternalController.sceneName)]
    [InlineData(AppEvent.ButtonJoinRoomOnClick, NVPLobbyInternalController.sceneName)]
    public void ARoomOrLobbyThatALostConnectionEndedGivesWayToTheOnlineGames(AppEvent opening, string shown)
    {
        var hub = host.Find<NVPStartMenuController>();
        host.Send(opening, 2);
        // One condition serves both rows: creating ends with a room name, while opening the lobby
        // leaves the name null and sets InLobby.
        host.WaitForNetwork(() => host.Realtime.RoomName is not null || host.Realtime.RealtimeClient!.InLobby);
        host.Wait(1);
        Assert.Equal(shown, hub.GetCurrentActiveViewName());

        server.Stop();
        host.WaitForNetwork(() => hub.GetCurrentActiveViewName() == NVPOnlineGamesInternalController.sceneName);
        Assert.DoesNotContain(host.Find<NVPOnlineGamesInternalController>().onlineButtons, button => button.Interactable);
    }

    [Fact]
    public void LeavingWithoutARoomOrAConnectionAnswersAtOnce()
    {
        var heard = new Heard();
        EventsBus.Instance.RegisterReceiver(heard, AppEvent.ButtonLeaveRoomOnClick, AppEvent.ButtonLeaveLobbyOnClick, AppEvent.MPSuccessfullyDisconnectedByLogic);
        host.Realtime.LeaveCurrentRoom();
        host.Realtime.LeaveLobby();
        // There is no wait between the calls and this check, so both answers must be raised inside
        // the calls themselves. The exact list also shows that neither call reports a disconnect.
        Assert.Equal([AppEvent.ButtonLeaveRoomOnClick, AppEvent.ButtonLeaveLobbyOnClick], heard.Events);

        host.Realtime.Disconnect();
        Assert.Equal(ConnectionStatus.Disconnecting, host.Realtime.Status);
        host.WaitForNetwork(() => heard.Events.Contains(AppEvent.MPSuccessfullyDisconnectedByLogic));
        // The first disconnect is waited for, but the second is counted straight after the call,
        // so it has to answer at once and bring the count from one to two.
        host.Realtime.Disconnect();
        Assert.Equal(2, heard.Events.Count(item => item == AppEvent.MPSuccessfullyDisconnectedByLogic));
        // No sign-in is requested here either: after a disconnect of its own the client returns to
        // the master server.
        host.WaitForNetwork(() => host.Realtime.Status == ConnectionStatus.ConnectedToMaster);
    }

    [Fact]
    public void AnInvitationAcceptedBeforeTheRelayIsOnlineJoinsOnceItIs()
    {
        host.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        var room = host.Realtime.RoomName!;
        // This gate holds the guest's requests until SetResult, which keeps its relay offline
        // while the invitation is accepted.
        var answers = new TaskCompletionSource();
        using var guest = new OnlineApp(server, answers.Task);
        host.RunAlongside(guest);

        guest.Send(AppEvent.UserAcceptedInvitation, room);
        // Send has just made the guest the app in use, so this reads the guest's services and not
        // those of the host, which is online.
        Assert.False(ServicesController.Instance.GetServiceStatus(Service.ServiceRealtime));
        answers.SetResult();
        guest.SignIn();
        guest.WaitForNetwork(() => guest.Realtime.RoomName == room);
        // Four is the size of the room and not the number of people in it: only the host and the
        // guest are there, yet every seat has an active panel.
        guest.WaitForNetwork(() => guest.Find<RoomController>().playerPanelContent!.Children.Count(seat => seat.Active) == 4);
    }

    /// <summary>
    /// Each row breaks the start differently. False removes the game type and sends no seed; true
    /// sends seed 5 but removes the card set, so a seed alone must not be enough to deal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartThatCannotBeReadLeavesTheRoomInsteadOfDealing(bool withSeed)
    {
        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        var heard = new Heard();
        EventsBus.Instance.RegisterReceiver(heard, AppEvent.SimulationStartGame);
        host.Realtime.RoomProperties!.Remove(withSeed ? "cardSet" : "gameType");
        var change = new PropertyTable { [MultiplayerController.KeyStart] = true };
        if (withSeed) change[MultiplayerController.KeySeed] = 5;

        // The change is handed straight to the room controller, so the test decides exactly what
        // the start contains.
        host.Find<RoomController>().OnRoomPropertiesUpdate(change);
        host.WaitForNetwork(() => host.Realtime.RoomName is null);
        Assert.Empty(heard.Events);
        Assert.Single(host.Errors, line => line.Contains("the room is left", StringComparison.Ordinal));
    }

    [Fact]
    public void ACreatedRoomCarriesItsRulesItsCreatorAndItsOwnStamp()
    {
        var session = Pyrrix.App.Session.Controller.SessionController.Instance;
        // Taken before the room is requested, this is the lower bound for the creation stamp
        // checked below.
        var before = Utils.GetUnixTimeStamp();
        host.Send(AppEvent.ButtonCreateRoomOnClick, 3);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);

        var room = host.Realtime.RoomProperties!;
        var rules = RulesConversion.RulesToProperties(session.Rules);
        // Both sides are sorted, so the order of the table does not matter, but a missing or an
        // additional key fails.
        Assert.Equal([.. rules.Keys.Append(MultiplayerController.KeyRoomName).Order()], room.Keys.Order());
        Assert.Equal(host.BackendId, room.Get<string>(MultiplayerController.KeyRoomName));
        Assert.InRange(room.Get<long>(RulesConversion.KeyRoomCreationTimestamp), before, Utils.GetUnixTimeStamp());
        // The stamp belongs to the created room only. The session's rules keep zero, so they carry
        // no old stamp into a later room.
        Assert.Equal(0, session.Rules.roomCreationTimestamp);
    }

    [Fact]
    public void AMasterWhoseStartCannotBeReadStartsItsNextRoom()
    {
        var heard = new Heard();
        EventsBus.Instance.RegisterReceiver(heard, AppEvent.SimulationStartGame);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        // Without the card set the master's own start cannot be read, and the wait below sees it
        // leave the room.
        host.Realtime.RoomProperties!.Remove("cardSet");
        host.Send(AppEvent.ButtonStartMPGameOnClick);
        host.WaitForNetwork(() => host.Realtime.RoomName is null);

        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        host.Send(AppEvent.ButtonStartMPGameOnClick);
        // The receiver has listened since before the failed start, so reaching exactly one means
        // that only the second room began a game.
        host.WaitForNetwork(() => heard.Events.Count == 1);
    }

    [Fact]
    public void ACancelledQuickMatchEndsOutsideAnyRoomAndASecondLoginReplacesTheClient()
    {
        host.Send(AppEvent.ButtonQuickPlayOnClick);
        // Send steps a single frame, so this cancels the quick match while it is still being
        // arranged.
        host.Realtime.LeaveCurrentRoom();
        host.WaitForNetwork(() => host.LogLines.Contains("[#SimulationConnectionStatus] Left lobby"));
        // A further second gives a room that was requested too late the time to appear before its
        // absence is checked.
        host.Wait(1);
        Assert.Null(host.Realtime.RoomName);
        Assert.DoesNotContain("[#SimulationConnectionStatus] Room created", host.LogLines);

        var first = host.Realtime.RealtimeClient;
        // Reporting the backend as online again stands for a second login. The relay client must
        // then be another object, which the reference comparison below checks.
        host.Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceBackend, true));
        host.WaitForNetwork(() => host.Realtime.Status == ConnectionStatus.ConnectedToMaster);
        Assert.NotSame(first, host.Realtime.RealtimeClient);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 2);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
    }

    [Fact]
    public void ARoomScreenThatRegistersInsideARoomIsFilledAndShown()
    {
        var screen = (RoomController)host.Find<App.Menus.Views.NVPStartMenuInternalController>().roomController!;
        // Sent without a screen, the event leaves no room screen registered, so the room is joined
        // while the seat panels stay inactive.
        host.Send(AppEvent.AwakenRoomController);
        host.Send(AppEvent.ButtonCreateRoomOnClick, 3);
        host.WaitForNetwork(() => host.Realtime.RoomName is not null);
        host.Step(2);
        Assert.DoesNotContain(screen.playerPanelContent!.Children, seat => seat.Active);

        var heard = new Heard();
        EventsBus.Instance.RegisterReceiver(heard, AppEvent.RoomJoined);
        // This time the event carries the screen. The app is already in the room, so the three
        // seats and the single RoomJoined must come from the registration.
        host.Send(AppEvent.AwakenRoomController, screen);
        host.Step();
        Assert.Equal(3, screen.playerPanelContent!.Children.Count(seat => seat.Active));
        Assert.Equal([AppEvent.RoomJoined], heard.Events);
    }

    /// <summary>
    /// Keeps the events in the order of their arrival and drops their parameters, so tests can
    /// compare order and count.
    /// </summary>
    private sealed class Heard : EventsReceiverInterface
    {
        public List<AppEvent> Events { get; } = [];

        public void EventTriggered(AppEvent appEvent, object? parameter) => Events.Add(appEvent);
    }
}
