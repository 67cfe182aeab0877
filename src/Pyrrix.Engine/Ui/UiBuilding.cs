namespace Pyrrix.Engine.Ui;

/// <summary>Short ways to place a rectangle. Each answers the rectangle, so they chain.</summary>
public static class UiBuilding
{
    /// <summary>Follows the parent's rectangle, less the margin.</summary>
    public static UiRect FillParent(this UiRect rect, Edges margin = default)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return rect;
    }

    /// <summary>Pins that point of the rectangle to the same point of its parent, moved by the offset (y up).</summary>
    public static UiRect Pin(this UiRect rect, Alignment point, Vector2 size, Vector2 offset = default)
    {
        var shares = point.Shares();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(shares.X, 1 - shares.Y);
        (rect.SizeDelta, rect.AnchoredPosition) = (size, offset);
        return rect;
    }

    /// <summary>In a layout group, neither grows nor shrinks along the given axes.</summary>
    public static UiRect FixedSize(this UiRect rect, float? width = null, float? height = null)
    {
        var element = rect.GetOrAdd<LayoutElement>();
        (element.Width, element.Height) = (width ?? element.Width, height ?? element.Height);
        return rect;
    }

    /// <summary>In a layout group, takes a share of the room that the others leave, by these weights.</summary>
    public static UiRect Flexible(this UiRect rect, float? width = null, float? height = null)
    {
        var element = rect.GetOrAdd<LayoutElement>();
        (element.FlexibleWidth, element.FlexibleHeight) = (width ?? element.FlexibleWidth, height ?? element.FlexibleHeight);
        return rect;
    }

    /// <summary>Keeps its own anchors inside a layout group, as a background or a badge does.</summary>
    public static UiRect OutsideLayout(this UiRect rect)
    {
        rect.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return rect;
    }
}
