using SkiaSharp;

namespace Pyrrix.Engine.Text;

/// <summary>Unwrapped text in the world, such as a counter on a pile. It is sorted by depth like a sprite.</summary>
public sealed class WorldText : Renderer
{
    // Glyphs a fraction of a unit high would be rounded away, so they are made at this size and scaled.
    private const float GlyphSize = 64;
    private readonly TextLayout layout = new();
    private SKTextBlob? blob;
    private (string, Font, Alignment) blobKey;

    public string Text { get; set => SetVisual(ref field, value ?? ""); } = "";

    public Font Font { get; set => SetVisual(ref field, value ?? Font.Bold); } = Font.Bold;

    /// <summary>The font size in the node's units.</summary>
    public float Size { get; set => SetVisual(ref field, value); } = 0.3f;

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>Which point of the text lies on the node.</summary>
    public Alignment Alignment { get; set => SetVisual(ref field, value); } = Alignment.Center;

    public TextOutline Outline { get; set => SetVisual(ref field, value); }

    /// <summary>The text's width and height in the node's units.</summary>
    public Vector2 Extent
    {
        get
        {
            layout.SetText(Text, Font);
            layout.Wrap(float.PositiveInfinity);
            return new Vector2(layout.Width, layout.Height(1)) * Size;
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (Size <= 0 || !painter.Place(Node)) return;
        var shares = Alignment.Shares();
        var top = Extent.Y / Size * GlyphSize * shares.Y;
        if (blobKey != (Text, Font, Alignment))
        {
            blobKey = (Text, Font, Alignment);
            blob?.Dispose();
            blob = layout.CreateBlob(GlyphSize, 1, shares.X);
        }

        painter.Canvas.Scale(Size / GlyphSize);
        painter.DrawText(blob, new Vector2(0, top), GlyphSize, Color, Outline);
    }

    protected override void OnDestroy() => blob?.Dispose();
}
