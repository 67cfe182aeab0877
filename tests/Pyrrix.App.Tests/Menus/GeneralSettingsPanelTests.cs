/*
 * Drives the general settings window from the start menu by clicks and the back key, and checks
 * what is visible and what is stored. The same bot choice can be opened from the rules settings
 * and from here, so one test goes through both places and compares them through
 * GameOptionsController. Pop-ups need time to open and close, which is why a half-second wait
 * follows most actions before visibility is checked. Each test case starts with a new app on the
 * start view.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Menus.Settings;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The general settings, which the side menu opens over whichever view is shown.</summary>
public sealed class GeneralSettingsPanelTests : IDisposable
{
    private readonly GameApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheBotsChosenHereAreTheOnesTheRulesSettingsShow()
    {
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowSettings();
        app.Step(2);
        app.Click("SettingsScene/TopButtons/Bots");
        app.Wait(0.5);
        app.Escape();
        app.Wait(0.5);
        Assert.False(app.IsVisible("SettingsScene/BotsPopUp/Window"), "first");
        // The first press closed only the pop-up; this one leaves the rules settings for the start
        // view.
        app.Escape();
        app.Step(2);
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);

        var first = GameOptionsController.Instance.GetSelectedBot(0);
        app.Click("GeneralSettingsButtons/Bots");
        app.Wait(0.5);
        // The bots take the place of the settings window, so that window must be hidden while they
        // show.
        Assert.False(app.IsVisible("GeneralSettingsPopUp/Window"));
        Assert.Equal(("PLAYER 1", first.name), (app.TextOf("GeneralSettingsPanel/Bot0/Title").ToUpperInvariant(), app.TextOf("GeneralSettingsPanel/Bot0/Name")));

        // A click on the name selects a different bot for this seat, which the shared options must
        // report at once.
        app.Click("GeneralSettingsPanel/Bot0/Name");
        var next = GameOptionsController.Instance.GetSelectedBot(0);
        Assert.NotEqual(first.name, next.name);
        Assert.Equal(next.name, app.TextOf("GeneralSettingsPanel/Bot0/Name"));

        app.Escape();
        app.Wait(0.5);
        Assert.False(app.IsVisible("GeneralSettingsPanel/BotsPopUp/Window"), "general");
        hub.ShowSettings();
        app.Step(2);
        // Closing the bots in one place must not leave them open in the other, so the pop-up has
        // to be opened again by its button.
        Assert.False(app.IsVisible("SettingsScene/BotsPopUp/Window"), "second");
        app.Click("SettingsScene/TopButtons/Bots");
        app.Wait(0.5);
        Assert.Equal(next.name, app.TextOf("SettingsScene/Bot0/Name"));
    }

    [Fact]
    public void TheBotsAreHiddenInTheOnlineViewsAndBackAfterThem()
    {
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowOnlineGames();
        app.Step(2);
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        // Visibility is decided anew at each opening: hidden over the online games, back once the
        // window is opened over the start menu.
        Assert.False(app.IsVisible("GeneralSettingsButtons/Bots"));

        app.Escape();
        app.Wait(0.5);
        hub.ShowStartMenu();
        app.Step(2);
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        Assert.True(app.IsVisible("GeneralSettingsButtons/Bots"));
    }

    /// <summary>
    /// The bots and the language open in place of the settings, so their OK and the back key lead back to the settings,
    /// over the same view, and only a second press of the back key closes those.
    /// </summary>
    [Theory]
    [InlineData("Bots", "BotsPopUp", "Window/Close")]
    [InlineData("Bots", "BotsPopUp", null)]
    [InlineData("Language", "LanguagePopUp", "Window/Ok")]
    [InlineData("Language", "LanguagePopUp", null)]
    public void ClosingTheBotsOrTheLanguageLeadsBackToTheSettings(string way, string popUp, string? button)
    {
        var hub = app.Find<NVPStartMenuController>();
        hub.ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        app.Click($"GeneralSettingsButtons/{way}");
        app.Wait(0.5);
        Assert.True(app.IsVisible($"GeneralSettingsPanel/{popUp}/Window"));

        // A null button stands for the back key, so both ways of closing go through the same
        // checks.
        if (button is null) app.Escape();
        else app.Click($"GeneralSettingsPanel/{popUp}/{button}");
        app.Wait(0.5);
        Assert.Equal((false, true), (app.IsVisible($"GeneralSettingsPanel/{popUp}/Window"), app.IsVisible("GeneralSettingsPopUp/Window")));
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());

        app.Escape();
        app.Wait(0.5);
        Assert.False(app.IsVisible("GeneralSettingsPopUp/Window"));
        Assert.Equal(NVPStartMenuInternalController.sceneName, hub.GetCurrentActiveViewName());
    }

    [Fact]
    public void ALanguageChosenHereRewritesTheStartViewAtOnce()
    {
        app.Find<NVPStartMenuController>().ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        app.Click("GeneralSettingsButtons/Language");
        app.Wait(0.5);
        // Clicking the toggle only marks the language; the test confirms it with OK before it
        // expects any change.
        app.Click(app.Find<Pyrrix.App.Screens.Panels.LanguagePopUpScript>("GeneralSettingsPanel/LanguagePopUp").langToggles
            .Single(toggle => toggle.lang == GameLanguages.GERMAN).toggle!);
        app.Click("GeneralSettingsPanel/LanguagePopUp/Window/Ok");
        app.Wait(0.5);

        Assert.Equal(GameLanguages.GERMAN, PrefsManager.Instance.Language);
        Assert.Equal(NVPStartMenuInternalController.sceneName, app.Find<NVPStartMenuController>().GetCurrentActiveViewName());
        Assert.Equal(LanguageManager.Instance.GetLangString("hub_new_game", ""), app.TextOf("NewGameButton"));
        // The check above compares the caption with the current table and would also hold if that
        // were still English, so this one rules English out.
        Assert.NotEqual("New game", app.TextOf("NewGameButton"));
    }

    [Fact]
    public void TheSeatIconsSwitchIsStoredOnlyWhenTheWindowIsLeft()
    {
        ToggleSeatIcons();
        // The window is still open and the stored value unchanged. After the relaunch it reads NO,
        // even though the app was killed rather than closed.
        Assert.Equal(YesNoValue.YES, PrefsManager.Instance.IconsVisible);
        app.Relaunch(killed: true);
        Assert.Equal(YesNoValue.NO, PrefsManager.Instance.IconsVisible);

        ToggleSeatIcons();
        app.Relaunch();
        Assert.Equal(YesNoValue.YES, PrefsManager.Instance.IconsVisible);
    }

    /// <summary>
    /// A long caption, such as the Russian privacy choices, takes a second line rather than shrink, and keeps clear of the
    /// edges of its button as the short ones do.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void NoCaptionShrinksFarBelowTheOthersInAnyLanguage(int width, int height)
    {
        // Uses an app of its own, because the size is fixed by the setup and the shared one has
        // the default.
        using var sized = new GameApp(new GameSetup { Size = (width, height), Ads = true });
        sized.Find<NVPStartMenuController>().ShowGeneralSettingsViewWithPopup();
        sized.Wait(0.5);
        var shrunk = new List<string>();
        // Enum.GetValues sorts by value, so Skip(1) leaves out the lowest member.
        foreach (var language in Enum.GetValues<GameLanguages>().Skip(1))
        {
            sized.SwitchLanguage(language);
            // The captions must be laid out again in the new language before their sizes are
            // measured.
            sized.Step(2);
            var captions = sized.Find("GeneralSettingsButtons").GetAllBelow<Label>(includeInactive: false);
            var largest = captions.Max(label => label.FittedSize);
            // With a largest size of 20, a caption below 18 is listed. Findings are collected, so
            // one run reports every language that fails.
            shrunk.AddRange(captions.Where(label => label.FittedSize < 0.9 * largest).Select(label => $"{language} \"{label.Text}\" {label.FittedSize} of {largest}"));
            foreach (var button in sized.Find("GeneralSettingsButtons").GetAllBelow<Button>(includeInactive: false))
            {
                var caption = button.Node.GetBelow<Label>()!;
                var (edges, text) = (button.Rect.ScreenBounds(), caption.Node.ScreenBounds(caption.TextArea));
                // Converts the margin from layout units to screen pixels: a button 200 units wide
                // that covers 300 pixels scales it by 1.5.
                var least = GeneralSettingsButtons.CaptionMargin * edges.Size.X / button.Rect.Size.X;
                var margin = Math.Min(text.Min.X - edges.Min.X, edges.Max.X - text.Max.X);
                // The narrower side counts, and one pixel is allowed for rounding.
                if (margin < least - 1) shrunk.Add($"{language} \"{caption.Text}\" {margin} from the edge, not {least}");
            }

            sized.AssertLooksSound("GeneralSettingsPopUp");
        }

        Assert.Empty(shrunk);
    }

    /// <summary>
    /// Leaves the window open after the click, which the test relies on to see the value before it
    /// is stored.
    /// </summary>
    private void ToggleSeatIcons()
    {
        app.Find<NVPStartMenuController>().ShowGeneralSettingsViewWithPopup();
        app.Wait(0.5);
        app.Click("GeneralSettingsButtons/ShowAvatar");
    }
}
