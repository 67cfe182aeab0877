/*
 * Fills rounded rectangles, sets clips and draws outlined text in the placed node's space,
 * negating y for the canvas. Before the canvas call, the inputs are hashed into the frame's ledger
 * through Note or NoteClip; an input missing from the hash could change without its area being
 * painted again. The paint and rounded rectangle are shared, so a returned one holds only until
 * its next use.
 */
using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

public sealed partial class Painter
{
    private readonly SKRoundRect roundRect = new();

    public void Fill(Rect area, Color color, float cornerRadius)
    {
        if (cornerRadius <= 0)
        {
            Fill(area, color);
            return;
        }

        Note(ToSkia(area), PaintHash.Mix(PaintHash.Mix(PaintHash.Start(PaintCall.RoundFill), color), cornerRadius));
        Canvas.DrawRoundRect(Rounded(area, cornerRadius), Plain(color));
    }

    /// <summary>Holds until the canvas is restored.</summary>
    public void Clip(Rect area, float cornerRadius = 0)
    {
        var call = PaintHash.Start(cornerRadius <= 0 ? PaintCall.ClipRect : PaintCall.ClipRoundRect);
        // Upright is hashed because it decides the smoothing of a square clip's edges.
        NoteClip(PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(call, ToSkia(area)), cornerRadius), upright));
        if (cornerRadius <= 0) Canvas.ClipRect(ToSkia(area), antialias: !upright);
        else Canvas.ClipRoundRect(Rounded(area, cornerRadius), antialias: true);
    }

    /// <summary>Holds until the canvas is restored. <paramref name="shape"/> tells this path from any other that it may be.</summary>
    internal void Clip(SKPath path, ulong shape)
    {
        // The path itself is not hashed, so shape must change whenever its geometry does.
        NoteClip(PaintHash.Mix(PaintHash.Start(PaintCall.ClipPath), shape));
        Canvas.ClipPath(path, antialias: true);
    }

    internal void DrawText(SKTextBlob? blob, Vector2 origin, float fontSize, Color color, TextOutline outline)
    {
        if (blob is null || color.A <= 0) return;
        NoteText(blob, origin, fontSize, color, outline);
        if (outline.Width > 0)
        {
            Plain(outline.Color.WithAlpha(outline.Color.A * color.A));
            (paint.Style, paint.StrokeJoin) = (SKPaintStyle.Stroke, SKStrokeJoin.Round);
            // A stroke straddles the glyph's edge and the fill covers its inner half: width 0.05
            // at size 40 strokes 4 units, 2 of them showing.
            paint.StrokeWidth = 2 * outline.Width * fontSize;
            Canvas.DrawText(blob, origin.X, -origin.Y, paint);
            // Other drawing shares this paint and expects it to fill.
            paint.Style = SKPaintStyle.Fill;
        }

        Canvas.DrawText(blob, origin.X, -origin.Y, Plain(color));
    }

    private void NoteText(SKTextBlob blob, Vector2 origin, float fontSize, Color color, TextOutline outline)
    {
        var bounds = blob.Bounds;
        bounds.Offset(origin.X, -origin.Y);
        var spread = outline.Width * fontSize;
        bounds.Inflate(spread, spread);
        var what = PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(PaintHash.Start(PaintCall.Text), (ulong)blob.UniqueId), origin), color);
        Note(bounds, PaintHash.Mix(PaintHash.Mix(PaintHash.Mix(what, fontSize), outline.Color), outline.Width));
    }

    private SKRoundRect Rounded(Rect area, float radius)
    {
        // Corners may not overlap: a 10 by 4 area caps the radius at 2.
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        roundRect.SetRect(ToSkia(area), radius, radius);
        return roundRect;
    }

    private SKPaint Plain(Color color)
    {
        // A tint or shade filter left by an earlier picture would recolour this drawing.
        paint.ColorFilter = null;
        paint.Color = color.ToSkia();
        paint.IsAntialias = true;
        return paint;
    }
}
