namespace Pyrrix.App.Services.Screenshots;

/// <summary>Has the screens take the texts of the language that the screenshot tool has just switched to.</summary>
public sealed class ScreenshotManagerSubscriberScript : Component
{
    public void OnScreenshotManagerTranslation()
    {
        NVEventManager.TriggerEvent(GameEvents.APPLY_CUSTOM_TRANSLATIONS);
        NVEventManager.TriggerEvent(GameEvents.UPDATE_FIELDS_AND_APPLY_TRANSLATIONS);
    }

    protected override void OnStart()
    {
        if (ScreenshotScript.instance is not { } tool)
        {
            Node.Destroy();
            return;
        }

        tool.AfterTranslationAppliedEvent.Add(OnScreenshotManagerTranslation);
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => ScreenshotScript.instance?.AfterTranslationAppliedEvent.Remove(OnScreenshotManagerTranslation);
}
