using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Hints;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Services;

/// <summary>
/// The tips and the recommended games on a screen of their own, opened from the command line while no other screen
/// holds all of them.
/// </summary>
public static class ServicesScene
{
    public const string Name = "ServicesScene";

    public static void Build()
    {
        var root = new Node("Services", SceneActivator.CreateRoot());
        new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -20) }.Add(new Camera { Background = Color.Hex(0x0b2430) });
        var screen = new UiRect("ServicesScreen", Canvas.Create("ServicesCanvas", root).Rect).FillParent();
        screen.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });

        var box = new UiRect("RecommendedGamesPlace", screen).Pin(Alignment.Top, new Vector2(1240, 640), new Vector2(0, -120));
        VorIzezeBox.Build(box);
        var card = HintWidgets.Panel(screen);
        card.Rect.Pin(Alignment.Center, new Vector2(1240, 240), new Vector2(0, -220));
        var ticker = HintWidgets.Ticker(screen);
        ticker.Rect.Pin(Alignment.Bottom, new Vector2(1600, HintWidgets.TickerHeight), new Vector2(0, 96));
    }
}
