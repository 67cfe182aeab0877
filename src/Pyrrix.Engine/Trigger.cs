namespace Pyrrix.Engine;

/// <summary>
/// An event with two kinds of listener: those that a scene binds, which are called first and stay, and those that code
/// adds and removes at run time. Invoking walks a snapshot, and null listeners are ignored.
/// </summary>
public abstract class TriggerBase<TListener> where TListener : Delegate
{
    private protected TListener? Bound { get; private set; }

    private protected TListener? Added { get; private set; }

    public bool HasListeners => Bound is not null || Added is not null;

    public void Bind(TListener? listener) => Bound = (TListener?)Delegate.Combine(Bound, listener);

    public void Add(TListener? listener) => Added = (TListener?)Delegate.Combine(Added, listener);

    /// <summary>Drops every equal run-time registration.</summary>
    public void Remove(TListener? listener) => Added = (TListener?)Delegate.RemoveAll(Added, listener);

    /// <summary>Drops the run-time listeners; the bound ones stay.</summary>
    public void RemoveAll() => Added = null;
}

public sealed class Trigger : TriggerBase<Action>
{
    public void Invoke()
    {
        var added = Added;
        Bound?.Invoke();
        added?.Invoke();
    }
}

public sealed class Trigger<T> : TriggerBase<Action<T>>
{
    public void Invoke(T value)
    {
        var added = Added;
        Bound?.Invoke(value);
        added?.Invoke(value);
    }
}
