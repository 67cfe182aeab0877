/*
 * Counts the frames the app asks for during five real seconds in which an offline game only waits
 * for the local player's card.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

public sealed class TableRestTests
{
    /// <summary>Offline, while nothing moves, only the game's ticks ask for frames, a few at a time.</summary>
    [Fact]
    public void ATableThatWaitsForThePlayersCardRestsBetweenItsTicks()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowOfflineGames(deleteSave: true);
        app.WaitForScene(SceneNames.Game);
        app.WaitUntil(() => WaitsForTheCard(app));

        // Frames still needed to settle the table are used up first, so they don't enter the
        // count.
        app.StepUntilResting();
        var (start, frames) = (Clock.Real, 0);
        for (; Clock.Real - start < 5; frames++) app.StepOrRest();

        Assert.True(app.World.Find<PresentationLogic>()!.currGameState!.IsPlayerTurn());
        // Between 25 and 75 frames, that is 5 to 15 a second; drawing without rest at 60 a second
        // would give about 300.
        Assert.InRange(frames, 5 * 5, 5 * 15);
    }

    private static bool WaitsForTheCard(GameApp app) =>
        app.World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state, interfaceScript: { isBusyTimer: <= 0, pendingUpdates: [] } }
        && state.IsPlayerTurn();
}
