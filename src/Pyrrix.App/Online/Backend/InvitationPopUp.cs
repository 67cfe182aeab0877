using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Online.Backend;

/// <summary>The notification pop-up of the scene that shows, answered once; it says when a scene change destroys it.</summary>
internal sealed class InvitationPopUp
{
    private readonly NVPNotificationInternalPanelController panel;
    private readonly PyxNotificationPopUpScript popUp;
    private Action? accept, decline;

    private InvitationPopUp(NVPNotificationInternalPanelController panel, PyxNotificationPopUpScript popUp) => (this.panel, this.popUp) = (panel, popUp);

    /// <summary>The menus' notification pop-up; absent where no menu hub shows, as at the table.</summary>
    public static InvitationPopUp? InCurrentScene() =>
        World.Current.Find<NVPStartMenuController>()?.notificationInternalPanelController is { notificationPopUpScript: { } popUp } panel && popUp.IsAlive()
            ? new InvitationPopUp(panel, popUp)
            : null;

    public void Show(string title, string message, Action onAccept, Action onDecline, Action onGone)
    {
        // The invitation's own texts, which the pop-up's translations must not put back to its placeholder.
        popUp.myTranslator?.translationTargets.RemoveAll(target => target.Target == popUp.title || target.Target == popUp.message);
        popUp.title?.Text = title;
        popUp.message?.Text = message;
        accept = () => Answer(onAccept);
        decline = () => Answer(onDecline);
        popUp.acceptButton?.Clicked.Add(accept);
        popUp.declineButton?.Clicked.Add(decline);
        (popUp.Node.Get<GoneWatch>() ?? popUp.Node.Add(new GoneWatch())).gone = onGone;
        panel.Activate();
        popUp.SetVisibleState(true);
    }

    public void Hide()
    {
        Unhook();
        if (popUp.IsAlive()) popUp.SetVisibleState(false);
    }

    private void Answer(Action answer)
    {
        Unhook();
        answer();
    }

    private void Unhook()
    {
        popUp.acceptButton?.Clicked.Remove(accept);
        popUp.declineButton?.Clicked.Remove(decline);
        popUp.Node.Get<GoneWatch>()?.gone = null;
    }

    /// <summary>Lets a pop-up that leaves with its scene free the way for the next invitation.</summary>
    private sealed class GoneWatch : Component
    {
        public Action? gone;

        protected override void OnDestroy() => gone?.Invoke();
    }
}
