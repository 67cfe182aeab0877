using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// Paints a frame. A renderer calls <see cref="Place"/> and then draws in its node's own space. On <see cref="Canvas"/>
/// itself that space has y pointing down, as the painting library wants it: see <see cref="ToSkia"/>.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private const int MostCachedTints = 256;
    private const float FirstOverlayDepth = -100_000;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly List<Renderer> order = [];
    private Matrix4x4 worldToPixels;

    // Where a frame smaller than the target is shown on it.
    private SKRect? shown;
    private SKMatrix screenToTarget;
    private bool upright;

    // The graphics card that paints the frame, or null for the main processor.
    private GRContext? card;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphics card that painted the last frame, or null for the main processor.</summary>
    internal GRContext? Card => card;

    /// <summary>How many pixels one unit of the placed node covers, along x and along y.</summary>
    public Vector2 PixelsPerUnit { get; private set; }

    public static SKRect ToSkia(Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <summary>Makes the node's space the drawing space. False when it has collapsed and nothing would show.</summary>
    public bool Place(Node node)
    {
        var m = node.LocalToWorld * worldToPixels;
        if (m.M44 <= 0 || MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-10f) return false;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
        Canvas.SetMatrix(screenToTarget.PreConcat(matrix));
        PixelsPerUnit = new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) * (screenToTarget.ScaleX / m.M44);
        upright = m.M12 == 0 && m.M21 == 0 && m.M14 == 0 && m.M24 == 0;
        return true;
    }

    /// <summary>Whether the area, in the placed node's space, covers the whole of what the canvas may still paint.</summary>
    public bool Covers(Rect area)
    {
        if (!upright || Canvas.DeviceClipBounds is not { IsEmpty: false } target) return false;
        var drawn = Canvas.TotalMatrix.MapRect(ToSkia(area));
        drawn.Inflate(0.5f, 0.5f);
        return drawn.Contains(target);
    }

    public void Fill(Rect area, Color color)
    {
        if (color.A <= 0) return;
        paint.ColorFilter = null;
        paint.Color = color.ToSkia();
        paint.IsAntialias = !upright;
        Note(ToSkia(area), PaintHash.Mix(PaintHash.Mix(PaintHash.Start(PaintCall.Fill), color), upright));
        if (!TakenAsShade(area, paint.Color)) Canvas.DrawRect(ToSkia(area), paint);
    }

    public void Draw(Sprite sprite, Rect area, Color tint)
    {
        if (tint.A <= 0 || ImageFor(sprite, area) is not var (image, source)) return;
        Note(ToSkia(area), PictureHash(PaintCall.Picture, image, source, tint));
        Canvas.DrawImage(image, source, ToSkia(area), Smooth, image.ColorType == SKColorType.Alpha8 ? Colored(tint) : Tinted(tint));
    }

    /// <summary>
    /// Paints as <see cref="Draw"/> would, but for the part <paramref name="hidden"/>, which something opaque will paint over:
    /// a software renderer pays for every pixel, and a shadow is mostly under its own card. The four bands around that part
    /// meet edge to edge, so they are painted without smoothing, which would lighten the seams; a sprite whose edge is clear
    /// of paint, such as a shadow, shows no difference.
    /// </summary>
    internal void DrawAround(Sprite sprite, Rect area, Color tint, SKRect hidden)
    {
        if (tint.A <= 0 || ImageFor(sprite, area) is not var (image, source)) return;
        var drawn = ToSkia(area);
        hidden.Intersect(drawn);
        Note(drawn, PaintHash.Mix(PictureHash(PaintCall.PictureAround, image, source, tint), hidden));
        var drawing = image.ColorType == SKColorType.Alpha8 ? Colored(tint) : Tinted(tint);
        drawing.IsAntialias = false;
        ReadOnlySpan<SKRect> bands =
        [
            new(drawn.Left, drawn.Top, drawn.Right, hidden.Top), new(drawn.Left, hidden.Bottom, drawn.Right, drawn.Bottom),
            new(drawn.Left, hidden.Top, hidden.Left, hidden.Bottom), new(hidden.Right, hidden.Top, drawn.Right, hidden.Bottom),
        ];
        var (scaleX, scaleY) = (source.Width / drawn.Width, source.Height / drawn.Height);
        foreach (var band in bands)
        {
            if (band.Width <= 0 || band.Height <= 0) continue;
            var part = new SKRect(
                source.Left + (band.Left - drawn.Left) * scaleX, source.Top + (band.Top - drawn.Top) * scaleY,
                source.Left + (band.Right - drawn.Left) * scaleX, source.Top + (band.Bottom - drawn.Top) * scaleY);
            Canvas.DrawImage(image, part, band, Smooth, drawing);
        }
    }

    /// <summary>Stretches only what lies inside the border. In an area too small for its corners they shrink, staying round.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color tint, float unitsPerPixel)
    {
        var border = sprite.Border;
        if (border == default)
        {
            Draw(sprite, area, tint);
            return;
        }

        if (tint.A <= 0 || area.Width <= 0 || area.Height <= 0 || Canvas.QuickReject(ToSkia(area))) return;
        unitsPerPixel = Math.Min(unitsPerPixel, Math.Min(area.Width / border.Sum.X, area.Height / border.Sum.Y));
        if (sprite.ImageFor(unitsPerPixel * Math.Max(PixelsPerUnit.X, PixelsPerUnit.Y), card) is not { } image) return;

        var shrink = image.Width / (float)sprite.Width;
        var (left, right) = Middle(border.Left * shrink, border.Right * shrink, image.Width);
        var (top, bottom) = Middle(border.Top * shrink, border.Bottom * shrink, image.Height);
        var unit = unitsPerPixel / shrink;
        Canvas.Save();
        Canvas.Scale(unit);
        var middle = new SKRectI(left, top, right, bottom);
        var drawn = ToSkia(new Rect(area.Min / unit, area.Size / unit));
        Note(drawn, PaintHash.Mix(PictureHash(PaintCall.SlicedPicture, image, SKRect.Empty, tint), middle));
        Canvas.DrawImageNinePatch(image, middle, drawn, SKFilterMode.Linear, Tinted(tint));
        Canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        roundRect.Dispose();
        recorder.Dispose();
        under?.Dispose();
        shadeFill.Dispose();
        shadeOver.Dispose();
        DropTints();
        DropShades();
    }

    /// <summary>Paints the whole frame; <paramref name="onCard"/> is the graphics card that the canvas's pictures end up on.</summary>
    internal void PaintFrame(SKCanvas canvas, World world, SKMatrix toTarget, GRContext? onCard)
    {
        (Canvas, screenToTarget, card) = (canvas, toTarget, onCard);
        (device, upheavals) = (canvas.DeviceClipBounds, world.Upheavals);
        var camera = world.MainCamera;
        var saved = canvas.Save();
        shown = toTarget.IsIdentity ? null : toTarget.MapRect(SKRect.Create(world.Viewport.Width, world.Viewport.Height));
        if (shown is { } letterbox)
        {
            Clear(SKColors.Black);
            canvas.ClipRect(letterbox);
            NoteClip(PaintHash.Mix(PaintHash.Start(PaintCall.ClipRect), letterbox));
        }

        Clear((camera?.Background ?? Color.Black).ToSkia());
        var throughCamera = camera?.WorldToPixels ?? default;
        var overlay = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, world.Viewport.Height, 0);
        SortFarToNear(world.Renderers, camera);
        FindNearestSolids();
        for (var i = 0; i < order.Count; i++)
        {
            if (IsHidden(i)) continue;
            var renderer = order[i];
            worldToPixels = renderer.OverlayOrder is null ? throughCamera : overlay;
            StartPart(renderer);
            var level = Canvas.SaveCount;
            world.Guard((renderer, painter: this), static pair => pair.renderer.Paint(pair.painter));
            Canvas.RestoreToCount(level);
        }

        order.Clear();
        Canvas.RestoreToCount(saved);
    }

    private void Clear(SKColor color)
    {
        Note(Canvas.LocalClipBounds, PaintHash.Mix(PaintHash.Start(PaintCall.Clear), color));
        Canvas.Clear(color);
    }

    private void DrawImage(Sprite sprite, Rect area, SKPaint drawing, ulong what)
    {
        if (ImageFor(sprite, area) is not var (image, source)) return;
        Note(ToSkia(area), PictureHash(what, image, source));
        Canvas.DrawImage(image, source, ToSkia(area), Smooth, drawing);
    }

    private static ulong PictureHash(PaintCall call, SKImage image, SKRect source, Color tint) =>
        PictureHash(PaintHash.Mix(PaintHash.Start(call), tint), image, source);

    private static ulong PictureHash(ulong what, SKImage image, SKRect source) => PaintHash.Mix(PaintHash.Mix(what, (ulong)image.UniqueId), source);

    private (SKImage Image, SKRect Source)? ImageFor(Sprite sprite, Rect area)
    {
        if (Canvas.QuickReject(ToSkia(area))) return null;
        var pixels = area.Size * PixelsPerUnit;
        return sprite.PartFor(Math.Max(pixels.X / sprite.Width, pixels.Y / sprite.Height), card);
    }

    private static (int From, int To) Middle(float before, float after, int length)
    {
        var from = Math.Min((int)MathF.Round(before), length - 1);
        return (from, Math.Max(length - (int)MathF.Round(after), from + 1));
    }

    // An insertion sort: it is stable, allocates nothing, and a table has a few hundred renderers.
    private void SortFarToNear(List<Renderer> renderers, Camera? camera)
    {
        var (eye, forward) = camera is null ? default : (camera.Node.Position, camera.Node.Forward);
        foreach (var renderer in renderers)
        {
            var depth = Vector3.Dot(renderer.Node.Position - eye, forward);
            if (renderer.OverlayOrder is { } layer) depth = FirstOverlayDepth - layer;
            else if (camera is null || depth < camera.Near || depth > camera.Far) continue;

            renderer.PaintDepth = depth;
            var index = order.Count;
            while (index > 0 && order[index - 1].PaintDepth < depth) index--;
            order.Insert(index, renderer);
        }
    }

    // An alpha-only image paints in the paint's colour, as a white one would under the tint's filter.
    private SKPaint Colored(Color tint)
    {
        paint.Color = tint.ToSkia();
        paint.IsAntialias = !upright;
        paint.ColorFilter = null;
        return paint;
    }

    private SKPaint Tinted(Color tint)
    {
        var color = tint.ToSkia();
        var opaque = color.WithAlpha(255);
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.IsAntialias = !upright;
        paint.ColorFilter = opaque == SKColors.White ? null : FilterFor(opaque);
        return paint;
    }

    private SKColorFilter FilterFor(SKColor color)
    {
        if (tints.TryGetValue(color, out var filter)) return filter;
        if (tints.Count >= MostCachedTints) DropTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void DropTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }
}
