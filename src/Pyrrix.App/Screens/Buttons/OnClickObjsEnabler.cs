/*
 * Listens to a button's down and up events only while enabled, switching the listed nodes on at
 * the press and off at the release. Enabling the component leaves the nodes as they are until the
 * next press.
 */
namespace Pyrrix.App.Screens.Buttons;

/// <summary>Shows objects while a button is held down.</summary>
public sealed class OnClickObjsEnabler : Component
{
    public CustomButton? myButton;
    public List<Node?>? objsListToEnable;

    public void OnMyButtonPressed()
    {
        SetActive(true);
        Log.Info("OnClickObjsEnabler.ButtonDowned");
    }

    public void OnMyButtonReleased()
    {
        SetActive(false);
        Log.Info("OnClickObjsEnabler.ButtonUpped");
    }

    protected override void OnEnable()
    {
        myButton?.onDown.Add(OnMyButtonPressed);
        myButton?.onUp.Add(OnMyButtonReleased);
    }

    protected override void OnDisable()
    {
        myButton?.onDown.Remove(OnMyButtonPressed);
        myButton?.onUp.Remove(OnMyButtonReleased);
    }

    private void SetActive(bool active)
    {
        // A null list counts as empty, and null entries are skipped.
        foreach (var node in objsListToEnable ?? []) node?.Active = active;
    }
}
