namespace Pyrrix.Engine;

/// <summary>
/// A node with a rectangle, anchored in its parent's. It stores anchors, pivot, anchored position and size delta;
/// size, edge offsets and local position are views of those. y is up.
/// </summary>
public sealed class UiRect(string name, Node? parent = null, bool active = true) : Node(name, parent, active)
{
    private static readonly Vector2 Centre = new(0.5f);
    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);
    private float depth;
    private Vector2? size;

    internal LayoutNotes LayoutNotes;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetPose(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetPose(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetPose(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetPose(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetPose(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => size ??= AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner, from the lower left anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Area => new(-Size * pivot, Size);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            SetPose(ref depth, value.Z);
        }
    }

    private Rect ParentArea => Parent is UiRect rect ? rect.Area : default;

    private Vector2 AnchorSpan => ParentArea.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var area = ParentArea;
            return area.Min + area.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    private protected override void MarkMoved()
    {
        size = null;
        base.MarkMoved();
    }
}
