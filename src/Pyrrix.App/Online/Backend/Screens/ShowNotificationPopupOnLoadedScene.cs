namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>Placed in the scenes that may show an invitation that arrived while another scene was up.</summary>
public sealed class ShowNotificationPopupOnLoadedScene : Component
{
    protected override void OnStart() => PushNotificationsController.instance?.ShowNotificationPopupOnLoadedScene();
}
