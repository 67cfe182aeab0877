/*
 * Keeps the name and value in the texts of its two labels, with no copy beside them; a label not
 * set reads as empty and ignores writes.
 */
namespace Pyrrix.App.Ads.Debug;

/// <summary>One name and value row of the debug overlay.</summary>
public sealed class DebugRowScript : Component
{
    public Label? myNameText;
    public Label? myValueText;

    public string GetName() => myNameText?.Text ?? "";

    public string GetValue() => myValueText?.Text ?? "";

    public void SetName(string newName) => myNameText?.Text = newName;

    public void SetValue(string newValue) => myValueText?.Text = newValue;

    public void SetNameValue(string newName, string newValue)
    {
        SetName(newName);
        SetValue(newValue);
    }
}
