using System.Globalization;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Session.Scores;

/// <summary>
/// Gives the players' names in the summary one size: the largest at which each name of up to eight letters fits its
/// column whole. Each name shrinking on its own left six names in a portrait window at three sizes, and the longest cut
/// short. A longer name, such as an account's id, shrinks further on its own and ends with an ellipsis at the smallest
/// size, so that it does not make every other name small.
/// </summary>
internal sealed class SummaryNameSize : Component, ILayoutArranger
{
    private const int UsualLength = 8;

    public List<Label> names = [];

    public int largest = KitStyle.BodySize;

    public void Arrange()
    {
        var size = largest;
        foreach (var name in names)
        {
            if (name.Node.ActiveInTree && IsUsual(name.Text)) size = Math.Min(size, WholeSize(name));
        }

        foreach (var name in names) name.BestFitMax = size;
    }

    // Counted without allocating: the layout asks at every pass, and the table lays out in most of its frames.
    private static bool IsUsual(string text)
    {
        var letters = 0;
        for (var rest = text.AsSpan(); !rest.IsEmpty; rest = rest[StringInfo.GetNextTextElementLength(rest)..])
        {
            if (++letters > UsualLength) return false;
        }

        return letters > 0;
    }

    /// <summary>On one line, a text's width grows with its size, so one estimate and a step or two find the size.</summary>
    private int WholeSize(Label name)
    {
        var room = name.Rect.Size.X;
        var width = name.Measure(largest).X;
        if (width <= room) return largest;
        var size = (int)(largest * room / width);
        while (size > name.BestFitMin && name.Measure(size).X > room) size--;
        return Math.Max(size, name.BestFitMin);
    }
}
