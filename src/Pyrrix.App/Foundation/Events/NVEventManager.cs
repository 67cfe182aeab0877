/*
 * Keeps one Trigger per GameEvents value and runs its listeners when that event is raised. The
 * first StartListening for an event creates its trigger; raising or stopping an event that has
 * none does nothing. A listener is removed by passing the same method to StopListening, as
 * NVEventTest does in its OnEnable and OnDisable pair.
 */
namespace Pyrrix.App.Foundation.Events;

/// <summary>Publishes the menus' argument-less notifications, oldest listener first.</summary>
public sealed class NVEventManager() : OnDemandSingleton<NVEventManager>(LOG_TAG)
{
    private const string LOG_TAG = "Norvale.Utils.NVEventManager";

    private static readonly PerWorld<bool> logsTriggers = new();
    private readonly Dictionary<GameEvents, Trigger> eventDictionary = [];

    public static bool debugIsEnabled
    {
        get => logsTriggers.Value;
        set => logsTriggers.Value = value;
    }

    public static void StartListening(GameEvents eventName, Action listener)
    {
        var events = Instance.eventDictionary;
        if (!events.TryGetValue(eventName, out var trigger)) events[eventName] = trigger = new Trigger();
        trigger.Add(listener);
    }

    // Stopping never creates the manager: it is called while the world is being taken down.
    public static void StopListening(GameEvents eventName, Action listener) => instance?.Find(eventName)?.Remove(listener);

    /// <summary>
    /// Empties the trigger but leaves its entry in the dictionary, so a later StartListening adds
    /// to the same one.
    /// </summary>
    public static void StopListeningAll(GameEvents eventName) => instance?.Find(eventName)?.RemoveAll();

    public static void TriggerEvent(GameEvents eventName)
    {
        if (debugIsEnabled) Log.Info($"TriggerEvent: {eventName}");
        Instance.Find(eventName)?.Invoke();
    }

    private Trigger? Find(GameEvents eventName) => eventDictionary.GetValueOrDefault(eventName);
}
