using System.Collections.Concurrent;
using System.Reflection;

namespace Pyrrix.Engine;

/// <summary>Behaviour on a node, driven by the lifecycle calls below. One that throws is logged and the frame goes on.</summary>
public abstract class Component : WorldObject
{
    private static readonly ConcurrentDictionary<Type, bool> updating = new();
    private bool? updates;
    private Node? node;
    private List<Routine>? routines;
    private bool enabled = true;
    private bool doomed;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    /// <summary>The node of a component that is part of the interface.</summary>
    public UiRect Rect => Node as UiRect ?? throw new InvalidOperationException($"\"{Node}\" has no rectangle.");

    public World World => Node.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (node is not null) Refresh();
        }
    }

    /// <summary>Enabled on an active node: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    public bool IsCreated { get; private set; }

    public bool IsStarted { get; private set; }

    internal bool IsStepping { get; set; }

    /// <summary>Whether the component has an update of its own, which may want every frame.</summary>
    internal bool Updates => updates ??= updating.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    /// <summary>
    /// The real time (<see cref="Clock.Real"/>) by which the update has work of its own. While no component wants the
    /// next frame, the host may leave frames out until the earliest of these times, the player's input or a posted
    /// action, and a few frames follow each change, so that what reacts to it sees it. Frames left out count in
    /// <see cref="Clock.Skipped"/>, not in the deltas.
    /// </summary>
    protected internal virtual double UpdateDue => EveryFrame;

    /// <summary>
    /// Whether the update only moves its own drawing on, at the times that <see cref="UpdateDue"/> names, and nothing else
    /// reacts to that. Its changes then call for no frames after them, as other changes do, so that a slow movement
    /// rests between its steps.
    /// </summary>
    protected internal virtual bool Paces => false;

    /// <summary>For <see cref="UpdateDue"/>: the update moves something, or watches what may change at any moment.</summary>
    protected const double EveryFrame = double.NegativeInfinity;

    /// <summary>For <see cref="UpdateDue"/>: only the player, a posted action or a change elsewhere gives the update work.</summary>
    protected const double AtRest = double.PositiveInfinity;

    internal bool IsDoomed => doomed || Node.IsDoomed;

    /// <summary>Lower values start and step first; equal ones go in the order they were enabled.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Runs the steps at once, up to their first wait. The routine ends when the node is deactivated.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(World, steps);
        if (IsDestroyed || !Node.ActiveInTree)
        {
            Log.Warning($"{GetType().Name}: no routine can run on the inactive \"{Node}\".");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>A routine that waits and then acts.</summary>
    public Routine RunAfter(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Destroy()
    {
        doomed = true;
        World.Doom(this);
    }

    internal void Attach(Node owner)
    {
        if (node is not null) throw new InvalidOperationException($"{GetType().Name} is already on \"{node}\".");
        node = owner;
    }

    internal void CreateOnce()
    {
        if (IsCreated || IsDoomed || !Node.ActiveInTree) return;
        IsCreated = true;
        World.Guard(this, static component => component.OnCreate());
    }

    internal void StartOnce()
    {
        if (IsStarted || IsDoomed || !IsLive) return;
        IsStarted = true;
        World.Guard(this, static component => component.OnStart());
    }

    /// <summary>Brings <see cref="IsLive"/> into line with the switches; calling it twice does no harm.</summary>
    internal void Refresh()
    {
        if (!Node.ActiveInTree) StopRoutines();
        var wanted = enabled && IsCreated && Node.ActiveInTree;
        if (wanted == IsLive || (wanted && IsDoomed)) return;
        IsLive = wanted;
        IsStepping = false;
        if (wanted) World.Enlist(this);
        OnLiveChanged();
        World.Guard(this, wanted ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        doomed = true;
        Enabled = false;
        StopRoutines();
        if (IsCreated) World.Guard(this, static component => component.OnDestroy());
        IsDestroyed = true;
        Node.Remove(this);
    }

    /// <summary>Lets the engine's own components keep their registers, whatever a subclass does with the lifecycle.</summary>
    private protected virtual void OnLiveChanged() { }

    /// <summary>Once, when the node is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enable and all creations that came with it, before the first update.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>A message from <see cref="Node.Send"/> or <see cref="Node.Broadcast"/>.</summary>
    protected internal virtual void OnMessage(string message, object? argument) { }

    /// <summary>Stores a value that affects the picture, and has the frame painted when it differs.</summary>
    protected bool SetVisual<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        node?.Invalidate();
        return true;
    }
}
