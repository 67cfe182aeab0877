/*
 * Turns app events into changes of view. OnStart registers the hub for the events in Received, and
 * EventTriggered answers each by activating a view or by loading the game scenes; the event's
 * parameter is not read.
 */
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Hub;

public sealed partial class NVPStartMenuController
{
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.LoadGameSceneEvent:
                NVSSceneLoadingHelper.LoadGameScenes();
                break;
            case AppEvent.RoomJoined or AppEvent.UserAcceptedInvitation or AppEvent.ButtonCreateRoomOnClick:
                ActivateView(NVPCreateRoomInternalController.sceneName, "");
                break;
            case AppEvent.ButtonJoinRoomOnClick:
                ActivateView(NVPLobbyInternalController.sceneName, "");
                break;
            case AppEvent.ButtonLeaveRoomOnClick or AppEvent.ButtonLeaveLobbyOnClick:
                ShowOnlineGames();
                break;
            case AppEvent.ButtonChangeRulesOnClick:
                backSceneName = GetCurrentActiveViewName();
                ActivateView(NVPSettingsInternalController.sceneName, backSceneName);
                // The settings view already took its own copy of the caller's name inside
                // ActivateView. Resetting only the hub's fields makes a back button wired to
                // ShowLastScene lead to the start menu, while ShowBackScene still returns to the
                // caller.
                backSceneName = lastSceneUsed = NVPStartMenuInternalController.sceneName;
                break;
            case AppEvent.ButtonRulesSelectedOnClick:
                ActivateView(NVPStartMenuInternalController.sceneName, "");
                break;
        }
    }
}
