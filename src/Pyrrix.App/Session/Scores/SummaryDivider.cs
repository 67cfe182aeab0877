namespace Pyrrix.App.Session.Scores;

/// <summary>
/// Puts the line after the local player's column again whenever the columns change width: placed only when the number
/// of players was set, it stayed where an earlier window size had it, across another column and its name. It runs from
/// the names down to the totals, which the window shortens with its rows and without its button: at fixed distances
/// from the window's edges it shrank to a dash over the names of a short table.
/// </summary>
internal sealed class SummaryDivider : Component, ILayoutArranger
{
    public SummaryPanelController? panel;
    public UiRect? header;
    public UiRect? totals;

    public void Arrange()
    {
        panel?.UpdatePlayerVertLine();
        if (panel?.playerVertLineObj is not { } line || header is null || totals is null) return;

        // The window's layout has placed both rows from its top; the line's area lies inside the window's padding.
        var inset = Rect.OffsetMax.Y;
        var top = -(Bottom(header) - header.Size.Y) - inset;
        var bottom = -Bottom(totals) - inset;
        var (min, max) = (line.OffsetMin with { Y = bottom }, line.OffsetMax with { Y = top });
        if (Vector2.Distance(min, line.OffsetMin) + Vector2.Distance(max, line.OffsetMax) > 0.01f) line.SetOffsets(min, max);
    }

    // How far below its parent's top edge the row's bottom lies.
    private static float Bottom(UiRect row) => -(row.AnchoredPosition.Y - row.Size.Y * row.Pivot.Y);
}
