namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>
/// Overrides what a node asks of its layout group. What is left unset comes from its content, or else its own size.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>An exact width: it holds over all the other widths.</summary>
    public float? Width { get; set => SetVisual(ref field, value); }

    public float? Height { get; set => SetVisual(ref field, value); }

    public float? MinWidth { get; set => SetVisual(ref field, value); }

    public float? MinHeight { get; set => SetVisual(ref field, value); }

    /// <summary>The width while there is room. Unless the node is flexible too, it is not stretched beyond it.</summary>
    public float? PreferredWidth { get; set => SetVisual(ref field, value); }

    public float? PreferredHeight { get; set => SetVisual(ref field, value); }

    public float? MaxWidth { get; set => SetVisual(ref field, value); }

    public float? MaxHeight { get; set => SetVisual(ref field, value); }

    /// <summary>Flexible nodes share the room that the others leave, in proportion to these weights.</summary>
    public float? FlexibleWidth { get; set => SetVisual(ref field, value); }

    public float? FlexibleHeight { get; set => SetVisual(ref field, value); }

    public bool IgnoreLayout { get; set => SetVisual(ref field, value); }

    internal Extent Override(Axis axis, Extent? content, float ownLength)
    {
        var (exact, min, preferred, max, flexible) = axis == Axis.Horizontal
            ? (Width, MinWidth, PreferredWidth, MaxWidth, FlexibleWidth)
            : (Height, MinHeight, PreferredHeight, MaxHeight, FlexibleHeight);
        if (exact is { } length) return Extent.Fixed(length);

        // A node that is told to adapt has no use for the size that it happened to be made with.
        var basis = content ?? ((min ?? preferred ?? flexible) is null ? new Extent(ownLength, ownLength) : default);
        var weight = flexible ?? (preferred is null ? basis.Flexible : 0);
        var most = max ?? (weight > 0 ? null : preferred) ?? float.PositiveInfinity;
        var least = min ?? Math.Min(basis.Min, most);
        return new Extent(least, Math.Max(least, Math.Min(preferred ?? basis.Preferred, most)), weight, most);
    }

    private protected override void OnLiveChanged() => Node.CountChange();
}
