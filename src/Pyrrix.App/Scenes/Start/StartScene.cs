using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Kit;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Scenes.Start;

/// <summary>The scene that is never unloaded: the camera, and the scene loader with its splash and loading screens.</summary>
public static class StartScene
{
    private const int AboveEveryScene = 100;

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
            splashPanel = splash,
            splashLoadingText = Progress(splash),
            loadingPanel = loading,
            loadingText = Progress(loading),
            NorvaleLogoPanel = Panel("NorvaleLogoPanel", canvas),
        });
    }

    private static UiRect Panel(string name, UiRect canvas) =>
        new UiRect(name, canvas, active: false).FillParent().Add(new Picture { Color = Night }).Rect;

    private static Label Progress(UiRect panel) =>
        new UiRect("Progress", panel).Pin(Alignment.Center, new Vector2(800, 80)).Add(new Label { FontSize = 52, Color = Color.White });
}
