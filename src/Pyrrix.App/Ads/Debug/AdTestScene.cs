/*
 * Builds the ad test screen in one call: Build makes a camera and a canvas, then sets three blocks
 * in one grid, the overlay of rows, the placement tests and the divisor controls. Each block's
 * helper creates its labels and buttons and wires them to a component, which does the work from
 * then on. The overlay is also handed to the banner calculator, if there is one, to display values
 * in.
 */
using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Ads.Debug;

/// <summary>The developers' ad test screen, opened from the command line: it is no part of a normal run.</summary>
public static class AdTestScene
{
    public const string Name = "AdTestScene";

    /// <summary>
    /// Each row starts 56 units below the one before, which leaves 4 free under a row 52 high.
    /// Negated, the same Y sizes the overlay block, so it must stay negative.
    /// </summary>
    private static readonly Vector3 RowsOffset = new(0, -56, 0);

    /// <summary>A value of two lines stands out above its row, so the first row keeps clear of the edge.</summary>
    private static readonly Vector3 RowsBaseOffset = new(0, -16, 0);

    private const float BlockWidth = 1000;
    private const float HalfWidth = 440;
    /// <summary>
    /// Sizes the block only and limits nothing: a tenth row would start at -16 - 9 * 56 = -520,
    /// below the block's 504 units.
    /// </summary>
    private const int OverlayRows = 9;

    public static void Build()
    {
        var root = new Node("AdTest", SceneActivator.CreateRoot());
        new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -20) }.Add(new Camera { Background = FixedColors.Night });
        var screen = new UiRect("AdTestScreen", Canvas.Create("AdTestCanvas", root).Rect).FillParent();
        screen.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });

        // Side by side where the window is wide enough, else one under the other, scrolled.
        var list = screen.ScrollList("AdTestList");
        ((UiRect)list.Node).FillParent(new Edges(24));
        var blocks = new UiRect("Blocks", list.Content);
        blocks.Add(new GridLayout { CellSize = new Vector2(BlockWidth, 0), Spacing = new Vector2(40), Alignment = Alignment.Top });

        var overlay = BuildOverlay(blocks);
        BuildTests(blocks);
        BuildDivisor(blocks);
        VantorBannerCalcScript.Instance?.displayerScript = overlay;
    }

    private static void BuildTests(UiRect blocks)
    {
        var panel = blocks.Panel("Tests");
        var tests = new VantorTestController { vntInfo = panel.Body("Info", "") };
        // A label's number ties it to a placement in VantorTestController.Display: 1 is the main
        // interstitial, 2 the start interstitial and 3 the banner. Swapping labels here would
        // report an ad under the wrong placement.
        var states = Grid(panel, "States", 0);
        (tests.debugNoAdText1, tests.debugHaveAdText1) = (states.Body("NoAd1", "", muted: true), states.Body("HaveAd1", ""));
        (tests.debugNoAdText2, tests.debugHaveAdText2) = (states.Body("NoAd2", "", muted: true), states.Body("HaveAd2", ""));
        (tests.debugNoAdText3, tests.debugHaveAdText3) = (states.Body("NoAd3", "", muted: true), states.Body("HaveAd3", ""));
        tests.placementNameText = panel.Body("Placement", "");
        // Added once its labels are assigned, so that OnStart finds them whenever it runs.
        panel.Add(tests);
        var buttons = Grid(panel, "Buttons", KitStyle.ButtonHeight);
        buttons.SecondaryButton("AddBanner", "Add banner", tests.AddBanner);
        buttons.SecondaryButton("RemoveBanner", "Remove banner", tests.RemoveBanner);
        buttons.SecondaryButton("MainInterstitial", "Main interstitial", tests.ShowMainInterstitial);
        buttons.SecondaryButton("StartInterstitial", "Start interstitial", tests.ShowStartInterstitial);
        buttons.SecondaryButton("ShowLogs", "Show logs", tests.ShowLogs);
    }

    private static void BuildDivisor(UiRect blocks)
    {
        var divisor = blocks.Panel("Divisor");
        var control = new VantorDebugControllerScript { scaleDisplayText = divisor.Body("Scale", "") };
        divisor.Add(control);
        var buttons = Grid(divisor, "Buttons", KitStyle.ButtonHeight);
        // The captions repeat VantorDebugControllerScript.Step as plain text, so a change of the
        // step must be made here too.
        buttons.SecondaryButton("Plus", "+ 0.05", control.OnPlusClicked);
        buttons.SecondaryButton("Minus", "- 0.05", control.OnMinusClicked);
        buttons.SecondaryButton("Extra", "Tall screen?", control.OnExtraDebugClicked);
    }

    /// <summary>Two columns; a cell height of 0 takes the tallest of each row.</summary>
    private static UiRect Grid(UiRect parent, string name, float cellHeight)
    {
        var grid = new UiRect(name, parent);
        grid.Add(new GridLayout { CellSize = new Vector2(HalfWidth, cellHeight), Columns = 2, Stretch = true, Spacing = new Vector2(KitStyle.Gap) });
        return grid;
    }

    private static DebugDisplayerScript BuildOverlay(UiRect blocks)
    {
        // Rows are placed from the block's top left corner.
        var rows = new UiRect("DebugRows", blocks) { Size = new Vector2(520, OverlayRows * -RowsOffset.Y), Pivot = new Vector2(0, 1) };
        // The rows are positioned by hand, not by a layout, so the block states its height, 9 * 56
        // = 504, to the grid around it, whose cell height is 0.
        rows.FixedSize(height: OverlayRows * -RowsOffset.Y);
        return rows.Add(new DebugDisplayerScript { parentForRows = rows, rowTemplate = Row, rowsBaseOffset = RowsBaseOffset, rowsOffset = RowsOffset });
    }

    private static DebugRowScript Row(Node? parent)
    {
        var row = new UiRect("DebugRow", parent as UiRect) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = new Vector2(520, 52) };
        // The name's 160 units and the value's 360 fill the row's 520, so widening one means
        // narrowing the other or widening the row.
        var name = new UiRect("Name", row).Pin(Alignment.Left, new Vector2(160, 52)).Add(new Label { FontSize = 32, Color = Color.White, Alignment = Alignment.Left });
        var value = new UiRect("Value", row).Pin(Alignment.Right, new Vector2(360, 52)).Add(new Label { FontSize = 32, Color = Color.White, Alignment = Alignment.Left });
        return row.Add(new DebugRowScript { myNameText = name, myValueText = value });
    }
}
