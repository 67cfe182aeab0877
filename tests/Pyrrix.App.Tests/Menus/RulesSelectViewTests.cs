/*
 * Starts the app as on a first launch and checks the choice of game: which game stands in front,
 * how the others are sorted, and how the privacy choices are reached and captioned. Each test
 * makes its own app, because the first launch is part of the setup. With ads the consent dialog
 * opens by itself, so the tests answer it before they use the button that opens it again.
 */
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Tests.Ads;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The first launch's choice of game.</summary>
public sealed class RulesSelectViewTests
{
    [Fact]
    public void ShownAgainInAnotherLanguageItPutsThatLanguagesGameInFrontAndSortsTheOthersByTheirNewNames()
    {
        using var app = new GameApp(new GameSetup { FirstLaunch = true });
        var view = app.Find<NVPRulesSelectInternalController>();
        Assert.Equal(["GameType_PYRRIX"], app.Find("DefaultPanel").Children.Select(child => child.Name));

        app.SwitchLanguage(GameLanguages.POLISH);
        // The new order is asserted only after the view has been hidden and shown again, with a
        // step after each change so that the app handles both.
        view.Node.Active = false;
        app.Step();
        view.Node.Active = true;
        app.Step();

        Assert.Equal(["GameType_MACAU"], app.Find("DefaultPanel").Children.Select(child => child.Name));
        var names = app.Find("OptionsPanel").Children.Select(child => child.Get<IGameTypeButton>()!.gameType.GetLocalizedGameTypeName()).ToList();
        Assert.Equal(6, names.Count);
        // The names are compared by culture, as an ordinal sort would put accented letters after
        // z.
        Assert.Equal(names.Order(StringComparer.CurrentCulture), names);
        // The controller's own list must agree with the panels: its first button is the one in
        // front, the rest follow in the order shown.
        Assert.Equal(view.gameTypeButtons.Skip(1).Select(button => button.Node), app.Find("OptionsPanel").Children);
    }

    /// <summary>In a narrow window the question keeps a margin: it is no wider than the grid of games under it.</summary>
    [Fact]
    public void ThePortraitQuestionStaysWithinTheGridOfGames()
    {
        using var app = new GameApp(new GameSetup { Size = GameSetup.Portrait, FirstLaunch = true });
        var title = app.Find<Label>("RulesSelectScene/Title");
        var text = title.Node.ScreenBounds(title.TextArea);
        var games = app.Find("OptionsPanel").Children.OfType<UiRect>().Select(game => game.ScreenBounds()).ToList();
        // Only one side is limited here and in the next check: the text may start no further left
        // than the leftmost game, and end no further right than the rightmost.
        Assert.InRange(text.Min.X, games.Min(game => game.Min.X), float.MaxValue);
        Assert.InRange(text.Max.X, float.MinValue, games.Max(game => game.Max.X));
    }

    [Fact]
    public void ThePrivacyChoicesCanBeOpenedAgainBeforeTheFirstGame()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });
        Assert.Equal(1, app.OpenConsentDialogs);
        app.Click(AdsApp.Consent + "/Refuse");
        app.Step(2);
        Assert.Equal(0, app.OpenConsentDialogs);

        app.Click("RulesSelectScene/ConsentButton");
        app.Step(2);
        // A count of one shows that the button opened a single dialog, since the refusal had
        // brought it down to none.
        Assert.Equal(1, app.OpenConsentDialogs);
    }

    /// <summary>
    /// A long word, such as the Russian or German privacy choices, widens the privacy button and the consent dialog
    /// rather than shrink its caption: the button's keeps its full size, and none of the dialog's falls far below the others.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    public void ThePrivacyCaptionsOfTheFirstLaunchKeepTheirSizeInEveryLanguage(int width, int height)
    {
        using var app = new GameApp(new GameSetup { Size = (width, height), FirstLaunch = true, Ads = true });
        // The dialog of the launch is answered first, and each pass of the loop ends with the same
        // refusal, so the next language finds it closed.
        app.Click(AdsApp.Consent + "/Refuse");
        var shrunk = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            app.SwitchLanguage(language);
            var button = app.Find<Label>("ConsentButton/Text");
            // A fitted size below the font size means that the caption was shrunk. Such cases are
            // collected, so one run names every language that fails.
            if (button.FittedSize < button.FontSize) shrunk.Add($"{language} \"{button.Text}\" {button.FittedSize} of {button.FontSize}");
            app.Click("RulesSelectScene/ConsentButton");
            app.Step(2);
            var captions = app.Find(AdsApp.Consent).GetAllBelow<Button>().Select(control => control.Node.GetBelow<Label>()!).ToList();
            var largest = captions.Max(label => label.FittedSize);
            // With a largest caption of 40, one at 32 passes and one at 31 is listed.
            shrunk.AddRange(captions.Where(label => label.FittedSize < 0.8 * largest).Select(label => $"{language} \"{label.Text}\" {label.FittedSize} of {largest}"));
            app.Click(AdsApp.Consent + "/Refuse");
        }

        Assert.Empty(shrunk);
    }
}
