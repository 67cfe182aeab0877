/*
 * Records the callbacks of a relay client as short text lines in the order they are called, so
 * that a test can compare a whole sequence with plain strings. Room list updates are also kept as
 * objects in Listed, because their lines show no more than player counts.
 */
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Tests.Support;

/// <summary>Writes each relay callback down as a line.</summary>
public sealed class CallbackLog : IRelayCallbacks
{
    public List<string> Lines { get; } = [];

    public List<RoomInfo> Listed { get; } = [];

    /// <summary>
    /// Leaves Listed alone, which therefore keeps growing over a test; index 0 is the first room
    /// ever listed and ^1 the latest.
    /// </summary>
    public void Clear() => Lines.Clear();

    public void OnConnected() => Lines.Add("connected");

    public void OnConnectedToMaster() => Lines.Add("on master");

    public void OnDisconnected(DisconnectCause cause) => Lines.Add($"disconnected {cause}");

    public void OnAuthenticationFailed(string message) => Lines.Add("not authenticated");

    public void OnAuthenticationResponse() => Lines.Add("authenticated");

    public void OnCreatedRoom() => Lines.Add("created");

    /// <summary>
    /// The cast makes the line show the name of the code instead of its number.
    /// </summary>
    public void OnCreateRoomFailed(short code, string message) => Lines.Add($"create failed {(RelayCode)code}");

    public void OnJoinedRoom() => Lines.Add("joined room");

    public void OnJoinRoomFailed(short code, string message) => Lines.Add($"join failed {(RelayCode)code}");

    public void OnLeftRoom() => Lines.Add("left room");

    public void OnJoinedLobby() => Lines.Add("joined lobby");

    public void OnLeftLobby() => Lines.Add("left lobby");

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        Listed.AddRange(rooms);
        // One entry per changed room, for example "rooms [1/4 removed]"; an empty update still
        // gives the line "rooms []".
        Lines.Add($"rooms [{string.Join(' ', rooms.Select(room => room.RemovedFromList ? "removed" : $"{room.PlayerCount}/{room.MaxPlayers}"))}]");
    }

    public void OnPlayerEnteredRoom(RelayPlayer player) => Lines.Add($"entered {player.ActorNumber}");

    public void OnPlayerLeftRoom(RelayPlayer player) => Lines.Add($"left {player.ActorNumber}");

    /// <summary>
    /// Lists the changed keys in the order of the table, without values, so a test has to read
    /// those from the room.
    /// </summary>
    public void OnRoomPropertiesUpdate(PropertyTable changed) => Lines.Add($"room {string.Join(' ', changed.Keys)}");

    public void OnPlayerPropertiesUpdate(RelayPlayer player, PropertyTable changed) =>
        Lines.Add($"player {player.ActorNumber} {string.Join(' ', changed.Keys)}");

    public void OnMasterClientSwitched(RelayPlayer newMaster) => Lines.Add($"master {newMaster.ActorNumber}");
}
