using Pyrrix.Client.Transport;
using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Client.Relay;

/// <summary>
/// The lobby, a room and its game. The state changes, and callbacks come, only inside <see cref="Service"/>; the connection
/// keeps itself alive on a thread of its own in between. An operation answers false when it could not be sent.
/// </summary>
public sealed partial class RelayClient : IDisposable
{
    /// <summary>
    /// The most events that one <see cref="Service"/> call hands on; the rest wait for the next. A busy lobby or a game that
    /// fell behind then costs a frame no more than this, and the game still answers the player between the frames. It is
    /// many times what the relay sends a second.
    /// </summary>
    public const int AnswersPerService = 100;

    // About an hour of a game.
    private const int MaxUnserviced = 50_000;

    private readonly ServerLink server;
    private readonly SignIn signIn;
    private readonly AnswerQueue inbox;
    private IRelayCallbacks[] targets = [];
    private RelayConnection? connection;
    private bool disconnecting;
    private bool disposed;

    internal RelayClient(ServerLink server, SignIn signIn) =>
        (this.server, this.signIn, inbox) = (server, signIn, new AnswerQueue(server.Options.AnswersArrived));

    /// <summary>The relay turned down a request that has no failure callback of its own.</summary>
    public event Action<RelayCode, string>? RequestRefused;

    /// <summary>Must be the id of the account that is signed in.</summary>
    public string UserId { get; set; } = "";

    public bool IsConnected { get; private set; }

    public bool InLobby { get; private set; }

    public bool InRoom => CurrentRoom is not null;

    public RelayRoom? CurrentRoom { get; private set; }

    public bool IsMasterClient => CurrentRoom?.LocalPlayer.IsMasterClient == true;

    public void AddCallbackTarget(IRelayCallbacks target) => targets = [.. targets.Where(other => other != target), target];

    public void RemoveCallbackTarget(IRelayCallbacks target) => targets = [.. targets.Where(other => other != target)];

    /// <summary>False unless disconnected. An attempt that fails ends in the disconnected callback.</summary>
    public bool Connect(string appVersion)
    {
        if (connection is not null || disconnecting || disposed)
        {
            return false;
        }

        var attempt = connection = new RelayConnection(server, signIn);
        var userId = UserId;
        _ = Task.Run(async () =>
        {
            var cause = await attempt.RunAsync(userId, appVersion, events =>
            {
                Array.ForEach(events, relayEvent =>
                {
                    var ready = Prepare(relayEvent);
                    inbox.Post(() => Apply(attempt, ready));
                });
                return inbox.Count < MaxUnserviced;
            });
            inbox.Post(() => End(attempt, cause));
        });
        return true;
    }

    /// <summary>The next callback is the disconnected one, with this cause. Does nothing when disconnected.</summary>
    public void Disconnect(DisconnectCause cause = DisconnectCause.ClientLogic)
    {
        if (connection is not null)
        {
            connection.Close();
            (connection, disconnecting) = (null, true);
            inbox.Post(() => BecomeDisconnected(cause));
        }
    }

    public void Service() => inbox.Deliver(AnswersPerService);

    /// <summary>Whether something waits for <see cref="Service"/>.</summary>
    public bool HasEvents => inbox.Count > 0;

    public bool JoinLobby() => Send(new JoinLobby());

    public bool LeaveLobby() => Send(new LeaveLobby());

    public bool CreateRoom(RoomOptions options, PropertyTable playerProperties) => Enter(new CreateRoom(
        options.IsVisible, options.IsOpen, options.MaxPlayers, options.Properties.ToWire(), [.. options.LobbyKeys],
        [.. options.Plugins], options.TimeToLiveMs, playerProperties.ToWire()));

    public bool JoinRoom(string name, PropertyTable playerProperties) => Enter(new JoinRoom(name, playerProperties.ToWire()));

    public bool LeaveRoom() => SendInRoom(new LeaveRoom());

    public bool SetRoomOpen(bool open) => SendInRoom(new SetRoomFlags(open, null));

    public bool SetRoomVisible(bool visible) => SendInRoom(new SetRoomFlags(null, visible));

    public bool SetRoomProperties(PropertyTable changes) => SendInRoom(new SetRoomProperties(changes.ToWire()));

    /// <summary>Changes the local player's properties in the current room.</summary>
    public bool SetPlayerProperties(PropertyTable changes) => SendInRoom(new SetPlayerProperties(changes.ToWire()));

    /// <summary>The ticks of the current room's game, for one runner. They arrive as long as this client is serviced.</summary>
    public ITickSource CreateTickSource() => new RelayTickSource(this, CurrentRoom);

    /// <summary>Closes the connection without any further callback.</summary>
    public void Dispose()
    {
        (targets, disposed) = ([], true);
        connection?.Close();
        BecomeDisconnected(DisconnectCause.ClientLogic);
    }

    internal bool Send(IRelayRequest request)
    {
        if (!IsConnected || connection is null)
        {
            return false;
        }

        connection.Send(request);
        return true;
    }

    private bool SendInRoom(IRelayRequest request) => InRoom && Send(request);

    private bool Enter(IRelayRequest request)
    {
        if (Send(request))
        {
            return true;
        }

        inbox.Post(() => Apply(new EntryFailed(request is CreateRoom, RelayCode.NotAllowed, "Not connected.")));
        return false;
    }
}
