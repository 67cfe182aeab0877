/*
 * Runs each request under the peer's gate, so one client's requests and its departure never
 * overlap. Handle charges the request, Dispatch sends it to the lobby, the directory or the peer's
 * room, and a refusal thrown on the way becomes an event for that client. The peer's Room is the
 * state that decides which requests are allowed, and it is set only after entry has succeeded.
 */
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Accounts;

namespace Pyrrix.Server.Relay;

/// <summary>Takes each request of a client to the lobby or to its room, and answers a refusal.</summary>
internal sealed class RelayService(Lobby lobby, RoomDirectory rooms, Profiles profiles)
{
    public void Handle(Peer peer, IRelayRequest request)
    {
        lock (peer.Gate)
        {
            // A dropped peer is not charged. Spending too much ends the connection and is not
            // answered with a refusal.
            if (peer.Dropped || !peer.TrySpend(Cost(request)))
            {
                peer.Disconnect();
                return;
            }

            try
            {
                Dispatch(peer, request);
            }
            catch (RelayRefusalException refusal)
            {
                // A failed entry has its own event, whose first value tells a failed creation from
                // a failed join.
                peer.Post(request is CreateRoom or JoinRoom
                    ? new EntryFailed(request is CreateRoom, refusal.Code, refusal.Message)
                    : new Refused(refusal.Code, refusal.Message));
            }
        }
    }

    public void Drop(Peer peer)
    {
        lock (peer.Gate)
        {
            // A request that was waiting for the gate sees this flag and goes no further, so a
            // client that has gone cannot take a seat afterwards.
            peer.Dropped = true;
            lobby.Remove(peer);
            peer.Room?.Leave(peer);
            peer.Room = null;
        }
    }

    // What reaches the whole lobby, or lists it, costs more than what stays in a room.
    private static int Cost(IRelayRequest request) =>
        request is JoinLobby or CreateRoom or JoinRoom or SetRoomFlags or SetRoomProperties ? 15 : 1;

    private void Dispatch(Peer peer, IRelayRequest request)
    {
        switch (request)
        {
            case JoinLobby:
                Refuse.Unless(peer.Room is null, RelayCode.AlreadyInRoom, "Leave the room first.");
                lobby.Add(peer);
                break;
            case LeaveLobby:
                lobby.Remove(peer);
                peer.Post(new LobbyLeft());
                break;
            case CreateRoom create:
                Create(peer, create);
                break;
            case JoinRoom join:
                Join(peer, join);
                break;
            case LeaveRoom:
                RoomOf(peer).Leave(peer);
                peer.Room = null;
                peer.Post(new RoomLeft());
                break;
            default:
                // Everything else needs a room, and RoomOf refuses the request when there is none.
                RoomOf(peer).Handle(peer, request);
                break;
        }
    }

    private void Create(Peer peer, CreateRoom request)
    {
        Refuse.Unless(peer.Room is null, RelayCode.AlreadyInRoom, "Leave the room first.");
        var name = profiles.NameOf(peer.AccountId);
        var properties = PropertyRules.ForPlayer(request.PlayerProperties, peer.AccountId, name);
        // Both tables are checked before the directory counts or stores anything. The room name
        // property is written afterwards, over anything the client sent, and holds the creator's
        // profile name, not the random name by which the directory finds the room.
        PropertyRules.CheckNewRoom(request);
        request.Properties[RelayKeys.RoomName] = WireValue.From(name);
        peer.Room = rooms.Create(peer, request, properties);
    }

    private void Join(Peer peer, JoinRoom request)
    {
        Refuse.Unless(peer.Room is null, RelayCode.AlreadyInRoom, "Leave the room first.");
        var room = rooms.Find(request.Name ?? "");
        // An unknown room gives a null version, which does not match, so it gets the same answer
        // as a room of another version.
        Refuse.Unless(room?.AppVersion == peer.AppVersion, RelayCode.RoomNotFound, "There is no such room.");
        room.Join(peer, PropertyRules.ForPlayer(request.PlayerProperties, peer.AccountId, profiles.NameOf(peer.AccountId)));
        peer.Room = room;
    }

    private static Room RoomOf(Peer peer) => peer.Room ?? throw new RelayRefusalException(RelayCode.NotAllowed, "Not in a room.");
}
