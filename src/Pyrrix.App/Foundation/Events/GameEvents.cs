namespace Pyrrix.App.Foundation.Events;

/// <summary>The argument-less notifications of the <see cref="NVEventManager"/>.</summary>
public enum GameEvents
{
    TEST_EVENT,
    CLICKABLE_GAME_BUTTONS,
    UNCLICKABLE_GAME_BUTTONS,
    ENABLE_DIALOG_TOUCH_MODE,
    DISABLE_DIALOG_TOUCH_MODE,
    DESTROY_THREAD_ADAPTER,
    STOP_THREAD_ADAPTER,
    APPLY_TRANSLATIONS,
    UPDATE_FIELDS_AND_APPLY_TRANSLATIONS,
    /// <summary>Raised just before the labels are refitted, for the texts that code puts together.</summary>
    APPLY_CUSTOM_TRANSLATIONS,
}
