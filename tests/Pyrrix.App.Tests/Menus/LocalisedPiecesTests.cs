using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The pictures and printed texts that follow the language: the title logo, the about view's footer, the felt.</summary>
public sealed class LocalisedPiecesTests
{
    private static string? PictureOn(GameApp app, string path) => app.Find<Picture>(path).Sprite?.Name;

    [Theory]
    [InlineData("fr", "title-fr")]
    [InlineData("ko", "title-ko")]
    [InlineData("de", "title-en")]
    [InlineData("ja", "title-en")]
    public void TheTitleLogoIsTheStartLanguagesAndStaysUntilTheMenusAreBuiltAgain(string system, string logo)
    {
        using var app = new GameApp(new GameSetup { Language = system });
        Assert.Equal(logo, PictureOn(app, "SmallerLogo/Title"));

        app.SwitchLanguage(GameLanguages.TURKISH);
        Assert.Equal(logo, PictureOn(app, "SmallerLogo/Title"));
    }

    [Theory]
    [InlineData("de", "partner-de")]
    [InlineData("en", "partner-en")]
    public void TheAboutViewShowsThePartnersLogoAndTheGamesVersion(string system, string logo)
    {
        using var app = new GameApp(new GameSetup { Language = system });
        app.Find<NVPStartMenuController>().ShowAbout();
        app.Step(2);

        Assert.Equal(logo, PictureOn(app, "Footer/PartnerLogo"));
        Assert.Equal($"Pyrrix {Device.AppVersion}", app.TextOf("Footer/Version"));
    }

    [Fact]
    public void TheFeltShowsTheGameInPlayInTheCurrentLanguageAtOneWidth()
    {
        using var app = new GameApp();
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, RuleContent.LoadStockSet(GameType.TOLM_TOLM));
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);
        var imprint = app.Find<WorldText>("FeltImprint");
        Assert.Equal("Tolm Tolm", imprint.Text);
        var width = imprint.Extent.X * imprint.Node.LocalScale.X;

        app.SwitchLanguage(GameLanguages.JAPANESE);

        Assert.Equal(Texts.Get("game_type_tolm_tolm"), imprint.Text);
        Assert.NotEqual("Tolm Tolm", imprint.Text);
        Assert.Equal(width, imprint.Extent.X * imprint.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void TheSettingsViewFindsTheLabelOfItsLanguageButton()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);

        var label = app.Find<LanguageTranslator>().FindBtnTextOnScene("Language");

        Assert.Equal("Language", label?.Text);
    }
}
