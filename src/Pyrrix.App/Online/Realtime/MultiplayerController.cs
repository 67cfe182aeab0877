using Pyrrix.App.Online.Lobby;
using Pyrrix.App.Online.Room;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Online.Realtime;

/// <summary>
/// The client of the realtime relay: created under the backend player id, serviced every frame, brought back to the master
/// server whenever the connection is lost, and the one that hands the relay's callbacks to the lobby and room screens.
/// </summary>
public sealed partial class MultiplayerController : Component, IRealtimeSession, IRelayCallbacks, EventsReceiverInterface
{
    public readonly PropertyTable playerProperties = [];

    /// <summary>Seconds between two attempts to get back to the server.</summary>
    public int reconnectTimeout = 2;

    public LobbyController? lobbyController;
    public RoomController? roomController;

    /// <summary>The relay's application version: builds that differ only in their last number meet.</summary>
    public string appVersion = "";

    private RelayClient? relayClient;
    private ConnectionStatus status;
    private Routine? reconnectTask;

    /// <summary>Every setting is reported, also one that repeats the current status.</summary>
    public ConnectionStatus Status
    {
        get => status;
        private set
        {
            status = value;
            EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, value == ConnectionStatus.ConnectedToMaster));
        }
    }

    public RelayClient? RealtimeClient => relayClient;

    public bool IsConnected => relayClient?.IsConnected ?? false;

    public bool IsMasterClient => relayClient?.IsMasterClient ?? false;

    public string UserId => relayClient?.UserId ?? "";

    public string? RoomName => relayClient?.CurrentRoom?.Name;

    public PropertyTable? RoomProperties => relayClient?.CurrentRoom?.Properties;

    public int PlayersInRoom => relayClient?.CurrentRoom?.PlayerCount ?? 0;

    private LobbyController? Lobby => lobbyController.IsAlive() ? lobbyController : null;

    private RoomController? RoomScreen => roomController.IsAlive() ? roomController : null;

    private bool OnMaster => status == ConnectionStatus.ConnectedToMaster;

    public static string ApplicationVersion(string version)
    {
        var lastPoint = version.LastIndexOf('.');
        return lastPoint < 0 ? version : version[..lastPoint];
    }

    public static void Log(string message) => Utils.Log(message, NvLogTag.SimulationConnectionStatus);

    void IRealtimeSession.Log(string line) => Log(line);

    public IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>> GetRealtimePlayers() =>
        relayClient?.CurrentRoom is { } room
            ? room.Players.ToDictionary(
                entry => entry.Key,
                entry => (IReadOnlyDictionary<string, object?>)entry.Value.Properties.ToDictionary(pair => pair.Key, pair => (object?)pair.Value))
            : new Dictionary<int, IReadOnlyDictionary<string, object?>>();

    public ITickSource CreateTickSource() =>
        relayClient?.CreateTickSource() ?? throw new InvalidOperationException("The realtime client has not logged in.");

    public void Login(string backendId)
    {
        status = ConnectionStatus.Connecting;

        // The earlier client must go quietly: an abandoned connection still answering would confuse the screens.
        relayClient?.Dispose();
        relayClient = ServerConnection.Client.CreateRelayClient();
        relayClient.UserId = backendId;
        relayClient.AddCallbackTarget(this);
        if (!relayClient.Connect(appVersion)) Log("Error while connecting");
    }

    public void Disconnect()
    {
        if (status is ConnectionStatus.Connected or ConnectionStatus.ConnectedToMaster && relayClient is not null)
        {
            Status = ConnectionStatus.Disconnecting;
            relayClient.Disconnect(DisconnectCause.ClientLogic);
            return;
        }

        EventsBus.Instance.SendEvent(AppEvent.MPSuccessfullyDisconnectedByLogic);
    }

    public void Reconnect()
    {
        reconnectTask?.Stop();
        reconnectTask = null;
        if (OnMaster || !Node.ActiveInTree) return;
        reconnectTask = Run(RecconectCorutine());
    }

    public IEnumerator<Wait> RecconectCorutine()
    {
        while (!OnMaster)
        {
            // Network time, not game time: a paused game must not keep the player offline.
            yield return Wait.RealSeconds(reconnectTimeout);
            relayClient?.Connect(appVersion);
        }
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.AwakenRoomController:
                roomController = parameter as RoomController;
                ShowRoomToNewScreen();
                break;
            case AppEvent.AwakenLobbyController:
                lobbyController = parameter as LobbyController;
                break;
            default:
                FollowMenuChoice(appEvent);
                break;
        }
    }

    protected override void OnCreate()
    {
        appVersion = ApplicationVersion(Device.AppVersion);
        status = ConnectionStatus.Connecting;
        OptionalServices.Realtime = this;
    }

    protected override void OnStart() => EventsBus.Instance.RegisterReceiver(
        this,
        AppEvent.AwakenRoomController,
        AppEvent.AwakenLobbyController,
        AppEvent.ButtonQuickPlayOnClick,
        AppEvent.ButtonJoinRoomOnClick,
        AppEvent.ButtonCreateRoomOnClick,
        AppEvent.ButtonJoinSelectedRoomOnClick,
        AppEvent.UserAcceptedInvitation);

    // The client's hook wakes the world for what arrives.
    protected override double UpdateDue => relayClient is { HasEvents: true } ? EveryFrame : AtRest;

    protected override void OnUpdate() => relayClient?.Service();

    protected override void OnEnable()
    {
        if (relayClient is null) return;
        relayClient.AddCallbackTarget(this);
        Reconnect();
    }

    protected override void OnDisable()
    {
        reconnectTask?.Stop();
        reconnectTask = null;
        relayClient?.RemoveCallbackTarget(this);
    }

    protected override void OnDestroy()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        if (OptionalServices.Realtime == this) OptionalServices.Realtime = null;
        relayClient?.Dispose();
        relayClient = null;
    }

    /// <summary>A screen that registers while the player is already in a room is filled at once.</summary>
    private void ShowRoomToNewScreen()
    {
        if (RoomScreen is not { } screen || !OnMaster || relayClient?.InRoom != true) return;
        if (!quickPlay) EventsBus.Instance.SendEvent(AppEvent.RoomJoined);
        screen.OnJoinedRoom();
    }
}
