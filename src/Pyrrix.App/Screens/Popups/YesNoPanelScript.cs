/*
 * Two triggers hold what yes and no do, filled through the events or by the longer
 * SpecialShowPanel. That overload hands over its actions first and then calls the shorter one,
 * which sets the texts and makes the panel visible. OnYesPressed and OnNoPressed only invoke their
 * trigger.
 */
namespace Pyrrix.App.Screens.Popups;

/// <summary>A question with a yes and a no button. It stays open when one is pressed: the callbacks close it.</summary>
public class YesNoPanelScript : PanelDisplayBaseScript
{
    public Label? titleText;
    public Label? messageText;
    public Label? yesButtonText;
    public Label? noButtonText;

    private readonly Trigger yesPressed = new();
    private readonly Trigger noPressed = new();

    public event Action EventYesPressed { add => yesPressed.Add(value); remove => yesPressed.Remove(value); }

    public event Action EventNoPressed { add => noPressed.Add(value); remove => noPressed.Remove(value); }

    public void SpecialShowPanel(
        Action? onYesPressedAction, Action? onNoPressedAction, string titleString, string messageString, string yesString, string noString)
    {
        PopUpTexts.Replace(yesPressed, onYesPressedAction);
        PopUpTexts.Replace(noPressed, onNoPressedAction);
        SpecialShowPanel(titleString, messageString, yesString, noString);
    }

    /// <summary>
    /// Changes only texts and visibility; the callbacks stay as they were.
    /// </summary>
    public void SpecialShowPanel(string titleString, string messageString, string yesString, string noString)
    {
        PopUpTexts.Show((titleText, titleString), (messageText, messageString), (yesButtonText, yesString), (noButtonText, noString));
        SetVisibleState(true);
    }

    public void OnYesPressed() => yesPressed.Invoke();

    public void OnNoPressed() => noPressed.Invoke();

    /// <summary>
    /// Listeners from the events go too, not just the actions given to SpecialShowPanel.
    /// </summary>
    public override void ResetActions()
    {
        yesPressed.RemoveAll();
        noPressed.RemoveAll();
        base.ResetActions();
    }
}
