using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Tests.Screens;

public sealed class LaunchTests
{
    [Fact]
    public void TheSplashCountsUpAndGivesWayToTheMenus()
    {
        using var app = new GameApp(new GameSetup { SkipSplash = false });
        var progress = app.Find<Label>("SplashPanel/Progress");
        var shown = new List<string>();

        app.WaitUntil(() =>
        {
            shown.Add(progress.Text);
            return app.Loader.IsSceneActive(SceneNames.Menus);
        });

        Assert.Equal(["Loading 0%", "Loading 50%", "Loading 100%"], shown.Distinct());
        Assert.False(app.IsVisible("SplashPanel"));
    }

    [Fact]
    public void BesideAServerTheAppSignsInByItselfAndPlayOnlineComesUp()
    {
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var playOnline = app.Find<App.Menus.Views.NVPStartMenuInternalController>().playOnlineButton!;

        app.WaitForNetwork(() => playOnline.Interactable);
        app.WaitForNetwork(() => OptionalServices.Accounts!.LocalBackendId.Length > 0);

        Assert.Empty(app.Errors);
    }
}
