/*
 * Pins the order and lifetime rules of two event channels, EventsBus for receiver objects and
 * NVEventManager for plain callbacks, and of the Singleton base class. xUnit builds the class anew
 * for each test, so a test starts with a fresh app and an empty call list. Receivers and callbacks
 * write to that one list, and the assertions compare its order or length.
 */
namespace Pyrrix.App.Tests.Foundation;

public sealed class EventTests : IDisposable
{
    private readonly FoundationApp app = new();
    private readonly List<string> calls = [];

    private static EventsBus Bus => EventsBus.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ReceiversAreCalledOnceEachNewestFirstUntilTheyLeave()
    {
        // Registering "a" again for RoomJoined neither doubles its calls nor moves it ahead of
        // "b": the first send gives b, a and the second gives a. Once "a" has left both events,
        // the third send reaches only "b" and the fourth nobody.
        var a = Register("a");
        Register("b");
        Bus.RegisterReceiver(a, AppEvent.RoomJoined, AppEvent.RoomJoinFailed);

        Bus.SendEvent(AppEvent.RoomJoined);
        Bus.SendEvent(AppEvent.RoomJoinFailed);
        Bus.UnregisterReceiver(a);
        Bus.SendEvent(AppEvent.RoomJoined);
        Bus.SendEvent(AppEvent.RoomJoinFailed);

        Assert.Equal(["b", "a", "a", "b"], calls);
    }

    [Fact]
    public void AHandlerMayRemoveAndAddReceiversDuringASend()
    {
        Register("oldest");
        var removed = Register("removed");
        var rejoined = Register("rejoined");
        var newest = Register("newest");
        // Runs in the middle of the first send, before the older receivers have had their turn.
        // "removed" must then be skipped, and "rejoined" too, although it is registered again: a
        // new registration counts from the next send, where it comes first as the newest.
        newest.OnEvent = () =>
        {
            foreach (var receiver in new[] { removed, rejoined, newest }) Bus.UnregisterReceiver(receiver);
            Bus.RegisterReceiver(AppEvent.RoomJoined, rejoined);
        };

        Bus.SendEvent(AppEvent.RoomJoined);
        Assert.Equal(["newest", "oldest"], calls);
        Bus.SendEvent(AppEvent.RoomJoined);
        Assert.Equal(["newest", "oldest", "rejoined", "oldest"], calls);
    }

    [Fact]
    public void APersistentManagerOutlivesItsSceneAndTurnsCopiesAway()
    {
        // The scene's manager survives the unloading because it is persistent, so the second load
        // brings a copy, which must be gone after a step.
        app.World.RegisterScene("Menu", _ => new Node("Holder", new Node("Managers")).Add(new Manager { isPersistant = true }));
        app.World.UnloadScene(app.World.LoadScene("Menu"));
        var first = Manager.Instance;
        app.World.LoadScene("Menu");
        app.Step();

        Assert.Same(first, Assert.Single(app.World.FindAll<Manager>()));
        first.Node.Destroy();
        app.Step();
        Assert.Null(Manager.instance);

        // Without isPersistant the rule turns round: the later manager takes over as the instance.
        new Node("Older").Add<Manager>();
        Assert.Same(new Node("Newer").Add<Manager>(), Manager.instance);
    }

    [Fact]
    public void AManagerAskedForWhileASceneIsBuiltIsReadyAtOnce()
    {
        app.World.RegisterScene("Menu", _ =>
        {
            // The first StartListening comes while the scene is still being built. The listeners
            // must outlast that scene and be called in the order of registration, unlike the bus's
            // newest first.
            NVEventManager.StartListening(GameEvents.TEST_EVENT, () => calls.Add("first"));
            NVEventManager.StartListening(GameEvents.TEST_EVENT, () => calls.Add("second"));
        });
        app.World.UnloadScene(app.World.LoadScene("Menu"));
        app.Step();

        NVEventManager.TriggerEvent(GameEvents.TEST_EVENT);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void StoppingRemovesEveryRegistrationAndNeverCreatesTheMenuEventManager()
    {
        void Listener() => calls.Add("called");
        // Stopping before anything has listened must leave the instance null.
        NVEventManager.StopListening(GameEvents.TEST_EVENT, Listener);
        NVEventManager.StopListeningAll(GameEvents.TEST_EVENT);
        Assert.Null(NVEventManager.instance);

        NVEventManager.StartListening(GameEvents.TEST_EVENT, Listener);
        // The same listener registered twice is called twice by one trigger, and a single
        // StopListening takes both away, so the count stays at 2 after the second trigger.
        NVEventManager.StartListening(GameEvents.TEST_EVENT, Listener);
        NVEventManager.TriggerEvent(GameEvents.TEST_EVENT);
        NVEventManager.StopListening(GameEvents.TEST_EVENT, Listener);
        NVEventManager.TriggerEvent(GameEvents.TEST_EVENT);

        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void TheDebuggingAidsTurnAClickIntoALogLine()
    {
        new Node("Listener").Add<NVEventTest>();
        new Node("Trigger").Add<NVEventTriggerTest>();
        app.Step();

        app.Click(new Vector2(10, 10));

        Assert.Single(app.LogLines, "Norvale.Utils.NVEventTest: Some Function was called!");
    }

    private Receiver Register(string name)
    {
        var receiver = new Receiver(name, calls);
        Bus.RegisterReceiver(AppEvent.RoomJoined, receiver);
        return receiver;
    }

    private sealed class Manager : Singleton<Manager>;

    private sealed class Receiver(string name, List<string> calls) : EventsReceiverInterface
    {
        public Action? OnEvent { get; set; }

        public void EventTriggered(AppEvent appEvent, object? parameter)
        {
            // The name is noted before the handler runs, so the list shows the order of delivery
            // whatever the handler changes.
            calls.Add(name);
            OnEvent?.Invoke();
        }
    }
}
