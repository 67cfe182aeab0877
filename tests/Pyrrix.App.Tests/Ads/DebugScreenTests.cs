/*
 * Drives the ad test scene through its buttons and reads back its labels, the manager and the
 * saved divisor. Each test opens AdTestScene in an AdsApp with its own server. The first follows
 * ad states from the network to the numbered HaveAd and NoAd labels, the second checks the limits
 * of the divisor, and the third the row list of the debug overlay.
 */
using Pyrrix.App.Ads.Debug;

namespace Pyrrix.App.Tests.Ads;

public sealed class DebugScreenTests
{
    [Fact]
    public void The_test_screen_shows_live_states_and_its_buttons_work()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Scene = AdTestScene.Name });
        // The fullscreen ad must have arrived before the button is clicked, or there would be
        // nothing to show.
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Fullscreen") > 0);
        Assert.Contains("banner_ID: Pyrrix_Banner", app.TextOf("Tests/Info"), StringComparison.Ordinal);

        app.Click("Tests/MainInterstitial");
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        Assert.Equal("Pyrrix_Fullscreen", app.TextOf("Tests/Placement"));
        app.Click(app.Find("VantorInterstitial/Close"));
        app.WaitForNetwork(() => app.TextOf("Tests/HaveAd1") == "HaveAd: Pyrrix_Fullscreen");
        Assert.Equal("", app.TextOf("Tests/NoAd1"));

        app.Use();
        var tests = app.Find<VantorTestController>();
        // The banner's message fills NoAd3 and empties HaveAd3, while a name that the screen
        // doesn't know leaves the other labels as they were.
        tests.DisplayNoAd("Pyrrix_Banner");
        tests.DisplayNoAd("Someone_Else");
        Assert.Equal(("NoAd: Pyrrix_Banner", ""), (app.TextOf("Tests/NoAd3"), app.TextOf("Tests/HaveAd3")));
        Assert.Equal("HaveAd: Pyrrix_Fullscreen", app.TextOf("Tests/HaveAd1"));

        app.Click("Tests/AddBanner");
        Assert.True(app.Manager.bannerIsShown);
        app.Click("Tests/RemoveBanner");
        Assert.False(app.Manager.bannerIsShown);
    }

    [Fact]
    public void The_divisor_moves_in_steps_and_never_reaches_zero()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Scene = AdTestScene.Name });
        app.Use();
        // A known start makes the sums checkable: four clicks from 1 to 1.2 mean steps of 0.05.
        // Thirty steps down would then reach -0.3, but the value stops at 0.05.
        PrefsManager.Instance.phoneScreenMultiplier = 1;

        for (var i = 0; i < 4; i++) app.Click("Divisor/Plus");
        Assert.Equal(1.2f, PrefsManager.Instance.phoneScreenMultiplier, 0.0001f);
        Assert.Equal("1.2", app.TextOf("Divisor/Scale"));
        for (var i = 0; i < 30; i++) app.Click("Divisor/Minus");
        Assert.Equal(0.05f, PrefsManager.Instance.phoneScreenMultiplier, 0.0001f);
    }

    [Fact]
    public void The_overlay_keeps_one_row_per_name_in_order_of_first_appearance()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Scene = AdTestScene.Name });
        app.Use();
        var overlay = app.Find<DebugDisplayerScript>();
        var rows = overlay.currRowsList.Count;

        // Of these four calls only the first adds a row. The second overwrites its value with 320,
        // and an empty name or an empty value is ignored, hence rows + 1 below.
        overlay.DisplayValue("DPI", "160");
        overlay.DisplayValue("DPI", "320");
        overlay.DisplayValue("", "ignored");
        overlay.DisplayValue("Empty", "");

        Assert.Equal(["Model", "Type", "Name", "Size"], overlay.currRowsList.Take(4).Select(row => row.GetName()));
        Assert.Equal(rows + 1, overlay.currRowsList.Count);
        Assert.Equal("320", overlay.currRowsList[^1].GetValue());
        // A row's place follows from its index alone: the base offset plus the row offset times
        // the index, so row 0 sits at the base.
        Assert.All(overlay.currRowsList.Select((row, index) => (row, index)),
            pair => Assert.Equal(overlay.rowsBaseOffset + overlay.rowsOffset * pair.index, pair.row.Node.LocalPosition));
    }
}
