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

    /// <summary>The box sits beside the main buttons in a window of the size that the game opens at.</summary>
    [Theory]
    [InlineData("en", "VorIzezeBox/Apps")]
    [InlineData("de", "VorIzezeBox/Apps")]
    [InlineData("ja", "VorIzezeBox/Apps")]
    [InlineData("en", "VorIzezeBox/Rate")]
    [InlineData("de", "VorIzezeBox/Rate")]
    public void The_box_texts_stay_readable_in_a_landscape_window(string language, string part)
    {
        const float Smallest = 12;
        // The rating question takes the games' place from the third start on.
        var rating = part.EndsWith("/Rate", StringComparison.Ordinal);
        using var app = new GameApp(new GameSetup { Language = language, Prepare = rating ? PromoApp.AfterTwoLaunches : null });
        app.WaitForNetwork(() => app.IsVisible(part));
        app.Step(2);

        var tooSmall = from label in app.Find(part).GetAllBelow<Label>()
                       where label.IsLive && !string.IsNullOrWhiteSpace(label.Text)
                       let height = label.FittedSize * label.Rect.ScreenBounds().Height / label.Rect.Size.Y
                       where height < Smallest
                       select $"\"{label.Text}\" is {height:0.0} pixels high";
        Assert.Empty(tooSmall);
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

    [Fact]
    public void The_box_starts_in_the_chosen_language_not_in_the_systems()
    {
        using var app = new GameApp(new GameSetup
        {
            Language = "de",
            Prepare = _ =>
            {
                Prefs.SetInt("defaultMode", 1);
                Prefs.SetInt("language", (int)GameLanguages.POLISH);
            },
        });
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Apps"));

        Assert.Equal(("pl", "Więcej gier od Norvale"), (app.Find<VorIzezePanel>().MainLanguageISOCode, app.Find<VorIzezePanel>().titleText!.Text));
    }

    [Theory]
    [InlineData("en", "Rate/Star3", "FeedbackPopUp", "Sorry to hear that.", "mailto:support@pyrrix.example?subject=Pyrrix%3A%20feedback")]
    [InlineData("de", "Rate/Star3", "FeedbackPopUp", "Schade!", "mailto:hilfe@pyrrix.example?subject=Pyrrix%3A%20R%C3%BCckmeldung")]
    [InlineData("en", "Rate/Star4", "RatePopUp", "Great!", "/rate/")]
    public void A_vote_on_the_start_view_asks_first_and_only_yes_opens_the_mail_or_the_rating_page(
        string language, string star, string question, string asked, string opened)
    {
        using var app = new GameApp(new GameSetup { Prepare = PromoApp.AfterTwoLaunches, Language = language });
        app.WaitForNetwork(() => app.IsVisible("VorIzezeBox/Rate"));
        app.Click(star);
        app.Click("Rate/Accept");
        app.Wait(1);

        Assert.True(app.IsVisible($"{question}/Window"));
        Assert.StartsWith(asked, app.TextOf($"{question}/Window/Question"), StringComparison.Ordinal);
        Assert.Empty(app.Host.OpenedLinks);
        app.Click($"{question}/Window/No");
        app.Wait(1);
        Assert.False(app.IsVisible($"{question}/Window"));
        Assert.Empty(app.Host.OpenedLinks);

        var view = app.Find<NVPStartMenuInternalController>();
        if (question == "RatePopUp") view.ShowRatePopup();
        else view.feedbackPopUpScript!.SetVisibleState(true);
        app.Wait(1);
        app.Click($"{question}/Window/Yes");
        app.Wait(1);

        Assert.False(app.IsVisible($"{question}/Window"));
        Assert.Contains(opened, Assert.Single(app.Host.OpenedLinks), StringComparison.Ordinal);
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
