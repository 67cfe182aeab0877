using Pyrrix.Lockstep;

namespace Pyrrix.Client.Relay;

public enum DisconnectCause
{
    ClientLogic,
    Unreachable,
    Timeout,
    ServerClosed,
    AuthenticationFailed,
}

/// <summary>
/// What a <see cref="RelayClient"/> reports, always inside its service call and after its own state has changed. A target
/// implements those that it needs. The codes are values of <see cref="Protocol.Relay.RelayCode"/>.
/// </summary>
public interface IRelayCallbacks
{
    void OnConnected() { }

    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnAuthenticationFailed(string message) { }

    void OnAuthenticationResponse() { }

    void OnCreatedRoom() { }

    void OnCreateRoomFailed(short code, string message) { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(short code, string message) { }

    void OnLeftRoom() { }

    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    /// <summary>The whole list after joining the lobby, even an empty one; from then on the rooms that changed.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }

    void OnPlayerEnteredRoom(RelayPlayer player) { }

    void OnPlayerLeftRoom(RelayPlayer player) { }

    void OnRoomPropertiesUpdate(PropertyTable changed) { }

    void OnPlayerPropertiesUpdate(RelayPlayer player, PropertyTable changed) { }

    void OnMasterClientSwitched(RelayPlayer newMaster) { }

    // This relay has no regions, friend tracking, statistics or random joins, so the last four never come.
    void OnRegionsReceived(IReadOnlyList<string> regions) { }

    void OnRelayFriendsChanged(IReadOnlyList<string> friends) { }

    void OnLobbyCountsChanged() { }

    void OnAnyRoomJoinFailed(short code, string message) { }
}
