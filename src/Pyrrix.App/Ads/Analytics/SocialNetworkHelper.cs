namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// Keeps the social network's stream started, reports an activation at every start and return from the minimised
/// window, and sends the total play-time milestones, each once per install.
/// </summary>
public sealed class SocialNetworkHelper() : OnDemandSingleton<SocialNetworkHelper>(nameof(SocialNetworkHelper))
{
    public static readonly IReadOnlyList<SocialNetworkTimeEvent> socialNetworkTimeEventsList =
    [
        SocialNetworkTimeEvent.THIRTY_MINUTES_EVENT,
        SocialNetworkTimeEvent.ONE_HOUR_EVENT,
        SocialNetworkTimeEvent.THREE_HOURS_EVENT,
        SocialNetworkTimeEvent.FIVE_HOURS_EVENT,
        SocialNetworkTimeEvent.TEN_HOURS_EVENT,
        SocialNetworkTimeEvent.FIFTY_HOURS_EVENT,
        SocialNetworkTimeEvent.ONE_HUNDRED_HOURS_EVENT,
    ];

    private bool isInitialized;

    public void InitSocialNetwork()
    {
        Log.Info("SocialNetworkHelper: InitSocialNetwork");
        // Our stream is ready as soon as it is asked for; the activation is the completion of its start.
        isInitialized = true;
        AnalyticsSinks.SocialActivation();
    }

    public void TryToLogMinutesPlay(int totalSeconds)
    {
        // By index: this runs every second, and walking a read-only list with foreach allocates.
        for (var i = 0; i < socialNetworkTimeEventsList.Count; i++) TryToLogMinutesPlay(totalSeconds, socialNetworkTimeEventsList[i]);
    }

    public void TryToLogMinutesPlay(int totalSeconds, SocialNetworkTimeEvent milestone)
    {
        if (!isInitialized || totalSeconds < milestone.socialNetworkGameTime || Prefs.GetInt(milestone.socialNetworkEventName) != 0) return;
        AnalyticsSinks.Social(milestone.socialNetworkEventName);
        Prefs.SetInt(milestone.socialNetworkEventName, 1);
        Prefs.Flush();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) InitSocialNetwork();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && IsShared) InitSocialNetwork();
    }
}
