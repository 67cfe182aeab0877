namespace Pyrrix.Testing;

/// <summary>What a person could see and touch of a node in the current world.</summary>
internal static class Visibility
{
    public static Rect Screen => new(Vector2.Zero, Display.Size);

    public static Vector2 MiddleOf(Node node) => node.ToScreen(node is UiRect rect ? rect.Area.Center : Vector2.Zero);

    /// <summary>Active, on a live canvas if it is a rectangle, and neither faded out nor scaled to nothing.</summary>
    public static bool IsPainted(Node node) =>
        node is { ActiveInTree: true, IsDoomed: false }
        && Math.Abs(node.Scale.X * node.Scale.Y) > 0
        && (node is not UiRect || node.GetAbove<Canvas>() is { IsLive: true })
        && !Upwards(node).Any(above => above.Get<UiGroup>() is { IsLive: true, Alpha: <= 0 });

    public static bool IsShown(Node node) =>
        IsPainted(node)
        && (node is UiRect rect ? ShownPart(rect) is { Width: >= 1, Height: >= 1 } : Screen.Contains(MiddleOf(node)));

    /// <summary>The screen pixels of the rectangle that no clip and no edge of the screen cuts off.</summary>
    public static Rect ShownPart(UiRect rect) => Intersect(rect.ScreenBounds(), WindowOn(rect));

    /// <summary>The part of the screen in which the node can show.</summary>
    public static Rect WindowOn(Node node) => Upwards(node)
        .Where(above => above.Get<Clip>() is { IsLive: true })
        .Aggregate(Screen, (window, above) => Intersect(window, ((UiRect)above).ScreenBounds()));

    /// <summary>Innermost first.</summary>
    public static IEnumerable<ScrollView> ScrollViewsAround(Node node) =>
        Upwards(node).Select(above => above.Get<ScrollView>()).OfType<ScrollView>().Where(view => node.IsWithin(view.Content));

    /// <summary>Why a click on the node's middle would miss it, or null.</summary>
    public static string? ObstacleTo(Node node)
    {
        if (!IsPainted(node)) return "is hidden";
        var point = MiddleOf(node);
        if (!WindowOn(node).Contains(point)) return Screen.Contains(point) ? "is clipped away" : "is off the screen";
        var depth = node is UiRect ? float.PositiveInfinity : Camera.Main?.DepthOf(node.Position) ?? 0;
        if (UiInput.TargetAt(point, depth) is not { } target) return node is UiRect ? "takes no input" : null;

        // A caption is reached through the control that it is part of.
        var reached = target.IsWithin(node)
            || (node.GetAbove<IPointerHandler>() is { } owner && target.GetAbove<IPointerHandler>() == owner);
        return reached ? null : $"is covered by \"{target}\"";
    }

    /// <summary>The middle when a click there reaches the node, else a corner of its shown part that does, or null.</summary>
    public static Vector2? ReachablePoint(Node node)
    {
        if (ObstacleTo(node) is null) return MiddleOf(node);
        if (node is not UiRect rect || !IsPainted(node)) return null;
        var shown = ShownPart(rect).Grow(-4);
        if (shown.Width <= 0 || shown.Height <= 0) return null;
        Vector2[] corners = [shown.Min, shown.Max, new(shown.Min.X, shown.Max.Y), new(shown.Max.X, shown.Min.Y)];
        return corners.Cast<Vector2?>().FirstOrDefault(corner => UiInput.TargetAt(corner!.Value)?.IsWithin(node) == true);
    }

    public static IEnumerable<Node> Upwards(Node node)
    {
        for (var above = node; above is not null; above = above.Parent) yield return above;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }
}
