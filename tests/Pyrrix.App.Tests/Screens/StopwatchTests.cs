using Pyrrix.App.Screens.Timers;

namespace Pyrrix.App.Tests.Screens;

public sealed class StopwatchTests : ScreenFixture
{
    [Fact]
    public void TheStopwatchCountsOnFromItsStartDropsWholeHoursAndCountsAPauseAsElapsed()
    {
        var bar = Box("Bar");
        var text = bar.Add(new Label());
        var watch = bar.Add(new TimeBarScript { baseObj = bar, currTimerDisplay = text });
        App.Step();

        watch.StartTimer(3658);
        Assert.Equal("00:58", text.Text);
        App.Wait(2.1);
        Assert.Equal("01:00", text.Text);

        watch.PauseTimer();
        App.Wait(3);
        Assert.Equal("01:00", text.Text);
        watch.ContinueTimer();
        App.Step();
        Assert.Equal("01:03", text.Text);

        watch.StopTimer();
        App.Wait(2);
        Assert.Equal(("01:03", true), (text.Text, bar.Active));
    }

    /// <summary>
    /// A running turn bar asks for a frame only when its text, its ring or its marker changes, until its pulse plays,
    /// and reaches its limit on time through the rests; a hidden one asks for none.
    /// </summary>
    [Fact]
    public void ATurnBarRestsUntilItsNextChangeAndReachesItsLimitOnTime()
    {
        var bar = Box("Turn");
        var (text, ring, marker, pulse) = (bar.Add(new Label()), Box("Ring", bar).Add(new Picture()), Box("Marker", bar), Box("Pulse", bar));
        var turn = bar.Add(new PyrrTimeBarScript
        {
            baseObj = bar,
            currTimerDisplay = text,
            currentRoundRenderer = ring,
            thingToShowUp = marker,
            targetAnimObj = pulse,
            animKeyFrames = [new(0, Vector3.Zero, Vector3.One), new(0.5f, Vector3.Zero, Vector3.One * 1.2f)],
        });
        var reached = 0;
        turn.onTimeLimitReach += () => reached++;
        App.Step();

        turn.StartTimer(0, 20);
        var (start, frames) = (Clock.Real, 0);
        for (; turn.currTimer < 20 * turn.animStartPart; frames++) App.StepOrRest();

        // A second's text, a twelfth's ring and the marker: some thirty changes, each with the frames that follow it.
        Assert.InRange(frames, 14, 30 * 8);
        Assert.InRange(Clock.Real - start, 14, 14.1);
        Assert.Equal(("00:14", 8 / 12f, true), (text.Text, ring.FillAmount, marker.Active));
        App.Step(10);
        Assert.Equal(TimeSpan.Zero, App.World.Rest);
        App.Wait(6);
        Assert.Equal(("00:20", 1), (text.Text, reached));

        turn.SetVisibility(false);
        Assert.Equal(TimeSpan.MaxValue, App.StepUntilResting());
    }
}
