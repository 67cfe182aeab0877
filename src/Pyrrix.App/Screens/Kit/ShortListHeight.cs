namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// Makes a scrolling list as tall as its rows, up to a limit past which it scrolls: held at the limit, a list of few
/// rows left an empty band under them in the middle of its window.
/// </summary>
public sealed class ShortListHeight : Component, ILayoutContent
{
    /// <summary>How tall the rows are together.</summary>
    public Func<float> rows = () => 0;

    public float limit;

    public Extent MeasureWidth() => new(0, 0);

    public Extent MeasureHeight(float width) => Extent.Fixed(Math.Min(rows(), limit));
}
