namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>
/// Gives a node the size that its label or layout group prefers. Inside a layout group, that group decides instead.
/// </summary>
public sealed class SizeToContent : Component
{
    public bool Width { get; set => SetVisual(ref field, value); }

    public bool Height { get; set => SetVisual(ref field, value); } = true;

    /// <summary>When set, the node stays this far inside its parent: a pop-up whose scroll view then takes up the rest.</summary>
    public float? ParentMargin { get; set => SetVisual(ref field, value); }

    internal void Apply()
    {
        var room = ParentMargin is { } margin && Node.Parent is UiRect parent
            ? parent.Size - new Vector2(2 * margin)
            : Vector2.PositiveInfinity;
        if (Width) Resize(0, Math.Min(Layout.WidthOf(Rect).Preferred, room.X));
        if (Height) Resize(1, Math.Min(Layout.HeightOf(Rect, Rect.Size.X).Preferred, room.Y));
    }

    private protected override void OnLiveChanged() => Node.CountChange();

    private void Resize(int axis, float length)
    {
        var change = Vector2.Zero;
        change[axis] = length - Rect.Size[axis];
        if (MathF.Abs(change[axis]) > Layout.Tolerance) Rect.SizeDelta += change;
    }
}
