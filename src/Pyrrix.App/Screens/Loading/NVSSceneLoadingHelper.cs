namespace Pyrrix.App.Screens.Loading;

/// <summary>The app's two big scene changes: to the table, and back to the menus.</summary>
public sealed class NVSSceneLoadingHelper : Singleton<NVSSceneLoadingHelper>
{
    public NVSSceneLoadingHelper() => isPersistant = true;

    public static void LoadGameScenes() => NVSSceneLoader.Required.LoadScenes([new SceneConfig(SceneNames.Game)]);

    public static void LoadMenuScenes() => LoadMenuScenes(null);

    public static void LoadMenuScenes(Action? completionHandler) =>
        NVSSceneLoader.Required.LoadScenes(GetPreloadedMainScenes(null), completionHandler);

    /// <summary>The scenes of the start, with the hub in the place of the older start menu.</summary>
    public static List<SceneConfig> GetPreloadedMainScenes(Node? startMenuSceneParams) =>
    [
        .. NVSSceneLoader.Required.initialScenesNames.Select(name =>
            name == SceneNames.OlderStartMenu ? new SceneConfig(SceneNames.Menus, startMenuSceneParams) : new SceneConfig(name)),
    ];
}
