/*
 * Holds only text indices and asks the label for their positions at each paint, so the marks
 * follow the label's present text layout.
 */
namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>An input field's caret, selection and composition underline, drawn on its label's node.</summary>
internal sealed class TextCursor(Label label) : Graphic
{
    public const float CaretWidth = 4;

    /// <summary>None in the dark half of a blink.</summary>
    public int? Caret { get; set => SetVisual(ref field, value); }

    public (int Start, int End) Selection { get; set => SetVisual(ref field, value); }

    public (int Start, int End) Composition { get; set => SetVisual(ref field, value); }

    protected override void Paint(Painter painter, Color color)
    {
        color *= label.Color;
        var line = label.TextArea;
        painter.Fill(Span(Selection, line.Min.Y, line.Height), color.WithAlpha(color.A * 0.3f));
        // The y axis points up, so the line's Min.Y is its lower edge and the underline grows
        // upward from there.
        painter.Fill(Span(Composition, line.Min.Y, CaretWidth), color);
        if (Caret is { } index) painter.Fill(new Rect(label.PositionOf(index), line.Min.Y, CaretWidth, line.Height), color);
    }

    private Rect Span((int Start, int End) range, float y, float height)
    {
        // Equal ends give a rectangle of zero width, so the default (0, 0) needs no check.
        var left = label.PositionOf(range.Start);
        return new Rect(left, y, label.PositionOf(range.End) - left, height);
    }
}
