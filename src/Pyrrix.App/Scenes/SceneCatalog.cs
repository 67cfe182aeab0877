/*
 * Maps scene names to the code that builds them and hands both tables to the world in Register,
 * along with a start scene that is told which scenes come first. Registration only stores
 * delegates here; the builders sit inside lambdas. A scene added to Side is registered and listed
 * in SideScenes without further changes.
 */
using Pyrrix.App.Scenes.Game;
using Pyrrix.App.Scenes.Menus;
using Pyrrix.App.Scenes.Side;
using Pyrrix.App.SampleCardLogicNS;
using Pyrrix.App.Scenes.Start;
using Pyrrix.App.Screens.Dialogs;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Panels;

namespace Pyrrix.App.Scenes;

/// <summary>Every scene of the app, by name.</summary>
public static class SceneCatalog
{
    public const string Start = "StartScene";

    private static readonly Dictionary<string, Action<Scene>> Main = new()
    {
        [SceneNames.Menus] = _ => MenuScene.Build(),
    };

    /// <summary>
    /// The names after a builder are its companions, which Register puts behind the scene itself
    /// when the launch options pick it.
    /// </summary>
    private static readonly Dictionary<string, SideScene> Side = new()
    {
        [GameDialogScene.Name] = new(_ => GameDialogScene.Build()),
        [SceneNames.Game] = new(_ => GameScene.Build()),
        [Ads.Debug.AdTestScene.Name] = new(_ => Ads.Debug.AdTestScene.Build()),
        [NVSAboutController.sceneName] = new(_ => AboutScene.Build(), SceneNames.OlderStartMenu),
        [NVSInviteController.sceneName] = new(_ => InviteScene.Build(), SceneNames.OlderStartMenu),
        [NVSOrientationsController.sceneName] = new(_ => OrientationScene.Build()),
        [NVSStartMenuController.sceneName] = new(_ => OlderStartMenuScene.Build(), SceneNames.About, SceneNames.Invite),
        [PanelsScene.Name] = new(_ => PanelsScene.Build()),
        [Online.Achievements.AchievementsScene.Name] = new(_ => Online.Achievements.AchievementsScene.Build()),
        [CardTable.Demo.MeldsDemoScene.Name] = new(_ => CardTable.Demo.MeldsDemoScene.Build()),
        [SampleGameLogicScript.SceneName2D] = new(_ => SampleScenes.Build2D()),
        [SampleGameLogicScript.SceneName3D] = new(_ => SampleScenes.Build3D()),
    };

    /// <summary>The scenes that no button leads to; the command line opens them.</summary>
    public static IReadOnlyCollection<string> SideScenes => Side.Keys;

    public static void Register(World world, LaunchOptions options)
    {
        // Without a scene option this is just the menu scene. With the about scene chosen it is
        // that scene followed by SceneNames.OlderStartMenu; companions of companions are not
        // followed. The name must be a key of Side, since the indexer throws on an unknown one,
        // before anything is registered.
        string[] first = options.Scene is { } side ? [side, .. Side[side].Companions] : [SceneNames.Menus];
        world.RegisterScene(Start, _ => StartScene.Build(first, withPromo: options.Scene is null));
        foreach (var (name, build) in Main) world.RegisterScene(name, build);
        foreach (var (name, scene) in Side) world.RegisterScene(name, scene.Build);
    }

    /// <param name="Companions">The scenes that its buttons switch to, which are loaded with it.</param>
    private sealed record SideScene(Action<Scene> Build, params string[] Companions);
}
