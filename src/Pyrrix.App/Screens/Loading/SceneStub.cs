using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Screens.Loading;

/// <summary>A class that stands for the scene or view of one name.</summary>
public interface INamedScreen
{
    static abstract string sceneName { get; }
}

/// <summary>A component through which other code finds a screen, or switches to its scene, knowing only the class.</summary>
[SuppressMessage("Design", "CA1000", Justification = "Reached through the concrete class, without a type argument.")]
public abstract class SceneStub<T> : Component where T : SceneStub<T>, INamedScreen
{
    public static string HostObjectName => HostNames.Of<T>();

    public static T? FindInstance() => HostNames.Find<T>();

    /// <summary>The scene must be resident already.</summary>
    public static void Load() => HostNames.Load(T.sceneName);

    protected override void OnCreate() => HostNames.Record((T)this);
}

public sealed class NVPGameSceneController : SceneStub<NVPGameSceneController>, INamedScreen
{
    public static string sceneName => SceneNames.Game;
}

public sealed class NVGameSceneTestController : SceneStub<NVGameSceneTestController>, INamedScreen
{
    public static string sceneName => SceneNames.TestGame;
}
