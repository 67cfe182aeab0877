using MessagePack;

namespace Pyrrix.Protocol.Relay;

/// <summary>What the relay tells a client. Events travel in arrays, in order. The numbers are part of the protocol.</summary>
[Union(0, typeof(Welcome))]
[Union(1, typeof(Rejected))]
[Union(2, typeof(LobbyJoined))]
[Union(3, typeof(LobbyLeft))]
[Union(4, typeof(RoomsListed))]
[Union(5, typeof(RoomEntered))]
[Union(6, typeof(EntryFailed))]
[Union(7, typeof(RoomLeft))]
[Union(8, typeof(PlayerEntered))]
[Union(9, typeof(PlayerLeft))]
[Union(10, typeof(RoomFlagsChanged))]
[Union(11, typeof(RoomPropertiesChanged))]
[Union(12, typeof(PlayerPropertiesChanged))]
[Union(13, typeof(Refused))]
[Union(14, typeof(SessionStarted))]
[Union(15, typeof(TicksConfirmed))]
[Union(16, typeof(ChecksumMismatch))]
public interface IRelayEvent;

public sealed record Welcome : IRelayEvent;

public sealed record Rejected(string Message) : IRelayEvent;

public sealed record LobbyJoined : IRelayEvent;

public sealed record LobbyLeft : IRelayEvent;

public sealed record RoomListing(
    string Name, bool Removed, int PlayerCount, int MaxPlayers, Dictionary<string, WireValue> Properties);

public sealed record RoomsListed(RoomListing[] Rooms) : IRelayEvent;

public sealed record PlayerState(int Actor, string UserId, Dictionary<string, WireValue> Properties);

public sealed record RoomEntered(
    bool Created,
    string Name,
    int MaxPlayers,
    bool Open,
    bool Visible,
    Dictionary<string, WireValue> Properties,
    PlayerState[] Players,
    int LocalActor) : IRelayEvent;

public sealed record EntryFailed(bool Creating, RelayCode Code, string Message) : IRelayEvent;

public sealed record RoomLeft : IRelayEvent;

public sealed record PlayerEntered(PlayerState Player) : IRelayEvent;

/// <summary>The master is always the lowest actor number in the room, so a change of master needs no event of its own.</summary>
public sealed record PlayerLeft(int Actor) : IRelayEvent;

public sealed record RoomFlagsChanged(bool Open, bool Visible) : IRelayEvent;

public sealed record RoomPropertiesChanged(Dictionary<string, WireValue> Changes) : IRelayEvent;

public sealed record PlayerPropertiesChanged(int Actor, Dictionary<string, WireValue> Changes) : IRelayEvent;

public sealed record Refused(RelayCode Code, string Message) : IRelayEvent;

/// <summary>Seat i belongs to <c>Actors[i]</c>.</summary>
public sealed record SessionStarted(byte[] Configuration, int[] Actors) : IRelayEvent;

public enum InputKind
{
    Command,
    PlayerData,

    /// <summary>The seat is absent from this tick on. It is an input so that every client sees it on the same tick.</summary>
    Left,
}

[MessagePackObject]
public sealed record SeatInput([property: Key(0)] int Seat, [property: Key(1)] InputKind Kind, [property: Key(2)] byte[] Payload);

/// <summary>Every tick up to <paramref name="Tick"/> is final. The inputs are that tick's; the ticks before it are empty.</summary>
[MessagePackObject]
public sealed record TicksConfirmed([property: Key(0)] int Tick, [property: Key(1)] SeatInput[] Inputs) : IRelayEvent;

public sealed record ChecksumMismatch(int Tick) : IRelayEvent;
