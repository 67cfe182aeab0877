namespace Pyrrix.Engine.Hosting;

/// <summary>Time in seconds. All but the calendar stays constant within a frame.</summary>
public static class Clock
{
    /// <summary>The game time of this frame: scaled, and capped so that a stall does not make animations jump.</summary>
    public static float Delta => World.Current.Clock.Delta;

    /// <summary>The true length of this frame. After frames left out on a still screen, an ordinary frame's.</summary>
    public static float RealDelta => World.Current.Clock.RealDelta;

    /// <summary>The real time left out before this frame, while nothing moved: time that a count of deltas misses.</summary>
    public static float Skipped => World.Current.Clock.Skipped;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)World.Current.Clock.Game;

    /// <summary>Monotonic real time since the start.</summary>
    public static double Real => World.Current.Clock.Real;

    public static long Frame => World.Current.Clock.Frame;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }

    /// <summary>The calendar and time zone, which a test can move.</summary>
    public static TimeProvider Calendar => World.Current.Host.Time;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => Calendar.GetUtcNow();
}

internal sealed class FrameClock(TimeProvider time)
{
    private const float LongestGameFrame = 1 / 3f;
    private readonly long start = time.GetTimestamp();
    private double skipped;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public float Skipped { get; private set; }

    public double Game { get; private set; }

    public double Real { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Time that passes between two frames without being a frame's length.</summary>
    public void Skip(double seconds) => skipped += Math.Max(seconds, 0);

    public void BeginFrame()
    {
        var now = time.GetElapsedTime(start).TotalSeconds;
        var passed = now - Real;
        var skip = Math.Min(skipped, passed);
        skipped = 0;
        Skipped = (float)skip;
        RealDelta = (float)(passed - skip);
        Real = now;
        Delta = Math.Min(RealDelta, LongestGameFrame) * Scale;
        Game += skip * Scale + Delta;
        Frame++;
    }
}
