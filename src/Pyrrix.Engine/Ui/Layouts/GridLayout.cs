/*
 * Cuts the children, in list order, into rows of one column count and stacks the rows downwards.
 * ColumnsIn turns a width into that count and the cell width, and RowHeight sizes a row from them.
 * MeasureHeight and Arrange both go through these two, so for the same width the height asked for
 * matches the rows placed.
 */
namespace Pyrrix.Engine.Ui.Layouts;

/// <summary>Puts the children into cells of one width, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>With a height of 0, each row is as high as its tallest child needs.</summary>
    public Vector2 CellSize { get; set => SetVisual(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetVisual(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => SetVisual(ref field, value); }

    /// <summary>Widens or narrows the cells so that the columns fill the width.</summary>
    public bool Stretch { get; set => SetVisual(ref field, value); }

    /// <summary>Aligns a last row that is not full by itself, not under the first columns.</summary>
    public bool AlignLastRow { get; set => SetVisual(ref field, value); }

    private protected override Extent MeasureWidth(List<UiRect> children)
    {
        var preferred = Span(Columns > 0 ? Columns : children.Count, CellSize.X);
        // Without set columns the grid can shrink to one cell, as the rest wraps into further
        // rows; the inner minimum keeps this from exceeding the preferred width.
        return new Extent(Stretch ? 0 : Columns > 0 ? preferred : Math.Min(CellSize.X, preferred), preferred);
    }

    private protected override Extent MeasureHeight(List<UiRect> children, float width)
    {
        var (columns, cellWidth) = ColumnsIn(width);
        var height = 0f;
        for (var first = 0; first < children.Count; first += columns)
        {
            height += RowHeight(children, first, columns, cellWidth) + (first > 0 ? Spacing.Y : 0);
        }

        return new Extent(height, height);
    }

    private protected override void Arrange(List<UiRect> children, Vector2 room)
    {
        var (columns, cellWidth) = ColumnsIn(room.X);
        var shares = Alignment.Shares();
        // Negative when the rows are taller than the room, so they overflow by the same shares.
        var y = (room.Y - MeasureHeight(children, room.X).Preferred) * shares.Y;
        for (var first = 0; first < children.Count; first += columns)
        {
            var count = Math.Min(columns, children.Count - first);
            var cell = new Vector2(cellWidth, RowHeight(children, first, columns, cellWidth));
            // With 5 children in 3 columns, the last row aligns as 2 cells or as 3. Stretched
            // cells were sized for all columns, so even a lone short row counts them all.
            var aligned = AlignLastRow ? count : Stretch ? columns : Math.Min(columns, children.Count);
            var left = (room.X - Span(aligned, cellWidth)) * shares.X;
            for (var i = 0; i < count; i++) Place(children[first + i], new Vector2(left + i * (cellWidth + Spacing.X), y), cell);
            y += cell.Y + Spacing.Y;
        }
    }

    private float Span(int columns, float cellWidth) => columns * cellWidth + Gaps(columns, Spacing.X);

    private (int Count, float Width) ColumnsIn(float width)
    {
        // Each cell brings one gap, so one extra gap is added to the width: 320 with cells of 100
        // and gaps of 10 gives 330 / 110 = 3.
        var fitting = (width + Spacing.X + Layout.Tolerance) / Math.Max(CellSize.X + Spacing.X, 1);
        var count = Columns > 0 ? Columns : Math.Max((int)fitting, 1);
        return (count, Stretch ? Math.Max(width - Gaps(count, Spacing.X), 0) / count : CellSize.X);
    }

    private float RowHeight(List<UiRect> children, int first, int columns, float cellWidth)
    {
        if (CellSize.Y > 0) return CellSize.Y;
        var height = 0f;
        for (var i = first; i < Math.Min(first + columns, children.Count); i++)
        {
            height = Math.Max(height, Layout.HeightOf(children[i], cellWidth).Preferred);
        }

        return height;
    }
}
