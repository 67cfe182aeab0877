namespace Pyrrix.Engine;

/// <summary>A named set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly World world;

    internal Scene(World world, string name)
    {
        this.world = world;
        Name = name;
    }

    public string Name { get; }

    /// <summary>False while the scene is being built and once its unloading has begun.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    internal void Awaken()
    {
        IsLoaded = true;
        var roots = RootList.ToArray();
        foreach (var root in roots) root.RefreshActiveFlags();
        foreach (var root in roots) root.CreateComponents();
        foreach (var root in roots) root.RefreshComponents();
        world.Invalidate();
    }
}

/// <summary>A scene on its way: see <see cref="World.LoadSceneAsync"/>.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
