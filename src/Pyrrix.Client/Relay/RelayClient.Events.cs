/*
 * Applies the relay's events to the client's state and tells the callback targets. Events and
 * endings reach Apply and End through the inbox when Service delivers it; an event from the
 * current connection goes to the main switch, and what that leaves over goes to ApplyInRoom while
 * there is a room. State changes come before the callback that reports them, so a target sees the
 * new state. Targets run inside the delivery and may call back into the client, even to
 * disconnect.
 */
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Client.Relay;

public sealed partial class RelayClient
{
    /// <summary>
    /// Each queued event carries the attempt it came from. Disconnect sets connection to null and a
    /// later Connect stores a new object, so leftovers of the old attempt fail this reference
    /// comparison.
    /// </summary>
    private void Apply(RelayConnection source, IRelayEvent relayEvent)
    {
        // What an abandoned connection still had to say no longer concerns the game.
        if (source == connection)
        {
            Apply(relayEvent);
        }
    }

    private void End(RelayConnection source, DisconnectCause cause)
    {
        // After Disconnect this is false, because connection is already null. The disconnection
        // that Disconnect posted itself is then the only one the targets hear, with the caller's
        // cause instead of this one.
        if (source == connection)
        {
            BecomeDisconnected(cause);
        }
    }

    /// <summary>
    /// Everything is reset before the targets are told, so that a target can call Connect from
    /// within OnDisconnected. Dispose also comes here, but has emptied targets first, so no
    /// callback follows.
    /// </summary>
    private void BecomeDisconnected(DisconnectCause cause)
    {
        (connection, disconnecting, IsConnected, InLobby) = (null, false, false, false);
        ForgetRoom($"The connection to the server has ended: {cause}.");
        Notify(target => target.OnDisconnected(cause));
    }

    private void Apply(IRelayEvent relayEvent)
    {
        switch (relayEvent)
        {
            case Welcome:
                // Send refuses every request until this is set, so it must precede the callbacks,
                // from which a target may already join a lobby or room.
                IsConnected = true;
                Notify(target => target.OnAuthenticationResponse());
                NotifyConnected();
                break;
            case Rejected rejected:
                Notify(rejected.Message, (target, message) => target.OnAuthenticationFailed(message));
                break;
            case LobbyJoined:
                InLobby = true;
                Notify(target => target.OnJoinedLobby());
                break;
            case LobbyLeft:
                InLobby = false;
                Notify(target => target.OnLeftLobby());
                break;
            case ListedRooms listed:
                Notify(listed.Rooms, (target, rooms) => target.OnRoomListUpdate(rooms));
                break;
            case RoomEntered entered:
                EnterRoom(entered);
                break;
            // Must stand before the general EntryFailed case, which takes the failed joins. Enter
            // also posts this event itself, with NotAllowed, when a request could not be sent.
            case EntryFailed { Creating: true } failed:
                Notify(failed, (target, failure) => target.OnCreateRoomFailed((short)failure.Code, failure.Message));
                break;
            case EntryFailed failed:
                Notify(failed, (target, failure) => target.OnJoinRoomFailed((short)failure.Code, failure.Message));
                break;
            case RoomLeft:
                ForgetRoom("The player has left the room.");
                Notify(target => target.OnLeftRoom());
                NotifyConnected();
                break;
            case Refused refused:
                server.Warn($"The relay refused a request ({refused.Code}): {refused.Message}");
                RequestRefused?.Invoke(refused.Code, refused.Message);
                break;
            // Without a room the leftover event matches nothing and is dropped, for instance one
            // that is delivered after RoomLeft.
            case not null when CurrentRoom is { } room:
                ApplyInRoom(room, relayEvent);
                break;
        }
    }

    private void ApplyInRoom(RelayRoom room, IRelayEvent relayEvent)
    {
        switch (relayEvent)
        {
            case PlayerEntered entered:
                Notify(room.Add(entered.Player), (target, player) => target.OnPlayerEnteredRoom(player));
                break;
            case PlayerLeft left:
                // Read before Remove, which can change the master. With actors 1, 2 and 3, the
                // leaving of 1 makes 2 the master and brings the second callback; the leaving of 3
                // does not.
                var oldMaster = room.Master;
                Notify(room.Remove(left.Actor), (target, player) => target.OnPlayerLeftRoom(player));
                if (room.Master != oldMaster)
                {
                    Notify(room.Master, (target, master) => target.OnMasterClientSwitched(master));
                }

                break;
            // No callback reports this change; it shows only in the room's properties.
            case RoomFlagsChanged flags:
                (room.IsOpen, room.IsVisible) = (flags.Open, flags.Visible);
                break;
            case RoomPropertiesChanged change:
                var roomChanges = change.Changes.ToTable();
                room.Properties.Merge(roomChanges);
                Notify(roomChanges, (target, changes) => target.OnRoomPropertiesUpdate(changes));
                break;
            case PlayerPropertiesChanged change:
                // The indexer throws for an unknown actor, so the player must have been added
                // before its changes arrive.
                var update = (Player: room.Players[change.Actor], Changes: change.Changes.ToTable());
                update.Player.Properties.Merge(update.Changes);
                Notify(update, (target, made) => target.OnPlayerPropertiesUpdate(made.Player, made.Changes));
                break;
            default:
                room.Game.Receive(relayEvent, room.LocalPlayer.ActorNumber);
                break;
        }
    }

    private void EnterRoom(RoomEntered entered)
    {
        (CurrentRoom, InLobby) = (new RelayRoom(entered), false);
        if (entered.Created)
        {
            Notify(target => target.OnCreatedRoom());
        }

        Notify(target => target.OnJoinedRoom());
    }

    private void ForgetRoom(string reason)
    {
        // A RelayTickSource keeps its own reference to the room and reads Failure from its game,
        // so the reason goes there before the client lets go of the room.
        CurrentRoom?.Game.Fail(reason);
        CurrentRoom = null;
    }

    // A target may disconnect inside a callback; then the next one that it hears must be the disconnection.
    private void NotifyConnected()
    {
        if (!disconnecting)
        {
            Notify(target => target.OnConnected());
        }

        if (!disconnecting)
        {
            Notify(target => target.OnConnectedToMaster());
        }
    }

    /// <summary>
    /// Adding or removing a target replaces the array, so a callback may do either during this
    /// loop; the change counts from the next Notify on.
    /// </summary>
    private void Notify(Action<IRelayCallbacks> callback) => Array.ForEach(targets, callback);

    /// <summary>
    /// The argument is evaluated once, before the first target is called. Room.Add and Room.Remove
    /// rely on that: inside the callback they would run once per target.
    /// </summary>
    private void Notify<T>(T argument, Action<IRelayCallbacks, T> callback) => Notify(target => callback(target, argument));

    /// <summary>
    /// Done on the network's thread: a whole lobby's list is thousands of property tables, which would cost the frame that
    /// takes it.
    /// </summary>
    private static IRelayEvent Prepare(IRelayEvent relayEvent) =>
        relayEvent is RoomsListed listed ? new ListedRooms(Array.ConvertAll(listed.Rooms, ToInfo)) : relayEvent;

    private static RoomInfo ToInfo(RoomListing room) =>
        new(room.Name, room.Removed, room.Properties.ToTable(), room.PlayerCount, room.MaxPlayers);

    /// <summary>A <see cref="RoomsListed"/> in the form that the callbacks hand on.</summary>
    private sealed record ListedRooms(RoomInfo[] Rooms) : IRelayEvent;
}
