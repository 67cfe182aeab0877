namespace Pyrrix.Engine.Graphics;

/// <summary>Looks along its node's +z. Screen points are pixels from the lower left; depths are distances along the view.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that paints: of the live ones, the last enabled.</summary>
    public static Camera? Main => World.Current.MainCamera;

    public bool Orthographic { get; set => SetVisual(ref field, value); } = true;

    /// <summary>Half the visible height of an orthographic camera.</summary>
    public float Size { get; set => SetVisual(ref field, value); } = 5;

    /// <summary>The vertical opening of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set => SetVisual(ref field, value); } = 60;

    public float Near { get; set => SetVisual(ref field, value); } = 0.1f;

    public float Far { get; set => SetVisual(ref field, value); } = 1000;

    public Color Background { get; set => SetVisual(ref field, value); } = Color.Black;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Vector2 PixelSize => new(World.Viewport.Width, World.Viewport.Height);

    /// <summary>Gives homogeneous screen pixels, measured from the top left as the painting library does.</summary>
    internal Matrix4x4 WorldToPixels
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            var centre = PixelSize / 2;
            var zoom = PixelSize.Y / VisibleSize(1).Y;
            return view * (Orthographic
                ? new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, 0, 0, 1, 0, centre.X, centre.Y, 0, 1)
                : new Matrix4x4(zoom, 0, 0, 0, 0, -zoom, 0, 0, centre.X, centre.Y, 1, 1, 0, 0, 0, 0));
        }
    }

    /// <summary>The width and height, in world units, that the screen covers at that depth.</summary>
    public Vector2 VisibleSize(float depth)
    {
        var height = 2 * (Orthographic ? Size : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }

    public float DepthOf(Vector3 worldPoint) => Vector3.Dot(worldPoint - Node.Position, Node.Forward);

    /// <summary>The viewport runs from 0 to 1, from the lower left.</summary>
    public Vector3 ViewportToWorld(Vector2 point, float depth) =>
        Node.Position + Vector3.Transform(((point - new Vector2(0.5f)) * VisibleSize(depth)).WithZ(depth), Node.Rotation);

    public Vector3 ScreenToWorld(Vector2 point, float depth) => ViewportToWorld(point / PixelSize, depth);

    public Vector2 WorldToViewport(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return seen.XY() / VisibleSize(seen.Z) + new Vector2(0.5f);
    }

    public Vector2 WorldToScreen(Vector3 worldPoint) => WorldToViewport(worldPoint) * PixelSize;

    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(point, Near);
        return new Ray(origin, Orthographic ? Node.Forward : Vector3.Normalize(ScreenToWorld(point, Near + 1) - Node.Position));
    }

    private protected override void OnLiveChanged()
    {
        if (IsLive) World.Cameras.Add(this);
        else World.Cameras.Remove(this);
        World.Invalidate();
    }
}
