namespace Pyrrix.App.Session.Widgets;

/// <summary>Switches between the signs of a single and a double last-card call, and pops up the picture that goes with it.</summary>
public sealed class TolmDisplayerScript : Component
{
    // The places of the two pictures in a call pop-up's list.
    public const int SingleCall = 0, DoubleCall = 1;

    public Node? tolmObj;
    public Node? tolmTolmObj;
    public DisplayThingScript? myDisplayScript;

    public void SetTolmObjActive(bool active) => tolmObj?.Active = active;

    public void SetTolmTolmObjActive(bool active) => tolmTolmObj?.Active = active;

    public void SetNoTolm() => ShowSigns(single: false, twice: false);

    public void SetTolm()
    {
        ShowSigns(single: true, twice: false);
        DisplayTolm();
    }

    public void SetTolmTolm()
    {
        ShowSigns(single: false, twice: true);
        DisplayTolmTolm();
    }

    public void DisplayTolm() => myDisplayScript?.ShowThing(SingleCall);

    public void DisplayTolmTolm() => myDisplayScript?.ShowThing(DoubleCall);

    private void ShowSigns(bool single, bool twice)
    {
        SetTolmObjActive(single);
        SetTolmTolmObjActive(twice);
    }
}
