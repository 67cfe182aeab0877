namespace Pyrrix.App.Foundation.Events;

/// <summary>A debugging aid that logs every test event while it is enabled.</summary>
public sealed class NVEventTest : Component
{
    protected override void OnEnable() => NVEventManager.StartListening(GameEvents.TEST_EVENT, SomeFunction);

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.TEST_EVENT, SomeFunction);

    private void SomeFunction() => Log.Info("Norvale.Utils.NVEventTest: Some Function was called!");
}

/// <summary>A debugging aid that raises the test event at every click.</summary>
public sealed class NVEventTriggerTest : Component
{
    protected override void OnUpdate()
    {
        if (!Input.PointerPressed) return;
        Log.Info("Norvale.Utils.NVEventTriggerTest: click");
        NVEventManager.TriggerEvent(GameEvents.TEST_EVENT);
    }
}
