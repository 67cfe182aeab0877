/*
 * Starts the app in a given system language and compares the sprite names and label texts that the
 * menus then show. PictureOn serves both picture tests, which name the expected sprite for each
 * language.
 */
using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The pictures and printed texts that follow the language: the title logo and the about view's footer.</summary>
public sealed class LocalisedPiecesTests
{
    /// <summary>
    /// A picture without a sprite gives null, which fails the comparison with the expected name
    /// instead of throwing.
    /// </summary>
    private static string? PictureOn(GameApp app, string path) => app.Find<Picture>(path).Sprite?.Name;

    /// <summary>
    /// French and Korean have titles of their own here, while German and Japanese are expected to
    /// get the English one.
    /// </summary>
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
    public void TheSettingsViewFindsTheLabelOfItsLanguageButton()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowSettings();
        app.Step(2);

        // The lookup may give null, and then the comparison below fails without an exception.
        var label = app.Find<LanguageTranslator>().FindBtnTextOnScene("Language");

        Assert.Equal("Language", label?.Text);
    }
}
