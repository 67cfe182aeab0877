namespace Pyrrix.Engine.Geometry;

/// <summary>Angles are degrees and turn about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromAngles(float x, float y, float z) => FromAngles(new Vector3(x, y, z));

    /// <summary>Each angle lies in [0, 360).</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Looking straight up or down, y and z turn about the same axis: y takes it all.
        var (yaw, roll) = MathF.Abs(m.M32) > 0.99999f
            ? (MathF.Atan2(-m.M13, m.M11), 0)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    /// <summary>The all-zero value, which an unset field holds, reads as no rotation.</summary>
    public static Quaternion Normalize(Quaternion rotation) => rotation.LengthSquared() switch
    {
        < 1e-12f => Quaternion.Identity,
        > 0.999999f and < 1.000001f => rotation,
        _ => Quaternion.Normalize(rotation),
    };

    /// <summary>Blends the shortest way; <paramref name="t"/> is clamped.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(Normalize(from), Normalize(to), Scalars.Clamp01(t));

    public static bool IsCloseTo(this Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(Normalize(a), Normalize(b))) > 1 - 1e-6f;

    private static float Wrap(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360 : Math.Max(degrees, 0);
    }
}
