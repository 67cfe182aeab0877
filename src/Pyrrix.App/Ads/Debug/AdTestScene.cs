using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Ads.Debug;

/// <summary>The developers' ad test screen, opened from the command line: it is no part of a normal run.</summary>
public static class AdTestScene
{
    public const string Name = "AdTestScene";

    private static readonly Vector3 RowsOffset = new(0, -56, 0);

    public static void Build()
    {
        var root = new Node("AdTest", SceneActivator.CreateRoot());
        new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -20) }.Add(new Camera { Background = Color.Hex(0x0b2430) });
        var screen = new UiRect("AdTestScreen", Canvas.Create("AdTestCanvas", root).Rect).FillParent();
        screen.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });

        var panel = screen.Panel("Tests");
        panel.Pin(Alignment.Center, new Vector2(1000, 1800));
        var tests = new VantorTestController
        {
            vntInfo = panel.Body("Info", ""),
            debugNoAdText1 = panel.Body("NoAd1", "", muted: true),
            debugHaveAdText1 = panel.Body("HaveAd1", ""),
            debugNoAdText2 = panel.Body("NoAd2", "", muted: true),
            debugHaveAdText2 = panel.Body("HaveAd2", ""),
            debugNoAdText3 = panel.Body("NoAd3", "", muted: true),
            debugHaveAdText3 = panel.Body("HaveAd3", ""),
            placementNameText = panel.Body("Placement", ""),
        };
        panel.Add(tests);
        panel.SecondaryButton("AddBanner", "Add banner", tests.AddBanner);
        panel.SecondaryButton("RemoveBanner", "Remove banner", tests.RemoveBanner);
        panel.SecondaryButton("MainInterstitial", "Main interstitial", tests.ShowMainInterstitial);
        panel.SecondaryButton("StartInterstitial", "Start interstitial", tests.ShowStartInterstitial);
        panel.SecondaryButton("ShowLogs", "Show logs", tests.ShowLogs);

        var divisor = screen.Panel("Divisor", PanelKind.Small);
        divisor.Pin(Alignment.Right, new Vector2(720, 700), new Vector2(-40, 0));
        var control = new VantorDebugControllerScript { scaleDisplayText = divisor.Body("Scale", "") };
        divisor.Add(control);
        divisor.SecondaryButton("Plus", "+ 0.05", control.OnPlusClicked);
        divisor.SecondaryButton("Minus", "- 0.05", control.OnMinusClicked);
        divisor.SecondaryButton("Extra", "Tall screen?", control.OnExtraDebugClicked);

        BuildOverlay(screen);
    }

    private static void BuildOverlay(UiRect screen)
    {
        var rows = new UiRect("DebugRows", screen).Pin(Alignment.TopLeft, new Vector2(520, 600), new Vector2(24, -24));
        var overlay = rows.Add(new DebugDisplayerScript { parentForRows = rows, rowTemplate = Row, rowsOffset = RowsOffset });
        VantorBannerCalcScript.Instance?.displayerScript = overlay;
    }

    private static DebugRowScript Row(Node? parent)
    {
        var row = new UiRect("DebugRow", parent as UiRect) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = new Vector2(520, 52) };
        var name = new UiRect("Name", row).Pin(Alignment.Left, new Vector2(160, 52)).Add(new Label { FontSize = 32, Color = Color.White, Alignment = Alignment.Left });
        var value = new UiRect("Value", row).Pin(Alignment.Right, new Vector2(360, 52)).Add(new Label { FontSize = 32, Color = Color.White, Alignment = Alignment.Left });
        return row.Add(new DebugRowScript { myNameText = name, myValueText = value });
    }
}
