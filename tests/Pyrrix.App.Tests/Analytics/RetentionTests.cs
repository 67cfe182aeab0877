/*
 * Checks the calendar of launches and the retention events derived from it. Entry i of the
 * calendar is the number of sessions i days ago, kept in Prefs as SessionsOnDay followed by i; a
 * launch shifts it by the days since the last recorded one and then adds itself to entry 0. Tests
 * write such a past with Store before the first launch, or move the date and restart. The events
 * are guarded by stored flags, separately for each stream, so repeated launches must not send them
 * again.
 */
using System.Globalization;
using Pyrrix.App.Ads.Analytics;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Analytics;

public sealed class RetentionTests
{
    /// <summary>
    /// Stored days and later dates are reckoned from here. It has to match the date on which the
    /// driver starts, or the expected shifts would be off.
    /// </summary>
    private static readonly DateTimeOffset Day0 = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Only the dates count, not the hours, and the order does not matter. Two minutes across
    /// midnight are 1 day, while almost 24 hours within one date are 0.
    /// </summary>
    [Theory]
    [InlineData("2024-12-31", "2025-01-01", 1)]
    [InlineData("2025-01-01", "2024-12-31", 1)]
    [InlineData("2026-03-10T00:01", "2026-03-10T23:59", 0)]
    [InlineData("2026-03-10T23:59", "2026-03-11T00:01", 1)]
    [InlineData("2025-12-25", "2026-03-10", 75)]
    public void Days_between_two_dates_are_calendar_days(string first, string second, int days) =>
        Assert.Equal(days, AnalyticsHelper.DayDiff(DateTime.Parse(first, CultureInfo.InvariantCulture), DateTime.Parse(second, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_first_launch_counts_itself_and_its_first_save_ends_the_first_session()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        Assert.Equal([1], app.Hub.playCalendar);
        Assert.True(app.Hub.firstSession);
        Assert.Equal(1, Prefs.GetInt(AnalyticsHelper.FirstSessionKey));

        // Losing the focus saves the session, which ends the first session and writes the count
        // for today. The restart on the same day then raises that entry from 1 to 2.
        app.SetFocus(false);
        Assert.False(app.Hub.firstSession);
        Assert.Equal(1, Prefs.GetInt("SessionsOnDay0"));

        app.Restart();
        Assert.Equal([2], app.Hub.playCalendar);
    }

    /// <summary>
    /// After 2 days, 3 and 2 move to entries 2 and 3, with a 0 for the skipped day. After 7 days
    /// they fall off the end of the seven entries, leaving zeros behind the new launch, and after 8
    /// the calendar starts again with one entry.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3, 2 }, new[] { 1, 0, 3, 2 })]
    [InlineData(7, new[] { 3, 2 }, new[] { 1, 0, 0, 0, 0, 0, 0 })]
    [InlineData(8, new[] { 3, 2 }, new[] { 1 })]
    public void The_calendar_moves_on_by_the_days_since_the_last_launch(int daysLater, int[] stored, int[] expected)
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server, () => Store(Day0.AddDays(-daysLater), stored));
        Assert.Equal(expected, app.Hub.playCalendar);
    }

    [Fact]
    public void A_missing_day_shifts_the_later_days_and_a_date_that_does_not_read_counts_as_missing()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server, () =>
        {
            Store(Day0.AddDays(-1), [4, 5, 6]);
            // Without the middle entry 4, 5, 6 reads as 4, 6. One day on, that becomes 1, 4, 6,
            // with no gap left for the missing day.
            Prefs.Delete("SessionsOnDay1");
            // The day stands before the month and 31 cannot be a month, so the text does not read
            // as a date and the first login falls back to today.
            Prefs.SetText(AnalyticsHelper.FirstLoginDayKey, "31.12.2025 23:00:00");
        });
        Assert.Equal([1, 4, 6], app.Hub.playCalendar);
        Assert.Equal(Day0.Date, app.Hub.firstLoginDate.Date);
    }

    [Fact]
    public void Retention_events_arrive_once_per_stream_over_daily_launches_and_a_change_of_locale()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            for (var day = 1; day <= 6; day++)
            {
                // The last launch comes in a locale that writes day and month the other way round.
                if (day == 6) CultureInfo.CurrentCulture = new CultureInfo("de-DE");
                app.SetDate(Day0.AddDays(day));
                // The restart follows the change of date, because the calendar moves on at launch.
                // With the launch on day 0 this makes seven launches on seven days.
                app.Restart();
            }

            app.Settle();
        }
        finally
        {
            // The culture belongs to the thread and not to the app, so it is put back even on
            // failure to keep it from leaking into other tests.
            CultureInfo.CurrentCulture = culture;
        }

        foreach (var name in new[] { "playedOnDays_Platform", "playedOnDays_AT", "rollingRetention_Platform", "rollingRetention_AT" })
        {
            Assert.Single(app.Events(name: name));
        }

        var platform = Assert.Single(app.Events(TelemetryChannel.Platform, "playedOnDays_Platform"));
        Assert.Equal("user played on 4 out of 7 days", AnalyticsApp.Texts(platform)["user played on 4 out of 7 days"]);
        var attribution = Assert.Single(app.Events(TelemetryChannel.Attribution, "rollingRetention_AT"));
        Assert.Equal("user opened app at least 4 days after first launch", AnalyticsApp.Texts(attribution)["Description"]);
        // Seven launches, one a day, never put ten sessions within three days.
        Assert.Empty(app.Events(name: "sessionsWithinDays_AT"));
    }

    [Fact]
    public void Ten_launches_within_three_days_send_the_sessions_pair_once_even_when_a_flag_is_lost()
    {
        using var server = new LoopbackServer();
        // 4, 0 and 4 become 5, 0 and 4 with this launch, a sum of 9. The restart makes it 10,
        // which is the first time the pair is sent.
        using var app = new AnalyticsApp(server, () => Store(Day0, [4, 0, 4]));
        Assert.Equal([5, 0, 4], app.Hub.playCalendar);
        app.Settle();
        Assert.Empty(app.Events(name: "sessionsWithinDays_AT"));

        app.Restart();
        app.Settle();
        Assert.Single(app.Events(name: "sessionsWithinDays_Platform"));
        Assert.Single(app.Events(name: "sessionsWithinDays_AT"));

        // Only the Attribution flag is removed, so the next launch repeats that event alone: two
        // on Attribution, still one on Platform.
        Prefs.Delete("sessionsWithinDays_AT");
        app.Restart();
        app.Settle();
        Assert.Single(app.Events(name: "sessionsWithinDays_Platform"));
        Assert.Equal(2, app.Events(name: "sessionsWithinDays_AT").Count);
    }

    /// <summary>
    /// Writes what an earlier launch on lastDay would have left, with the same day as first login.
    /// It must run in the prepare step, before the launch reads the values.
    /// </summary>
    private static void Store(DateTimeOffset lastDay, int[] calendar)
    {
        Prefs.SetInt(AnalyticsHelper.FirstSessionKey, 1);
        // The round-trip format with the invariant culture keeps the stored date readable under
        // any locale.
        Prefs.SetText(AnalyticsHelper.LastRecordedDayKey, lastDay.DateTime.ToString("O", CultureInfo.InvariantCulture));
        Prefs.SetText(AnalyticsHelper.FirstLoginDayKey, lastDay.DateTime.ToString("O", CultureInfo.InvariantCulture));
        for (var i = 0; i < calendar.Length; i++) Prefs.SetInt($"SessionsOnDay{i}", calendar[i]);
    }
}
