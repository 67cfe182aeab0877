/*
 * Creates rooms under random names, finds them again and limits how many exist in all, for each
 * account and for each address. Create reserves the counts, registers the room and only then seats
 * its creator. The room gets a callback to Forget, which it calls when it has stayed empty past
 * its time to live, and that gives the name and both counts back.
 */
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
    private readonly KeyedCounter perAccount = new(limits.RoomsPerAccount);
    private readonly KeyedCounter perAddress = new(limits.RoomsPerAddress);

    public Room? Find(string name) => rooms.GetValueOrDefault(name);

    public Room Create(Peer creator, CreateRoom request, Dictionary<string, WireValue> creatorProperties)
    {
        Room room;
        // Keeps the check of the total and the adding of the room together, so two creators cannot
        // both take the last place.
        lock (creating)
        {
            Refuse.Unless(rooms.Count < limits.Rooms, RelayCode.ServerFull, "The server has no room for another table.");
            Refuse.Unless(perAccount.TryAdd(creator.AccountId), RelayCode.ServerFull, "This player has enough tables for now.");
            if (!perAddress.TryAdd(creator.Address))
            {
                // The account's count was taken one step earlier and has to be returned, or the
                // refusal would use up one of its tables.
                perAccount.Remove(creator.AccountId);
                throw new RelayRefusalException(RelayCode.ServerFull, "This network address has enough tables for now.");
            }

            do
            {
                var name = RandomNumberGenerator.GetString(NameLetters, NameLength);
                // On a name clash the loop makes another room. The discarded one has posted and
                // published nothing, since that begins with seating.
                room = new Room(name, creator.AppVersion, request, lobby, options.TicksPerSecond, () => Forget(name, creator));
            }
            while (!rooms.TryAdd(room.Name, room));
        }

        room.SeatCreator(creator, creatorProperties);
        return room;
    }

    /// <summary>
    /// The counts belong to the creator until the room expires, even if the creator left long
    /// before and others played on.
    /// </summary>
    private void Forget(string name, Peer creator)
    {
        rooms.TryRemove(name, out _);
        perAccount.Remove(creator.AccountId);
        perAddress.Remove(creator.Address);
    }
}
