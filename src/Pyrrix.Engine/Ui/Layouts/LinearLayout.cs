using System.Runtime.InteropServices;

namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>
/// Lines the children up. Each gets its preferred length and the flexible ones share the rest; when room is short,
/// all shrink towards their minimum. <see cref="Direction"/> may change with the screen's orientation.
/// </summary>
public class LinearLayout : LayoutGroup
{
    private readonly List<Extent> extents = [];
    private readonly List<float> widths = [];
    private readonly List<float> heights = [];

    public Axis Direction { get; set => SetVisual(ref field, value); }

    public float Spacing { get; set => SetVisual(ref field, value); }

    /// <summary>Makes the children as wide as a column or as high as a row, as far as their own limits allow.</summary>
    public bool Stretch { get; set => SetVisual(ref field, value); }

    /// <summary>Shares the whole length evenly, as among tabs.</summary>
    public bool EqualSizes { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// With <see cref="EqualSizes"/>: a child that prefers more than an even share, such as a button with a long
    /// caption, gets its preferred length while the room holds every child's, and the others share the rest evenly.
    /// When it does not, those that prefer least keep their length and those that prefer most give way.
    /// </summary>
    public bool GrowToContent { get; set => SetVisual(ref field, value); }

    private protected override Extent MeasureWidth(List<UiRect> children)
    {
        CollectWidths(children);
        return Combine(Axis.Horizontal);
    }

    private protected override Extent MeasureHeight(List<UiRect> children, float width)
    {
        CollectHeights(children, width);
        return Combine(Axis.Vertical);
    }

    private protected override void Arrange(List<UiRect> children, Vector2 room)
    {
        CollectHeights(children, room.X);
        Divide(Axis.Vertical, room.Y, heights);
        var along = (int)Direction;
        var used = Gaps(children.Count, Spacing);
        foreach (var length in Direction == Axis.Horizontal ? widths : heights) used += length;

        var shares = Alignment.Shares();
        var position = (room[along] - used) * shares[along];
        for (var i = 0; i < children.Count; i++)
        {
            var size = new Vector2(widths[i], heights[i]);
            var offset = (room - size) * shares;
            offset[along] = position;
            Place(children[i], offset, size);
            position += size[along] + Spacing;
        }
    }

    private void CollectWidths(List<UiRect> children)
    {
        extents.Clear();
        foreach (var child in children) extents.Add(Layout.WidthOf(child));
    }

    private void CollectHeights(List<UiRect> children, float width)
    {
        CollectWidths(children);
        Divide(Axis.Horizontal, width, widths);
        for (var i = 0; i < children.Count; i++) extents[i] = Layout.HeightOf(children[i], widths[i]);
    }

    private Extent Combine(Axis axis)
    {
        Extent sum = new(0, 0), largest = new(0, 0);
        foreach (var extent in extents) (sum, largest) = (sum.Beside(extent), largest.Over(extent));
        if (axis != Direction) return largest;
        if (EqualSizes) sum = sum with { Preferred = largest.Preferred * extents.Count };
        return sum.Plus(Gaps(extents.Count, Spacing));
    }

    private void Divide(Axis axis, float room, List<float> lengths)
    {
        CollectionsMarshal.SetCount(lengths, extents.Count);
        if (axis == Direction)
        {
            room -= Gaps(extents.Count, Spacing);
            if (EqualSizes) ShareEvenly(room);
            RoomSharing.Share(CollectionsMarshal.AsSpan(extents), room, CollectionsMarshal.AsSpan(lengths));
            return;
        }

        for (var i = 0; i < extents.Count; i++) lengths[i] = RoomSharing.Across(extents[i], room, Stretch);
    }

    private void ShareEvenly(float room)
    {
        var preferred = 0f;
        foreach (var extent in extents) preferred += extent.Preferred;
        for (var i = 0; i < extents.Count; i++)
        {
            var extent = extents[i] with { Flexible = 1 };
            if (GrowToContent)
            {
                extent = preferred <= room ? extent with { Min = extent.Preferred } : extent with { Max = Math.Min(extent.Max, extent.Preferred) };
            }

            extents[i] = extent;
        }
    }
}

/// <summary>A column, from the top, whose children are as wide as it is.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout() => (Direction, Stretch) = (Axis.Vertical, true);
}

/// <summary>A row, from the left, whose children are centred in its height.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() => Alignment = Alignment.Left;
}
