using System.Globalization;

namespace Pyrrix.App.Screens.Buttons;

/// <summary>
/// A stepper over a range of whole numbers that wraps around at both ends, with a caption and an app event on every
/// step. It does not store the value: the screen that hears the event does.
/// </summary>
public sealed class MinMaxController : Component
{
    public Label? text;
    public int min;
    public int max;
    public int defaultValue;

    /// <summary>The translation key of the caption, with "{0}" for the value; empty shows the bare number.</summary>
    public string captionId = "";

    /// <summary>Where the start value is read; empty means <see cref="defaultValue"/>.</summary>
    public string prefsKeyName = "";

    public AppEvent appEvent;
    public int currentValue;

    /// <summary>For code that builds a stepper without an app event of its own.</summary>
    public Trigger<int> ValueChanged { get; } = new();

    /// <summary>Written without a range check, as screens that restore a value expect.</summary>
    public int CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            SetCaption(value);
        }
    }

    public void Refresh() => SetCaption(currentValue);

    /// <summary>Only "{0}" is replaced, so a caption with further placeholders shows them rather than failing.</summary>
    public void SetCaption(int value)
    {
        text?.Text = string.IsNullOrEmpty(captionId)
            ? value.ToString(CultureInfo.InvariantCulture)
            : Texts.Get(captionId).Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Steps by the direction and wraps: past <see cref="max"/> comes <see cref="min"/>, and the other way round.</summary>
    public void ButtonArrowOnClick(int direction)
    {
        currentValue += direction;
        if (currentValue > max) currentValue = min;
        else if (currentValue < min) currentValue = max;
        SetCaption(currentValue);
        EventsBus.instance?.SendEvent(appEvent, currentValue);
        ValueChanged.Invoke(currentValue);
    }

    protected override void OnStart()
    {
        // An absent key starts at the top of the range, which for the player count is the default of six.
        currentValue = string.IsNullOrEmpty(prefsKeyName) ? defaultValue : Prefs.Has(prefsKeyName) ? Prefs.GetInt(prefsKeyName) : max;
        SetCaption(currentValue);
    }
}
