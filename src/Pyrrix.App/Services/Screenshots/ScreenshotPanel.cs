namespace Pyrrix.App.Services.Screenshots;

/// <summary>
/// The tool's panel over every scene: grey boxes that the pictures never show. Closed it waits on the right edge a
/// little above the middle, between the two seats that both tables put on that side and clear of the corners, which
/// hold the own seat, the buttons and the close button of the ads, and of the side menu, which opens from the left;
/// open it fills the lower left.
/// </summary>
internal static class ScreenshotPanel
{
    private const int AboveEverything = 1000;
    private const float Cell = 110;
    private const float Gap = 10;
    private const int Columns = 6;

    /// <summary>The share of the window's height below the closed panel's centre.</summary>
    private const float ClosedHeight = 0.57f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.8f);

    public static ScreenshotControlPanelScript Build()
    {
        var root = new Node("ScreenshotPanel");
        var canvas = Canvas.CreateOverlay("ScreenshotPanelCanvas", root, AboveEverything);
        var small = Box("Minimalized", canvas.Rect, new Vector2(Cell + 2 * Gap));
        (small.AnchorMin, small.AnchorMax, small.Pivot) = (new Vector2(1, ClosedHeight), new Vector2(1, ClosedHeight), new Vector2(1, 0.5f));
        small.AnchoredPosition = new Vector2(-Gap, 0);
        var (opener, openerImage) = Key(small, "Open", "^", Vector2.Zero, Vector2.One * Cell);
        opener.Rect.Pin(Alignment.Center, new Vector2(Cell));

        var large = Box("Maximalized", canvas.Rect, new Vector2(Columns * (Cell + Gap) + Gap, 2 * (Cell + Gap) + 5 * 50 + 3 * Gap + Cell));
        var panel = root.Add(new ScreenshotControlPanelScript
        {
            myCanvas = root,
            minimalizedPanel = small,
            maximalizedPanel = large,
            maximalizeButtonImage = openerImage,
            maximalizeButtonParts = [opener.Node.Child("Text")!],
        });

        string[] firstRow = ["Res+", "Res-", "Lan+", "Lan-", "T -", "T +"];
        Action[] firstActions = [panel.ResPlus, panel.ResMinus, panel.LanPlus, panel.LanMinus, panel.AutoInterMinus, panel.AutoInterPlus];
        string[] secondRow = ["Screen", "AllRes", "AllLan", "R & L"];
        Action[] secondActions = [panel.SingleScreenshot, panel.AllResScreenshots, panel.AllLangScreenshots, panel.UltimateScreenshots];
        Row(large, firstRow, firstActions, 0);
        Row(large, secondRow, secondActions, 1);
        var texts = Enumerable.Range(0, 5).Select(i => Text(large, i)).ToArray();
        (panel.resNameText, panel.devNameText, panel.lanNameText, panel.savLocationText, panel.activeIntervalText) = (texts[0], texts[1], texts[2], texts[3], texts[4]);

        var (close, _) = Key(large, "Close", "V", new Vector2(Gap, Gap), new Vector2(Columns * (Cell + Gap) - Gap, Cell));
        close.Clicked.Bind(() => panel.SetMaximalized(false));
        opener.Clicked.Bind(() => panel.SetMaximalized(true));
        root.KeepAcrossScenes();
        return panel;
    }

    private static UiRect Box(string name, UiRect parent, Vector2 size)
    {
        var box = new UiRect(name, parent).Pin(Alignment.BottomLeft, size, new Vector2(Gap, Gap));
        box.Add(new Picture { Color = Grey });
        return box;
    }

    private static void Row(UiRect panel, string[] names, Action[] actions, int row)
    {
        var y = panel.Size.Y - (row + 1) * (Cell + Gap);
        for (var i = 0; i < names.Length; i++)
        {
            var (button, _) = Key(panel, names[i], names[i], new Vector2(Gap + i * (Cell + Gap), y), new Vector2(Cell));
            button.Clicked.Bind(actions[i]);
        }
    }

    private static Label Text(UiRect panel, int line)
    {
        var top = panel.Size.Y - 2 * (Cell + Gap) - Gap - (line + 1) * 50;
        var rect = new UiRect($"Info{line}", panel);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(panel.Size.X - 2 * Gap, 46), new Vector2(Gap, top));
        return rect.Add(new Label { FontSize = 34, Color = Color.White, BestFit = true, BestFitMin = 16, Wrap = false, Alignment = Alignment.Left });
    }

    /// <summary>A square button with its caption, placed from the lower left of its parent.</summary>
    private static (Button Button, Picture Image) Key(UiRect parent, string name, string caption, Vector2 corner, Vector2 size)
    {
        var rect = new UiRect(name, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.SizeDelta, rect.AnchoredPosition) = (size, corner);
        var image = rect.Add(new Picture { Color = Color.White });
        var text = new UiRect("Text", rect).FillParent(new Edges(4));
        text.Add(new Label { Text = caption, FontSize = 44, Color = Color.Black, BestFit = true, BestFitMin = 20, Wrap = false, Alignment = Alignment.Center, TouchTarget = false });
        return (rect.Add(new Button { Target = image, Colors = StateColors.Default }), image);
    }
}
