namespace Pyrrix.Lockstep.Ticks;

/// <summary>The timing that all peers share.</summary>
public static class Tick
{
    public const int PerSecond = 60;

    /// <summary>A command sent after tick t runs no sooner than t + 2: the barrier ignores a sync at t + 1.</summary>
    public const int CommandDelay = 2;

    public const int ChecksumInterval = PerSecond;
}
