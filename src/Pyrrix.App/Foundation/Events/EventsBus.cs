namespace Pyrrix.App.Foundation.Events;

/// <summary>The app-wide message bus. Receivers are called at once, newest registration first. Main thread only.</summary>
public sealed class EventsBus : Singleton<EventsBus>
{
    private readonly List<Event> receivers = [];

    public void RegisterReceiver(AppEvent appEvent, EventsReceiverInterface receiver)
    {
        if (!ReceiverAlreadyAdded(appEvent, receiver)) receivers.Add(new Event(receiver, appEvent));
    }

    public void RegisterReceiver(EventsReceiverInterface receiver, params ReadOnlySpan<AppEvent> appEvents)
    {
        foreach (var appEvent in appEvents) RegisterReceiver(appEvent, receiver);
    }

    public bool ReceiverAlreadyAdded(AppEvent appEvent, EventsReceiverInterface receiver) =>
        receivers.Exists(record => record.appEvent == appEvent && record.eventsReceiverInterface == receiver);

    public void UnregisterReceiver(EventsReceiverInterface receiver) =>
        receivers.RemoveAll(record => record.eventsReceiverInterface == receiver);

    public void SendEvent(AppEvent appEvent, object? parameter = null)
    {
        // Handlers may register and unregister: whoever joins waits for the next send, whoever has left is not called.
        var addressed = receivers.FindAll(record => record.appEvent == appEvent);
        for (var i = addressed.Count - 1; i >= 0; i--)
        {
            if (receivers.Contains(addressed[i])) addressed[i].eventsReceiverInterface.EventTriggered(appEvent, parameter);
        }
    }

    // Compared by identity, so that registering again during a send does not bring the old record back.
    private sealed class Event(EventsReceiverInterface receiver, AppEvent appEvent)
    {
        public readonly EventsReceiverInterface eventsReceiverInterface = receiver;
        public readonly AppEvent appEvent = appEvent;
    }
}
