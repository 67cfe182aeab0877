/*
 * Keeps the launch history and play time of an install in the preferences and sends the retention
 * events that follow from them. LoadPrefsValues must run first, since it fills the dates and the
 * calendar; ApplySessionStart then counts this launch and checks the three retention goals.
 * SavePrefsValues writes everything back and folds the elapsed play time into two accumulators,
 * which report full hours and full five minutes. Saving before loading would overwrite the stored
 * history with empty values.
 */
using System.Globalization;

namespace Pyrrix.App.Ads.Analytics;

public sealed partial class AnalyticsHelper
{
    /// <summary>
    /// A flag whose absence marks the first launch.
    /// </summary>
    public const string FirstSessionKey = "FirstSession";
    public const string FirstLoginDayKey = "FirstLoginDay";
    public const string LastRecordedDayKey = "LastRecordedDay";
    /// <summary>
    /// A prefix: the day's index is appended, so today's launches are under SessionsOnDay0.
    /// </summary>
    public const string SessionsOnDayKey = "SessionsOnDay";
    public const string GamesStartedKey = "currGamesStarted";
    /// <summary>
    /// Holds the seconds left over after the last full hour, not the total time; the five-minute
    /// key works the same way.
    /// </summary>
    public const string HourPlaytimeKey = "totalPlaytime";
    public const string FiveMinutesPlaytimeKey = "totalPlaytimeForFiveMinutes";
    private const int CalendarDays = 7;

    private static readonly RetentionEvent RollingRetention =
        new("user opened app at least 4 days after first launch", "rollingRetention_Platform", "rollingRetention_AT");

    private static readonly RetentionEvent PlayedOnDays =
        new("user played on 4 out of 7 days", "playedOnDays_Platform", "playedOnDays_AT");

    private static readonly RetentionEvent SessionsWithinDays =
        new("user played 10 sessions within 3 days", "sessionsWithinDays_Platform", "sessionsWithinDays_AT");

    /// <summary>Play-clock seconds at which the span not yet folded into the accumulators began.</summary>
    public float thisSessionStartTime;

    /// <summary>True during the first launch after install, until the first save.</summary>
    public bool firstSession;

    /// <summary>Launches per day: index 0 is the day of this launch, index i is i days earlier.</summary>
    public List<int> playCalendar = [];

    public DateTime lastRecordedDate;
    public DateTime firstLoginDate;
    /// <summary>
    /// Taken once at load and saved as the last recorded day, so a session that runs past midnight
    /// still belongs to the day it began.
    /// </summary>
    public DateTime currentLoginDate;
    public int currentGamesStarted;

    /// <summary>The number of calendar days between the two, whichever comes first.</summary>
    public static int DayDiff(DateTime first, DateTime second) => Math.Abs((second.Date - first.Date).Days);

    public void LoadPrefsValues()
    {
        firstLoginDate = ReadDate(FirstLoginDayKey) ?? Clock.LocalNow;
        currentLoginDate = Clock.LocalNow;
        // Stays -1 when no earlier day is stored, which makes BuildCalendar start afresh.
        var days = -1;
        if (ReadDate(LastRecordedDayKey) is { } last)
        {
            lastRecordedDate = last;
            days = DayDiff(lastRecordedDate, currentLoginDate);
        }
        else
        {
            lastRecordedDate = currentLoginDate;
        }

        currentGamesStarted = Prefs.GetInt(GamesStartedKey);
        DebugLog($"first login {firstLoginDate:O}, last recorded {lastRecordedDate:O}, now {currentLoginDate:O}, " +
            $"days since last {days}, days since first {DayDiff(firstLoginDate, currentLoginDate)}");
        playCalendar = BuildCalendar(days);
        for (var i = 0; i < playCalendar.Count; i++) DebugLog($"playCalendar[{i}] = {playCalendar[i]}");
    }

    public void ApplySessionStart()
    {
        thisSessionStartTime = PlayClock.Now;
        // Read before the flag is set below, so it stays true during the first launch although the
        // store already says otherwise.
        firstSession = !FlagSet(FirstSessionKey);
        if (firstSession)
        {
            SetFlag(FirstSessionKey);
            // Written out at once, so the first launch is not counted as first again if the run
            // ends before a save.
            Prefs.Flush();
        }

        // Must come before the checks below, so that this launch counts towards them. The calendar
        // can be empty if the stored counts are missing.
        if (playCalendar.Count > 0) playCalendar[0]++;
        // Calendar days, not full 24-hour spans: a first launch late on Monday meets the goal
        // early on Friday.
        if (!WasRollingRetentionSent() && DayDiff(firstLoginDate, currentLoginDate) >= 4) LogRollingRetention();
        // Counts days with a launch, not launches: [1, 0, 2, 1, 0, 3] has four such days and
        // qualifies.
        if (!WasPlayedOnDaysSent() && playCalendar.Count >= 4 && playCalendar.Take(CalendarDays).Count(launches => launches > 0) >= 4)
        {
            LogPlayedOnDays();
        }

        // Sums today and the two days before: [4, 3, 3] reaches 10, while [4, 3, 2, 5] gives only
        // 9.
        if (!WasSessionsWithinDaysSent() && playCalendar.Take(3).Where(launches => launches >= 1).Sum() >= 10) LogSessionsWithinDays();
    }

