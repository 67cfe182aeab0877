using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Kit;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Scenes.Start;

/// <summary>The scene that is never unloaded: the camera, and the scene loader with its splash and loading screens.</summary>
public static class StartScene
{
    private const int AboveEveryScene = 100;

    // The title stands a little above the middle, at about half the window's height, and the progress under it.
    private const float TitleScale = 1.8f;
    private static readonly Vector2 TitleOffset = new(0, 100);
    private static readonly Vector2 SplashProgressOffset = new(0, -380);

    public static void Build(IReadOnlyList<string> firstScenes, bool withPromo)
    {
        new Node("Camera") { LocalPosition = new Vector3(0, 0, -20) }.Add(new Camera { Background = Night });

        var loader = new Node(NVSSceneLoader.ObjectName);
        var canvas = Canvas.CreateOverlay("LoadingCanvas", loader, AboveEveryScene).Rect;
        var splash = Panel("SplashPanel", canvas);
        var loading = Panel("LoadingPanel", canvas);
        loader.Add(new NVSSceneLoader
        {
            initialScenesNames = firstScenes,
            useDefaultDelay = !withPromo,
            defaultDelayTime = 0,
            splashPanel = TitleOn(splash),
            splashLoadingText = Progress(splash, SplashProgressOffset),
            loadingPanel = loading,
            loadingText = Progress(loading),
            NorvaleLogoPanel = Panel("NorvaleLogoPanel", canvas),
        });
    }

    private static UiRect Panel(string name, UiRect canvas) =>
        new UiRect(name, canvas, active: false).FillParent().Add(new Picture { Color = Night }).Rect;

    private static Label Progress(UiRect panel, Vector2 offset = default) =>
        new UiRect("Progress", panel).Pin(Alignment.Center, new Vector2(800, 80), offset).Add(new Label { FontSize = 52, Color = Color.White });

    /// <summary>
    /// The title logo in the player's language: the first start waits on this screen for seconds, which bare looked as
    /// if the game had hung.
    /// </summary>
    private static UiRect TitleOn(UiRect splash)
    {
        // Scaled rather than sized, as the logo's own size is fixed.
        var title = new UiRect("Title", splash).Pin(Alignment.Center, Vector2.Zero, TitleOffset);
        title.LocalScale = new Vector3(TitleScale, TitleScale, 1);
        var logo = new UiRect("Logo", title, active: false).Pin(Alignment.Center, Vector2.Zero);
        logo.Add(new Picture { Fit = PictureFit.KeepAspect, TouchTarget = false });
        logo.Add<LogoLocalizer>().ModifyLogoRect();
        logo.Active = true;
        return splash;
    }
}
