using Pyrrix.App.Online.Room;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// Opened without the menus and without a game, the table starts an offline game of the chosen rules, and reloads
/// itself when that game asks for its table, as the menus would.
/// </summary>
internal sealed class MenulessStart : Component, EventsReceiverInterface
{
    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.LoadGameSceneEvent) return;
        EventsBus.instance?.UnregisterReceiver(this);
        NVSSceneLoadingHelper.LoadGameScenes();
    }

    protected override void OnStart()
    {
        if (SessionController.instance is not { IsGameRunning: false, IsGameStarting: false } || EventsBus.instance is not { } bus) return;
        bus.RegisterReceiver(AppEvent.LoadGameSceneEvent, this);

        // The menus' seed entry hands the stored seed over when it is shown, before any game can start.
        bus.SendEvent(AppEvent.CustomSeedChanged, SeedController.StoredSeed);
        bus.SendEvent(AppEvent.ButtonOfflineGameOnClick);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
