namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// Counts the seconds of play, since install and in this launch, on the play clock, and once a second lets the hub and
/// the social network test their thresholds. Minimised time does not count.
/// </summary>
public sealed class PlayingTimeCounter : Singleton<PlayingTimeCounter>
{
    public const string PlayingTimeKey = "playingTimeCounter";

    public bool isEnabledDebugLog;
    public int playTimeAll;
    public int secondsAll, minutesAll, hoursAll, daysAll;
    public int playTimeCurrent;
    public int secondsCurrent, minutesCurrent, hoursCurrent, daysCurrent;
    private float nextTick;

    public PlayingTimeCounter() => isPersistant = true;

    public int GetPlayingTimeAll() => playTimeAll;

    public int GetPlayingTimeCurrent() => playTimeCurrent;

    public static int LoadAllPlayingTime() => Prefs.GetInt(PlayingTimeKey);

    public void SaveAllPlayingTime() => Prefs.SetInt(PlayingTimeKey, playTimeAll);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        playTimeAll = LoadAllPlayingTime();
        (secondsAll, minutesAll, hoursAll, daysAll) = Split(playTimeAll);
        nextTick = PlayClock.Now + 1;
    }

    protected override double UpdateDue => World.IsPaused ? AtRest : Clock.Real + nextTick - PlayClock.Now;

    protected override void OnUpdate()
    {
        // Both timers pass the count from before their tick, so a threshold is met a second after it is reached.
        while (PlayClock.Now >= nextTick)
        {
            nextTick += 1;
            SocialNetworkHelper.Instance.TryToLogMinutesPlay(playTimeAll);
            (secondsAll, minutesAll, hoursAll, daysAll) = Split(++playTimeAll);
            AnalyticsHelper.instance?.TryToLogMinutesPlayedOncePerSession(playTimeCurrent);
            (secondsCurrent, minutesCurrent, hoursCurrent, daysCurrent) = Split(++playTimeCurrent);
        }

        if (isEnabledDebugLog)
        {
            Log.Info($"PlayingTimeCounter: all {daysAll}d {hoursAll}h {minutesAll}m {secondsAll}s ({playTimeAll}), " +
                $"current {daysCurrent}d {hoursCurrent}h {minutesCurrent}m {secondsCurrent}s ({playTimeCurrent})");
        }
    }

    protected override void OnPause(bool paused)
    {
        Log.Info($"PlayingTimeCounter: {(paused ? "paused" : "resumed")} at {playTimeAll} s of play.");
        SaveAllPlayingTime();
    }

    // A window that is simply closed would otherwise lose the whole launch.
    protected override void OnQuit() => SaveAllPlayingTime();

    private static (int Seconds, int Minutes, int Hours, int Days) Split(int t) =>
        (t % 60, (t / 60) - (t / 3600 * 60), (t / 3600) - (t / 86400 * 24), t / 86400 % 365);
}
