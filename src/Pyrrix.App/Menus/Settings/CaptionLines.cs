using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Menus.Settings;

/// <summary>
/// Makes a button of a column as high as a second line of its caption needs, when on one line the caption would shrink
/// far below its largest size: a long Russian option in a portrait window would otherwise stand at less than four fifths
/// of the size of the options around it.
/// </summary>
internal sealed class CaptionLines : Component, ILayoutContent
{
    /// <summary>A caption that fits one line at this share of its largest size keeps to one line.</summary>
    private const float LeastShare = 0.9f;

    public Label? caption;

    public Extent MeasureWidth() => caption is null ? new(0, 0) : new(0, caption.PreferredWidth + Margins.X);

    public Extent MeasureHeight(float width)
    {
        if (caption is null) return new(0, 0);
        var room = width - Margins.X;
        var largest = caption.BestFit ? caption.BestFitMax : caption.FontSize;
        if (caption.Measure(largest * LeastShare).X <= room) return new(0, 0);
        // As far from the edges as one line is in a button of the usual height.
        return new(0, caption.Measure(largest, room).Y + Margins.Y + 2 * KitStyle.Step);
    }

    private Vector2 Margins => Rect.Size - caption!.Rect.Size;
}
