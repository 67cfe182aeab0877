namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// Tells a row that grows to its content how wide a button or a tab must be for its captions, margins and all, to show
/// at their largest size. A caption of another style, such as the bold one of a chosen tab, counts while it is hidden.
/// </summary>
public sealed class CaptionWidth : Component, ILayoutContent
{
    /// <summary>
    /// The buttons above and below this one in rows stacked as a grid: the widest caption among them all counts, so that
    /// every row divides its width alike.
    /// </summary>
    public IReadOnlyList<UiRect> Column { get; set => SetVisual(ref field, value); } = [];

    public Extent MeasureWidth()
    {
        var widest = Widest(Rect);
        foreach (var other in Column) widest = Math.Max(widest, Widest(other));
        return new Extent(0, widest);
    }

    private static float Widest(UiRect button)
    {
        var widest = 0f;
        foreach (var label in button.GetAllBelow<Label>()) widest = Math.Max(widest, label.PreferredWidth + button.Size.X - label.Rect.Size.X);
        return widest;
    }

    public Extent MeasureHeight(float width) => new(0, 0);
}

public static partial class Kit
{
    /// <summary>
    /// Lets the buttons or tabs of a row that shares its width evenly widen for a long caption, at the cost of the short
    /// ones beside it, rather than shrink it far below them.
    /// </summary>
    public static UiRect MakeRoomForCaptions(this UiRect row)
    {
        row.Get<LinearLayout>()!.GrowToContent = true;
        void Measure()
        {
            foreach (var child in row.Children.OfType<UiRect>()) child.GetOrAdd<CaptionWidth>();
        }

        Measure();
        row.ChildrenChanged += Measure;
        return row;
    }

    /// <summary>Rows that grow to their captions, stacked as a grid: each column is as wide in every row.</summary>
    public static void AlignColumns(params UiRect[] rows)
    {
        var grid = rows.Select(row => row.Children.OfType<UiRect>().ToList()).ToList();
        foreach (var cells in grid)
        {
            for (var i = 0; i < cells.Count; i++)
            {
                cells[i].GetOrAdd<CaptionWidth>().Column = [.. grid.Where(other => i < other.Count).Select(other => other[i])];
            }
        }
    }
}
