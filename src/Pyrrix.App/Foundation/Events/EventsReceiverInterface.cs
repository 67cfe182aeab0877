using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.App.Foundation.Events;

/// <summary>A listener on the <see cref="EventsBus"/>. It must unregister when it is destroyed.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "Named by its role suffix, like the app's components.")]
public interface EventsReceiverInterface
{
    void EventTriggered(AppEvent appEvent, object? parameter);
}
