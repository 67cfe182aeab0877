namespace Pyrrix.App.Screens.Timers;

/// <summary>A waiting time: hidden until it is started, it shows the time left and stands still at the limit.</summary>
public sealed class PyxTimeBarScript() : LimitedTimeBar(defaultLimit: 10)
{
    public bool displayTimerCounterUp;

    private protected override bool IsVisibleWhenIdle => false;

    private protected override bool ShowsTimeNow => currTimer < timeLimit;

    /// <summary>A limit of 0 or less keeps the previous one.</summary>
    public void StartTimer(float newTimeLimit, float startTimerValue) => Begin(startTimerValue, newTimeLimit);

    private protected override void Count(float seconds)
    {
        if (currTimer < timeLimit) base.Count(seconds);
    }

    private protected override int SecondsToShow(float timerValue) =>
        displayTimerCounterUp ? Scalars.Floor(timerValue) : Scalars.Floor(timeLimit) - Scalars.Floor(timerValue);
}
