using Pyrrix.App.Scenes;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests;

/// <summary>How a <see cref="GameApp"/> is installed and started. By default: a returning player, offline, without ads.</summary>
public sealed record GameSetup
{
    public static readonly (int Width, int Height) Landscape = (1280, 720);
    public static readonly (int Width, int Height) Portrait = (540, 960);

    /// <summary>The system's language, as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    public (int Width, int Height) Size { get; init; } = Landscape;

    /// <summary>Without one, every request is refused.</summary>
    public LoopbackServer? Server { get; init; }

    /// <summary>Every request waits for it, as for a server that starts with the game: a server that answers late.</summary>
    public Task? ServerReady { get; init; }

    /// <summary>Nothing has been chosen or answered yet, so the app opens with the rule selection.</summary>
    public bool FirstLaunch { get; init; }

    public bool Ads { get; init; }

    public bool Developer { get; init; }

    /// <summary>A side scene to show in place of the menus.</summary>
    public string? Scene { get; init; }

    /// <summary>Runs before the first launch only: the place to write preferences and files.</summary>
    public Action<World>? Prepare { get; init; }

    /// <summary>Runs at every launch before the first frame: the place to listen to the bus from the start.</summary>
    public Action<World>? Launched { get; init; }

    /// <summary>Scenes built in place of the app's own, such as an empty table for a stand-in presenter.</summary>
    public IReadOnlyDictionary<string, Action<Scene>> Scenes { get; init; } = new Dictionary<string, Action<Scene>>();

    /// <summary>A folder that outlives the app, in place of a new one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When off, the app is handed over in its first frame, with the splash showing.</summary>
    public bool SkipSplash { get; init; } = true;
}

/// <summary>The whole app without a window, started the way the desktop starts it.</summary>
public class GameApp : Driver
{
    private static readonly Uri NoServer = new("http://127.0.0.1:1/");
    private readonly GameSetup setup;

    public GameApp() : this(new GameSetup())
    {
    }

    public GameApp(GameSetup setup) : base(LauncherFor(setup), HostFor(setup), dataFolder: setup.DataFolder)
    {
        this.setup = setup;
        AwaitFirstScene();
    }

    public NVSSceneLoader Loader => Find<NVSSceneLoader>();

    public IEnumerable<string> LogLines => Host.LogLines.Select(line => line.Message);

    /// <summary>Like <see cref="Driver.Restart"/>, and then waits for the splash to end.</summary>
    public void Relaunch(bool killed = false, Action? whileDown = null)
    {
        Restart(killed, whileDown);
        AwaitFirstScene();
    }

    /// <summary>Returns when the scene is showing and its components have started.</summary>
    public void WaitForScene(string name)
    {
        WaitUntil(() => World.ActiveScene.Name == name, what: $"the scene \"{name}\" shows");
        Step(2);
    }

    /// <summary>Does what confirming the language pop-up does.</summary>
    public void SwitchLanguage(GameLanguages language)
    {
        Use();
        Foundation.FoundationApp.ApplyLanguage(language);
        Step();
    }

    private static HeadlessHost HostFor(GameSetup setup) =>
        new() { Language = setup.Language, Window = new WindowMetrics(setup.Size.Width, setup.Size.Height) };

    private static Action<World> LauncherFor(GameSetup setup)
    {
        var installed = false;
        return world =>
        {
            if (!installed) Install(world, setup);
            installed = true;
            Launcher.Start(world, new LaunchOptions(setup.Server?.Address ?? NoServer, setup.ServerReady, setup.Developer, setup.Scene, setup.Ads));
            setup.Launched?.Invoke(world);
            foreach (var (name, build) in setup.Scenes) world.RegisterScene(name, build);
        };
    }

    private static void Install(World world, GameSetup setup)
    {
        if (!setup.FirstLaunch)
        {
            Prefs.SetInt("normalStartMenuLaunch", 1);
            FirstConsent.SetFirstConsentPopUpShown(true);
        }

        setup.Prepare?.Invoke(world);
    }

    private void AwaitFirstScene()
    {
        if (setup.SkipSplash) WaitForScene(setup.Scene ?? SceneNames.Menus);
    }
}