    public void SavePrefsValues()
    {
        Prefs.SetInt(GamesStartedKey, currentGamesStarted);
        Prefs.SetText(FirstLoginDayKey, WriteDate(firstLoginDate));
        Prefs.SetText(LastRecordedDayKey, WriteDate(currentLoginDate));
        // Clears the old counts first, since the new calendar may be shorter and BuildCalendar
        // would read leftover keys as real days.
        for (var i = 0; i <= CalendarDays; i++) Prefs.Delete(SessionsOnDayKey + i.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < playCalendar.Count; i++) Prefs.SetInt(SessionsOnDayKey + i.ToString(CultureInfo.InvariantCulture), playCalendar[i]);
        // Both folds measure from the same thisSessionStartTime, so it may move only after the
        // second; moving it between them would lose the span for the five-minute count.
        CalculateUserTimeInGamePerEvent(HourPlaytimeKey, 3600, LogFullHourPlayed);
        CalculateUserTimeInGamePerEvent(FiveMinutesPlaytimeKey, 300, LogFullFiveMinutesPlayed);
        thisSessionStartTime = PlayClock.Now;
        // The flag was set in ApplySessionStart, so this turns false at the first save and lets
        // the session events held back for a first launch go out.
        firstSession = !FlagSet(FirstSessionKey);
        Prefs.Flush();
    }

    /// <summary>Folds the play time since the last fold into the accumulator, running the action once per full period.</summary>
    public void CalculateUserTimeInGamePerEvent(string key, float period, Action? action)
    {
        var loaded = Prefs.GetFloat(key);
        var added = PlayClock.Now - thisSessionStartTime;
        var total = loaded + added;
        // Loops because one span can hold several periods: 250 stored plus 700 added with a period
        // of 300 runs the action three times and keeps 50. The period must be positive, or the
        // loop would not end.
        while (total >= period)
        {
            total -= period;
            action?.Invoke();
        }

        Prefs.SetFloat(key, total);
        DebugLog($"Event: {key}, loaded totalPlaytime: {loaded}, totalPlaytimeInMinutes: {loaded / 60}");
        DebugLog($"Event: {key}, added totalPlaytime: {added}, totalPlaytimeInMinutes: {added / 60}");
        DebugLog($"Event: {key}, saved totalPlaytime: {total}, totalPlaytimeInMinutes: {total / 60}");
    }

    public bool WasRollingRetentionSent() => RollingRetention.WasSent();

    public bool WasPlayedOnDaysSent() => PlayedOnDays.WasSent();

    public bool WasSessionsWithinDaysSent() => SessionsWithinDays.WasSent();

    public void LogRollingRetention() => SendRetention(nameof(LogRollingRetention), RollingRetention);

    public void LogPlayedOnDays() => SendRetention(nameof(LogPlayedOnDays), PlayedOnDays);

    public void LogSessionsWithinDays() => SendRetention(nameof(LogSessionsWithinDays), SessionsWithinDays);

    // A date that no longer reads counts as never written, so that a damaged key costs one day's count, not the start.
    private static DateTime? ReadDate(string key) =>
        DateTime.TryParseExact(Prefs.GetText(key), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
            ? date
            : null;

    /// <summary>
    /// Must match the format in ReadDate, or saved dates would read as never written.
    /// </summary>
    private static string WriteDate(DateTime date) => date.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Shifts the stored counts back by the days that passed: 2 days and a stored [3, 1] give [0,
    /// 0, 3, 1], with index 0 free for today.
    /// </summary>
    private static List<int> BuildCalendar(int daysSinceLast)
    {
        // No earlier day, or one too far back to matter, gives a calendar holding only today.
        if (daysSinceLast is < 0 or > CalendarDays) return [0];
        var calendar = Enumerable.Repeat(0, daysSinceLast).ToList();
        for (var i = 0; i < CalendarDays; i++)
        {
            var key = SessionsOnDayKey + i.ToString(CultureInfo.InvariantCulture);
            if (Prefs.Has(key)) calendar.Add(Prefs.GetInt(key));
        }

        return calendar[..Math.Min(calendar.Count, CalendarDays)];
    }

    /// <summary>
    /// Each receiver has its own flag, so if only one was marked as sent, a later call reaches just
    /// the other.
    /// </summary>
    private void SendRetention(string operation, RetentionEvent retention)
    {
        if (!FlagSet(retention.PlatformEvent))
        {
            AnalyticsSinks.Platform(retention.PlatformEvent, retention.Text, retention.Text);
            SetFlag(retention.PlatformEvent);
            DebugLog($"{operation}: app platform, {retention.PlatformEvent}");
        }

        if (!FlagSet(retention.AttributionEvent))
        {
            Attribution.LogAttributionRichEvent(retention.AttributionEvent, new Dictionary<string, string> { ["Description"] = retention.Text });
            SetFlag(retention.AttributionEvent);
            DebugLog($"{operation}: attribution, {retention.AttributionEvent}");
        }
    }

    private sealed record RetentionEvent(string Text, string PlatformEvent, string AttributionEvent)
    {
        public bool WasSent() => FlagSet(PlatformEvent) && FlagSet(AttributionEvent);
    }
}
