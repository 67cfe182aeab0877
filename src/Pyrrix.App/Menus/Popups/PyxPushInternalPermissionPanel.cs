using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Menus.Popups;

/// <summary>The question, asked once, whether the player wants to hear of invitations.</summary>
public sealed class PyxPushInternalPermissionPanel : Component
{
    public PanelDisplayBaseScript? myPanelDisplayScript;
    public NVPStartMenuController? myStartMenuController;

    public void OnPushPanelYesClicked() => Answer(true);

    public void OnPushPanelNoClicked() => Answer(false);

    // Marking the question as answered keeps the hub from turning a No into a Yes.
    private void Answer(bool given)
    {
        var settings = PrefsManager.Instance;
        settings.LocalPermissionForPushGiven = given;
        settings.LocalPermissionForPushShown = true;
        settings.SaveSettings();
        myPanelDisplayScript?.SetVisibleState(false);
        myStartMenuController?.ShowOnlineGames();
        OptionalServices.Analytics?.LogInternalPushPermissionGiven(given);
    }
}

/// <summary>A message with an accept and a decline button, such as an invitation.</summary>
public sealed class PyxNotificationPopUpScript : PanelDisplayBaseScript
{
    public static readonly string LOG_TAG = typeof(PyxNotificationPopUpScript).FullName!;

    public Label? title, message;
    public Button? acceptButton, declineButton;

    public void ShowPopUp() => SetVisibleState(true);

    public void ClosePopUp() => SetVisibleState(false);
}
