/*
 * Follows the fullscreen ad through its life: shown at the start, clicked, closed, loaded again,
 * and missing when its network or the server is off. The tests act through the manager, the
 * binding or clicks on the screen, and check the result in the opened links, the log and the
 * events that the LoopbackServer received. Most begin by closing the start ad and waiting for the
 * next, because ShowMainInterstitial returns false while no ad is ready.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void A_returning_player_sees_our_fullscreen_ad_before_the_menu_and_its_events_reach_the_server()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(AdsApp.WithSlowStart(new GameSetup { Server = server }));

        Assert.True(app.IsVisible(AdsApp.Interstitial));
        Assert.True(app.Manager.PromoWasShown);
        Assert.Equal(0, app.OpenConsentDialogs);

        // The click goes to the place of the button and not to the button itself, which the ad
        // covers. The ad must take it: the scene stays the menu and the ad's link opens.
        app.Click(app.PointOf(app.Find("NewGameButton")));
        Assert.Equal(SceneNames.Menus, app.World.ActiveScene.Name);
        var link = Assert.Single(app.Host.OpenedLinks);
        Assert.StartsWith(server.Address.AbsoluteUri, link, StringComparison.Ordinal);

        app.Escape();
        app.Step(2);
        Assert.False(app.IsVisible(AdsApp.Interstitial));
        Assert.True(app.CanClick("NewGameButton"));

        // Events travel over the network after the click, so they are awaited before their
        // parameters are read.
        app.WaitForNetwork(() => AdsApp.AdEvents(server, "click").Count == 1 && AdsApp.AdEvents(server, "impression").Count >= 1);
        var click = Assert.Single(AdsApp.AdEvents(server, "click"));
        Assert.Equal(("Pyrrix_Fullscreen", "fullscreen"), (AdsApp.Parameter(click, "placement"), AdsApp.Parameter(click, "format")));
        Assert.StartsWith("NETWORK_", AdsApp.Parameter(click, "network"), StringComparison.Ordinal);
        Assert.NotEmpty(AdsApp.AdEvents(server, "request"));
        Assert.NotEmpty(AdsApp.AdEvents(server, "response"));
    }

    [Fact]
    public void An_open_interstitial_holds_the_game_clock_and_the_next_one_is_loaded_by_itself()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();

        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        // With a scale of 0 the frames go on but the game time stands still, which is why
        // Clock.Now is the same after 30 steps.
        Assert.Equal(0, Clock.Scale);
        var before = Clock.Now;
        app.Step(30);
        Assert.Equal(before, Clock.Now);

        app.Click(app.Find("VantorInterstitial/Close"));
        Assert.Equal(1, Clock.Scale);
        // Right after closing, the next ad has not arrived yet, so another showing is refused.
        Assert.False(app.Manager.ShowMainInterstitial());
    }

    [Fact]
    public void The_ad_opens_only_at_the_first_click_of_a_showing()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (1000, 1000) });
        app.CloseStartAdAndWaitForTheNext();
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        app.Step();

        // Three clicks land on the ad, one near the corner and two on its button. The first opens
        // the link and is counted; the others do neither, and none of them closes the ad.
        app.Click(new Vector2(40, 40));
        for (var click = 0; click < 2; click++) app.Click(AdsApp.Interstitial + "/Ad/Words/Button");
        app.Step(2);
        Assert.Single(app.Host.OpenedLinks);
        Assert.Single(app.Logged(LogLevel.Info), line => line.StartsWith("[VantorBinding] countedClick", StringComparison.Ordinal));

        Assert.True(app.IsVisible(AdsApp.Interstitial));
        app.Click(AdsApp.Interstitial + "/Close");
        Assert.False(app.IsVisible(AdsApp.Interstitial));
    }

    [Fact]
    public void Ads_of_a_disabled_network_are_not_shown()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        app.Use();
        // An ad is already waiting at this point, so switching the networks off is followed by a
        // forced reload. That must end in OnNoAd, leave the count of loaded ads unchanged and drop
        // the waiting ad.
        foreach (var network in Enum.GetValues<AdNetwork>()) VantorBinding.SetNetworkEnabled(network, enabled: false);
        Assert.False(VantorBinding.IsNetworkEnabled(AdNetwork.NETWORK_0));

        var loaded = app.AdsLoaded("Pyrrix_Fullscreen");
        VantorBinding.ReloadPlacementForced("Pyrrix_Fullscreen", forced: true);
        app.WaitForNetwork(() => app.Logged(LogLevel.Info).Contains("[VantorBinding] OnNoAd placementName: Pyrrix_Fullscreen"));
        Assert.Equal(loaded, app.AdsLoaded("Pyrrix_Fullscreen"));
        Assert.False(VantorBinding.HasAdForPlacement("Pyrrix_Fullscreen"));
        Assert.Contains("Pyrrix_Fullscreen: fullscreen, ad: False", VantorBinding.GetDebugInfo(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_the_server_the_menu_follows_five_tries_and_nothing_hangs()
    {
        using var server = new LoopbackServer();
        // The server stops before the app starts, so each request of the start fails.
        server.Stop();
        using var app = new AdsApp(new GameSetup { Server = server });

        Assert.False(app.IsVisible(AdsApp.Interstitial));
        // All five tries are used up without an ad, and the clock then reads 4 to 6 seconds, so
        // the menu is held up for a short, bounded time.
        Assert.Equal((false, 5), (app.Manager.PromoWasShown, app.Manager.PromoCounter));
        Assert.InRange(Clock.Now, 4, 6);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Once_the_server_is_back_the_interstitial_loads_by_itself()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new AdsApp(new GameSetup { Server = server });
        Assert.Equal(0, app.AdsLoaded("Pyrrix_Fullscreen"));

        server.Start();
        // Eleven seconds of game time let the next automatic retry fall due; the test itself asks
        // for no reload.
        app.Wait(11);
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > 0);
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
    }
}
