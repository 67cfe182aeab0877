namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>A component that shows one item of a <see cref="RecyclingList"/> at a time.</summary>
public interface IListRow
{
    Node Node { get; }

    void UpdateItemData(object? data);

    /// <summary>The row has left the view and waits for other data.</summary>
    void Hide();
}

/// <summary>
/// A vertical list of any length that has only as many rows as are visible. It goes on a scroll view's content.
/// </summary>
public sealed class RecyclingList : Component, ILayoutContent, ILayoutArranger
{
    private readonly List<object> items = [];
    private readonly List<float> tops = [];
    private readonly List<(int Index, IListRow Row)> shown = [];
    private readonly Stack<IListRow> idle = new();
    private float length;

    /// <summary>Builds a row, whose node is a rectangle under the given parent.</summary>
    public required Func<UiRect, IListRow> Template { get; init; }

    /// <summary>The height of an item's row.</summary>
    public required Func<object, float> HeightOf { get; init; }

    public float Spacing { get; init; }

    public Edges Padding { get; init; }

    public IReadOnlyList<object> Items => items;

    public void SetItems(IEnumerable<object> newItems)
    {
        var all = newItems.ToArray();
        Clear();
        foreach (var item in all) Add(item);
    }

    public void Add(object item)
    {
        tops.Add(items.Count == 0 ? 0 : length + Spacing);
        items.Add(item);
        length = tops[^1] + HeightOf(item);
        Node.Invalidate();
    }

    public void Clear()
    {
        HideOutside(0, 0);
        items.Clear();
        tops.Clear();
        length = 0;
        Node.Invalidate();
    }

    Extent ILayoutContent.MeasureWidth() => new(0, 0);

    Extent ILayoutContent.MeasureHeight(float width) => new Extent(length, length).Plus(Padding.Sum.Y);

    void ILayoutArranger.Arrange()
    {
        if (Node.GetAbove<ScrollView>() is not { } scroll) return;
        var viewTop = scroll.View.ToWorld(scroll.View.Area.Max.WithZ());
        var top = Rect.Scale.Y == 0 ? scroll.Offset.Y : Rect.Area.Max.Y - Rect.ToLocal(viewTop).Y;
        var first = Math.Max(RowsStartingAbove(top - Padding.Top) - 1, 0);
        var end = RowsStartingAbove(top - Padding.Top + scroll.View.Size.Y);
        HideOutside(first, end);
        for (var index = first; index < end; index++)
        {
            var row = RowOf(index);
            var bottom = index + 1 < tops.Count ? tops[index + 1] - Spacing : length;
            var size = new Vector2(Rect.Size.X - Padding.Sum.X, bottom - tops[index]);
            Layout.Place((UiRect)row.Node, new Vector2(Padding.Left, Padding.Top + tops[index]), size);
        }
    }

    private int RowsStartingAbove(float y)
    {
        var found = tops.BinarySearch(y);
        return found < 0 ? ~found : found;
    }

    private void HideOutside(int first, int end)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (index, row) = shown[i];
            if (index >= first && index < end) continue;
            shown.RemoveAt(i);
            idle.Push(row);
            row.Hide();
        }
    }

    private IListRow RowOf(int index)
    {
        foreach (var entry in shown)
        {
            if (entry.Index == index) return entry.Row;
        }

        var row = idle.Count > 0 ? idle.Pop() : Template(Rect);
        shown.Add((index, row));
        row.Node.Active = true;
        row.UpdateItemData(items[index]);
        return row;
    }
}
