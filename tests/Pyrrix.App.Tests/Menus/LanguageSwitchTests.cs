using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

/// <summary>A language chosen in a running app against the same language found at the start.</summary>
public sealed class LanguageSwitchTests
{
    // The hints follow the system's language, not the game's, and they and the promoted games take turns on their own.
    private static readonly string[] Moving = ["HintPlace", "HintTicker", "RecommendedGamesPlace"];

    /// <summary>What every view of the menus shows, view by view, whether or not it was ever shown before.</summary>
    private static Dictionary<string, List<string>> EveryView(GameApp app)
    {
        var hub = app.Find<NVPStartMenuController>();
        var texts = new Dictionary<string, List<string>>();
        foreach (var view in hub.viewControllersList)
        {
            app.Use();
            hub.ActivateView(view.GetSceneName(), "");
            view.Node.Active = true;
            app.Step(3);
            var moving = Moving.SelectMany(app.FindAll).SelectMany(node => node.GetAllBelow<Label>()).Select(label => label.Text).ToHashSet();
            texts[view.GetSceneName()] = [.. app.VisibleTexts().Where(text => !moving.Contains(text))];
        }

        hub.ShowStartMenu();
        app.Step(2);
        return texts;
    }

    [Theory]
    [InlineData(GameLanguages.RUSSIAN)]
    [InlineData(GameLanguages.KOREAN)]
    public void EveryViewSwitchedToALanguageShowsWhatAStartInItShowsAndKeepsItAfterARestart(GameLanguages language)
    {
        using var app = new GameApp();
        var english = EveryView(app);

        app.Find<NVPStartMenuController>().ShowSettings();
        app.Click("MoreButtons/Language");
        app.Click($"LanguagePopUp/Toggle_{language}");
        app.Click("LanguagePopUp/Ok");
        app.Wait(1);
        var switched = EveryView(app);

        // The logo is a picture, which the texts above leave out; the switch was made while the start view was hidden.
        var logo = app.Find(NVPStartMenuInternalController.sceneName).GetBelow<LogoLocalizer>()!;
        Assert.Same(logo.GetLogoLocalizedSprite(LanguageManager.Instance.GetGameLanguage(language)), logo.Node.Get<Picture>()!.Sprite);
        app.Relaunch();
        var started = EveryView(app);

        Assert.Equal(language, PrefsManager.Instance.Language);
        Assert.NotEqual(english[NVPStatisticsInternalController.sceneName], switched[NVPStatisticsInternalController.sceneName]);
        foreach (var (view, texts) in started) Assert.True(texts.SequenceEqual(switched[view]), $"{view}: {string.Join(" | ", switched[view].Except(texts))}");
    }
}
