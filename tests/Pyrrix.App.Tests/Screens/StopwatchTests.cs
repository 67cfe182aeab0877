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
}
