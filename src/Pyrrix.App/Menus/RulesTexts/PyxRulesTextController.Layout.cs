/*
 * Sizes the scrolled content to the lines on show and stacks those lines downwards from its top
 * edge. Relayout calls SetContentSize first and UpdateObjsPos second, because the positions are
 * measured from the top of the panel as just resized. Both read line heights through HeightOf, so
 * the heights must already be fitted to the text by then.
 */
namespace Pyrrix.App.Menus.RulesTexts;

// The list's height and the places of its lines.
public sealed partial class PyxRulesTextController
{
    public void SetContentSize()
    {
        if (rulesContentPanel is null) return;
        var width = (int)rulesContentPanel.Size.X;
        if (showDebugLogs) Log.Warning($"Content Panel Width: {width}, Height: {(int)rulesContentPanel.Size.Y}");
        int spacing = (int)MathF.Abs(offsetFromTop.Y), sum = 0, count = 0;
        foreach (var line in rulesTexts.Where(line => line.isDisplayed))
        {
            spacing += (int)MathF.Abs(offsetPerObj.Y);
            sum += (int)HeightOf(line);
            count++;
        }

        var bar = (int)(bottomBarTransform?.Size.Y ?? 0);
        var total = sum + spacing + bar;
        // Filler is added only when no line is hidden: with heights 100 and 60, spacing 20 and a
        // bar of 50 the total is 230, and a designed height of 300 adds 70.
        var extra = count == rulesTexts.Count && total < designedContentHeight ? designedContentHeight - total : 0;
        total += extra;
        if (showDebugLogs)
        {
            Log.Warning($"RealToggleContentHeight Height: {sum}, Spacing : {spacing}, BottomBar: {bar}, extraSpace: {extra}, Together: {total}");
        }

        rulesContentPanel.Size = new Vector2(width, total);
        if (scrollView is null) return;
        scrollView.Horizontal = false;
        scrollView.Vertical = total > scrollView.Rect.Size.Y - bar;
        scrollView.VerticalPosition = 1;
    }

    public void UpdateObjsPos()
    {
        if (rulesTexts.Count == 0 || rulesContentPanel is null) return;
        var first = rulesTexts[0].Node.LocalPosition;

        // Measured from the content's own top, whatever its pivot.
        var top = rulesContentPanel.Area.Max.Y;
        firstObjPos = new Vector3(first.X - offsetFromTop.X, top - HeightOf(rulesTexts[0]) / 2 - offsetFromTop.Y, first.Z - offsetFromTop.Z);
        var position = firstObjPos;
        var shown = rulesTexts.Where(line => !line.IsDestroyed && line.Node.Active).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].Node.LocalPosition = position;
            if (showDebugLogs) Log.Error($"curr: {position}");
            if (i + 1 >= shown.Count) break;
            // A position marks a line's middle, so a step is half of each neighbour: with the top
            // at 0, an offset of 20 and heights 100 and 60, the middles lie at -70 and -150.
            position.Y -= (int)HeightOf(shown[i]) / 2 + (int)HeightOf(shown[i + 1]) / 2;
            if (showDebugLogs) Log.Error($"curr: {shown[i].Node.LocalPosition}, next: {position}");
        }
    }

    private static float HeightOf(PyxRulesText line) => line.Node is UiRect rect ? (int)rect.Size.Y : 0;
}
