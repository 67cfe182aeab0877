namespace Pyrrix.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, Action<Scene>> sceneBuilders = [];
    private readonly List<Scene> scenes = [];
    private readonly Queue<SceneLoad> loads = new();
    private Scene? sceneBeingBuilt;

    /// <summary>Holds the nodes that survive scene changes. It is not among <see cref="Scenes"/>.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene that receives new root nodes.</summary>
    public Scene ActiveScene { get; set; }

    /// <summary>The loaded scenes, without those being unloaded.</summary>
    public IReadOnlyList<Scene> Scenes => scenes;

    public IEnumerable<string> SceneNames => sceneBuilders.Keys;

    internal Scene SceneForNewRoots => sceneBeingBuilt ?? ActiveScene;

    /// <summary>
    /// Nothing in the scene is live while <paramref name="build"/> runs, so it can wire references in any order.
    /// Afterwards all creations run, parents first, then all enables.
    /// </summary>
    public void RegisterScene(string name, Action<Scene> build) => sceneBuilders[name] = build;

    public Scene? FindScene(string name) => scenes.Find(scene => scene.Name == name);

    /// <summary>Adds a registered scene at once. The first scene becomes the active one.</summary>
    public Scene LoadScene(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        }

        var scene = new Scene(this, name);
        var outer = sceneBeingBuilt;
        sceneBeingBuilt = scene;
        Guard(scene, build);
        sceneBeingBuilt = outer;
        scenes.Add(scene);
        if (ActiveScene == PersistentScene) ActiveScene = scene;
        scene.Awaken();
        return scene;
    }

    /// <summary>Adds the scene in a later frame, after a loading screen has been shown and unloaded scenes are gone.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        loads.Enqueue(load);
        return load;
    }

    /// <summary>The scene cannot be found from now on; its nodes go at the end of the frame.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!scenes.Remove(scene)) return;
        scene.IsLoaded = false;
        if (ActiveScene == scene) ActiveScene = scenes.Count > 0 ? scenes[0] : PersistentScene;
        foreach (var root in scene.Roots.ToArray()) root.Destroy();
    }

    /// <summary>The first active node of that name in any scene.</summary>
    public Node? Find(string name) => AllNodes().FirstOrDefault(node => node.Name == name);

    /// <summary>The first component of that type on an active node.</summary>
    public T? Find<T>() where T : class => AllNodes().Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. AllNodes(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    /// <summary>Every node, parents first. The tree must not change during the walk.</summary>
    public IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        AllRoots().SelectMany(root => root.Subtree(includeInactive)).Where(node => !node.IsDoomed);

    private List<Node> AllRoots() => [.. PersistentScene.Roots, .. scenes.SelectMany(scene => scene.Roots)];

    private void AdvanceLoads()
    {
        if (!loads.TryPeek(out var load)) return;
        if (load.Progress == 0)
        {
            load.Progress = 0.5f;
            return;
        }

        loads.Dequeue();
        load.Progress = 1;
        Guard(load.Name, name => LoadScene(name));
    }
}
