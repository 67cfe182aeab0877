namespace Pyrrix.Engine;

/// <summary>
/// What would otherwise be a static variable: each <see cref="World"/> has its own value. A destroyed node or component
/// reads as null. With <paramref name="create"/>, the value is made on first use.
/// </summary>
public sealed class PerWorld<T>(Func<T>? create = null)
{
    public T Value
    {
        get
        {
            var value = Slot.Value;
            return value is WorldObject { IsDestroyed: true } ? default! : value;
        }
        set => Slot.Value = value;
    }

    private Holder Slot => (Holder)World.Current.Slots.GetOrAdd(this, static (_, make) => new Holder(make), create);

    private sealed class Holder(Func<T>? create)
    {
        public T Value = create is null ? default! : create();
    }
}
