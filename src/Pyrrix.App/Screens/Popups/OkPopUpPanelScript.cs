/*
 * Fills the title, message and button caption, then shows the pop-up through its base class. A
 * press of the button runs whatever okPressed holds, and those callbacks stay from one showing to
 * the next until they are replaced or reset.
 */
namespace Pyrrix.App.Screens.Popups;

/// <summary>A message with one button. It stays open when the button is pressed: the callback closes it.</summary>
public class OkPopUpPanelScript : PanelDisplayBaseScript
{
    public Label? titleText;
    public Label? messageText;
    public Label? okButtonText;

    private readonly Trigger okPressed = new();

    public event Action EventOkPressed { add => okPressed.Add(value); remove => okPressed.Remove(value); }

    public void SpecialShowPanel(Action? onOkPressedAction, string titleString, string messageString, string okString)
    {
        // A null action keeps the callbacks already held; any other replaces them all, those added
        // through EventOkPressed included.
        PopUpTexts.Replace(okPressed, onOkPressedAction);
        SpecialShowPanel(titleString, messageString, okString);
    }

    public void SpecialShowPanel(string titleString, string messageString, string okString)
    {
        PopUpTexts.Show((titleText, titleString), (messageText, messageString), (okButtonText, okString));
        SetVisibleState(true);
    }

    public void OnOkPressed() => okPressed.Invoke();

    public override void ResetActions()
    {
        okPressed.RemoveAll();
        base.ResetActions();
    }
}
