using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.Engine;

/// <summary>Something that the engine can take away while others still refer to it: a node, a component, a sprite.</summary>
public abstract class WorldObject
{
    public bool IsDestroyed { get; private protected set; }
}

public static class WorldObjectExtensions
{
    /// <summary>False for no object and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this WorldObject? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: <c>panel.OrNull()?.Hide()</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : WorldObject => item.IsAlive() ? item : null;
}
