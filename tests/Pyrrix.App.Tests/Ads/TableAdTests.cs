using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;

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
        app.Wait(10);
        Assert.Equal(before, Json.Write(OptionalServices.Session!.TakeSnapshot()));

        var loaded = app.AdsLoaded("Pyrrix_Fullscreen");
        app.Escape();
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > loaded);
        app.Use();
        app.Find<PresentationLogic>().tableMenu!.LeaveGame();
        app.Step();
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        app.WaitForScene(SceneNames.Menus);
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        Assert.Empty(app.Errors);
    }
}
