namespace Pyrrix.Engine;

// x is right, y is up and the camera looks along +z: the smaller z is in front.
public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool moved = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, Rotations.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    /// <summary>Degrees, each in [0, 360). A positive z turns counter-clockwise on the screen.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the local scales up the tree, axis by axis.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? localScale : Parent.Scale * localScale;
        set => LocalScale = Parent is null ? value : value.DivideOr1(Parent.Scale);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!moved) return localToWorld;
            localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            localToWorld.Translation = LocalPosition;
            if (Parent is not null) localToWorld *= Parent.LocalToWorld;
            moved = false;
            return localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A scale of 0 is read as 1, so the answer is always a number.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Vector3.Transform(offset, Quaternion.Conjugate(localRotation)).DivideOr1(localScale);
    }

    private protected void SetPose<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkMoved();
    }

    /// <summary>Called on a node when its own pose or an ancestor's has changed.</summary>
    private protected virtual void MarkMoved()
    {
        moved = true;
        Invalidate();
        foreach (var child in children) child.MarkMoved();
    }

    private void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale, Vector2? size)
    {
        if (this is UiRect rect && size is { } kept) rect.Size = kept;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }
}
