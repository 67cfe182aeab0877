using SkiaSharp;

namespace Pyrrix.Engine.Ui;

/// <summary>Plain text in a rectangle. Everything it measures is right at once, also while it is inactive.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    private readonly TextLayout layout = new();
    private int? bestFitMax;
    private Fitting? fitting;
    private Extent? widths;
    private (float Width, Extent Extent)? heights;
    private SKTextBlob? blob;
    private bool blobIsCurrent;

    public string Text { get; set => SetShape(ref field, value ?? ""); } = "";

    public Font Font { get; set => SetShape(ref field, value ?? Font.Regular); } = Font.Regular;

    public FontStyle Style { get; set => SetShape(ref field, value); }

    public int FontSize { get; set => SetShape(ref field, value); } = 40;

    public Alignment Alignment { get; set => SetShape(ref field, value); } = Alignment.Center;

    /// <summary>When off, only a line feed starts a new line.</summary>
    public bool Wrap { get; set => SetShape(ref field, value); } = true;

    /// <summary>Uses the largest size between the two limits at which the text fits without splitting a word.</summary>
    public bool BestFit { get; set => SetShape(ref field, value); }

    public int BestFitMin { get; set => SetShape(ref field, value); } = 10;

    /// <summary>Until it is set, <see cref="FontSize"/>.</summary>
    public int BestFitMax { get => bestFitMax ?? FontSize; set => SetShape(ref bestFitMax, value); }

    /// <summary>Tells code that fits texts to estimate this label's size by measuring, in place of asking best fit.</summary>
    public bool HasFixedSizeFont { get; set; }

    /// <summary>Cuts off what does not fit and ends it with "…". <see cref="Text"/> stays whole.</summary>
    public bool Ellipsis { get; set => SetShape(ref field, value); }

    public float LineSpacing { get; set => SetShape(ref field, value); } = 1;

    public TextOutline Outline { get; set => SetVisual(ref field, value); }

    /// <summary>The size that the text is drawn at: the one that best fit chose, or else <see cref="FontSize"/>.</summary>
    public int FittedSize => Fitted.FontSize;

    public int LineCount => Fitted.LineCount;

    /// <summary>The width and height of the text as it is drawn.</summary>
    public Vector2 TextSize => Fitted.TextSize;

    /// <summary>Whether the text had to be broken inside a word.</summary>
    public bool SplitsWord => Fitted.SplitsWord;

    /// <summary>The width without wrapping, at the largest size allowed.</summary>
    public float PreferredWidth => MeasureWidth().Preferred;

    /// <summary>The height that the text needs at the rectangle's width.</summary>
    public float PreferredHeight => MeasureHeight(Rect.Size.X).Preferred;

    /// <summary>Where the text is drawn, in the node's space.</summary>
    public Rect TextArea
    {
        get
        {
            var shares = Alignment.Shares();
            var corner = Rect.Area.Min + (Rect.Size - TextSize) * new Vector2(shares.X, 1 - shares.Y);
            return new Rect(corner - new Vector2(Scroll, 0), TextSize);
        }
    }

    /// <summary>How far an input field has moved its text to the left.</summary>
    internal float Scroll { get; set => SetVisual(ref field, value); }

    private int LargestSize => Math.Max(BestFit ? BestFitMax : FontSize, 1);

    private int SmallestSize => BestFit ? Math.Clamp(BestFitMin, 1, LargestSize) : LargestSize;

    private TextLayout Glyphs
    {
        get
        {
            layout.SetText(Text, Font.WithStyle(Style));
            return layout;
        }
    }

    private Fitting Fitted => fitting is { } known && known.Box == Rect.Size ? known : Refit();

    /// <summary>The width and height of the text at any size, wrapped at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float fontSize, float maxWidth = float.PositiveInfinity)
    {
        Glyphs.Wrap(maxWidth / fontSize);
        return new Vector2(layout.Width, layout.Height(LineSpacing)) * fontSize;
    }

    public Extent MeasureWidth()
    {
        if (widths is { } known) return known;
        var preferred = Measure(LargestSize).X;
        var least = Ellipsis ? Math.Min(preferred, 2 * SmallestSize) : (Wrap ? layout.WidestWord() : layout.Width) * SmallestSize;
        return (widths = new Extent(least, preferred)).Value;
    }

    public Extent MeasureHeight(float width)
    {
        if (heights is { } known && known.Width == width) return known.Extent;
        var preferred = Break(ChooseSize(new Vector2(width, float.PositiveInfinity)), width).Y;
        var least = Ellipsis ? Font.LineHeight * SmallestSize : Break(SmallestSize, width).Y;
        heights = (width, new Extent(Math.Min(least, preferred), preferred));
        return heights.Value.Extent;
    }

    /// <summary>The x of the gap before that character of a one-line text.</summary>
    internal float PositionOf(int index) => TextArea.Min.X + Glyphs.OffsetOf(index) * FittedSize;

    internal int IndexAt(float x) => Glyphs.IndexAt((x - TextArea.Min.X) / FittedSize);

    protected override void Paint(Painter painter, Color color)
    {
        var area = TextArea;
        if (painter.Canvas.QuickReject(Painter.ToSkia(area.Grow(FittedSize)))) return;
        var leftShare = Alignment.Shares().X;
        if (!blobIsCurrent)
        {
            Refit();
            blob?.Dispose();
            (blob, blobIsCurrent) = (layout.CreateBlob(FittedSize, LineSpacing, leftShare), true);
        }

        painter.DrawText(blob, new Vector2(area.Min.X + area.Width * leftShare, area.Max.Y), FittedSize, color, Outline);
    }

    protected override void OnDestroy() => blob?.Dispose();

    private void SetShape<T>(ref T field, T value)
    {
        if (SetVisual(ref field, value)) (fitting, widths, heights) = (null, null, null);
    }

    private Vector2 Break(int size, float width) => Measure(size, Wrap ? width : float.PositiveInfinity);

    /// <summary>Leaves the layout holding the lines as they are drawn.</summary>
    private Fitting Refit()
    {
        var box = Rect.Size;
        var size = ChooseSize(box);
        Break(size, box.X);
        if (Ellipsis) layout.Shorten(box / size, LineSpacing);
        blobIsCurrent = false;
        var textSize = new Vector2(layout.Width, layout.Height(LineSpacing)) * size;
        return (fitting = new Fitting(box, size, textSize, layout.LineCount, layout.SplitsWord)).Value;
    }

    private int ChooseSize(Vector2 box)
    {
        var (low, high) = (SmallestSize, LargestSize);
        while (low < high)
        {
            var size = (low + high + 1) / 2;
            Break(size, box.X);
            if (!layout.SplitsWord && layout.FitsIn(box / size, LineSpacing)) low = size;
            else high = size - 1;
        }

        return low;
    }

    private readonly record struct Fitting(Vector2 Box, int FontSize, Vector2 TextSize, int LineCount, bool SplitsWord);
}
