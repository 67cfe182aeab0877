/*
 * Keeps blend factors within 0 to 1 and rounds floats down to whole numbers.
 */
namespace Pyrrix.Engine.Geometry;

public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Like <see cref="float.Lerp"/>, with <paramref name="t"/> clamped.</summary>
    public static float Blend(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// Rounds down before the cast, which alone would turn -0.5 into 0 instead of -1.
    /// </summary>
    public static int Floor(float value) => (int)MathF.Floor(value);
}
