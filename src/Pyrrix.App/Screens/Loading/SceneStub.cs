using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Screens.Loading;

/// <summary>A class that stands for the scene or view of one name.</summary>
public interface INamedScreen
{
    static abstract string sceneName { get; }
}

/// <summary>Remembers which node last got a component of one class, so that it can be found again by that node's name.</summary>
internal static class HostObject<T> where T : Component
{
    private static readonly PerWorld<string> name = new(() => "");

    public static string Name { get => name.Value; set => name.Value = value; }

    public static T? Find() => World.Current.Find(Name)?.Get<T>();
}

/// <summary>A component through which other code finds a screen, or switches to its scene, knowing only the class.</summary>
[SuppressMessage("Design", "CA1000", Justification = "Reached through the concrete class, without a type argument.")]
public abstract class SceneStub<T> : Component where T : SceneStub<T>, INamedScreen
{
    public static string HostObjectName => HostObject<T>.Name;

    public static T? FindInstance() => HostObject<T>.Find();

    /// <summary>The scene must be resident already.</summary>
    public static void Load() => NVSSceneLoader.Required.SwitchToScene(T.sceneName);

    protected override void OnCreate() => HostObject<T>.Name = Node.Name;
}

public sealed class NVPGameSceneController : SceneStub<NVPGameSceneController>, INamedScreen
{
    public static string sceneName => SceneNames.Game;
}

public sealed class NVGameSceneTestController : SceneStub<NVGameSceneTestController>, INamedScreen
{
    public static string sceneName => SceneNames.TestGame;
}
