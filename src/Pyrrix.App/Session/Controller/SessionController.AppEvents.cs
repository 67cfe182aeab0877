/*
 * Turns bus events from the menus and the online services into controller actions.
 * RegisterAppEvents subscribes, EventTriggered matches each event together with the type of its
 * parameter, and what it does not match goes on to OnButtonEvent. An invitation can take two
 * passes: AcceptInvitation stores the room name and leaves the current game or room, and
 * OnServiceUpdate sends the same event again once the realtime service is online. The handlers
 * share state with the rest of the class, chiefly online, gameStarting, invitedRoomName and the
 * flag for a waiting invitation.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Controller;

// The menus and the online services reach the controller only through the bus.
public sealed partial class SessionController
{
    /// <summary>
    /// The first matching case wins, so a case with a typed parameter must stand before the
    /// catch-all for the same event. An event with a parameter of the wrong type, such as
    /// SimulationStartGame without Rules, falls through both switches and does nothing.
    /// </summary>
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent, parameter)
        {
            case (AppEvent.MPEventRoomLeaving, _):
                LeaveRoom();
                break;
            case (AppEvent.MPEventLobbyLeaving, _):
                WithRealtime(appEvent.ToString(), realtime => realtime.LeaveLobby());
                break;
            case (AppEvent.MPSuccessfullyDisconnectedByLogic, _):
                // Runs before the menus load, so that a new room start is possible from them.
                ForgetStartOutsideGame();
                NVSSceneLoadingHelper.LoadMenuScenes(TakeStoppedGameNotice());
                break;
            case (AppEvent.SimulationStartGame, Rules rules):
                StartOnlineGame(rules);
                break;
            case (AppEvent.AwakenPresentationLogic, ITablePresenter presenter):
                // Stored before the sync command goes out, since that command reports this view as
                // ready and the game may then go on to use the presenter.
                presentationLogic = presenter;
                SendSyncCommand();
                break;
            case (AppEvent.AwakenPresentationLogic, _):
                // The game would wait for ever for a presenter that it cannot talk to.
                Log.Error($"SessionController: {parameter?.GetType().Name ?? "null"} is no table presenter.");
                break;
            case (AppEvent.ServiceEvent, ServiceUpdate update):
                OnServiceUpdate(update);
                break;
            case (AppEvent.GameRulesChanged, GameRules rules):
                GameOptionsController.Instance.SelectedRuleset = rules.gameType;
                Prefs.Flush();
                SetCurrentRulesIndex(rules.gameType);
                break;
            case (AppEvent.CustomSeedChanged, int seed):
                customSeed = seed;
                break;
            case (AppEvent.UserAcceptedInvitation, string roomName):
                AcceptInvitation(roomName);
                break;
            case (AppEvent.AutopassCahnged, bool autopass):
                // Only the autopass value counts here: SendConfigCommand fills in the local seat
                // itself and drops the command when no game has started.
                SendConfigCommand(new ConfigEvent { autopass = autopass });
                break;
            case (AppEvent.DoNotLeaveGame, _):
                // Cancels the waiting invitation; the room name stays stored, but a later
                // reconnect no longer joins it.
                joinRoomFromInvitationAfterRealtimeReconnects = false;
                break;
            case (AppEvent.ResolveShareButtonState, Button button):
                ResolveShareButtonState(button);
                break;
            case (AppEvent.ResetCustomRules, _):
                ResetSelectedCustom();
                break;
            default:
                OnButtonEvent(appEvent, parameter);
                break;
        }
    }

    private void OnButtonEvent(AppEvent appEvent, object? parameter)
    {
        switch (appEvent, parameter)
        {
            case (AppEvent.ButtonOnlineGameOnClick, _):
                online = true;
                break;
            case (AppEvent.ButtonOfflineGameOnClick, _):
                StartOfflineGame();
                break;
            case (AppEvent.ButtonQuickPlayOnClick, _):
                QuickPlay(RulesOfSelectedSet(quickPlayPlayersNo, quickPlay: true));
                break;
            case (AppEvent.ButtonJoinRoomOnClick, _):
                EndQuickPlay();
                JoinLobby();
                break;
            case (AppEvent.ButtonCreateRoomOnClick, int players):
                CreateRoom(RulesOfSelectedSet(players, quickPlay: false));
                break;
            // While a start is under way the guard fails and no other case matches, so a second
            // press is dropped.
            case (AppEvent.ButtonStartMPGameOnClick, _) when !gameStarting:
                gameStarting = true;
                StartingMultiplayerGame();
                break;
            case (AppEvent.ButtonJoinSelectedRoomOnClick, string roomName):
                JoinRoom(roomName);
                break;
        }
    }

    /// <summary>
    /// Every event that the two switches handle is listed here; a new case needs its event added as
    /// well.
    /// </summary>
    private void RegisterAppEvents() => EventsBus.Instance.RegisterReceiver(
        this,
        AppEvent.MPEventRoomLeaving,
        AppEvent.MPEventLobbyLeaving,
        AppEvent.SimulationStartGame,
        AppEvent.ButtonJoinSelectedRoomOnClick,
        AppEvent.AwakenPresentationLogic,
        AppEvent.GameRulesChanged,
        AppEvent.ButtonOnlineGameOnClick,
        AppEvent.ButtonOfflineGameOnClick,
        AppEvent.ButtonStartMPGameOnClick,
        AppEvent.ButtonCreateRoomOnClick,
        AppEvent.ButtonJoinRoomOnClick,
        AppEvent.ButtonQuickPlayOnClick,
        AppEvent.MPSuccessfullyDisconnectedByLogic,
        AppEvent.CustomSeedChanged,
        AppEvent.UserAcceptedInvitation,
        AppEvent.ServiceEvent,
        AppEvent.AutopassCahnged,
        AppEvent.DoNotLeaveGame,
        AppEvent.ResolveShareButtonState,
        AppEvent.ResetCustomRules);

    /// <summary>Quick play and rooms take the set in memory; only the offline start reads the custom file first.</summary>
    private Rules RulesOfSelectedSet(int players, bool quickPlay) =>
        RulesConversion.CreateRulesFromGameRules(SelectedGameRules()) with
        {
            numberOfPlayers = (byte)players,
            quickPlay = quickPlay,
        };

    /// <summary>Browsing and invitations are no quick match, even right after one.</summary>
    private void EndQuickPlay() => Config.rules = Config.rules with { quickPlay = false };

    /// <summary>The notice for the menus that follow a game that stopped by itself, once; null for a game that was left.</summary>
    private Action? TakeStoppedGameNotice()
    {
        if (!stoppedGameNoticeDue) return null;
        // Cleared when the notice is handed over, not when it is shown, so a second disconnect
        // gets null.
        stoppedGameNoticeDue = false;
        return () => StoppedGameNotice.Show();
    }

    /// <summary>A room start that never came must not block the next start for the rest of the run.</summary>
    private void ForgetStartOutsideGame()
    {
        // A running game keeps the flag, which goes on blocking a second start.
        if (!runner.IsRunning) gameStarting = false;
    }

    private void ResolveShareButtonState(Button button)
    {
        button.Node.Active = customSeed != NoCustomSeed;
        // The same button may be resolved more than once; without this, one press would send the
        // report once for each time.
        button.Clicked.RemoveAll();
        button.Clicked.Add(SendMovesReport);
    }

    private void OnServiceUpdate(ServiceUpdate update)
    {
        // Goes on only when the realtime service reports itself online and an invitation is
        // waiting; any other update is ignored.
        if (update is not { service: Service.ServiceRealtime, online: true } || !joinRoomFromInvitationAfterRealtimeReconnects)
        {
            return;
        }

        // Cleared before the event is sent, because AcceptInvitation may set it again while
        // handling that event, and clearing it afterwards would lose the invitation.
        joinRoomFromInvitationAfterRealtimeReconnects = false;
        EventsBus.Instance.SendEvent(AppEvent.UserAcceptedInvitation, invitedRoomName);
    }

    /// <summary>
    /// With a game started or another room joined, it only leaves and marks the invitation as
    /// waiting. Invited to B while in A, it leaves A, and the repeated event then finds no room and
    /// joins B. Already in B with no game started, it does nothing.
    /// </summary>
    private void AcceptInvitation(string roomName)
    {
        invitedRoomName = roomName;
        if (runner.HasStarted)
        {
            joinRoomFromInvitationAfterRealtimeReconnects = true;
            // An online game is left through the table presenter, an offline one is shut down
            // directly.
            if (online) presentationLogic?.OnLeaveGamePressed();
            else ShutDownGameAndLeave(true);
            return;
        }

        // Null both without a realtime connection and outside a room; either way the join is tried
        // at once.
        var roomNow = RealtimeClient?.RoomName;
        if (roomNow is not null && roomNow != roomName)
        {
            joinRoomFromInvitationAfterRealtimeReconnects = true;
            LeaveRoom();
        }
        else if (roomNow is null)
        {
            online = true;
            EndQuickPlay();
            JoinRoom(roomName);
        }
    }

    /// <summary>Without the online services there is no room to act on; the menus hear of it in the log.</summary>
    private static void WithRealtime(string what, Action<IRealtimeSession> action)
    {
        if (RealtimeClient is { } realtime) action(realtime);
        else Log.Warning($"SessionController: {what} needs the realtime connection, which this run does not have.");
    }
}
