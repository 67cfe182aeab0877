namespace Pyrrix.App.Screens.Loading;

/// <summary>Owns the scenes for the whole run: replaces the resident ones behind a loading screen and switches among them.</summary>
public sealed partial class NVSSceneLoader : Component
{
    public const string ObjectName = "NVSSceneLoader";

    /// <summary>The message that tells a scene's nodes, with a flag, that it is being shown or hidden.</summary>
    public const string SetSceneActive = "SetSceneActive";

    /// <summary>Loaded at start in this order; the first is shown.</summary>
    public required IReadOnlyList<string> initialScenesNames;

    /// <summary>A switch from or to one of these leaves <see cref="lastUsedScene"/> alone.</summary>
    public List<string> lastSceneIgnoreList = [];

    public required Node splashPanel;
    public required Label splashLoadingText;
    public required Node loadingPanel;
    public required Label loadingText;

    private bool useSplashLoadingScene;
    private string lastUsedScene = "";
    private string beforeSettingScene = "";

    public Scene Scene => Node.Scene;

    public static NVSSceneLoader? FindInstance() => World.Current.Find(ObjectName)?.Get<NVSSceneLoader>();

    /// <summary>For callers that cannot work without the loader.</summary>
    public static NVSSceneLoader Required => FindInstance() ?? throw new InvalidOperationException("The start scene is not loaded.");

    public bool IsSceneLoaded(string sceneName) => World.FindScene(sceneName) is not null;

    public bool IsSceneActive(string sceneName) => World.ActiveScene.Name == sceneName;

    public void SwitchToScene(string sceneName)
    {
        if (IsSceneActive(sceneName)) return;
        if (World.FindScene(sceneName) is not { } scene)
        {
            Log.Warning($"NVSSceneLoader: cannot switch to \"{sceneName}\", which is not loaded.");
            return;
        }

        var leaving = World.ActiveScene.Name;
        if (!lastSceneIgnoreList.Contains(leaving) && !lastSceneIgnoreList.Contains(sceneName)) lastUsedScene = leaving;
        TellActiveScene(false);
        World.ActiveScene = scene;
        TellActiveScene(true);
    }

    public void SwitchToScene(string sceneName, Action? completionHandler)
    {
        SwitchToScene(sceneName);
        completionHandler?.Invoke();
    }

    public void SwitchToLastScene() => SwitchToScene(lastUsedScene);

    public void SetBeforeSettingScene(string newValue) => beforeSettingScene = newValue;

    public void SwitchToBeforeSettingScene()
    {
        if (beforeSettingScene != "") SwitchToScene(beforeSettingScene);
    }

    /// <summary>Replaces all resident scenes and shows the first of the new ones. One load must end before the next begins.</summary>
    public void LoadScenes(IReadOnlyList<SceneConfig> scenesConfigs, Action? completionHandler = null) =>
        Run(PushScenesAndUpdateProgress(scenesConfigs, completionHandler, firstSceneIsActive: true));

    public IEnumerator<Wait> PushScenesAndUpdateProgress(
        IReadOnlyList<SceneConfig> scenesConfigs, Action? completionHandler, bool firstSceneIsActive)
    {
        if (scenesConfigs.Count == 0) throw new ArgumentException("Empty sceneConfigs", nameof(scenesConfigs));
        return Steps();

        IEnumerator<Wait> Steps()
        {
            foreach (var progress in PushScenesImpl(scenesConfigs, firstSceneIsActive))
            {
                UpdateLoadingScene(progress);
                yield return Wait.NextFrame;
            }

            completionHandler?.Invoke();
        }
    }

    public void ActivateFirstScene(IReadOnlyList<SceneConfig> scenesConfigs)
    {
        Log.Info("ActivateFirstScene");
        World.ActiveScene = Loaded(scenesConfigs[0]);
        SetLoadingSceneVisible(false);
        TellActiveScene(true);
        LogResidentNodes();
    }

    // A scene change that leaks shows here as a count that grows from one load to the next.
    private void LogResidentNodes()
    {
        var counts = World.Scenes.Prepend(World.PersistentScene)
            .Select(scene => $"{scene.Name} {scene.Roots.Sum(root => root.Subtree().Count(node => !node.IsDoomed))}");
        Log.Info($"Nodes per scene: {string.Join(", ", counts)}");
    }

    public void SetLoadingSceneVisible(bool visible)
    {
        foreach (var child in Node.Children) child.Active = visible;
        DisplayNorvaleLogoPanel();
        splashPanel.Active = useSplashLoadingScene;
        loadingPanel.Active = !useSplashLoadingScene;
    }

    public void UpdateLoadingScene(float progress) =>
        (useSplashLoadingScene ? splashLoadingText : loadingText).Text = $"Loading {(int)(progress * 100)}%";

    /// <summary>Yields the progress, from 0 to 1, once for each frame that it needs.</summary>
    private IEnumerable<float> PushScenesImpl(IReadOnlyList<SceneConfig> scenesConfigs, bool firstSceneIsActive)
    {
        TellActiveScene(false);
        World.ActiveScene = Scene;
        SetLoadingSceneVisible(true);
        foreach (var config in scenesConfigs) config.Param?.MoveToScene(Scene);
        foreach (var scene in World.Scenes.Where(scene => scene != Scene).ToList()) World.UnloadScene(scene);

        foreach (var (index, config) in scenesConfigs.Index())
        {
            var load = World.LoadSceneAsync(config.Name);
            while (!load.IsDone) yield return (index + load.Progress) / scenesConfigs.Count;
            config.Param?.MoveToScene(Loaded(config));
        }

        UpdateLoadingScene(1);
        if (firstSceneIsActive) ActivateFirstScene(scenesConfigs);
    }

    private Scene Loaded(SceneConfig config) =>
        World.FindScene(config.Name) ?? throw new InvalidOperationException($"The scene \"{config.Name}\" has not been loaded.");

    private void TellActiveScene(bool active)
    {
        foreach (var root in World.ActiveScene.Roots.ToArray()) root.Broadcast(SetSceneActive, active);
    }
}
