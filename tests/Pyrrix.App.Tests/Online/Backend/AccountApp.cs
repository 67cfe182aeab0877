using Pyrrix.App.Online.Backend;
using Pyrrix.Client;

namespace Pyrrix.App.Tests.Online.Backend;

/// <summary>The whole app beside a loopback server, with a hand on its account and a record of the bus.</summary>
public sealed class AccountApp : GameApp, EventsReceiverInterface
{
    private static readonly AppEvent[] Watched = Enum.GetValues<AppEvent>();

    public AccountApp(LoopbackServer server, Action<World>? prepare = null)
        : base(new GameSetup { Server = server, Prepare = prepare }) => Listen();

    public List<(AppEvent Event, object? Parameter)> Events { get; } = [];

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

    /// <summary>Backend login with this computer's credential, as when the game services' sign-in failed.</summary>
    public string SignIn()
    {
        // The start-up chain may sign in as well; this login's own answers are the ones awaited.
        var before = Events.Count;
        Backend.LoginWithDeviceId();
        WaitForNetwork(() => Events.Skip(before).Any(entry => entry.Parameter is ServiceUpdate { service: Service.ServiceBackend }));
        WaitForNetwork(() => Events.Skip(before).Any(entry => entry.Event == AppEvent.BackendEventFriendsListUpdated));
        return Backend.PlayerBackendId;
    }

    /// <summary>The game services' sign-in, then the cloud's, and the first download's outcome.</summary>
    public void SignInToCloud()
    {
        var done = false;
        ServerConnection.Client.GameServices.Authenticate(_ => done = true);
        WaitForNetwork(() => done);
        var before = Events.Count;
        Player.Login();
        WaitForNetwork(() => Events.Skip(before).Any(entry => entry.Event is AppEvent.PlayerDataFetched or AppEvent.PlayerDataNotFound));
        Step();
    }

    public IEnumerable<object?> Sent(AppEvent appEvent) => Events.Where(entry => entry.Event == appEvent).Select(entry => entry.Parameter);

    /// <summary>Closes the app, or kills it, and starts it again on the same data folder.</summary>
    public void Reopen(bool killed = false)
    {
        Relaunch(killed);
        Events.Clear();
        Listen();
    }

    public void EventTriggered(AppEvent appEvent, object? parameter) => Events.Add((appEvent, parameter));

    private void Listen()
    {
        Use();
        EventsBus.Instance.RegisterReceiver(this, Watched);
    }
}
