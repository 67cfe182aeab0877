/*
 * Gathers the ids and positions of consecutive glyphs that share a typeface, and hands them to the
 * blob builder as one run when the typeface changes or Build is called.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.Engine.Text;

/// <summary>Collects placed glyphs into a text blob, starting a new run wherever the typeface changes.</summary>
internal sealed class GlyphRuns(float size) : IDisposable
{
    private readonly SKTextBlobBuilder builder = new();
    private readonly List<ushort> ids = [];
    private readonly List<SKPoint> positions = [];
    private SKTypeface? typeface;

    public void Add(Glyph glyph, Vector2 pen)
    {
        if (glyph.Typeface == null) return;

        if (glyph.Typeface != typeface)
        {
            // Must come before the assignment, because EndRun draws the gathered glyphs with the
            // typeface still held in the field.
            EndRun();
            typeface = glyph.Typeface;
        }

        ids.Add(glyph.Id);
        // The pen is measured in font sizes: at size 20, a pen.X of 1.5 becomes 30.
        positions.Add(new SKPoint(pen.X * size, pen.Y * size));
    }

    public SKTextBlob? Build()
    {
        EndRun();
        return builder.Build();
    }

    public void Dispose() => builder.Dispose();

    private void EndRun()
    {
        if (typeface == null) return;

        using var font = Font.CreateSkiaFont(typeface, size);
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(positions));
        ids.Clear();
        positions.Clear();
    }
}
