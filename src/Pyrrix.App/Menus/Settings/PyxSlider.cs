/*
 * Draws the state of a Slider, whose value change is bound to OnValueChanged. The plain setters
 * respect IsInteractable; the Force ones skip that check.
 */
namespace Pyrrix.App.Menus.Settings;

/// <summary>A two-position switch drawn as a slider: the fill shows when on, and the handle turns round when off.</summary>
public sealed class PyxSlider : Component
{
    public Picture? handleImage;
    public Slider? slider;
    public Picture? fillImg;

    public void OnValueChanged()
    {
        if (slider is null) return;
        fillImg?.Node.Active = slider.Value != 0;
        if (handleImage is null) return;
        var angles = handleImage.Node.LocalAngles;
        // Only Z changes: value 0 gives 180 degrees, any other value 0.
        handleImage.Node.LocalAngles = angles with { Z = slider.Value == 0 ? 180 : 0 };
    }

    public void ChangeValue()
    {
        if (slider is { IsInteractable: true }) ForceChangeValue();
    }

    public void ForceChangeValue() => slider?.Value = slider.Value == 0 ? 1 : 0;

    public void SetMyValue(int value)
    {
        if (slider is { IsInteractable: true }) ForceSetMyValue(value);
    }

    public void ForceSetMyValue(int value)
    {
        // An equal value is not assigned again.
        if (slider is not null && slider.Value != value) slider.Value = value;
    }

    protected override void OnStart()
    {
        slider ??= Node.Get<Slider>();
        // Draws the starting value, which no change has announced yet.
        OnValueChanged();
    }
}
