using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Menus.Popups;

/// <summary>
/// The notification pop-up that any scene can show over itself: a canvas nearer the camera than every screen's,
/// holding a dim layer and the pop-up. The caller fills the title and message and destroys the copy when answered.
/// </summary>
public static class NotificationPopupCanvas
{
    public const string ResourceName = "Templates/NotificationPopupCanvas";
    public const string PanelName = "PyxNotificationPanel";
    public const string PopUpName = "NotificationPopUpManager";

    /// <summary>A new copy, a root of the active scene, with its pop-up still hidden.</summary>
    public static Node Create()
    {
        var canvas = Canvas.Create(Path.GetFileName(ResourceName), planeDistance: 1);
        // Hidden while its scene is not the one showing, as everything else in that scene is.
        canvas.Node.Add<SceneActivator>();
        var panel = new UiRect(PanelName, canvas.Rect).FillParent();
        var blackout = panel.AddBlackout();
        var popUp = new PyxNotificationPopUpScript();
        TranslationApplyScript? translator = null;
        // Only an answer closes it: a pop-up gone without one would keep every later invitation from showing.
        panel.AddPopUp(PopUpName, popUp, blackout, window =>
        {
            translator = window.Add(new TranslationApplyScript());
            popUp.title = window.Title("Title", "");
            popUp.message = window.Body("Message", "");
            popUp.acceptButton = window.MainButton("Accept", "");
            translator.Translate(popUp.acceptButton.Node.GetBelow<Label>()!, "notif_accept_capitalized");
            popUp.declineButton = window.SecondaryButton("Decline", "");
            translator.Translate(popUp.declineButton.Node.GetBelow<Label>()!, "notif_decline_capitalized");
        }, closeOnTap: false);
        popUp.myTranslator = translator;
        return canvas.Node;
    }
}
