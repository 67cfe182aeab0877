/*
 * Checks the order in which nodes, components, scenes, routines, pointer input and triggers do
 * their work. A test builds nodes in the world of its own Driver, moves time on with Step, Wait or
 * Restart, and compares the list of calls with the expected order. The list is filled by Probe, a
 * component that notes its lifecycle callbacks with its node's name, and by the routines and
 * listeners of the tests. xUnit makes a new instance for each test, so world and list start fresh.
 */
using Pyrrix.Testing;

namespace Pyrrix.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Driver app = new();
    private readonly List<string> calls = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void ASceneCreatesEverythingThenEnablesThenStartsThenUpdates()
    {
        app.World.RegisterScene("Menu", _ =>
        {
            var parent = new Node("parent");
            new Node("child", parent).Add(new Probe(calls));
            new Node("hidden", parent, active: false).Add(new Probe(calls));
            parent.Add(new Probe(calls));
            // The tree is complete here and still nothing has been created: the callbacks wait
            // until the builder has returned.
            Assert.Empty(calls);
        });

        app.World.LoadScene("Menu");
        app.Step();

        // Parents go before children although the child's probe was added first, and the hidden
        // node is not even created.
        Assert.Equal(["create parent", "create child", "enable parent", "enable child", "start parent", "start child",
            "update parent", "update child"], calls);
    }

    [Fact]
    public void AComponentEnabledDuringAFrameFirstStepsInTheNext()
    {
        var later = new Node("later", active: false);
        later.Add(new Probe(calls));
        // The opener notes into a throwaway list, so that calls holds what the later node does and
        // nothing else.
        new Node("opener").Add(new Probe([]) { Updated = () => later.Active = true });

        app.Step();
        Assert.DoesNotContain("update later", calls);
        app.Step();
        Assert.Contains("update later", calls);
    }

    [Fact]
    public void ADuplicateDestroyedInItsCreationHearsNothingMore()
    {
        var node = new Node("copy");
        // Destroy runs inside Add, from OnCreate, so the slot is given a component that is already
        // doomed. It still holds it after Quit and is empty after the next step.
        var slot = new PerWorld<Probe?> { Value = node.Add(new Probe(calls) { Created = node.Destroy }) };

        app.World.Quit();
        Assert.NotNull(slot.Value);
        app.Step();

        Assert.Equal(["create copy", "destroy copy"], calls);
        Assert.Null(slot.Value);
    }

    [Fact]
    public void QuittingRaisesPauseAndFocusLossFirstAndKeepsWhatTheyStore()
    {
        new Node("saver").Add(new Probe(calls));
        app.Step();
        calls.Clear();

        app.Restart();

        // Further calls may follow the quit, so just the first three are compared. The stored text
        // comes from OnQuit and must still be readable after the restart.
        Assert.Equal(["pause saver", "blur saver", "quit saver"], calls.Take(3));
        Assert.Equal("quit", Prefs.GetText("last"));
    }

    [Fact]
    public void UnloadingASceneSparesWhatIsKeptAcrossScenes()
    {
        app.World.RegisterScene("Start", _ => new Node("manager", new Node("managers")));
        app.World.RegisterScene("Menu", _ => new Node("view"));
        var scene = app.World.LoadScene("Start");
        var load = app.World.LoadSceneAsync("Menu");
        var doomed = new Node("splash");
        // Keeping the child spares its parent "managers" too. This must come before the unload,
        // which takes the splash, made while the start scene was loaded.
        app.Find("manager").KeepAcrossScenes();

        app.World.UnloadScene(scene);
        Assert.Null(app.World.FindScene("Start"));
        app.WaitUntil(() => load.IsDone);

        Assert.False(doomed.IsAlive());
        Assert.Equal(["managers", "manager", "view"], app.World.AllNodes().Select(node => node.Name));
    }

    [Fact]
    public void AComponentThatThrowsDoesNotStopTheFrameButFailsTheTest()
    {
        new Node("faulty").Add(new Probe([]) { Updated = () => throw new InvalidOperationException("broken") });
        // This node comes after the faulty one, so a frame broken off at the exception would never
        // reach it.
        new Node("sound").Add(new Probe(calls));

        Assert.Throws<DriverException>(() => app.Step());
        Assert.Contains("update sound", calls);
    }

    [Fact]
    public void ARoutineRunsAtOnceWaitsInGameTimeAndEndsWithItsNode()
    {
        var owner = new Node("owner").Add(new Probe([]));
        owner.Run(Outer());
        Assert.Equal(["begun"], calls);

        Clock.Scale = 0;
        app.Wait(2);
        // Inner waits in real time and ends although game time stands still; Outer then hangs in
        // its wait for a game second.
        Assert.Equal(["begun", "real"], calls);

        Clock.Scale = 1;
        app.Wait(1.1);
        // About 0.1 of the last second has passed here. Switching the node off ends the routine,
        // and switching it on again does not resume it.
        owner.Node.Active = false;
        owner.Node.Active = true;
        app.Wait(5);
        Assert.Equal(["begun", "real", "game"], calls);

        IEnumerator<Wait> Outer()
        {
            calls.Add("begun");
            yield return Wait.For(Inner());
            yield return Wait.Seconds(1);
            calls.Add("game");
            yield return Wait.Seconds(1);
            calls.Add("too late");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.RealSeconds(1);
            calls.Add("real");
        }
    }

    [Fact]
    public void AClickShorterThanAFrameIsSeenPressedThenAtItsLastPlaceThenReleased()
    {
        var input = app.World.Input;
        input.MovePointer(new Vector2(10, 20));
        input.PressPointer();
        input.MovePointer(new Vector2(50, 20));
        input.ReleasePointer();

        // Select is lazy: the three steps run in ToList, after all four input events have been
        // given. Heights count from the bottom of a 720 high screen, so 20 becomes 700.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            app.Step();
            return (Input.PointerDown, Input.PointerPosition);
        });

        Assert.Equal([(true, new Vector2(10, 700)), (true, new Vector2(50, 700)), (false, new Vector2(50, 700))], seen.ToList());
    }

    [Fact]
    public void BoundListenersComeFirstAndOutliveRemoveAll()
    {
        var trigger = new Trigger();
        trigger.Add(() => calls.Add("added"));
        trigger.Bind(() =>
        {
            calls.Add("bound");
            trigger.RemoveAll();
        });

        trigger.Invoke();
        trigger.Invoke();

        // The bound listener goes first though it was added last. Its RemoveAll does not cut short
        // the round under way, so "added" is heard once.
        Assert.Equal(["bound", "added", "bound"], calls);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public Action? Created { get; init; }

        public Action? Updated { get; init; }

        protected override void OnCreate() => Note("create", Created);

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected internal override void OnUpdate() => Note("update", Updated);

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// The argument is not noted, so a resume would read the same as a pause; OnFocus does
        /// likewise.
        /// </summary>
        protected internal override void OnPause(bool paused) => Note("pause");

        protected internal override void OnFocus(bool focused) => Note("blur");

        protected internal override void OnQuit() => Note("quit", () => Prefs.SetText("last", "quit"));

        private void Note(string call, Action? then = null)
        {
            // Noted before the action runs, so a call whose action throws or destroys the node is
            // still listed, and ahead of what it causes.
            calls.Add($"{call} {Node.Name}");
            then?.Invoke();
        }
    }
}
