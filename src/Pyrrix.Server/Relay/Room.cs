/*
 * Holds the members, flags and properties of one table and, once started, its Session.
 * RelayService brings peers in through SeatCreator or Join and passes their requests to Handle;
 * each change is applied, broadcast to the members and, where the list shows it, published to the
 * lobby. The session shares the room's lock. When the last member leaves, a timer starts that
 * removes the room from the directory unless somebody enters in time.
 */
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Relay;

/// <summary>
/// One table. Every change is made and posted under the room's own lock, so all members see the same order and no room waits
/// for another.
/// </summary>
internal sealed class Room(string name, string appVersion, CreateRoom settings, Lobby lobby, int ticksPerSecond, Action forget)
{
    private readonly Lock gate = new();

    // In the order of the actor numbers, so the first is the master.
    private readonly List<Member> members = [];
    private Dictionary<string, WireValue> properties = settings.Properties;
    private bool open = settings.Open;
    private bool visible = settings.Visible;
    private bool gone;
    /// <summary>
    /// Only ever goes up, so an actor number is not reused after its player leaves. Zero means that
    /// the creator has not been seated yet.
    /// </summary>
    private int lastActor;
    private Session? session;

    public string Name => name;

    public string AppVersion => appVersion;

    public bool IsOpen => Volatile.Read(ref open);

    public bool Seats(string accountId)
    {
        lock (gate)
        {
            return members.Exists(member => member.Peer.AccountId == accountId);
        }
    }

    public void SeatCreator(Peer peer, Dictionary<string, WireValue> playerProperties)
    {
        lock (gate)
        {
            Seat(peer, playerProperties, created: true);
        }
    }

    public void Join(Peer peer, Dictionary<string, WireValue> playerProperties)
    {
        lock (gate)
        {
            // The directory can already find a room before its creator is seated. Refusing while
            // the last actor is 0 keeps a quick joiner from becoming actor 1 and thereby master.
            Refuse.Unless(!gone && lastActor > 0, RelayCode.RoomNotFound, "There is no such room.");
            Refuse.Unless(open, RelayCode.RoomClosed, "The room is closed.");
            // Seats takes the lock again, which works because the same thread may enter it more
            // than once.
            Refuse.Unless(!Seats(peer.AccountId), RelayCode.AlreadyInRoom, "This account has a seat in the room already.");
            Refuse.Unless(members.Count < settings.MaxPlayers, RelayCode.RoomFull, "The room is full.");
            Seat(peer, playerProperties, created: false);
        }
    }

    public void Leave(Peer peer)
    {
        lock (gate)
        {
            var member = MemberOf(peer);
            // The member goes first, so the leaver does not get the broadcast, and the next in
            // line is already master for whatever follows.
            members.Remove(member);
            Broadcast(new PlayerLeft(member.Actor));
            session?.Leave(member.Actor);
            UpdateListing();
            if (members.Count == 0)
            {
                _ = ExpireAsync(lastActor);
            }
        }
    }

    public void Handle(Peer peer, IRelayRequest request)
    {
        lock (gate)
        {
            var member = MemberOf(peer);
            switch (request)
            {
                case SetRoomFlags flags:
                    RequireMaster(member);
                    // A null flag keeps its present value. After the start the master may still
                    // change the visibility, but not open the room.
                    Refuse.Unless(session is null || flags.Open != true, RelayCode.NotAllowed, "A started room stays closed.");
                    SetFlags(flags.Open ?? open, flags.Visible ?? visible);
                    break;
                case SetRoomProperties change:
                    RequireMaster(member);
                    SetProperties(change.Changes);
                    break;
                case SetPlayerProperties change:
                    // The change is checked before it is stored, so a refusal leaves the player's
                    // properties as they were.
                    var changes = PropertyRules.ForPlayerChange(member.Properties, change.Changes);
                    member.Properties = PropertyRules.Merge(member.Properties, changes);
                    Broadcast(new PlayerPropertiesChanged(member.Actor, changes));
                    break;
                default:
                    // A room made without the plugin also gets a session at its start, but its
                    // game requests are refused here.
                    Refuse.Unless(session is not null && settings.Plugins.Length > 0, RelayCode.NotAllowed, "No game runs in this room.");
                    session.Handle(member.Actor, request);
                    break;
            }
        }
    }

    private void Seat(Peer peer, Dictionary<string, WireValue> playerProperties, bool created)
    {
        // Leaving the lobby first spares the newcomer the list change that this entry causes.
        lobby.Remove(peer);
        var member = new Member(peer, ++lastActor) { Properties = playerProperties };
        // Broadcast before the member is added, so the others hear of the newcomer, who instead
        // gets the whole room, with its own state included, in RoomEntered.
        Broadcast(new PlayerEntered(member.State));
        members.Add(member);
        peer.Post(new RoomEntered(
            created, name, settings.MaxPlayers, open, visible, properties, [.. members.Select(each => each.State)], member.Actor));
        UpdateListing();
    }

    private void SetFlags(bool nowOpen, bool nowVisible)
    {
        (open, visible) = (nowOpen, nowVisible);
        Broadcast(new RoomFlagsChanged(open, visible));
        UpdateListing();
    }

    private void SetProperties(Dictionary<string, WireValue> changes)
    {
        PropertyRules.CheckRoomChange(properties, changes);
        properties = PropertyRules.Merge(properties, changes);
        if (changes.ContainsKey(RelayKeys.Start))
        {
            // Closing the room goes with fixing the session's seats: the session takes the members
            // of this moment, and nobody can join later. Members see the closed flag before the
            // start property.
            SetFlags(nowOpen: false, visible);
            session = new Session([.. members.Select(member => (member.Actor, member.Peer))], gate, ticksPerSecond);
        }

        Broadcast(new RoomPropertiesChanged(changes));
        // When a start also changes a lobby key, the room is published twice, but the lobby
        // ignores the second removal.
        if (changes.Keys.Any(settings.LobbyKeys.Contains))
        {
            UpdateListing();
        }
    }

    private void UpdateListing()
    {
        // An unlisted room is published as a removal, with no properties, because the filter below
        // then lets none through.
        var listed = open && visible && members.Count > 0;
        var shown = properties.Where(property => listed && settings.LobbyKeys.Contains(property.Key)).ToDictionary();
        lobby.Publish(appVersion, new RoomListing(name, Removed: !listed, members.Count, settings.MaxPlayers, shown));
    }

    // An emptied room can still be entered by name until its time to live has run out.
    private async Task ExpireAsync(int lastActorWhenEmptied)
    {
        await Task.Delay(settings.TimeToLiveMs);
        lock (gate)
        {
            // The actor number shows whether anyone has entered since. If the room emptied at
            // actor 3 and a fourth player came and went, this timer finds 4 and does nothing; the
            // timer started by that later departure decides.
            if (lastActor == lastActorWhenEmptied)
            {
                gone = true;
                forget();
            }
        }
    }

    private Member MemberOf(Peer peer) => members.First(member => member.Peer == peer);

    /// <summary>
    /// The member with the lowest actor number still present is master, so the role passes on
    /// without any further step.
    /// </summary>
    private void RequireMaster(Member member) =>
        Refuse.Unless(member == members[0], RelayCode.NotAllowed, "Only the master changes the room.");

    private void Broadcast(IRelayEvent relayEvent) => members.ForEach(member => member.Peer.Post(relayEvent));

    private sealed class Member(Peer peer, int actor)
    {
        public Peer Peer => peer;

        public int Actor => actor;

        public required Dictionary<string, WireValue> Properties { get; set; }

        public PlayerState State => new(actor, peer.AccountId, Properties);
    }
}
