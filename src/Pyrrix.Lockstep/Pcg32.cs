namespace Pyrrix.Lockstep;

/// <summary>The seeded generator behind every shuffle and bot decision: PCG32, XSH-RR 64/32, on sequence 54.</summary>
public sealed class Pcg32
{
    private const ulong Multiplier = 6364136223846793005;
    private const ulong Increment = (54 << 1) | 1;

    public Pcg32(int seed) => Seed(seed);

    public ulong State { get; private set; }

    public void Seed(int seed)
    {
        State = 0;
        NextUInt32();
        State += (uint)seed;
        NextUInt32();
    }

    public uint NextUInt32()
    {
        var old = State;
        State = (old * Multiplier) + Increment;
        return uint.RotateRight((uint)(((old >> 18) ^ old) >> 27), (int)(old >> 59));
    }

    /// <summary>A number in [min, max). An empty range gives min and leaves the generator as it is.</summary>
    public int Next(int min, int max) => (int)NextRaw(min, max);

    /// <inheritdoc cref="Next(int, int)"/>
    public Fixed Next(Fixed min, Fixed max) => new(NextRaw(min.Raw, max.Raw));

    private long NextRaw(long min, long max) => max <= min ? min : min + (long)((NextUInt32() * (ulong)(max - min)) >> 32);
}
