using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Foundation;

/// <summary>The base of the long-lived managers: each concrete class has one shared instance in a world.</summary>
[SuppressMessage("Design", "CA1000", Justification = "Reached through the concrete class, without a type argument.")]
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly PerWorld<T?> shared = new();

    /// <summary>
    /// When set, the first instance survives scene changes and later ones remove their node. Otherwise the newest wins.
    /// </summary>
    public bool isPersistant;

    /// <summary>Null before the manager is created and after it is destroyed.</summary>
    public static T? instance => shared.Value;

    /// <summary>For callers that cannot work without the manager.</summary>
    public static T Instance => instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>False for a later copy of a persistent manager, which is about to be destroyed.</summary>
    protected bool IsShared => instance == this;

    protected override void OnCreate()
    {
        if (isPersistant && instance is not null)
        {
            Node.Destroy();
            return;
        }

        shared.Value = (T)this;
        if (isPersistant) Node.KeepAcrossScenes();
    }
}
