namespace Pyrrix.Engine.Geometry;

public static class Vectors
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static bool IsCloseTo(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public static bool IsCloseTo(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Divides axis by axis, reading a divisor of 0 as 1: a scale of 0 is legal.</summary>
    public static Vector3 DivideOr1(this Vector3 v, Vector3 divisor) =>
        v / new Vector3(NonZero(divisor.X), NonZero(divisor.Y), NonZero(divisor.Z));

    private static float NonZero(float value) => MathF.Abs(value) < 1e-12f ? 1 : value;
}
