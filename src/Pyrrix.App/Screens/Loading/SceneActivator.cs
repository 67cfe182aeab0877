namespace Pyrrix.App.Screens.Loading;

/// <summary>The root of a resident scene: its children show only while the loader has that scene active.</summary>
public sealed class SceneActivator : Component
{
    /// <summary>A new root for the scene being built. Every direct child is switched on with the scene.</summary>
    public static Node CreateRoot() => new Node(nameof(SceneActivator)).Add<SceneActivator>().Node;

    public void SetSceneActive(bool active)
    {
        foreach (var child in Node.Children.ToArray()) child.Active = active;
    }

    protected override void OnCreate()
    {
        if (World.Scenes.Count > 1) SetSceneActive(false);
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == NVSSceneLoader.SetSceneActive && argument is bool active) SetSceneActive(active);
    }
}
