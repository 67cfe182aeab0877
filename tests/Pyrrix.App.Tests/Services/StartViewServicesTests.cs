using Pyrrix.App.Menus.Views;
using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Hints;

namespace Pyrrix.App.Tests.Services;

public sealed class StartViewServicesTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "de")]
    public void The_start_view_shows_the_recommended_games_and_a_scrolling_tip_that_fit_beside_its_buttons(int width, int height, string language)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), Language = language });
        var ticker = app.Find<ScrollingTextScript>();
        app.WaitForNetwork(() => ticker.inMotion && app.IsVisible("VorIzezeBox/Apps"));
        app.Wait(6);

        app.SavePicture(Path.Join("artifacts", "pictures", $"start-services-{width}x{height}-{language}.png"));
        app.AssertLooksSound(NVPStartMenuInternalController.sceneName, "HintTicker");
    }

    [Fact]
    public void Changing_the_game_language_rewrites_the_box_at_once()
    {
        using var app = new GameApp();
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Apps"));
        var title = app.Find<VorIzezePanel>().titleText!;
        var english = title.Text;

        // What the settings' language pop-up does on confirming.
        app.SwitchLanguage(GameLanguages.GERMAN);
        app.Find<NVPStartMenuInternalController>().RefreshScene();
        app.Step();

        Assert.NotEqual(english, title.Text);
        Assert.Equal("de", app.Find<VorIzezePanel>().MainLanguageISOCode);
    }

    [Theory]
    [InlineData("Rate/Star3", "mailto:support@pyrrix.example?subject=")]
    [InlineData("Rate/Star4", "rate/")]
    public void A_low_vote_on_the_start_view_opens_the_feedback_mail_and_a_high_one_the_rating_page(string star, string opened)
    {
        using var app = new GameApp(new GameSetup { Prepare = PromoApp.AfterTwoLaunches });
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Rate"));

        app.Click(star);
        app.Click("Rate/Accept");

        Assert.Contains(app.Host.OpenedLinks, link => link.Contains(opened, StringComparison.Ordinal));
        Assert.Single(app.Host.OpenedLinks);
    }

    [Fact]
    public void The_developers_gallery_button_saves_the_chosen_picture_at_its_first_press()
    {
        using var app = new GameApp(new GameSetup { Developer = true });
        var chosen = Path.Combine(app.DataFolder, "chosen.png");
        using (var bitmap = new SkiaSharp.SKBitmap(64, 48))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100)) File.WriteAllBytes(chosen, png.ToArray());
        app.Host.PictureToChoose = chosen;

        app.Click("GalleryButton");
        app.Step(2);

        var saved = Path.Combine(app.DataFolder, "photoImage.png");
        Assert.True(File.Exists(saved));
        Assert.Contains($"DebugImagePickedCallback: fileName: photoImage.png, path: {saved}, result: True", app.Warnings);
    }

    [Fact]
    public void Players_have_no_gallery_button()
    {
        using var app = new GameApp();
        Assert.False(app.IsVisible("GalleryButton"));
    }
}
