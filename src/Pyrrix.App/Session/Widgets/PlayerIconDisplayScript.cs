using Pyrrix.App.Screens.Timers;

namespace Pyrrix.App.Session.Widgets;

/// <summary>A seat at the table: the player's name and avatar, the pop-ups of a received emoji and of a call, and the turn timer.</summary>
public sealed class PlayerIconDisplayScript : Component
{
    public ISeatClicks? myPresentationLogic;
    public Button? myButton;
    public DisplayThingScript? myEmoteDisplayScript;

    /// <summary>Its first picture stands for a single call, its second for a double one.</summary>
    public DisplayThingScript? myTolmDisplayScript;

    public PyrrTimeBarScript? myTimeDisplayScript;
    public List<Node?> visibleElementsList = [];
    public Label? playerName;
    public Picture? playerImage;

    public void SetMyDisplayVisible(bool visible)
    {
        foreach (var node in visibleElementsList) node.OrNull()?.Active = visible;
    }

    public void OnMyIconClicked() => myPresentationLogic?.OnPlayerIconPressed(this);

    public void SetMyButtonInteractive(bool interactive) => myButton?.Interactable = interactive;

    public void SetPlayerIconDisplayed(Sprite? sprite) => playerImage?.Sprite = sprite;

    public void SetNameDisplayed(string name) => playerName?.Text = name;

    public void DisplayEmote(Sprite? sprite) => myEmoteDisplayScript?.ShowThing(sprite);

    public void DisplayTolm() => myTolmDisplayScript?.ShowThing(TolmDisplayerScript.SingleCall);

    public void DisplayTolmTolm() => myTolmDisplayScript?.ShowThing(TolmDisplayerScript.DoubleCall);

    /// <summary>Note the order: the limit comes first here, the start value first on the bar.</summary>
    public void DisplayTimer(float limit, float startValue) => myTimeDisplayScript?.StartTimer(startValue, limit);

    public void HideTimer() => myTimeDisplayScript?.SetVisibility(false);
}
