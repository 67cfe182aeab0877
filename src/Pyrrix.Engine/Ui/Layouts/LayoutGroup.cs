/*
 * Wraps a subclass's measuring and arranging in padding. The public methods gather the children
 * that take part, pass the room inside the padding to the abstract overloads, and add the padding
 * back to what was measured. A subclass positions children through Place, which shifts the offset
 * by the padding and leaves the rest to Layout.Place.
 */
namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>Sets the position and size of its node's active children.</summary>
public abstract class LayoutGroup : Component, ILayoutContent, ILayoutArranger
{
    /// <summary>
    /// Refilled by every measure and arrange, so the list handed to a subclass holds good only
    /// during that call.
    /// </summary>
    private readonly List<UiRect> members = [];

    public Edges Padding { get; set => SetVisual(ref field, value); }

    /// <summary>Where the children sit when they leave room.</summary>
    public Alignment Alignment { get; set => SetVisual(ref field, value); } = Alignment.Top;

    public Extent MeasureWidth() => MeasureWidth(CollectMembers()).Plus(Padding.Sum.X);

    public Extent MeasureHeight(float width) =>
        MeasureHeight(CollectMembers(), Math.Max(width - Padding.Sum.X, 0)).Plus(Padding.Sum.Y);

    public void Arrange() => Arrange(CollectMembers(), Vector2.Max(Rect.Size - Padding.Sum, Vector2.Zero));

    /// <summary>
    /// Three children spaced by 8 have gaps of 16; without the floor, an empty group would measure
    /// -8.
    /// </summary>
    private protected static float Gaps(int count, float spacing) => Math.Max(count - 1, 0) * spacing;

    private protected abstract Extent MeasureWidth(List<UiRect> children);

    private protected abstract Extent MeasureHeight(List<UiRect> children, float width);

    private protected abstract void Arrange(List<UiRect> children, Vector2 room);

    /// <summary>The offset runs right and down from the corner inside the padding.</summary>
    private protected void Place(UiRect child, Vector2 offset, Vector2 size) =>
        Layout.Place(child, offset + new Vector2(Padding.Left, Padding.Top), size);

    private protected override void OnLiveChanged() => Node.CountChange();

    private List<UiRect> CollectMembers()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Layout.TakesPart(Node.Children[i])) members.Add((UiRect)Node.Children[i]);
        }

        return members;
    }
}
