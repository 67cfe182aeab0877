namespace Pyrrix.App.Screens.Timers;

/// <summary>A time bar that runs towards a limit.</summary>
public abstract class LimitedTimeBar(float defaultLimit) : TimeBarBase
{
    public float timeLimit = defaultLimit;

    private bool endStateApplied;

    /// <summary>Raised once for each start, unless the bar is stopped first.</summary>
    public event Action? onTimeLimitReach;

    private protected virtual bool ShowsTimeNow => true;

    /// <summary>Shows the time as used up, without raising <see cref="onTimeLimitReach"/>.</summary>
    public override void StopTimer()
    {
        endStateApplied = true;
        currTimer = timeLimit;
        base.StopTimer();
    }

    private protected void Begin(float startTimerValue, float newTimeLimit)
    {
        endStateApplied = false;
        if (newTimeLimit > 0) timeLimit = newTimeLimit;
        Begin(startTimerValue);
    }

    private protected override float NextChangeIn() =>
        endStateApplied || currTimer >= timeLimit ? base.NextChangeIn() : MathF.Min(base.NextChangeIn(), timeLimit - currTimer);

    private protected override void ShowFrame()
    {
        if (ShowsTimeNow) UpdatePanel();
        if (!timerStarted || currTimer < timeLimit || endStateApplied) return;
        UpdatePanel();
        endStateApplied = true;
        onTimeLimitReach?.Invoke();
    }
}
