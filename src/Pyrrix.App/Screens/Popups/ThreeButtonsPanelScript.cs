/*
 * Three triggers hold the answers' callbacks, and the events and SpecialShowPanel both feed them.
 * The longer SpecialShowPanel passes its actions to the triggers and goes on to the shorter one,
 * which fills the labels and shows the panel. A press then only invokes its trigger, until
 * ResetActions empties all three.
 */
namespace Pyrrix.App.Screens.Popups;

/// <summary>A question with three answers. It stays open when one is pressed: the callbacks close it.</summary>
public class ThreeButtonsPanelScript : PanelDisplayBaseScript
{
    /// <summary>
    /// Nothing here assigns the labels: whoever builds the panel sets them before it is shown.
    /// </summary>
    public Label? titleText;
    public Label? messageText;
    public Label? firstButtonText;
    public Label? secondButtonText;
    public Label? thirdButtonText;

    private readonly Trigger firstPressed = new();
    private readonly Trigger secondPressed = new();
    private readonly Trigger thirdPressed = new();

    public event Action EventFirstPressed { add => firstPressed.Add(value); remove => firstPressed.Remove(value); }

    public event Action EventSecondPressed { add => secondPressed.Add(value); remove => secondPressed.Remove(value); }

    public event Action EventThirdPressed { add => thirdPressed.Add(value); remove => thirdPressed.Remove(value); }

    public void SpecialShowPanel(
        Action? onFirstPressedAction, Action? onSecondPressedAction, Action? onThirdPressedAction, string titleString, string messageString,
        string firstButtonString, string secondButtonString, string thirdButtonSctring)
    {
        PopUpTexts.Replace(firstPressed, onFirstPressedAction);
        PopUpTexts.Replace(secondPressed, onSecondPressedAction);
        PopUpTexts.Replace(thirdPressed, onThirdPressedAction);
        SpecialShowPanel(titleString, messageString, firstButtonString, secondButtonString, thirdButtonSctring);
    }

    /// <summary>
    /// Leaves the triggers alone, so a press runs whatever was added through the events or an
    /// earlier call.
    /// </summary>
    public void SpecialShowPanel(string titleString, string messageString, string firstButtonString, string secondButtonString, string thirdButtonSctring)
    {
        PopUpTexts.Show(
            (titleText, titleString), (messageText, messageString),
            (firstButtonText, firstButtonString), (secondButtonText, secondButtonString), (thirdButtonText, thirdButtonSctring));
        SetVisibleState(true);
    }

    public void OnFirstButtonPressed() => firstPressed.Invoke();

    public void OnSecondButtonPressed() => secondPressed.Invoke();

    public void OnThirdButtonPressed() => thirdPressed.Invoke();

    public override void ResetActions()
    {
        // This also drops listeners that were added through the events, so they must subscribe
        // again afterwards.
        firstPressed.RemoveAll();
        secondPressed.RemoveAll();
        thirdPressed.RemoveAll();
        base.ResetActions();
    }
}
