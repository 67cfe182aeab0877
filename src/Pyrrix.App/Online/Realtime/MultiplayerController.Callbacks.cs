/*
 * Logs what the relay reports, updates the connection and quick-match state, and passes the news
 * to the room or lobby screen. OnConnected, OnConnectedToMaster and OnDisconnected move Status,
 * from which OnMaster is derived. A quick match takes its own path: room lists go to
 * OnQuickMatchRoomList instead of the lobby screen, and a failed join turns into a request for a
 * new room. The flags read here are shared with the methods that join, create and leave, so a
 * cancelled quick match is undone when its answer arrives.
 */
using System.Globalization;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Online.Realtime;

// What the relay reports. Lobby and room news reach the screens only while the client is on the master server.
public sealed partial class MultiplayerController
{
    public void OnConnected()
    {
        Log("Connected");
        Status = ConnectionStatus.Connected;
        // The retry routine loops until the master server is reached, so without this stop it
        // would call Connect again on a live connection.
        reconnectTask?.Stop();
        reconnectTask = null;
    }

    public void OnConnectedToMaster()
    {
        Log("Connected to master");
        Status = ConnectionStatus.ConnectedToMaster;
        // Status must be set first: JoinRoom checks OnMaster and would otherwise put the name
        // straight back into waitingRoom.
        JoinWaitingRoom();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log("Disconnected: " + cause);
        Status = ConnectionStatus.Disconnected;
        ForgetQuickMatchRequest();
        // ClientLogic is the cause that Disconnect passes, so whoever asked for it gets the event
        // as an answer; other causes clear the screens.
        if (cause == DisconnectCause.ClientLogic) EventsBus.Instance.SendEvent(AppEvent.MPSuccessfullyDisconnectedByLogic);
        else LeaveShownRoomAndLobby();
        // Reconnect does nothing while OnMaster holds, so Status has to change before this. With
        // the default timeout of 2 it tries every two real seconds.
        Reconnect();
    }

    // The relay forgets the room and the lobby with the connection: a screen left showing one offers a start or a join
    // that can no longer happen, and nothing else would take it away.
    private void LeaveShownRoomAndLobby()
    {
        if (RoomScreen is { Node.ActiveInTree: true } room) room.OnLeftRoom();
        if (Lobby is { Node.ActiveInTree: true } lobby) lobby.OnLeftLobby();
    }

    public void OnAuthenticationFailed(string message) => Log("Custom authentication failed: " + message);

    public void OnAuthenticationResponse() => Log("Custom authentication response");

    public void OnRegionsReceived(IReadOnlyList<string> regions) => Log("Region list received");

    public void OnRelayFriendsChanged(IReadOnlyList<string> friends)
    {
        Log("Friend list update: " + string.Join(", ", friends));
        if (OnMaster) RoomScreen?.OnRelayFriendsChanged(friends);
    }

    public void OnCreatedRoom()
    {
        Log("Room created");
        // The flag is only read here, not cleared, because OnJoinedRoom still needs it to leave
        // the cancelled room.
        if (!OnMaster || leaveNextRoom) return;
        RoomScreen?.OnCreatedRoom();
        ProcessAchievement(AchievementEnum.CreateRoom, OptionalServices.Session?.Rules.isCustom ?? false);
    }

    public void OnCreateRoomFailed(short code, string message)
    {
        Log("Creating room failed " + Code(code) + " msg: " + message);
        ForgetQuickMatchRequest();
        // Set after ForgetQuickMatchRequest, which clears this flag too; it then stops
        // OnQuickMatchRoomList from asking again at the next list.
        quickMatchRefused = quickPlay;
        if (OnMaster) RoomScreen?.OnCreateRoomFailed(code, message);
    }

