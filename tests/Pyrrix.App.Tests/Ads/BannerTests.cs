using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Ads.Host;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;
using Pyrrix.App.Tests.Menus;
using Place = Pyrrix.App.Screens.Layouts.OrientationControllerScript.BannerPlacement;

namespace Pyrrix.App.Tests.Ads;

public sealed class BannerTests
{
    private static readonly Place[] Places = Enum.GetValues<Place>();

    [Theory]
    [InlineData(1080, 2340, Place.BOT_CENTER, 380, 2190)]
    [InlineData(2340, 1080, Place.TOP_RIGHT, 1890, 60)]
    [InlineData(2340, 1080, Place.BOT_LEFT, 130, 970)]
    public void On_a_tall_screen_the_banner_gets_a_pixel_position(int width, int height, Place place, float x, float y)
    {
        using var app = new GameApp();
        var prefs = PrefsManager.Instance;
        prefs.bannerPixelSize = new Vector2(320, 50);
        (prefs.bannerPixelPos, prefs.bannerPixelHorizPos, prefs.bannerPixelHorizSideExtra) = (new(0, 100), new(0, 60), new(130, 0));

        Assert.Equal(new Vector2(x, y), VantorBannerCalcScript.TopLeft(place, prefs, new Vector2(width, height)));
    }

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 1620, true)]
    [InlineData(1200, 1600, false)]
    [InlineData(1920, 1080, false)]
    public void The_banner_gets_room_from_a_ratio_of_one_and_a_half(int width, int height, bool available)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.Resize(width, height);
        app.Step();
        Assert.Equal(available, app.Manager.IsBannerAvailableForScreenRatio());
    }

    /// <summary>
    /// The start view wants the banner at the bottom, under everything it shows; a framed view does without. In a window
    /// lower than the one the game opens at, the banner shrinks with it, so that it takes no larger share of the height,
    /// and it stays inside a narrow one.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartViewTests.WindowShapes), MemberType = typeof(StartViewTests))]
    // Narrow and tall: the banner's pixels, with the offset that tall screens give it, take a large share of the height.
    [InlineData(420, 980)]
    [InlineData(360, 820)]
    [InlineData(640, 480)]
    [InlineData(300, 620)]
    public void The_start_view_asks_for_the_banner_and_leaves_it_room_and_the_statistics_and_the_table_take_it_away(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (width, height) });
        app.CloseStartAdAndWaitForTheNext();
        // As with a saved game: the column is at its tallest.
        StartViewTests.ShowContinue(app.Find<NVPStartMenuInternalController>());
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null && app.IsVisible("VorIzezeBox/Apps") && app.IsVisible("HintPlace/Card"));
        app.Step(2);

        app.SavePicture(Path.Join("artifacts", "pictures", $"start-banner-{width}x{height}.png"));
        StartViewTests.AssertPartsKeepApart(app);
        var border = app.Find<BannerBorderScript>();
        var frame = ((UiRect)border.Node).ScreenBounds();
        var banner = ((UiRect)app.Find(AdsApp.Banner)).ScreenBounds();
        Assert.True(app.IsVisible(AdsApp.Banner) && frame.Contains(banner));
        // The banner keeps off the bottom edge, so that the whole frame round it shows: flush, it looked cut off.
        Assert.True(Grown(new Rect(Vector2.Zero, new Vector2(width, height))).Contains(frame), $"The banner's frame at {frame} leaves the window.");
        app.Use();
        if (!PrefsManager.Instance.IsTallScreenRes()) Assert.InRange(banner.Min.Y, VantorHost.AlignedEdgeGap - 1, VantorHost.AlignedEdgeGap + 1);
        Assert.InRange(banner.Height, 0, height * 50f / 720 + 0.5f);
        Assert.Equal(320f / 50, banner.Width / banner.Height, 0.1);
        foreach (var shown in new[] { "NewGameButton", "ContinueButton", "OnlineButton", "HintPlace", "VorIzezeBox" })
        {
            Assert.False(((UiRect)app.Find(shown)).ScreenBounds().Overlaps(frame), $"{shown} lies under the banner.");
        }

        app.Find<NVPStartMenuController>().ShowStatistics();
        app.Step(2);
        Assert.False(app.IsVisible(AdsApp.Banner));
        app.Escape();
        app.Step(2);
        Assert.True(app.IsVisible(AdsApp.Banner));

        app.Click("NewGameButton");
        app.WaitForScene(SceneNames.Game);
        app.Step(2);
        Assert.False(app.IsVisible(AdsApp.Banner) || border.Node.ActiveInTree);
    }

    [Theory]
    [MemberData(nameof(StartViewTests.WindowShapes), MemberType = typeof(StartViewTests))]
    public void The_game_choice_and_the_rules_view_stay_whole_in_every_window_shape(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (width, height) });
        app.CloseStartAdAndWaitForTheNext();
        var hub = app.Find<NVPStartMenuController>();
        foreach (var view in new[] { NVPRulesSelectInternalController.sceneName, NVPRulesInternalController.sceneName })
        {
            hub.ActivateView(view, "");
            app.WaitForNetwork(() => !app.IsVisible(AdsApp.Banner) || app.Find<Picture>(AdsApp.Banner).Sprite is not null);
            app.Step(3);
            app.SavePicture(Path.Join("artifacts", "pictures", $"{view}-{width}x{height}.png"));
            app.AssertLooksSound(view);
            if (!app.IsVisible(AdsApp.Banner)) continue;
            var frame = ((UiRect)app.Find<BannerBorderScript>().Node).ScreenBounds();
            var covered = app.Clickable().Where(control => control.Widget.IsWithin(app.Find(view)) && ((UiRect)control.Widget).ScreenBounds().Overlaps(frame));
            Assert.Empty(covered.Select(control => control.Widget.ToString()));
        }
    }

    /// <summary>
    /// The settings and the achievements open from the side menu over the start view, whose banner stays; neither they
    /// nor the pop-ups that the settings lead to may lie under it or be cut off by the window's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartViewTests.WindowShapes), MemberType = typeof(StartViewTests))]
    [InlineData(1080, 2340)]
    public void The_pop_ups_of_the_side_menu_keep_clear_of_the_banner_of_the_view_they_open_over(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (width, height) });
        app.CloseStartAdAndWaitForTheNext();
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null);
        var hub = app.Find<NVPStartMenuController>();
        (string PopUp, Action Open)[] popUps =
        [
            ("GeneralSettingsPanel/GeneralSettingsPopUp", hub.ShowGeneralSettingsViewWithPopup),
            ("GeneralSettingsPanel/BotsPopUp", () => FromSettings(app, hub, "Bots")),
            ("GeneralSettingsPanel/LanguagePopUp", () => FromSettings(app, hub, "Language")),
            ("AchievementsLayer/AchievementView", hub.ShowAchievements),
        ];
        foreach (var (popUp, open) in popUps)
        {
            open();
            app.Wait(0.5);
            app.SavePicture(Path.Join("artifacts", "pictures", $"{popUp.Split('/')[^1]}-banner-{width}x{height}.png"));
            Assert.True(app.IsVisible(AdsApp.Banner));
            var frame = ((UiRect)app.Find<BannerBorderScript>().Node).ScreenBounds();
            var window = (UiRect)app.Find($"{popUp}/Window");
            var bounds = window.ScreenBounds();
            Assert.False(bounds.Overlaps(frame), $"{popUp} at {bounds} lies under the banner's frame at {frame}.");
            Assert.True(new Rect(Vector2.Zero, new Vector2(width, height)).Contains(bounds), $"{popUp} at {bounds} leaves the window.");

            // A list's rows pass out of sight as it scrolls; the list itself must stay inside.
            var outside = from control in window.GetAllBelow<Control>()
                          where control.Node.ActiveInTree && control.Node.GetAbove<ScrollView>() is null
                          let place = ((UiRect)control.Node).ScreenBounds()
                          where !Grown(bounds).Contains(place)
                          select $"{control.Node.Name} at {place}";
            Assert.Empty(outside);
            app.Escape();
            app.Wait(0.5);
        }
    }

    /// <summary>
    /// The banner lies over every scene, yet it darkens with the screen under a pop-up and under the side menu, as much
    /// as the screen does, and a tap on it then is a tap on the dim: it closes what is open and opens no ad. The side
    /// menu, as tall as the window, ends above the banner where a portrait window puts the two one over the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Under_a_pop_up_or_the_side_menu_the_banner_darkens_with_the_screen_and_a_tap_on_it_closes_them(int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Size = (width, height) });
        app.CloseStartAdAndWaitForTheNext();
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null);
        var hub = app.Find<NVPStartMenuController>();
        var sideMenu = app.Find<NVPStartMenuInternalController>().sideMenuController!;
        var scrim = SkinsManager.Instance.GetSkinColor(SkinKeys.ScrimColor).A;
        (string Name, Action Open, Func<bool> IsOpen)[] cases =
        [
            ("the settings", hub.ShowGeneralSettingsViewWithPopup, () => app.IsVisible("GeneralSettingsPopUp/Window")),
            ("the side menu", () => app.Click("MenuButton"), () => sideMenu.open),
        ];
        foreach (var (name, open, isOpen) in cases)
        {
            Assert.Equal((0, 0), Darkness(app));
            open();
            app.Wait(1);
            Assert.True(isOpen(), name);
            var (banner, frame) = Darkness(app);
            Assert.True(banner >= scrim - 0.01f && banner == frame, $"Under {name} the banner is dimmed {banner} and its frame {frame}, the screen {scrim}.");
            var face = ((UiRect)app.Find("SideMenu/Container/Face")).ScreenBounds();
            Assert.False(face.Overlaps(((UiRect)app.Find<BannerBorderScript>().Node).ScreenBounds()), $"The side menu at {face} runs under the banner.");

            app.Click(app.PointOf(app.Find(AdsApp.Banner)));
            app.Wait(1);
            Assert.False(isOpen(), name);
            Assert.Empty(app.Host.OpenedLinks);
        }

        Assert.Equal((0, 0), Darkness(app));
        app.Click(app.PointOf(app.Find(AdsApp.Banner)));
        Assert.Single(app.Host.OpenedLinks);
    }

    /// <summary>The alpha of the dim over the banner and of the dim over its frame, 0 while they are hidden.</summary>
    private static (float Banner, float Frame) Darkness(AdsApp app)
    {
        float Of(string path) => app.FindAll(path) is [var dim] ? dim.Get<Picture>()!.Color.A : 0;
        return (Of($"{AdsApp.Banner}/Dim"), Of("BannerBorder/Dim"));
    }

    private static void FromSettings(AdsApp app, NVPStartMenuController hub, string button)
    {
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        app.Click($"GeneralSettingsButtons/{button}");
    }

    /// <summary>By a pixel of rounding.</summary>
    private static Rect Grown(Rect bounds) => new(bounds.Min - Vector2.One, bounds.Size + new Vector2(2));

    [Fact]
    public void The_banner_changes_picture_and_stays_inside_its_frame_at_every_place_and_window_shape()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        MenuBaseScript.SetBannerAndBorderActive(true);

        // The menus may have asked for the banner already, and its answer may have come before or after the start ad's.
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null);
        var first = app.Find<Picture>(AdsApp.Banner).Sprite;

        foreach (var (width, height) in new[] { (1280, 720), (540, 960), (500, 1150), (1150, 500) })
        {
            app.Resize(width, height);
            app.Step(2);
            foreach (var place in Places) AssertInsideFrame(app, place, width, height);
        }

        app.Wait(31);
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite != first);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_large_window_gets_the_large_banner_and_its_frame_follows()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        MenuBaseScript.SetBannerAndBorderActive(true);
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null);

        var loaded = app.AdsLoaded("Pyrrix_Banner");
        app.Resize(1600, 1600);
        app.WaitForNetwork(() => app.AdsLoaded("Pyrrix_Banner") > loaded);

        Assert.Equal(new Vector2(768, 90), ((UiRect)app.Find(AdsApp.Banner)).Size);
        var picture = app.Find<Picture>(AdsApp.Banner).Sprite!;
        Assert.Equal(768f / 90, (float)picture.Width / picture.Height, 0.01f);
        Assert.Equal(new Vector2(768, 90), PrefsManager.Instance.bannerPixelSize);
        AssertInsideFrame(app, Place.TOP_LEFT, 1600, 1600);
    }

    [Fact]
    public void Without_the_server_the_banner_space_keeps_a_filler_inside_its_frame()
    {
        using var server = new LoopbackServer();
        server.Stop();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.Use();
        MenuBaseScript.SetBannerAndBorderActive(true);
        app.Step(2);

        Assert.True(app.IsVisible(AdsApp.Banner));
        Assert.Null(app.Find<Picture>(AdsApp.Banner).Sprite);
        AssertInsideFrame(app, Place.BOT_CENTER, 1280, 720);
    }

    private static void AssertInsideFrame(AdsApp app, Place place, int width, int height)
    {
        app.Use();
        var calculator = VantorBannerCalcScript.Instance!;
        calculator.SetBannerAlignment(app.Manager.Banner_ID, VantorBannerCalcScript.Alignment(place));
        var frame = calculator.bannerBorderScript!;
        frame.currBannerPlace = (BannerBorderScript.BannerPlacement)place;
        frame.UpdateParams();
        app.Step();

        var (banner, border) = (app.Find(AdsApp.Banner), frame.Node);
        var (bannerCentre, frameCentre) = (app.PointOf(banner), app.PointOf(border));
        var what = $"{place} at {width}x{height}";
        Assert.True(Vector2.Distance(bannerCentre, frameCentre) < 1, $"{what}: the banner's centre {bannerCentre} is not the frame's {frameCentre}");
        // The frame's border may run past the window's edge; the banner itself may not.
        var half = ((UiRect)banner).Size / 2;
        Assert.True(bannerCentre.X - half.X >= 0 && bannerCentre.X + half.X <= width && bannerCentre.Y - half.Y >= 0 && bannerCentre.Y + half.Y <= height,
            $"{what}: the banner around {bannerCentre} leaves the window");
        Assert.Equal(((UiRect)banner).Size + new Vector2(10, 10), ((UiRect)border).Size);
    }
}
