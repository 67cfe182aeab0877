/*
 * Describes rooms to the game: the options for a new one, its lobby entry, and the joined room
 * with its players. RelayRoom is built from a RoomEntered event and then kept current by
 * RelayClient as further events arrive. The master is derived here as the player with the lowest
 * actor number, and Add and Remove update the flag on the players. WireTables converts property
 * tables to and from the form that requests and events carry.
 */
using Pyrrix.Lockstep;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Client.Relay;

/// <summary>What a new room is to be like. The server gives it its name.</summary>
public sealed record RoomOptions
{
    public required int MaxPlayers { get; init; }

    public required PropertyTable Properties { get; init; }

    /// <summary>The properties that the room's lobby entry shows.</summary>
    public IReadOnlyList<string> LobbyKeys { get; init; } = [];

    public bool IsVisible { get; init; } = true;

    public bool IsOpen { get; init; } = true;

    public IReadOnlyList<string> Plugins { get; init; } = [RelayLimits.LockstepPlugin];

    /// <summary>How long the room outlasts its last player.</summary>
    public int TimeToLiveMs { get; init; }
}

/// <summary>A room's entry in the lobby. A removed one has no properties.</summary>
public sealed record RoomInfo(string Name, bool RemovedFromList, PropertyTable Properties, int PlayerCount, int MaxPlayers);

public sealed class RelayPlayer
{
    internal RelayPlayer(PlayerState state, bool isLocal) =>
        (ActorNumber, UserId, Properties, IsLocal) = (state.Actor, state.UserId, state.Properties.ToTable(), isLocal);

    public int ActorNumber { get; }

    public string UserId { get; }

    public PropertyTable Properties { get; }

    public bool IsLocal { get; }

    public bool IsMasterClient { get; internal set; }

    public override string ToString() => $"#{ActorNumber} {UserId}";
}

/// <summary>The room that the client is in, as the server last told it.</summary>
public sealed class RelayRoom
{
    /// <summary>
    /// Sorted by actor number, because Master takes the first entry; an unordered dictionary would
    /// break that choice.
    /// </summary>
    private readonly SortedDictionary<int, RelayPlayer> players = [];
    private readonly int localActor;

    internal RelayRoom(RoomEntered entered)
    {
        (Name, MaxPlayers, IsOpen, IsVisible) = (entered.Name, entered.MaxPlayers, entered.Open, entered.Visible);
        Properties = entered.Properties.ToTable();
        // Must be set before the players are added, since Add compares each actor with it to mark
        // the local player.
        localActor = entered.LocalActor;
        Array.ForEach(entered.Players, player => Add(player));
        // Throws when the entry's list of players lacks the local actor.
        LocalPlayer = players[localActor];
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; }

    public bool IsVisible { get; internal set; }

    public PropertyTable Properties { get; }

    /// <summary>By actor number, ascending.</summary>
    public IReadOnlyDictionary<int, RelayPlayer> Players => players;

    public int PlayerCount => players.Count;

    public RelayPlayer LocalPlayer { get; }

    /// <summary>
    /// First throws on an empty room, so at least one player must remain after a removal.
    /// </summary>
    internal RelayPlayer Master => players.Values.First();

    internal GameFeed Game { get; } = new();

    /// <summary>
    /// Sets the master's flag but clears no other, so it counts on newcomers having higher numbers
    /// than the present master. Adding 1, 2 and 3 in that order flags 1 each time.
    /// </summary>
    internal RelayPlayer Add(PlayerState state)
    {
        var player = players[state.Actor] = new RelayPlayer(state, state.Actor == localActor);
        Master.IsMasterClient = true;
        return player;
    }

    internal RelayPlayer Remove(int actor)
    {
        // Throws for an actor that is not in the room.
        var player = players[actor];
        players.Remove(actor);
        // Cleared first, so the departed player that the callback receives no longer counts as
        // master. If 1 leaves a room of 1, 2 and 3, the next line flags 2; if 3 leaves, 1 is
        // merely flagged again.
        player.IsMasterClient = false;
        Master.IsMasterClient = true;
        return player;
    }
}

internal static class WireTables
{
    public static PropertyTable ToTable(this Dictionary<string, WireValue> wire) =>
        new(wire.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.ToObject())));

    /// <summary>
    /// Builds a new dictionary, so entries that the game adds or replaces in its table afterwards
    /// do not alter a request that still waits to be sent.
    /// </summary>
    public static Dictionary<string, WireValue> ToWire(this PropertyTable table) =>
        table.ToDictionary(entry => entry.Key, entry => WireValue.From(entry.Value));
}
