/*
 * Reports play-time milestones to attribution and the app platform through two parallel sets of
 * events. A milestone goes out once per launch, remembered on the event object, or once per
 * install, remembered by a stored flag. The full hour and five-minute events repeat instead: the
 * fold in SavePrefsValues runs them once for each completed period.
 */
namespace Pyrrix.App.Ads.Analytics;

public sealed partial class AnalyticsHelper
{
    /// <summary>
    /// The factory fixes which receiver the events of this set report to; the suffix keeps their
    /// names, and so their install flags, apart from the other set's.
    /// </summary>
    public AnalyticsTimeEvents AttributionTimeEvents { get; } = new((name, seconds) => new AttributionTimeEvent(name, seconds), "_AT_RichEvent");

    public AnalyticsTimeEvents AppPlatformTimeEvents { get; } = new((name, seconds) => new AppPlatformTimeEvent(name, seconds), "_Platform");

    /// <summary>The thresholds of one launch, with the seconds of this launch.</summary>
    public void TryToLogMinutesPlayedOncePerSession(int seconds)
    {
        // Held back during the first launch until the first save clears firstSession.
        if (!firstSession)
        {
            LogOncePerSession(seconds, AttributionTimeEvents.ABOVE_MEDIAN_LENGTH_SESSION_PLAYED);
            LogOncePerSession(seconds, AppPlatformTimeEvents.ABOVE_MEDIAN_LENGTH_SESSION_PLAYED);
        }

        if (seconds < AnalyticsTimeEvent.TEN_MINUTES) return;
        LogOncePerSession(seconds, AttributionTimeEvents.OVER_TEN_MINUTES_PLAYED);
        LogOncePerSession(seconds, AppPlatformTimeEvents.OVER_TEN_MINUTES_PLAYED);
        if (seconds < AnalyticsTimeEvent.THIRTY_MINUTES) return;
        LogOncePerSession(seconds, AttributionTimeEvents.OVER_THIRTY_MINUTES_PLAYED);
        LogOncePerSession(seconds, AppPlatformTimeEvents.OVER_THIRTY_MINUTES_PLAYED);
    }

    /// <summary>The thresholds of an install, with the total seconds.</summary>
    public void TryToLogMinutesPlayedOncePerGame(int seconds)
    {
        if (seconds < AnalyticsTimeEvent.TEN_MINUTES) return;
        // A total first seen beyond thirty minutes sends both milestones, each under its own flag.
        foreach (var events in new[] { AttributionTimeEvents, AppPlatformTimeEvents })
        {
            if (seconds >= AnalyticsTimeEvent.THIRTY_MINUTES) LogOncePerInstall(events.OVER_THIRTY_MINUTES_PLAYED);
            LogOncePerInstall(events.OVER_TEN_MINUTES_PLAYED);
        }
    }

    /// <summary>
    /// Marks and sends without checking; the two private callers below do the check. The same event
    /// object serves both modes, so a milestone can go out once for the launch and once for the
    /// install, told apart by the description.
    /// </summary>
    public void LogMinutesPlayedOnce(AnalyticsTimeEvent timeEvent, bool oncePerInstall)
    {
        string description;
        if (oncePerInstall)
        {
            description = $"user spent over {timeEvent.Minutes} minutes in the game";
            SetFlag(timeEvent.eventName);
        }
        else
        {
            description = $"user spent over {timeEvent.Minutes} minutes during game session";
            timeEvent.wasOnceTriggeredInSession = true;
        }

        DebugLog($"Log: {timeEvent.eventName}");
        timeEvent.LogEvent(description, isEnabledDebugLog);
    }

    /// <summary>
    /// Leaves no mark, so it can be sent again for the next period.
    /// </summary>
    public void LogMinutesPlayed(AnalyticsTimeEvent timeEvent) =>
        timeEvent.LogEvent($"user spent another {timeEvent.Minutes} minutes in the game", isEnabledDebugLog);

    private void LogOncePerSession(int seconds, AnalyticsTimeEvent timeEvent)
    {
        if (seconds >= timeEvent.eventTimeInSeconds && !timeEvent.wasOnceTriggeredInSession) LogMinutesPlayedOnce(timeEvent, oncePerInstall: false);
    }

    private void LogOncePerInstall(AnalyticsTimeEvent timeEvent)
    {
        if (!FlagSet(timeEvent.eventName)) LogMinutesPlayedOnce(timeEvent, oncePerInstall: true);
    }

    /// <summary>
    /// Runs once per 3600 seconds of accumulated play, across launches.
    /// </summary>
    private void LogFullHourPlayed()
    {
        LogMinutesPlayed(AttributionTimeEvents.FULL_HOUR_PLAYED_EVENT);
        LogMinutesPlayed(AppPlatformTimeEvents.FULL_HOUR_PLAYED_EVENT);
    }

    private void LogFullFiveMinutesPlayed()
    {
        LogMinutesPlayed(AttributionTimeEvents.FULL_FIVE_MINUTES_PLAYED_EVENT);
        LogMinutesPlayed(AppPlatformTimeEvents.FULL_FIVE_MINUTES_PLAYED_EVENT);
    }
}
