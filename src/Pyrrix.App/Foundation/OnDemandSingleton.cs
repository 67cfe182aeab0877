using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Foundation;

/// <summary>A persistent manager that makes a node for itself when it is asked for and no scene has placed it.</summary>
[SuppressMessage("Design", "CA1000", Justification = "Reached through the concrete class, without a type argument.")]
public abstract class OnDemandSingleton<T> : Singleton<T> where T : OnDemandSingleton<T>, new()
{
    private readonly string nodeName;

    protected OnDemandSingleton(string nodeName)
    {
        this.nodeName = nodeName;
        isPersistant = true;
    }

    public static new T Instance => instance ?? Create();

    private static T Create()
    {
        var manager = new T();
        var node = new Node(manager.nodeName);
        // Moved first: inside a scene that is still being built, the manager's creation would have to wait for the scene.
        node.KeepAcrossScenes();
        return node.Add(manager);
    }
}
