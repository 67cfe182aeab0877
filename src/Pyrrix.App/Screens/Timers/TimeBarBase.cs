namespace Pyrrix.App.Screens.Timers;

/// <summary>A count of seconds shown as minutes and seconds. It follows the frames and jumps to the real time once a second.</summary>
public abstract class TimeBarBase : Component
{
    private const float RefreshInterval = 1;

    /// <summary>Switched with the bar's visibility.</summary>
    public Node? baseObj;

    public Label? currTimerDisplay;

    private float refreshTimer;
    private double timerStartTime;
    private double timeOnPause;
    private int? shownSeconds;

    public float currTimer { get; private protected set; }

    /// <summary>A bar that is not visible does not count.</summary>
    public bool isVisible { get; private set; }

    public bool timerStarted { get; private set; }

    private protected virtual bool IsVisibleWhenIdle => true;

    public static void KeepPartValueInBounds(ref float value) => value = Scalars.Clamp01(value);

    public void SetVisibility(bool newVisible)
    {
        isVisible = newVisible;
        baseObj.OrNull()?.Active = newVisible;
    }

    public virtual void StopTimer()
    {
        timerStarted = false;
        SetVisibility(true);
        UpdatePanel();
    }

    /// <summary>Freezes the display only: <see cref="ContinueTimer"/> counts the pause as elapsed.</summary>
    public void PauseTimer()
    {
        timerStarted = false;
        timerStartTime = Clock.Real - currTimer;
    }

    public void ContinueTimer()
    {
        timerStarted = true;
        refreshCurrTimer();
    }

    public void refreshCurrTimer()
    {
        refreshTimer = RefreshInterval;
        currTimer = (float)(Clock.Real - timerStartTime);
    }

    public void SaveTimerOnLoseFocus() => timeOnPause = Clock.Real;

    public void ApplyTimeOnGainFocus()
    {
        currTimer += (float)(Clock.Real - timeOnPause);
        timeOnPause = Clock.Real;
    }

    public virtual void UpdatePanel()
    {
        var seconds = SecondsToShow(currTimer);
        if (seconds == shownSeconds || !currTimerDisplay.IsAlive()) return;
        shownSeconds = seconds;
        currTimerDisplay.Text = TimerToString(currTimer);
    }

    /// <summary>Whole hours are dropped.</summary>
    public string TimerToString(float timerValue)
    {
        var seconds = Math.Max(0, SecondsToShow(timerValue));
        return $"{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    protected override void OnEnable() => UpdatePanel();

    protected override void OnStart()
    {
        if (!timerStarted) SetVisibility(IsVisibleWhenIdle);
        UpdatePanel();
    }

    /// <summary>
    /// A bar that stands still needs no frame; a running one needs the frame in which what it shows changes next, or
    /// its next look at the real time.
    /// </summary>
    protected override double UpdateDue
    {
        get
        {
            if (!isVisible || !timerStarted || Clock.Scale <= 0) return AtRest;
            var wait = Math.Min(refreshTimer, NextChangeIn());
            return wait <= 0 ? EveryFrame : Clock.Real + wait / Clock.Scale;
        }
    }

    protected override void OnUpdate()
    {
        if (!isVisible) return;
        if (timerStarted)
        {
            // After a rest the frame's own time is an ordinary frame's, and the rest's time comes apart.
            var passed = Clock.Delta + Clock.Skipped * Clock.Scale;
            Count(passed);
            refreshTimer -= passed;
            if (refreshTimer <= 0) refreshCurrTimer();
        }

        ShowFrame();
    }

    private protected void Begin(float startTimerValue)
    {
        timerStarted = true;
        SetVisibility(true);
        refreshTimer = RefreshInterval;
        currTimer = Math.Max(startTimerValue, 0);
        timerStartTime = Clock.Real - currTimer;
        timeOnPause = Clock.Real;
        UpdatePanel();
    }

    private protected virtual void Count(float seconds) => currTimer += seconds;

    /// <summary>The counted time until the display shows something else: here the next whole second. 0 asks for every frame.</summary>
    private protected virtual float NextChangeIn() => MathF.Floor(currTimer) + 1 - currTimer;

    private protected virtual void ShowFrame() => UpdatePanel();

    private protected virtual int SecondsToShow(float timerValue) => Scalars.Floor(timerValue);
}

/// <summary>A stopwatch without a limit.</summary>
public sealed class TimeBarScript : TimeBarBase
{
    public void StartTimer(float startTimerValue) => Begin(startTimerValue);
}
