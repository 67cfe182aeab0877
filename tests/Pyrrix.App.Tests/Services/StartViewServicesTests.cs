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
}
