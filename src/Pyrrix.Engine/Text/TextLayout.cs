using System.Text;
using SkiaSharp;

namespace Pyrrix.Engine.Text;

/// <summary>
/// A text turned into glyphs and broken into lines. Every length is in font sizes, so trying another size
/// only means breaking the lines at another width.
/// </summary>
internal sealed class TextLayout
{
    // Keeps a box that was sized to its text from wrapping that text over a rounding error.
    private const float Tolerance = 0.002f;

    private readonly List<Cell> cells = [];
    private readonly List<Line> lines = [];
    private Font font = Font.Regular;
    private string? text;

    public int LineCount => lines.Count;

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word had to be split because it was wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Whether <see cref="Shorten"/> has cut anything off.</summary>
    public bool IsShortened { get; private set; }

    public void SetText(string newText, Font newFont)
    {
        if (newText == text && newFont == font) return;

        (text, font) = (newText, newFont);
        cells.Clear();
        var index = 0;
        var previous = new Rune('\n');
        foreach (var rune in text.EnumerateRunes())
        {
            cells.Add(new Cell(rune, font.GlyphFor(rune), index, LineBreaks.IsAllowed(previous, rune)));
            index += rune.Utf16SequenceLength;
            previous = rune;
        }
    }

    /// <summary>The width of the widest piece that cannot be broken.</summary>
    public float WidestWord()
    {
        float widest = 0, word = 0;
        foreach (var cell in cells)
        {
            if (cell.MayStartLine || cell.Rune.Value == '\n') word = 0;
            word += cell.Glyph.Advance;
            if (!LineBreaks.IsSpace(cell.Rune)) widest = MathF.Max(widest, word);
        }

        return widest;
    }

    public float Height(float lineSpacing) => Font.LineHeight * (1 + ((LineCount - 1) * lineSpacing));

    /// <summary>Breaks the text into lines, of which there is always at least one.</summary>
    public void Wrap(float maxWidth)
    {
        lines.Clear();
        (Width, SplitsWord, IsShortened) = (0, false, false);
        var start = 0;
        do
        {
            start = AddLine(start, maxWidth + Tolerance);
        }
        while (start <= cells.Count);
    }

    public bool FitsIn(Vector2 box, float lineSpacing) => Width <= box.X + Tolerance && Height(lineSpacing) <= box.Y + Tolerance;

    /// <summary>Drops the lines below the box and ends every line that loses text with an ellipsis.</summary>
    public void Shorten(Vector2 box, float lineSpacing)
    {
        var lineCount = LineCount;
        while (LineCount > 1 && Height(lineSpacing) > box.Y + Tolerance)
        {
            lines.RemoveAt(LineCount - 1);
        }

        Width = 0;
        for (var i = 0; i < LineCount; i++)
        {
            if (lines[i].Width > box.X + Tolerance || (i == LineCount - 1 && LineCount < lineCount))
            {
                lines[i] = WithEllipsis(lines[i], box.X);
                IsShortened = true;
            }

            Width = MathF.Max(Width, lines[i].Width);
        }
    }

    /// <summary>The distance from the start of a one-line text to the character at the index.</summary>
    public float OffsetOf(int index)
    {
        var offset = 0f;
        for (var i = 0; i < cells.Count && cells[i].Index < index; i++)
        {
            offset += cells[i].Glyph.Advance;
        }

        return offset;
    }

    /// <summary>The index of the gap between characters of a one-line text that is nearest to the offset.</summary>
    public int IndexAt(float offset)
    {
        foreach (var cell in cells)
        {
            if (cell.Glyph.Advance > 0 && offset < cell.Glyph.Advance / 2) return cell.Index;

            offset -= cell.Glyph.Advance;
        }

        return text?.Length ?? 0;
    }

    /// <summary>
    /// The lines as one drawable, y down from the top of the first line, each placed so that the given share
    /// of its width lies left of x = 0. None when there is nothing to draw.
    /// </summary>
    public SKTextBlob? CreateBlob(float size, float lineSpacing, float leftShare)
    {
        using var runs = new GlyphRuns(size);
        for (var i = 0; i < LineCount; i++)
        {
            var line = lines[i];
            var pen = new Vector2(-line.Width * leftShare, font.Baseline + (i * Font.LineHeight * lineSpacing));
            for (var cell = line.Start; cell < line.End; cell++)
            {
                runs.Add(cells[cell].Glyph, pen);
                pen.X += cells[cell].Glyph.Advance;
            }

            if (line.HasEllipsis)
            {
                runs.Add(Ellipsis, pen);
            }
        }

        return runs.Build();
    }

    private Glyph Ellipsis => font.GlyphFor(new Rune('…'));

    /// <returns>Where the next line starts; past the end of the text when there is none.</returns>
    private int AddLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.Rune.Value == '\n')
            {
                EndLine(start, i);
                return i + 1;
            }

            lastBreak = cell.MayStartLine ? i : lastBreak;
            width += cell.Glyph.Advance;
            if (width > maxWidth && i > start && cell.Glyph.Advance > 0 && !LineBreaks.IsSpace(cell.Rune))
            {
                SplitsWord |= lastBreak == start;
                var end = lastBreak == start ? i : lastBreak;
                EndLine(start, end);
                return end;
            }
        }

        EndLine(start, cells.Count);
        return cells.Count + 1;
    }

    private void EndLine(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(cells[end - 1].Rune))
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += cells[i].Glyph.Advance;
        }

        lines.Add(new Line(start, end, width, HasEllipsis: false));
        Width = MathF.Max(Width, width);
    }

    private Line WithEllipsis(Line line, float maxWidth)
    {
        var (end, width) = (line.End, line.Width + Ellipsis.Advance);
        while (end > line.Start && (width > maxWidth || LineBreaks.IsSpace(cells[end - 1].Rune)))
        {
            width -= cells[--end].Glyph.Advance;
        }

        return new Line(line.Start, end, width, HasEllipsis: true);
    }

    private readonly record struct Cell(Rune Rune, Glyph Glyph, int Index, bool MayStartLine);

    private readonly record struct Line(int Start, int End, float Width, bool HasEllipsis);
}
