using SkiaSharp;

namespace Pyrrix.Engine;

public sealed partial class World
{
    private readonly Painter painter = new();

    /// <summary>Whether anything visible has changed since the last <see cref="Paint"/>.</summary>
    public bool NeedsPaint { get; private set; } = true;

    internal List<Renderer> Renderers { get; } = [];

    internal UiStage Ui => field ??= new UiStage(this);

    internal List<Camera> Cameras { get; } = [];

    internal List<BoxCollider> Colliders { get; } = [];

    internal Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    /// <summary>Counts the changes to the picture, so that layout and hit tests rest while it stands still.</summary>
    internal long Revision { get; private set; }

    /// <summary>Measurements are good for the layout pass that they were taken in.</summary>
    internal long LayoutPass { get; set; }

    /// <summary>
    /// Counts the changes that no one node's count shows, such as a node shown or hidden, a new scene or a picture
    /// unloaded: any kept picture may have them.
    /// </summary>
    internal long Upheavals { get; private set; }

    public void Invalidate()
    {
        Upheavals++;
        MarkForPaint();
    }

    /// <summary>Has the frame painted again for a change that the changed node has counted itself.</summary>
    internal void MarkForPaint()
    {
        NeedsPaint = true;
        Revision++;
    }

    /// <summary>
    /// Paints the frame onto a canvas of the window's size. One that still shows the frame painted on it
    /// <paramref name="framesBehind"/> frames ago, by this, is only painted again where the frame has changed since;
    /// 0 says that its pixels are unknown. Answers where it painted, in the canvas's pixels.
    /// </summary>
    public IReadOnlyList<SKRectI> Paint(SKCanvas canvas, int framesBehind = 0)
    {
        MakeCurrent();
        var painted = painter.PaintChanges(canvas, this, Viewport.ScreenToWindow, framesBehind);
        NeedsPaint = false;
        return painted;
    }

    /// <summary>
    /// A picture of the screen as it is now, at the screen's exact size, whatever the window's, in memory. It is painted
    /// on the graphics card that paints the frames, if any: painted in memory, every picture on the screen would be
    /// made again there, and then once more on the card for the next frame.
    /// </summary>
    public SKImage Capture()
    {
        MakeCurrent();
        Raise(LayoutStage);
        var info = new SKImageInfo(Viewport.Width, Viewport.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var card = painter.Card;
        using var onCard = card is null ? null : SKSurface.Create(card, budgeted: false, info);
        if (onCard is null)
        {
            using var inMemory = SKSurface.Create(info);
            painter.PaintFrame(inMemory.Canvas, this, SKMatrix.Identity, onCard: null);
            return inMemory.Snapshot();
        }

        painter.PaintFrame(onCard.Canvas, this, SKMatrix.Identity, card);
        using var picture = onCard.Snapshot();
        return picture.ToRasterImage(ensurePixelData: true);
    }

    public byte[] CapturePng()
    {
        using var image = Capture();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
