namespace Pyrrix.App.Scenes;

/// <summary>Every scene of the app, by name.</summary>
public static class SceneCatalog
{
    public const string StartScene = "StartScene";

    private static readonly Dictionary<string, Action<Scene>> Side = new()
    {
    };

    /// <summary>The scenes that no button leads to; the command line opens them.</summary>
    public static IReadOnlyCollection<string> SideScenes => Side.Keys;

    public static void Register(World world, LaunchOptions options)
    {
        world.RegisterScene(StartScene, _ => new Node("Camera").Add(new Camera { Background = Color.Hex(0x0b2430) }));
        foreach (var (name, build) in Side) world.RegisterScene(name, build);
    }
}
