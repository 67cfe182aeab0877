using Pyrrix.Client;
using Pyrrix.Client.Relay;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Testing;

/// <summary>
/// A busy lobby: players of one account who each keep a room open and, when asked, leave it for a new one, and a watcher
/// who follows the list as the server sends it. Everything happens inside <see cref="Service"/>, on the caller's thread.
/// The server must let the account hold a connection for each room and one more, and make as many rooms as the crowd moves to.
/// </summary>
public sealed class LobbyCrowd : IDisposable
{
    private readonly PyrrixClient client;
    private readonly Holder[] holders;
    private readonly RelayClient watcher;
    private readonly Watcher seen = new();
    private int nextMove;

    /// <param name="room">The options of the room that the holder of that number opens, each time anew.</param>
    public LobbyCrowd(Uri server, string folder, string appVersion, int rooms, Func<int, RoomOptions> room)
    {
        client = new PyrrixClient(new ClientOptions { ServerAddress = server, DataDirectory = folder });
        holders = Array.ConvertAll(new int[rooms], _ => new Holder(client.CreateRelayClient()));
        for (var i = 0; i < rooms; i++) holders[i].Options = room(i);
        watcher = client.CreateRelayClient();
        watcher.AddCallbackTarget(seen);
        seen.Watched = watcher;
        client.Backend.Login(LoginKind.DeviceId, client.Backend.DeviceId, account =>
        {
            foreach (var relay in holders.Select(holder => holder.Relay).Append(watcher))
            {
                relay.UserId = account.Id;
                relay.Connect(appVersion);
            }
        }, error => throw new IOException($"The crowd could not sign in: {error.Report}"));
    }

    /// <summary>Every room is open and the watcher lists each of them, and nothing else.</summary>
    public bool IsSettled => holders.All(holder => holder.IsSettled) && seen.Listed.SetEquals(RoomNames);

    public IEnumerable<string> RoomNames => holders.Select(holder => holder.Relay.CurrentRoom?.Name ?? "");

    /// <summary>The rooms listed and removed that the watcher has heard of since it joined the lobby.</summary>
    public int ListChanges => seen.Changes;

    /// <summary>The holder of the next settled room leaves it and opens another: two changes of the list.</summary>
    public bool Move()
    {
        for (var tried = 0; tried < holders.Length; tried++)
        {
            var holder = holders[nextMove++ % holders.Length];
            if (!holder.IsSettled) continue;
            holder.Move();
            return true;
        }

        return false;
    }

    public void Service()
    {
        client.Service();
        foreach (var holder in holders) holder.Relay.Service();
        watcher.Service();
    }

    public void Dispose()
    {
        foreach (var holder in holders) holder.Relay.Dispose();
        watcher.Dispose();
        client.Dispose();
    }

    private sealed class Holder : IRelayCallbacks
    {
        private bool moving = true;

        public Holder(RelayClient relay)
        {
            Relay = relay;
            relay.AddCallbackTarget(this);
        }

        public RelayClient Relay { get; }

        public RoomOptions? Options { get; set; }

        public bool IsSettled => !moving && Relay.InRoom;

        public void Move()
        {
            moving = true;
            Relay.LeaveRoom();
        }

        // Also heard after each room that is left.
        public void OnConnectedToMaster() => Relay.CreateRoom(Options!, []);

        public void OnJoinedRoom() => moving = false;

        public void OnCreateRoomFailed(short code, string message) =>
            throw new InvalidOperationException($"The crowd could not open a room ({code}): {message}");

        public void OnDisconnected(DisconnectCause cause) =>
            throw new InvalidOperationException($"A room holder of the crowd was disconnected: {cause}.");
    }

    private sealed class Watcher : IRelayCallbacks
    {
        public RelayClient? Watched { get; set; }

        public HashSet<string> Listed { get; } = [];

        public int Changes { get; private set; }

        public void OnConnectedToMaster() => Watched!.JoinLobby();

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
        {
            foreach (var room in rooms)
            {
                Changes++;
                if (room.RemovedFromList) Listed.Remove(room.Name);
                else Listed.Add(room.Name);
            }
        }
    }
}
