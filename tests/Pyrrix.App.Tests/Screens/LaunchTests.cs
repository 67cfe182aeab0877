/*
 * Follows the app through its scene changes: start with splash, first start, start beside a
 * server, and repeated trips between menus and game. Each test builds and disposes an app of its
 * own, because the setups differ. Progress is observed from inside the wait conditions, which run
 * again and again while the app advances, so screens that show only briefly are still noted.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Screens;

public sealed class LaunchTests
{
    [Fact]
    public void TheSplashCountsUpAndGivesWayToTheMenus()
    {
        using var app = new GameApp(new GameSetup { SkipSplash = false });
        var progress = app.Find<Label>("SplashPanel/Progress");
        var shown = new List<string>();

        // The condition records the caption before it tests for the menus. Repeated captions
        // collapse in Distinct, which keeps the order of first appearance and so also proves that
        // the count never jumps back.
        app.WaitUntil(() =>
        {
            shown.Add(progress.Text);
            return app.Loader.IsSceneActive(SceneNames.Menus);
        });

        Assert.Equal(["Loading 0%", "Loading 50%", "Loading 100%"], shown.Distinct());
        Assert.False(app.IsVisible("SplashPanel"));
    }

    [Fact]
    public void TheFirstStartWaitsWithTheTitleInThePlayersLanguage()
    {
        using var app = new GameApp(new GameSetup { Language = "fr", FirstLaunch = true, Ads = true, SkipSplash = false });
        var progress = app.Find<Label>("SplashPanel/Progress");
        app.WaitUntil(() => progress.Text == "Loading 100%");
        // Loading is complete by now, so two more seconds without the menus show that a first
        // start is held back by something other than loading.
        app.Wait(2);

        Assert.False(app.Loader.IsSceneActive(SceneNames.Menus));
        Assert.True(app.IsVisible("SplashPanel/Title/Logo"));
        Assert.Equal("title-fr", app.Find<Picture>("SplashPanel/Title/Logo").Sprite?.Name.Split('/')[^1]);
    }

    [Fact]
    public void BesideAServerTheAppSignsInByItselfAndPlayOnlineComesUp()
    {
        // Declared before the app and therefore disposed after it, so the app still has its server
        // while it shuts down.
        using var server = new LoopbackServer();
        using var app = new GameApp(new GameSetup { Server = server });
        var playOnline = app.Find<App.Menus.Views.NVPStartMenuInternalController>().playOnlineButton!;

        // Sign-in is never requested here; waiting for the button and then for a backend id proves
        // that the app does it unasked.
        app.WaitForNetwork(() => playOnline.Interactable);
        app.WaitForNetwork(() => OptionalServices.Accounts!.LocalBackendId.Length > 0);

        Assert.Empty(app.Errors);
    }

    [Fact]
    public void TenGamesInARowShowThePlainLoadingScreenEachWayAndLeaveNothingBehind()
    {
        using var app = new GameApp();
        var census = new List<string>();
        for (var round = 0; round < 10; round++)
        {
            var (entering, leaving) = (new HashSet<string>(), new HashSet<string>());
            app.Click("NewGameButton");
            app.WaitUntil(() => Watch(app, entering, SceneNames.Game));
            // The game scene is active before its presenter is ready, so leaving has to wait for
            // both.
            app.WaitUntil(() => app.World.Find<PresentationLogic>() is { IsReady: true });
            app.Find<PresentationLogic>().tableMenu!.LeaveGame();
            app.WaitUntil(() => Watch(app, leaving, SceneNames.Menus));
            app.Step(2);

            Assert.Equal(["LoadingPanel"], entering);
            Assert.Equal(["LoadingPanel"], leaving);
            // Taken each round after returning to the menus and two more steps. All ten must be
            // equal, so an object left behind or doubled in any round gives a second distinct
            // text.
            census.Add(Census(app));
        }

        Assert.Single(census.Distinct());
        Assert.Empty(app.Errors);
    }

    /// <summary>Notes which loading screen shows, and answers whether the scene has arrived.</summary>
    private static bool Watch(GameApp app, HashSet<string> screens, string scene)
    {
        // Screens are noted before the scene is tested, so the last frame counts as well. The set
        // absorbs repeats over many frames.
        foreach (var panel in new[] { "SplashPanel", "LoadingPanel" }.Where(app.IsVisible)) screens.Add(panel);
        return app.World.ActiveScene.Name == scene;
    }

    /// <summary>Every scene with the names of its top objects, where a manager that had copied itself would show twice.</summary>
    private static string Census(GameApp app) => string.Join("; ", app.World.Scenes.Select(scene =>
        $"{scene.Name}: {string.Join(", ", scene.Roots.Select(root => root.Name).Order())}"));
}
