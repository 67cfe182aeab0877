using Pyrrix.App.Online.Backend;
using Pyrrix.Client;

namespace Pyrrix.App.Tests.Online.Backend;

/// <summary>
/// The whole app beside a loopback server, with a hand on its account and a record of the bus from each launch on. The
/// app signs in by itself at start-up, as it does for a player; the tests wait for that sign-in instead of making one.
/// </summary>
public sealed class AccountApp : GameApp
{
    private readonly BusRecord record;

    public AccountApp(LoopbackServer server, Action<World>? prepare = null, Task? serverReady = null)
        : this(new GameSetup { Server = server, Prepare = prepare, ServerReady = serverReady }, new BusRecord())
    {
    }

    private AccountApp(GameSetup setup, BusRecord record)
        : base(setup with { Launched = _ => record.Restart() }) => this.record = record;

    public List<(AppEvent Event, object? Parameter)> Events => record.Events;

    public BackendController Backend => Use().World.Find<BackendController>() ?? throw new InvalidOperationException("No backend.");

    public PlayerDataController Player => Use().World.Find<PlayerDataController>() ?? throw new InvalidOperationException("No player.");

    public PushNotificationsController Push => Use().World.Find<PushNotificationsController>()!;

    public string SecretPath => Path.Combine(DataFolder, DeviceSecret.FileName);

    /// <summary>A second computer of the same player: its own data folder, with a copy of this one's secret.</summary>
    public AccountApp SameAccountElsewhere(LoopbackServer server)
    {
        var secret = File.ReadAllText(SecretPath);
        return new AccountApp(server, world => File.WriteAllText(Path.Combine(world.DataFolder, DeviceSecret.FileName), secret));
    }

    /// <summary>Waits for the start-up sign-in to reach the backend and for the friends list that it fetches.</summary>
    public string SignIn()
    {
        WaitForNetwork(() => Sent(AppEvent.ServiceEvent).Contains(new ServiceUpdate(Service.ServiceBackend, true)));
        WaitForNetwork(() => Sent(AppEvent.BackendEventFriendsListUpdated).Any());
        return Backend.PlayerBackendId;
    }

    /// <summary>Waits for the start-up chain's cloud sign-in and its first download's outcome.</summary>
    public void SignInToCloud()
    {
        WaitForNetwork(() => Sent(AppEvent.PlayerDataFetched).Concat(Sent(AppEvent.PlayerDataNotFound)).Any());
        Step();
    }

    public IEnumerable<object?> Sent(AppEvent appEvent) => Events.Where(entry => entry.Event == appEvent).Select(entry => entry.Parameter);

    /// <summary>Closes the app, or kills it, and starts it again on the same data folder.</summary>
    public void Reopen(bool killed = false) => Relaunch(killed);

    private sealed class BusRecord : EventsReceiverInterface
    {
        private static readonly AppEvent[] Watched = Enum.GetValues<AppEvent>();

        public List<(AppEvent Event, object? Parameter)> Events { get; } = [];

        public void Restart()
        {
            Events.Clear();
            EventsBus.Instance.RegisterReceiver(this, Watched);
        }

        public void EventTriggered(AppEvent appEvent, object? parameter) => Events.Add((appEvent, parameter));
    }
}
