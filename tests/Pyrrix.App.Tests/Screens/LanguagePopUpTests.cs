/*
 * Runs the language popup from opening to confirmation and checks what a changed language reaches.
 * The constructor places the popup, a message probe and a partner logo on one screen, then
 * activates it, so all three are live when a test begins. A test shows the popup, picks a toggle
 * or leaves it, and presses Ok. The effects are then read from the stored preference, the language
 * manager, the confirmed counter, the probe and the logo.
 */
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Tests.Screens;

public sealed class LanguagePopUpTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly LanguagePopUpScript popUp;
    private readonly Probe probe;
    private readonly Picture partnerLogo;
    private int confirmed;

    public LanguagePopUpTests()
    {
        var screen = new UiRect("LanguageScreen", Canvas.Create("LanguageCanvas").Rect, active: false).FillParent();
        var blackout = screen.AddBlackout();
        // The callback counts confirmations, so a test can tell one confirmation from several.
        popUp = screen.AddLanguagePopUp(blackout, () => confirmed++);
        probe = screen.Add(new Probe());
        partnerLogo = new UiRect("PartnerLogo", screen).Add<Picture>();
        partnerLogo.Node.Add<PartnerLogoLocalizer>();
        screen.Active = true;
        app.Step(2);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TwelveNativeNamesInOneSizeScrollAndTheCurrentOneIsOn()
    {
        popUp.ShowPopUp();
        app.Wait(0.5);

        var names = popUp.langToggles.Select(button => button.textLabel!.Text).ToList();
        Assert.Equal(12, names.Count);
        Assert.Equal(names.Order(StringComparer.CurrentCulture), names);
        Assert.Contains("日本語", names);
        Assert.DoesNotContain(popUp.langToggles, button => button.lang == GameLanguages.AUTO);
        // One distinct fitted size means that a long name shrinks the whole list and not just its
        // own row.
        Assert.Single(popUp.langToggles.Select(button => button.textLabel!.FittedSize).Distinct());
        Assert.Equal(GameLanguages.ENGLISH, popUp.GetCurrentActiveToggle()!.lang);
        Assert.True(popUp.scrollView!.Vertical);
        Assert.True(app.IsVisible("LanguagePopUp/Window/Ok"));
    }

    [Fact]
    public void ConfirmingTheLanguageThatWasOnChangesNothing()
    {
        popUp.ShowPopUp();
        // The stored setting becomes AUTO while the toggle for English stays on. Pressing Ok
        // without a new choice must then neither load a language file, shown by an equal count of
        // log lines, nor overwrite AUTO with English.
        PrefsManager.Instance.Language = GameLanguages.AUTO;
        var loads = app.LogLines.Count(line => line.StartsWith("LoadLanguageFile", StringComparison.Ordinal));
        app.Click("LanguagePopUp/Window/Ok");
        Assert.Equal(loads, app.LogLines.Count(line => line.StartsWith("LoadLanguageFile", StringComparison.Ordinal)));
        Assert.Equal(GameLanguages.AUTO, PrefsManager.Instance.Language);
    }

    [Fact]
    public void ChoosingGermanStoresItRetranslatesAndCloses()
    {
        popUp.ShowPopUp();
        app.Wait(0.5);
        var german = popUp.langToggles.Single(button => button.lang == GameLanguages.GERMAN);
        // The row may lie outside the visible part of the list, where a click would miss it, so it
        // is scrolled into view and the scroll given time to finish.
        popUp.scrollView!.Reveal((UiRect)german.Node);
        app.Wait(0.5);
        app.Click(german.Node);
        app.Click("LanguagePopUp/Window/Ok");
        app.Wait(0.6);

        Assert.Equal((GameLanguages.GERMAN, GameLanguages.GERMAN), (PrefsManager.Instance.Language, LanguageManager.Instance.gameLanguage));
        // The title proves that visible text was translated anew, and the probe that the message
        // carries the language's English name.
        Assert.Equal(("Sprache", 1, "German"), (app.TextOf("LanguagePopUp/Window/Title"), confirmed, probe.Heard));
        Assert.Equal("partner-de", partnerLogo.Sprite!.Name);
        Assert.DoesNotContain(app.LogLines, line => line.Contains("is not a language", StringComparison.Ordinal));
        Assert.False(popUp.isVisible);
        Assert.False(app.IsVisible("LanguagePopUp/Window"));

        // Goes back to English through the script's methods instead of clicks, which shows that
        // applying uses the active toggle and not the earlier German choice.
        popUp.SetVisibleState(true);
        popUp.SetCurrentActiveLang(GameLanguages.ENGLISH, isStart: false);
        popUp.ApplyPrefsLanguage();
        Assert.Equal(GameLanguages.ENGLISH, LanguageManager.Instance.gameLanguage);
    }

    private sealed class Probe : Component
    {
        public string? Heard { get; private set; }

        protected override void OnMessage(string message, object? argument)
        {
            // Other messages reach this component too and are ignored. An argument that is not a
            // string would leave null.
            if (message == LanguageManager.LanguageChangeMessage) Heard = argument as string;
        }
    }
}
