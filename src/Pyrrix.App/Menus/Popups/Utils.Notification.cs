using Pyrrix.App.Menus.Popups;

namespace Pyrrix.App.Foundation;

// The notification pop-up is built from the menus' widgets, so this piece of the utilities lives beside them.
public static partial class Utils
{
    /// <summary>Shows a new notification pop-up over whatever scene is current and answers its copy, which the caller destroys.</summary>
    public static Node ShowNotificationPopupInCurrentScene(string title, string msg, Action buttonAcceptOnClick, Action buttonCancelOnClick)
    {
        var copy = NotificationPopupCanvas.Create();
        var popUp = copy.Descendant(NotificationPopupCanvas.PanelName)!.Descendant(NotificationPopupCanvas.PopUpName)!.Get<PyxNotificationPopUpScript>()!;
        popUp.title?.Text = title;
        popUp.message?.Text = msg;
        popUp.declineButton?.Clicked.Add(buttonCancelOnClick);
        popUp.acceptButton?.Clicked.Add(buttonAcceptOnClick);
        popUp.SetVisibleState(true);
        return copy;
    }
}
