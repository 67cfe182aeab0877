/*
 * Pairs play-time marks with event names and sends them, leaving the timing to the caller.
 * AnalyticsTimeEvents builds the marks of one stream through a factory, whose choice of subclass
 * decides where LogEvent sends: attribution or the app platform. SocialNetworkTimeEvent is plain
 * data, which SocialNetworkHelper compares with the total play time. Nothing here compares times
 * or sets a flag, so that must happen around the call to LogEvent.
 */
using System.Globalization;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>A play-time threshold or period, sent to one stream. Its name is also its once-per-install flag.</summary>
public class AnalyticsTimeEvent(string eventName, int eventTimeInSeconds)
{
    public const int FIVE_MINUTES = 300;
    public const int TEN_MINUTES = 600;
    public const int TWELVE_MINUTES = 720;
    public const int THIRTY_MINUTES = 1800;
    public const int ONE_HOUR = 3600;

    public string eventName { get; } = eventName;

    public int eventTimeInSeconds { get; } = eventTimeInSeconds;

    /// <summary>
    /// LogEvent neither reads nor sets this, so a second call sends a second event unless the
    /// caller checks it first.
    /// </summary>
    public bool wasOnceTriggeredInSession { get; set; }

    /// <summary>
    /// Whole minutes by integer division: 720 gives "12", and a remainder is dropped, so 90 would
    /// give "1".
    /// </summary>
    public string Minutes => (eventTimeInSeconds / 60).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The base version only writes to the log; a subclass has to override it for anything to be
    /// sent.
    /// </summary>
    public virtual void LogEvent(string description, bool debug)
    {
        if (debug) Log.Info($"AnalyticsTimeEvent: LogEvent: {eventName} with Description: {description}");
    }
}

public sealed class AttributionTimeEvent(string eventName, int eventTimeInSeconds) : AnalyticsTimeEvent(eventName, eventTimeInSeconds)
{
    public override void LogEvent(string description, bool debug)
    {
        if (debug) Log.Info($"AttributionTimeEvent: {eventName}, {description}");
        AttributionManager.Instance.LogAttributionRichEvent(eventName, new Dictionary<string, string> { ["time"] = description });
    }
}

/// <summary>Sent past the platform's gate, with one parameter whose name is its value.</summary>
public sealed class AppPlatformTimeEvent(string eventName, int eventTimeInSeconds) : AnalyticsTimeEvent(eventName, eventTimeInSeconds)
{
    public override void LogEvent(string description, bool debug)
    {
        if (debug) Log.Info($"AppPlatformTimeEvent: {eventName}, {description}");
        AnalyticsSinks.Platform(eventName, description, description);
    }
}

/// <summary>The five time events of one stream. Made for each launch, since they remember what this launch has sent.</summary>
public sealed class AnalyticsTimeEvents(Func<string, int, AnalyticsTimeEvent> create, string suffix)
{
    /// <summary>
    /// The suffix keeps the names of two streams apart. As a name is also a stored flag, streams
    /// sharing a suffix would silence each other.
    /// </summary>
    public AnalyticsTimeEvent OVER_THIRTY_MINUTES_PLAYED { get; } = create("overThirtyMinutesPlay" + suffix, AnalyticsTimeEvent.THIRTY_MINUTES);

    public AnalyticsTimeEvent OVER_TEN_MINUTES_PLAYED { get; } = create("overTenMinutesPlay" + suffix, AnalyticsTimeEvent.TEN_MINUTES);

    public AnalyticsTimeEvent ABOVE_MEDIAN_LENGTH_SESSION_PLAYED { get; } =
        create("aboveMedianLengthSession" + suffix, AnalyticsTimeEvent.TWELVE_MINUTES);

    public AnalyticsTimeEvent FULL_HOUR_PLAYED_EVENT { get; } = create("fullHourPlay" + suffix, AnalyticsTimeEvent.ONE_HOUR);

    public AnalyticsTimeEvent FULL_FIVE_MINUTES_PLAYED_EVENT { get; } = create("fullFiveMinutesPlay" + suffix, AnalyticsTimeEvent.FIVE_MINUTES);
}

/// <summary>A total play time after which the social network hears of the player once.</summary>
public sealed record SocialNetworkTimeEvent(string socialNetworkEventName, int socialNetworkGameTime)
{
    /// <summary>
    /// SocialNetworkHelper sends a milestone once the total reaches its seconds, then stores 1
    /// under its name. Renaming one would send it again on installs that have already reported it,
    /// and a new one must also join socialNetworkTimeEventsList to be tested.
    /// </summary>
    public static readonly SocialNetworkTimeEvent THIRTY_MINUTES_EVENT = new("sn_over_thirty_minutes_play", 1800);
    public static readonly SocialNetworkTimeEvent ONE_HOUR_EVENT = new("sn_over_one_hour_play", 3600);
    public static readonly SocialNetworkTimeEvent THREE_HOURS_EVENT = new("sn_over_three_hours_play", 10800);
    public static readonly SocialNetworkTimeEvent FIVE_HOURS_EVENT = new("sn_over_five_hours_play", 18000);
    public static readonly SocialNetworkTimeEvent TEN_HOURS_EVENT = new("sn_over_ten_hours_play", 36000);
    public static readonly SocialNetworkTimeEvent FIFTY_HOURS_EVENT = new("sn_over_fifty_hours_play", 180000);
    public static readonly SocialNetworkTimeEvent ONE_HUNDRED_HOURS_EVENT = new("sn_over_one_hundred_hours_play", 360000);
}
