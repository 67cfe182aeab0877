namespace Pyrrix.Engine.Geometry;

/// <summary>The app's random numbers, apart from the simulation's. A seed gives the same draws on every system.</summary>
public static class Rng
{
    private static readonly PerWorld<Random> source = new(() => new Random());

    public static void Seed(int seed) => source.Value = new Random(seed);

    /// <summary>From [min, max); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Value.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, source.Value.NextSingle());
}
