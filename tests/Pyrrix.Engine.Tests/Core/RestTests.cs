/*
 * Checks how long the world says it can go without frames, and that clocks, routines and
 * components come out right after such a rest. StepUntilResting steps until the world has nothing
 * to do and returns the length of the rest, TakeRest lets that time pass, and World.Rest is zero
 * while frames are still wanted. TimeSpan.MaxValue means that nothing is due at any time. The
 * small components at the end differ in what they answer for UpdateDue and Paces, which decides
 * whether they allow a rest.
 */
using Pyrrix.Testing;

namespace Pyrrix.Engine.Tests.Core;

/// <summary>A still screen lets the host leave frames out, and loses no time by it.</summary>
public sealed class RestTests : IDisposable
{
    private static readonly double Frame = HeadlessHost.FrameTime.TotalSeconds;
    private readonly Driver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The test switches on these texts; the pointer is its default case, so a new entry without a
    /// case of its own would be run as a held pointer.
    /// </summary>
    public static TheoryData<string> Movers => ["a routine that waits for each frame", "a component that updates", "a held pointer"];

    [Fact]
    public void ARestLastsUntilTheNextTimedWaitWhichThenFiresOnTimeInAnOrdinaryFrame()
    {
        var seen = new List<(double Now, double Real, float Delta, float RealDelta)>();
        new Node("owner").Add(new Resting()).Run(Steps());
        var start = (Game: (double)Clock.Now, Clock.Real);

        var rest = app.StepUntilResting();
        // The rest is counted from now, after the frames stepped while settling, so the clock is
        // added before comparing with the three seconds.
        Assert.InRange(Clock.Real + rest.TotalSeconds - start.Real, 3 - Frame, 3 + Frame);
        app.TakeRest(rest);
        var (now, real, delta, realDelta) = Assert.Single(seen);
        Assert.InRange(now - start.Game, 3, 3 + 2 * Frame);
        Assert.InRange(real - start.Real, 3, 3 + 2 * Frame);
        // The skipped seconds must not turn up in the deltas: a movement that multiplies by them
        // would jump by three seconds at once.
        Assert.Equal(Frame, delta, 1e-4);
        Assert.Equal(Frame, realDelta, 1e-4);

        // Game time that stands still falls due never; real time goes on all the same.
        Clock.Scale = 0;
        // The routine is in its two real seconds here, which end in spite of the scale. It then
        // asks for a game second, which never comes, hence the endless rest below.
        app.TakeRest(app.StepUntilResting());
        Assert.Equal(2, seen.Count);
        Assert.Equal(TimeSpan.MaxValue, app.StepUntilResting());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(3);
            seen.Add((Clock.Now, Clock.Real, Clock.Delta, Clock.RealDelta));
            yield return Wait.RealSeconds(2);
            seen.Add((Clock.Now, Clock.Real, Clock.Delta, Clock.RealDelta));
            yield return Wait.Seconds(1);
            seen.Add((Clock.Now, Clock.Real, Clock.Delta, Clock.RealDelta));
        }
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void WhatMovesKeepsTheFramesComing(string mover)
    {
        // This component allows an endless rest, so whatever keeps the frames coming is the mover
        // alone.
        var owner = new Node("owner").Add(new Resting());
        switch (mover)
        {
            case "a routine that waits for each frame": owner.Run(EveryFrame()); break;
            case "a component that updates": owner.Node.Add(new Ticking()); break;
            default: app.PointerDown(new Vector2(10, 10)); break;
        }

        // Sixty frames leave time for the start to settle; a zero rest right after it would prove
        // nothing about the mover.
        app.Step(60);
        Assert.Equal(TimeSpan.Zero, app.World.Rest);

        static IEnumerator<Wait> EveryFrame()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void WorkFromAnotherThreadWakesTheHostAndThePlayerEndsTheRestAsWell()
    {
        new Node("owner").Add(new Resting());
        Assert.Equal(TimeSpan.MaxValue, app.StepUntilResting());

        var ran = false;
        var poster = new Thread(() => app.World.Post(() => ran = true));
        poster.Start();
        // Join makes sure that the post has happened before the wakes are counted. The action
        // itself is looked for after a step.
        poster.Join();
        Assert.Equal(1, app.Host.Wakes);
        app.Step();
        Assert.True(ran);
        Assert.Equal(TimeSpan.Zero, app.World.Rest);

        app.StepUntilResting();
        app.MovePointer(new Vector2(50, 50));
        Assert.Equal(TimeSpan.Zero, app.World.Rest);
        Assert.Equal(TimeSpan.MaxValue, app.StepUntilResting());
    }

    [Fact]
    public void AComponentRestsUntilTheTimeItIsDue()
    {
        var due = new Resting { Due = Clock.Real + 5 };
        new Node("owner").Add(due);

        var rest = app.StepUntilResting();
        // The rest ends at the due time itself and not at a whole frame, hence the narrow
        // tolerance. The frame that follows may be up to two frames late.
        Assert.Equal(due.Due, Clock.Real + rest.TotalSeconds, 1e-6);
        var skipped = app.TakeRest(rest);
        Assert.InRange(Clock.Real, due.Due, due.Due + 2 * Frame);
        Assert.Equal(skipped.TotalSeconds, Clock.Skipped, 1e-4);
    }

    /// <summary>
    /// A movement that paces itself rests between its steps, the layouts included; the same change made by any other
    /// update keeps the frames coming for a while after it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APacedStepCallsForNoFramesAfterItAndOthersDo(bool paced)
    {
        var rect = new UiRect("mover", Canvas.Create("canvas").Rect) { Size = new Vector2(10, 10) };
        var mover = rect.Add(new Stepping(paced) { Due = Clock.Real + 0.5 });
        // Rests through the first half second, after which the first step has just been made.
        app.TakeRest(app.StepUntilResting());
        Assert.Equal(1, mover.Steps);

        if (paced)
        {
            // The step set its next due time half a second on, and the rest may already be shorter
            // by up to two frames.
            Assert.InRange(app.World.Rest.TotalSeconds, 0.5 - 2 * Frame, 0.5 + 1e-6);
            app.TakeRest(app.World.Rest);
            Assert.Equal(2, mover.Steps);
            Assert.Equal(new Vector2(2, 0), rect.AnchoredPosition);
        }
        else
        {
            Assert.Equal(TimeSpan.Zero, app.World.Rest);
        }
    }

    private sealed class Stepping(bool paced) : Component
    {
        public double Due { get; set; }

        public int Steps { get; private set; }

        protected internal override double UpdateDue => Due;

        protected internal override bool Paces => paced;

        protected internal override void OnUpdate()
        {
            // Frames also come before the due time, as while the world settles, and must not count
            // as steps.
            if (Clock.Real < Due) return;
            Steps++;
            Rect.AnchoredPosition += Vector2.UnitX;
            // Counted from the frame that made the step, so a late step moves the later ones along
            // instead of being caught up.
            Due = Clock.Real + 0.5;
        }
    }

    private sealed class Resting : Component
    {
        /// <summary>
        /// AtRest stands for no due time at all: with it StepUntilResting answers
        /// TimeSpan.MaxValue.
        /// </summary>
        public double Due { get; init; } = AtRest;

        protected internal override double UpdateDue => Due;

        protected internal override void OnUpdate() { }
    }

    /// <summary>
    /// Unlike Resting it leaves UpdateDue as inherited, and so asks for frame after frame although
    /// its update does nothing.
    /// </summary>
    private sealed class Ticking : Component
    {
        protected internal override void OnUpdate() { }
    }
}