    public void OnJoinedRoom()
    {
        Log("Room joined");
        quickMatchRequestOpen = false;
        // LeftCancelledRoom also leaves the room and clears its flag, and it runs only when
        // OnMaster is true.
        if (!OnMaster || LeftCancelledRoom()) return;
        if (!quickPlay) EventsBus.Instance.SendEvent(AppEvent.RoomJoined);
        RoomScreen?.OnJoinedRoom();
        // The room's maker is its master client and was already credited in OnCreatedRoom.
        if (IsMasterClient) return;
        ProcessAchievement(AchievementEnum.JoinRoom, quickPlay);
    }

    public void OnJoinRoomFailed(short code, string message)
    {
        Log("Joining room failed with code: " + Code(code) + " msg: " + message);
        relayClient?.Connect(appVersion);
        // This comes before the new request, which sets quickMatchRequestOpen again; clearing
        // afterwards would let the next room list send a second one.
        ForgetQuickMatchRequest();

        // Someone took the last seat first: a quick match makes a room of its own instead of giving up.
        if (quickPlay && OnMaster) RequestQuickMatchRoom(null);
        if (OnMaster) RoomScreen?.OnJoinRoomFailed(code, message);
    }

    public void OnAnyRoomJoinFailed(short code, string message)
    {
        Log("Joining random room failed with code: " + Code(code) + " msg: " + message);
        if (OnMaster) RoomScreen?.OnAnyRoomJoinFailed(code, message);
    }

    public void OnLeftRoom()
    {
        Log("Left room");
        if (OnMaster && !quickPlay) RoomScreen?.OnLeftRoom();
    }

    public void OnJoinedLobby()
    {
        Log("Joined lobby");
        // LeftCancelledLobby leaves the lobby itself when it returns true, so the screen never
        // hears of that visit.
        if (OnMaster && !LeftCancelledLobby()) Lobby?.OnJoinedLobby();
    }

    public void OnLeftLobby()
    {
        Log("Left lobby");
        if (OnMaster) Lobby?.OnLeftLobby();
    }

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        Log("Room list update");
        if (!OnMaster) return;
        // A list without a fitting room, even an empty one, makes the quick match create its own.
        if (quickPlay) OnQuickMatchRoomList(rooms);
        else Lobby?.OnRoomListUpdate(rooms);
    }

    public void OnLobbyCountsChanged()
    {
        Log("Lobby statistics update");
        if (OnMaster) Lobby?.OnLobbyCountsChanged();
    }

    public void OnPlayerEnteredRoom(RelayPlayer player)
    {
        Log("Player entered room: " + player);
        if (OnMaster) RoomScreen?.OnPlayerEnteredRoom(player);
    }

    public void OnPlayerLeftRoom(RelayPlayer player)
    {
        Log("Player left room: " + player);
        if (OnMaster) RoomScreen?.OnPlayerLeftRoom(player);
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        Log("Room properties update: " + Text(changed));
        if (OnMaster) RoomScreen?.OnRoomPropertiesUpdate(changed);
    }

    public void OnPlayerPropertiesUpdate(RelayPlayer player, PropertyTable changed)
    {
        Log("Player properties update: " + player + " " + Text(changed));
        if (OnMaster) RoomScreen?.OnPlayerPropertiesUpdate(player, changed);
    }

    public void OnMasterClientSwitched(RelayPlayer newMaster)
    {
        Log("Master client switched: " + newMaster);
        if (!OnMaster) return;
        RoomScreen?.OnMasterClientSwitched(newMaster);
        EventsBus.Instance.SendEvent(AppEvent.MPEventMasterClientChanged);
    }

    /// <summary>
    /// Without a session controller the achievement is dropped silently.
    /// </summary>
    private static void ProcessAchievement(AchievementEnum kind, bool value) =>
        Session.Controller.SessionController.instance?.ProcessAchievement(new Achievement { achievementId = kind, bValue = value });

    private static string Code(short code) => code.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// START true and SEED 42 are logged as {START=True, SEED=42}, whatever the device's language.
    /// </summary>
    private static string Text(PropertyTable table) =>
        "{" + string.Join(", ", table.Select(entry => $"{entry.Key}={Convert.ToString(entry.Value, CultureInfo.InvariantCulture)}")) + "}";
}
