using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

public sealed partial class Painter
{
    private readonly SKRoundRect roundRect = new();

    public void Fill(Rect area, Color color, float cornerRadius)
    {
        if (cornerRadius <= 0) Fill(area, color);
        else Canvas.DrawRoundRect(Rounded(area, cornerRadius), Plain(color));
    }

    /// <summary>Holds until the canvas is restored.</summary>
    public void Clip(Rect area, float cornerRadius = 0)
    {
        if (cornerRadius <= 0) Canvas.ClipRect(ToSkia(area), antialias: !upright);
        else Canvas.ClipRoundRect(Rounded(area, cornerRadius), antialias: true);
    }

    internal void DrawText(SKTextBlob? blob, Vector2 origin, float fontSize, Color color, TextOutline outline)
    {
        if (blob is null || color.A <= 0) return;
        if (outline.Width > 0)
        {
            Plain(outline.Color.WithAlpha(outline.Color.A * color.A));
            (paint.Style, paint.StrokeJoin) = (SKPaintStyle.Stroke, SKStrokeJoin.Round);
            paint.StrokeWidth = 2 * outline.Width * fontSize;
            Canvas.DrawText(blob, origin.X, -origin.Y, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        Canvas.DrawText(blob, origin.X, -origin.Y, Plain(color));
    }

    private SKRoundRect Rounded(Rect area, float radius)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        roundRect.SetRect(ToSkia(area), radius, radius);
        return roundRect;
    }

    private SKPaint Plain(Color color)
    {
        paint.ColorFilter = null;
        paint.Color = color.ToSkia();
        paint.IsAntialias = true;
        return paint;
    }
}
