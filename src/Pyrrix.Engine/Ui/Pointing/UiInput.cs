namespace Pyrrix.Engine.Ui.Pointing;

/// <summary>What the interface makes of the pointer and the keyboard.</summary>
public static class UiInput
{
    /// <summary>The live canvases, from back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases => World.Current.Ui.Canvases;

    /// <summary>
    /// Whether a touch target lies at the screen point. Camera canvases beyond the depth, behind the cards, do not
    /// count.
    /// </summary>
    public static bool Covers(Vector2 screenPoint, float maxDepth = float.PositiveInfinity) =>
        TargetAt(screenPoint, maxDepth) is not null;

    /// <summary>The topmost touch target at the screen point.</summary>
    public static UiRect? TargetAt(Vector2 screenPoint, float maxDepth = float.PositiveInfinity)
    {
        var canvases = Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.TakesInput || canvas.Node.Scale is { X: 0 } or { Y: 0 }) continue;
            var camera = canvas.Mode == CanvasMode.Camera ? canvas.World.MainCamera : null;
            if (canvas.Mode == CanvasMode.Camera && (camera is null || canvas.PlaneDistance > maxDepth)) continue;
            if (TargetIn(canvas.Node, screenPoint, camera) is { } target) return target;
        }

        return null;
    }

    private static UiRect? TargetIn(Node node, Vector2 point, Camera? camera)
    {
        if (node.IsCollapsed() || node.GetEnabled<UiGroup>() is { TakesInput: false }) return null;
        if (node.GetEnabled<Clip>() is { } clip && !Contains(clip.Rect, point, camera)) return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.Includes(node.Children[i]) && TargetIn(node.Children[i], point, camera) is { } target) return target;
        }

        return node is UiRect rect && IsTouchTarget(rect) && Contains(rect, point, camera) ? rect : null;
    }

    private static bool Contains(UiRect rect, Vector2 point, Camera? camera) =>
        rect.Area.Contains(ScreenSpace.FromScreen(rect, point, camera));

    private static bool IsTouchTarget(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and ITouchTarget { TouchTarget: true }) return true;
        }

        return false;
    }
}
