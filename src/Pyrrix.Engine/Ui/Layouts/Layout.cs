namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>
/// Measures and arranges rectangles. Canvases do this by themselves at the end of each frame in which something
/// changed.
/// </summary>
public static class Layout
{
    /// <summary>Smaller differences are rounding; acting on them would keep a still screen painting.</summary>
    internal const float Tolerance = 0.01f;

    /// <summary>Arranges the subtree now, for code that needs the result before the frame ends. It may be inactive.</summary>
    public static void Rebuild(UiRect rect)
    {
        // Changes to inactive nodes are not tracked, so nothing measured earlier can be trusted.
        rect.World.LayoutPass++;
        Arrange(rect);
    }

    internal static Extent WidthOf(UiRect rect)
    {
        ref var notes = ref NotesOf(rect);
        return notes.Width ??= Resolve(rect, Axis.Horizontal, rect.GetEnabled<ILayoutContent>()?.MeasureWidth());
    }

    internal static Extent HeightOf(UiRect rect, float width)
    {
        ref var notes = ref NotesOf(rect);
        if (notes.Height is { } known && notes.HeightIsFor == width) return known;
        var height = Resolve(rect, Axis.Vertical, rect.GetEnabled<ILayoutContent>()?.MeasureHeight(width));
        (notes.Height, notes.HeightIsFor) = (height, width);
        return height;
    }

    /// <summary>Whether a layout group on the node's parent would place it.</summary>
    internal static bool TakesPart(Node node) =>
        node is UiRect { Active: true, IsDoomed: false } && node.GetEnabled<LayoutElement>() is not { IgnoreLayout: true };

    internal static void FitToContent(Node node)
    {
        if (node.GetEnabled<SizeToContent>() is not { } fitter) return;
        if (node.Parent?.GetEnabled<LayoutGroup>() is null || !TakesPart(node)) fitter.Apply();
    }

    /// <summary>Puts the rectangle at an offset from its parent's top left corner, y down. Its pivot stays.</summary>
    internal static void Place(UiRect rect, Vector2 offset, Vector2 size)
    {
        rect.LayoutNotes.OwnSize = OwnSize(rect);
        rect.LayoutNotes.GivenSize = size;
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(offset.X, -offset.Y - size.Y) + size * rect.Pivot;
    }

    private static void Arrange(Node node)
    {
        FitToContent(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutArranger arranger and Component { Enabled: true }) arranger.Arrange();
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Canvas.Includes(node.Children[i])) Arrange(node.Children[i]);
        }
    }

    private static ref LayoutNotes NotesOf(UiRect rect)
    {
        ref var notes = ref rect.LayoutNotes;
        if (notes.Pass != rect.World.LayoutPass) (notes.Pass, notes.Width, notes.Height) = (rect.World.LayoutPass, null, null);
        return ref notes;
    }

    private static Extent Resolve(UiRect rect, Axis axis, Extent? content)
    {
        var own = OwnSize(rect)[(int)axis];
        return rect.GetEnabled<LayoutElement>()?.Override(axis, content, own) ?? content ?? new Extent(own, own);
    }

    // What a group made of the size is not what the node asks for, or a node that was stretched once would never shrink.
    private static Vector2 OwnSize(UiRect rect)
    {
        var (size, own) = (rect.Size, rect.LayoutNotes.OwnSize);
        if (rect.LayoutNotes.GivenSize is not { } given) return size;
        return new Vector2(size.X == given.X ? own.X : size.X, size.Y == given.Y ? own.Y : size.Y);
    }
}

/// <summary>
/// What layout remembers of a rectangle: its measurements in this pass, and the size it had before a group set one.
/// </summary>
internal struct LayoutNotes
{
    public long Pass;
    public Extent? Width;
    public Extent? Height;
    public float HeightIsFor;
    public Vector2 OwnSize;
    public Vector2? GivenSize;
}
