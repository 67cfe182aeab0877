/*
 * Plays at the card table with ads over it, to show that an open fullscreen ad stops both the bots
 * and the player's own input, and that leaving the game shows an ad that outlives the change of
 * scene. The state of the game is compared as the JSON of a session snapshot, so a change in any
 * written field fails the test. MyTurn tells when the table is at rest and the player may act.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.App.Tests.Ads;

public sealed class TableAdTests
{
    [Fact]
    public void Bots_wait_behind_an_interstitial_and_leaving_the_game_shows_one()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        app.Wait(2);

        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        var before = Json.Write(OptionalServices.Session!.TakeSnapshot());
        // Ten seconds are more than enough for a bot to move if the ad didn't hold the game.
        app.Wait(10);
        Assert.Equal(before, Json.Write(OptionalServices.Session!.TakeSnapshot()));

        var loaded = app.AdsLoaded("Pyrrix_Fullscreen");
        app.Escape();
        // The next ad must have loaded before it can be shown in the player's turn.
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > loaded);
        app.WaitUntil(() => MyTurn(app), 120);

        // Every card of the hand, dragged to the pile through the ad, stays where it is.
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        var hand = Json.Write(OptionalServices.Session!.TakeSnapshot());
        var camera = app.World.Find<Camera>()!;
        // The pile lies in world space, so the camera turns its position into the screen point
        // where the drags end.
        var pile = camera.WorldToScreen(app.Find<CardContainerScript>("GameField/DiscardPile").Node.Position);
        // ToList fixes the set of cards first, so a drag that did change the hand couldn't disturb
        // the loop.
        foreach (var item in app.World.Find<CardGraphicsControllerScript>()!.Cards.Where(card => card.Node.ActiveInTree).ToList())
        {
            app.Drag(camera.WorldToScreen(item.Node.ToWorld(new Vector3(-0.36f, 0.2f, 0))), pile, frames: 10);
        }

        var shown = app.AdsLoaded("Pyrrix_Fullscreen");
        app.Click(app.Find("VantorInterstitial/Close"));
        // Leaving shows the next one, which the server must have answered first.
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > shown);
        // Two seconds after the ad is closed, a drag that was only held back would have taken
        // effect; the snapshot must still be the same.
        app.Wait(2);
        app.Use();
        Assert.Equal(hand, Json.Write(OptionalServices.Session!.TakeSnapshot()));
        Assert.True(MyTurn(app));
        app.Use();
        app.Find<PresentationLogic>().tableMenu!.LeaveGame();
        // The ad is up after a single step, while the change to the menus is still under way, and
        // must still be there when they appear.
        app.Step();
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        app.WaitForScene(SceneNames.Menus);
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        Assert.Empty(app.Errors);
    }

    /// <summary>Leaving shows an ad over the menus; once it is closed, Continue takes the player back to the table, to stay.</summary>
    [Fact]
    public void After_the_leaving_ad_is_closed_continue_stays_at_the_table()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        app.Click("NewGameButton");
        app.WaitForScene(SceneNames.Game);
        app.WaitUntil(() => MyTurn(app), 120);
        app.Use();
        app.Find<PresentationLogic>().tableMenu!.LeaveGame();
        app.WaitForScene(SceneNames.Menus);
        Assert.True(app.IsVisible(AdsApp.Interstitial));

        app.Click(app.Find("VantorInterstitial/Close"));
        app.Step(2);
        app.Click("ContinueButton");
        app.WaitForScene(SceneNames.Game);
        // Ten seconds give a leftover of the earlier leaving time to throw the player out again or
        // to open another ad.
        app.Wait(10);

        Assert.Equal(SceneNames.Game, app.World.ActiveScene.Name);
        Assert.False(app.IsVisible(AdsApp.Interstitial));
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// True only when the presenter exists and is ready, the turn is the player's, and the
    /// interface has no running timer and no waiting updates. A missing presenter, state or
    /// interface gives false, so WaitUntil can call this while the scene is still loading.
    /// </summary>
    private static bool MyTurn(AdsApp app) => app.Use().World.Find<PresentationLogic>() is { IsReady: true, currGameState: { } state } presenter &&
        state.IsPlayerTurn() && presenter.interfaceScript is { isBusyTimer: <= 0, pendingUpdates: [] };
}
