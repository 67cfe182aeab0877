using System.Collections.Concurrent;
using System.Security.Cryptography;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Relay;

/// <summary>Every room by its name.</summary>
internal sealed class RoomDirectory(Lobby lobby, ServerOptions options, ServerLimits limits)
{
    // A name is read by people in an invitation, and is all that it takes to enter a hidden room.
    private const string NameLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int NameLength = 8;

    private readonly Lock creating = new();
    private readonly ConcurrentDictionary<string, Room> rooms = new();

    public Room? Find(string name) => rooms.GetValueOrDefault(name);

    public Room Create(Peer creator, CreateRoom request, Dictionary<string, WireValue> creatorProperties)
    {
        Room room;
        lock (creating)
        {
            Refuse.Unless(rooms.Count < limits.Rooms, RelayCode.ServerFull, "The server has no room for another table.");
            do
            {
                var name = RandomNumberGenerator.GetString(NameLetters, NameLength);
                room = new Room(name, creator.AppVersion, request, lobby, options.TicksPerSecond, () => rooms.TryRemove(name, out _));
            }
            while (!rooms.TryAdd(room.Name, room));
        }

        room.SeatCreator(creator, creatorProperties);
        return room;
    }
}
