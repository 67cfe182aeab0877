/*
 * Checks how play time is counted, kept between launches and turned into milestone events.
 * PlayingTimeCounter holds the seconds of this launch and the stored total, while AnalyticsHelper
 * reports thresholds and splits saved time into full hours and five minutes. The tests pass time
 * with Wait, change the window state, restart the app or write stored values before the first
 * launch. Each calls Settle before counting events, so that those sent earlier have been stored.
 */
using Pyrrix.App.Ads.Analytics;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Tests.Analytics;

public sealed class PlayTimeTests
{
    [Fact]
    public void Ten_minutes_of_play_send_the_ten_minute_pair_once_and_minimised_time_does_not_count()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        app.SetMinimised(true);
        // Longer than the ten-minute threshold, so time counted while minimised would show both in
        // the counter and in the events.
        app.Wait(700);
        Assert.Equal(0, app.Counter.playTimeCurrent);

        app.SetMinimised(false);
        app.Wait(605);
        Assert.InRange(app.Counter.playTimeCurrent, 604, 606);
        app.Settle();
        var platform = Assert.Single(app.Events(TelemetryChannel.Platform, "overTenMinutesPlay_Platform"));
        Assert.Equal("user spent over 10 minutes during game session", Assert.Single(AnalyticsApp.Texts(platform)).Value);
        var attribution = Assert.Single(app.Events(TelemetryChannel.Attribution, "overTenMinutesPlay_AT_RichEvent"));
        Assert.Equal("user spent over 10 minutes during game session", AnalyticsApp.Texts(attribution)["time"]);
        // The first launch after install has no session of median length to exceed.
        Assert.Empty(app.Events(name: "aboveMedianLengthSession_Platform"));

        // A pause and a return within the same launch must not send the pair again, although the
        // time is still past the threshold.
        app.SetMinimised(true);
        app.SetMinimised(false);
        app.Wait(2);
        app.Settle();
        Assert.Single(app.Events(name: "overTenMinutesPlay_Platform"));
    }

    [Fact]
    public void Closing_the_window_keeps_the_total_and_a_killed_process_keeps_what_the_last_pause_stored()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        app.Wait(10);
        // A normal restart stores the total, so about 10 seconds are found again. The killed one
        // further down loses its 10 seconds and falls back to exactly this total.
        app.Restart();
        Assert.InRange(app.Counter.playTimeAll, 9, 11);
        var closed = app.Counter.playTimeAll;

        app.Wait(10);
        app.Restart(killed: true);
        Assert.Equal(closed, app.Counter.playTimeAll);
    }

    [Fact]
    public void A_later_launch_passes_each_threshold_in_order_once()
    {
        using var server = new LoopbackServer();
        // Marks the install as launched before. Without it this would be the first session, which
        // sends no event for exceeding the median length.
        using var app = new AnalyticsApp(server, () => Prefs.SetInt(AnalyticsHelper.FirstSessionKey, 1));
        var hub = app.Hub;
        // 599 lies just under ten minutes, 1800 and 1801 lie at and just past thirty, and 2000
        // passes every threshold again. Four calls still give only three events per stream.
        foreach (var seconds in new[] { 599, 1800, 1801, 2000 }) hub.TryToLogMinutesPlayedOncePerSession(seconds);
        app.Settle();

        Assert.Equal(
            ["aboveMedianLengthSession_AT_RichEvent", "overTenMinutesPlay_AT_RichEvent", "overThirtyMinutesPlay_AT_RichEvent"],
            app.Names(TelemetryChannel.Attribution).Where(name => name.EndsWith("_RichEvent", StringComparison.Ordinal)));
        Assert.Equal(
            ["aboveMedianLengthSession_Platform", "overTenMinutesPlay_Platform", "overThirtyMinutesPlay_Platform"],
            app.Names(TelemetryChannel.Platform).Where(name => name.Contains("Play", StringComparison.Ordinal) || name.Contains("Session", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_after_two_hours_ten_minutes_folds_them_into_full_hours_and_five_minutes()
    {
        using var server = new LoopbackServer();
        using var app = new AnalyticsApp(server);
        // 7800 seconds make two full hours with 600 left over, and 26 times five minutes with
        // nothing left over. Both remainders are kept in Prefs.
        app.Hub.thisSessionStartTime = PlayClock.Now - 7800;
        // Losing the focus triggers the save, and the save does the folding.
        app.SetFocus(false);
        app.Settle();

        Assert.Equal(2, app.Events(name: "fullHourPlay_AT_RichEvent").Count);
        Assert.Equal(2, app.Events(name: "fullHourPlay_Platform").Count);
        Assert.Equal(26, app.Events(name: "fullFiveMinutesPlay_AT_RichEvent").Count);
        Assert.Equal(26, app.Events(name: "fullFiveMinutesPlay_Platform").Count);
        Assert.Equal("user spent another 60 minutes in the game", AnalyticsApp.Texts(app.Events(name: "fullHourPlay_AT_RichEvent")[0])["time"]);
        Assert.Equal(600, Prefs.GetFloat(AnalyticsHelper.HourPlaytimeKey), 0.5f);
        Assert.Equal(0, Prefs.GetFloat(AnalyticsHelper.FiveMinutesPlaytimeKey), 0.5f);
    }

    [Fact]
    public void The_social_network_hears_of_each_milestone_once_and_of_every_return()
    {
        using var server = new LoopbackServer();
        // A stored total of 10800 seconds is three hours, so the first count already passes all
        // three milestones, and they go out in rising order.
        using var app = new AnalyticsApp(server, () => Prefs.SetInt(PlayingTimeCounter.PlayingTimeKey, 10800));
        app.Wait(1.2);
        for (var i = 0; i < 3; i++)
        {
            app.SetMinimised(true);
            app.SetMinimised(false);
        }

        app.Wait(2);
        app.Settle();
        // One activation comes from the launch and three from the returns, while the milestones
        // stay at one each.
        Assert.Equal(
            ["app_activated", "sn_over_thirty_minutes_play", "sn_over_one_hour_play", "sn_over_three_hours_play", "app_activated", "app_activated", "app_activated"],
            app.Names(TelemetryChannel.Social));
        Assert.Equal(1, Prefs.GetInt("sn_over_three_hours_play"));
    }
}
