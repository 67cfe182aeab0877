namespace Pyrrix.App.Ads.Analytics;

/// <summary>Seconds that the app has spent not minimised since it started. It steps before every other component.</summary>
public sealed class PlayClock() : OnDemandSingleton<PlayClock>(nameof(PlayClock))
{
    // As long as the engine lets one frame of game time be, so that a sleeping computer does not count as play.
    private const float LongestFrame = 1 / 3f;
    private float now;

    public static float Now => Instance.now;

    protected override int Order => int.MinValue;

    // Frames left out on a still screen are counted by the next one.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (!World.IsPaused) now += Math.Min(Clock.RealDelta, LongestFrame) + Clock.Skipped;
    }
}
