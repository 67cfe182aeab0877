namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// Tells a row that grows to its content how wide a button or a tab must be for its captions, margins and all, to show
/// at their largest size. A caption of another style, such as the bold one of a chosen tab, counts while it is hidden.
/// </summary>
public sealed class CaptionWidth : Component, ILayoutContent
{
    public Extent MeasureWidth()
    {
        var widest = 0f;
        foreach (var label in Node.GetAllBelow<Label>()) widest = Math.Max(widest, label.PreferredWidth + Rect.Size.X - label.Rect.Size.X);
        return new Extent(0, widest);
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
}
