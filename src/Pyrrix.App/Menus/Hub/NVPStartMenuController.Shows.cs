/*
 * Gives buttons, events and other screens one entry point per destination of the main menu. Nearly
 * all of them end in ActivateView, which swaps the visible view; an empty second argument means
 * that the view gets no back view. The online and offline entries also send app events, and the
 * panel, achievement and image picker entries do nothing when their target is absent.
 */
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Menus.Hub;

public sealed partial class NVPStartMenuController
{
    public void ShowStartMenu() => ActivateView(NVPStartMenuInternalController.sceneName, "");

    public void ShowRulesSelectScene() => ActivateView(NVPRulesSelectInternalController.sceneName, "");

    public void ShowPlayerProfile() => ActivateView(NVPPlayerProfileInternalController.sceneName, "");

    public void ShowAbout() => ActivateView(NVPAboutInternalController.sceneName, "");

    public void ShowInvite() => ActivateView(NVPInviteInternalController.sceneName, "");

    public void ShowCreateRoom() => ActivateView(NVPCreateRoomInternalController.sceneName, "");

    public void ShowLobby() => ActivateView(NVPLobbyInternalController.sceneName, "");

    public void ShowGeneralSettings() => ActivateView(NVPGeneralSettingsInternalPanelController.sceneName, "");

    public void ShowStatistics() => ActivateView(NVPStatisticsInternalController.sceneName, "");

    public void ShowRules() => ActivateView(NVPRulesInternalController.sceneName, "");

    /// <summary>
    /// Until the push question is answered, the first visit of the online games counts as a yes. Once it is answered
    /// the answer stays: a No is never turned into a Yes here.
    /// </summary>
    public void ShowOnlineGames()
    {
        var settings = PrefsManager.Instance;
        if (!settings.LocalPermissionForPushShown)
        {
            // Both flags are set together and saved at once, so ShowOnlineGamesOrPushQuestion
            // stops asking from here on. Every way into this method counts, including the return
            // from a room or lobby.
            settings.LocalPermissionForPushShown = settings.LocalPermissionForPushGiven = true;
            settings.SaveSettings();
        }

        EventsBus.Instance.SendEvent(AppEvent.ButtonOnlineGameOnClick);
        ActivateView(NVPOnlineGamesInternalController.sceneName, "");
    }

    /// <summary>The online button: it asks the push question first, until the player has answered it.</summary>
    public void ShowOnlineGamesOrPushQuestion()
    {
        // Without a panel to ask with, the online games open directly, and ShowOnlineGames then
        // records the yes.
        if (!PrefsManager.Instance.LocalPermissionForPushShown && pushInternalPermissionPanelController is { } panel)
            panel.ShowPushInternalPermissionPopup();
        else ShowOnlineGames();
    }

    public void ShowOfflineGames(bool deleteSave)
    {
        // The delete request goes out before the offline event, so receivers hear of the dropped
        // save before they hear that offline play was chosen. The hub itself changes no view here.
        if (deleteSave) EventsBus.Instance.SendEvent(AppEvent.DeleteSaveData);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
    }

    public void ShowSettings()
    {
        // The name has to be read before ActivateView hides the current view, or there would be
        // nothing to come back to.
        backSceneName = GetCurrentActiveViewName();
        ActivateView(NVPSettingsInternalController.sceneName, backSceneName);
    }

    public void ShowRulesFromRulesSettings()
    {
        // The rules view inherits the back view of the screen it was opened from. If the settings
        // were opened from the lobby, the rules also get the lobby as their back view, not the
        // settings. With no active view the hub's present backSceneName is passed on.
        if (GetCurrentActiveView() is { } view) backSceneName = view.backSceneName;
        ActivateView(NVPRulesInternalController.sceneName, backSceneName);
    }

    public void ShowNotificationViewWithPopup() => notificationInternalPanelController?.ShowNotificationPopup();

    public void ShowGeneralSettingsViewWithPopup() => generalSettingsInternalPanelController?.ShowGeneralSettingsPopup();

    public void ShowAchievements() => OptionalServices.Achievements?.ShowAchievementsList();

    public void DebugImagePickerGallery() => OptionalServices.ImagePicker?.TestPick(false, DebugImagePickedCallback);

    public void DebugImagePickerCamera() => OptionalServices.ImagePicker?.TestPick(true, DebugImagePickedCallback);

    public void DebugImagePickedCallback(string fileName, string path, bool result) =>
        Log.Warning($"DebugImagePickedCallback: fileName: {fileName}, path: {path}, result: {result}");
}
