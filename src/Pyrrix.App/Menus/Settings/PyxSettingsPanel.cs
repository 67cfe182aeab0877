namespace Pyrrix.App.Menus.Settings;

/// <summary>One row of the rules editor: a title, a value field and, in switch rows, an on/off slider.</summary>
public sealed class PyxSettingsPanel : Component
{
    /// <summary>The tap area of the whole row.</summary>
    public Button? button;

    public Label? title;
    public Label? value;

    /// <summary>The value field; it holds the edit button and, in switch rows, the slider.</summary>
    public Picture? editFieldBackground;

    public Toggle? toggle;
    public Slider? slider;

    public void MakeMyButtonClick() => button?.Clicked.Invoke();

    public void ChangeValue()
    {
        if (slider is { IsInteractable: true }) slider.Value = slider.Value == 0 ? 1 : 0;
    }

    public void ClickMySlider()
    {
        if (slider is { Interactable: true }) ChangeValue();
        else MakeMyButtonClick();
    }
}
