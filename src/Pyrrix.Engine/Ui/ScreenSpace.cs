namespace Pyrrix.Engine.Ui;

/// <summary>Between a node's own space and screen pixels (from the lower left), whatever kind of canvas it is on.</summary>
public static class ScreenSpace
{
    public static Vector2 ToScreen(this Node node, Vector2 localPoint = default)
    {
        var point = node.ToWorld(localPoint.WithZ());
        return CameraOf(node)?.WorldToScreen(point) ?? point.XY();
    }

    public static Vector2 FromScreen(this Node node, Vector2 screenPoint) => FromScreen(node, screenPoint, CameraOf(node));

    /// <summary>Never true of a rectangle that is scaled to nothing.</summary>
    public static bool ContainsScreenPoint(this UiRect rect, Vector2 screenPoint) =>
        rect.Scale is { X: not 0, Y: not 0 } && rect.Area.Contains(rect.FromScreen(screenPoint));

    /// <summary>The upright box around the rectangle.</summary>
    public static Rect ScreenBounds(this UiRect rect) => rect.ScreenBounds(rect.Area);

    public static Rect ScreenBounds(this Node node, Rect area)
    {
        var (a, b) = (node.ToScreen(area.Min), node.ToScreen(area.Max));
        var (c, d) = (node.ToScreen(new Vector2(area.Min.X, area.Max.Y)), node.ToScreen(new Vector2(area.Max.X, area.Min.Y)));
        return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static Vector2 FromScreen(Node node, Vector2 screenPoint, Camera? camera) =>
        node.ToLocal(camera?.ScreenToWorld(screenPoint, camera.DepthOf(node.Position)) ?? screenPoint.WithZ()).XY();

    private static Camera? CameraOf(Node node) =>
        node.GetAbove<Canvas>() is { Mode: not CanvasMode.Camera } ? null : node.World.MainCamera;
}
