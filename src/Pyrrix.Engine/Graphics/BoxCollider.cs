namespace Pyrrix.Engine.Graphics;

public readonly record struct RayHit(Node Node, Vector3 Point, float Distance);

/// <summary>A box that rays hit. It follows its node's pose and may be flat.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The nearest live collider on the ray.</summary>
    public static RayHit? Cast(Ray ray)
    {
        RayHit? nearest = null;
        foreach (var collider in World.Current.Colliders)
        {
            if (collider.DistanceAlong(ray) is { } distance && (nearest is null || distance <= nearest.Value.Distance))
            {
                nearest = new RayHit(collider.Node, ray.At(distance), distance);
            }
        }

        return nearest;
    }

    private protected override void OnLiveChanged()
    {
        if (IsLive) World.Colliders.Add(this);
        else World.Colliders.Remove(this);
    }

    // Turned but not scaled into the box's frame, so that distances stay true and a scale of 0 divides nothing.
    private float? DistanceAlong(Ray ray)
    {
        var back = Quaternion.Conjugate(Node.Rotation);
        var origin = Vector3.Transform(ray.Origin - Node.ToWorld(Center), back);
        var direction = Vector3.Transform(ray.Direction, back);
        var half = Vector3.Abs(Size * Node.Scale) / 2;
        if (half.X == 0 && half.Y == 0) return null;

        float enter = 0, leave = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-7f)
            {
                if (MathF.Abs(origin[axis]) > half[axis]) return null;
                continue;
            }

            var a = (-half[axis] - origin[axis]) / direction[axis];
            var b = (half[axis] - origin[axis]) / direction[axis];
            enter = Math.Max(enter, Math.Min(a, b));
            leave = Math.Min(leave, Math.Max(a, b));
        }

        return enter <= leave ? enter : null;
    }
}
