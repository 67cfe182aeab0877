namespace Pyrrix.Lockstep;

/// <summary>
/// Carries events from a simulation to its view: queued while a tick runs, delivered after it, once and in order. Events are
/// value types, so every handler gets a copy and raising one allocates nothing.
/// </summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<Type, IChannel> channels = [];
    private readonly Queue<IChannel> order = new();

    private interface IChannel
    {
        void DeliverNext();

        void DropPending();

        void Unsubscribe(object listener);
    }

    public void Subscribe<T>(object listener, Action<T> handler)
        where T : struct
    {
        if (!channels.TryGetValue(typeof(T), out var channel))
        {
            channels[typeof(T)] = channel = new Channel<T>();
        }

        ((Channel<T>)channel).Subscribe(listener, handler);
    }

    /// <summary>Removes all of a listener's subscriptions. It gets no further call, not even for the event in delivery.</summary>
    public void UnsubscribeListener(object listener)
    {
        foreach (var channel in channels.Values)
        {
            channel.Unsubscribe(listener);
        }
    }

    public void Raise<T>(in T raised)
        where T : struct
    {
        if (channels.TryGetValue(typeof(T), out var channel))
        {
            ((Channel<T>)channel).Pending.Enqueue(raised);
            order.Enqueue(channel);
        }
    }

    /// <summary>Delivers everything queued, including what the handlers themselves raise.</summary>
    public void Deliver()
    {
        while (order.TryDequeue(out var channel))
        {
            channel.DeliverNext();
        }
    }

    public void DropPending()
    {
        while (order.TryDequeue(out var channel))
        {
            channel.DropPending();
        }
    }

    private sealed class Channel<T> : IChannel
    {
        // Replaced, never changed, so that a handler may subscribe or unsubscribe during a delivery.
        private Subscription[] subscriptions = [];

        public Queue<T> Pending { get; } = new();

        public void Subscribe(object listener, Action<T> handler) => subscriptions = [.. subscriptions, new(listener, handler)];

        public void Unsubscribe(object listener) =>
            subscriptions = Array.FindAll(subscriptions, subscription => subscription.Listener != listener);

        public void DropPending() => Pending.Clear();

        public void DeliverNext()
        {
            var next = Pending.Dequeue();
            foreach (var subscription in subscriptions)
            {
                if (Array.IndexOf(subscriptions, subscription) >= 0)
                {
                    subscription.Handler(next);
                }
            }
        }

        private sealed record Subscription(object Listener, Action<T> Handler);
    }
}
