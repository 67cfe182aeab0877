/*
 * Keeps the current listing of each published room by name and tells watching peers what changes.
 * Add sends the list for the peer's version under the same lock that Publish takes, so a new
 * watcher gets the list first and then each later change, with no gap between them.
 */
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Relay;

/// <summary>The listed rooms and the clients that watch the list. Application versions never see each other's rooms.</summary>
internal sealed class Lobby
{
    private readonly Lock gate = new();
    private readonly HashSet<Peer> watchers = [];
    private readonly OrderedDictionary<string, (string AppVersion, RoomListing Listing)> listed = [];

    public void Add(Peer peer)
    {
        lock (gate)
        {
            watchers.Add(peer);
            peer.Post(new LobbyJoined());
            peer.Post(new RoomsListed([.. listed.Values.Where(room => room.AppVersion == peer.AppVersion).Select(room => room.Listing)]));
        }
    }

    public void Remove(Peer peer)
    {
        lock (gate)
        {
            watchers.Remove(peer);
        }
    }

    public void Publish(string appVersion, RoomListing listing)
    {
        lock (gate)
        {
            // Removing a room that is not on the list tells nobody, so a room may publish its
            // removal repeatedly without sending watchers an empty change.
            if (!listing.Removed)
            {
                listed[listing.Name] = (appVersion, listing);
            }
            else if (!listed.Remove(listing.Name))
            {
                return;
            }

            var change = new RoomsListed([listing]);
            foreach (var watcher in watchers.Where(watcher => watcher.AppVersion == appVersion))
            {
                watcher.Post(change);
            }
        }
    }
}
