namespace Pyrrix.Engine;

public partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>Raised when a child is added, removed, reordered, activated or deactivated.</summary>
    public event Action? ChildrenChanged;

    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active node the component is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.CreateOnce();
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest one on this node or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first one on this node or a descendant, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = true) where T : class =>
        Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> GetAllBelow<T>(bool includeInactive = true) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>Offers a message to the components of this node, if it is active. None has to take it.</summary>
    public void Send(string message, object? argument = null)
    {
        if (!ActiveInTree) return;
        foreach (var component in components.ToArray())
        {
            if (!component.IsDoomed) World.Guard(component, receiver => receiver.OnMessage(message, argument));
        }
    }

    /// <summary>Like <see cref="Send"/>, for the active descendants too.</summary>
    public void Broadcast(string message, object? argument = null)
    {
        Send(message, argument);
        if (!ActiveInTree) return;
        foreach (var child in children.ToArray()) child.Broadcast(message, argument);
    }

    internal void Remove(Component component) => components.Remove(component);

    // Both walks go over copies and test the flags as they arrive: a lifecycle call may rearrange or switch the tree.
    internal void CreateComponents()
    {
        if (!ActiveInTree) return;
        foreach (var component in components.ToArray()) component.CreateOnce();
        foreach (var child in children.ToArray()) child.CreateComponents();
    }

    internal void RefreshComponents()
    {
        foreach (var component in components.ToArray()) component.Refresh();
        foreach (var child in children.ToArray())
        {
            if (child.active) child.RefreshComponents();
        }
    }

    private void NotifyChildrenChanged() => ChildrenChanged?.Invoke();
}
