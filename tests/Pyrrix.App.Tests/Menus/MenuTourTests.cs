/*
 * Walks through every view that the hub lists and the dialogs inside it, and at each stop checks
 * the layout and looks for shortened texts. Shapes supplies the language and window size of each
 * run. Open brings a pop-up up with its content filled in, and LookAtCustomMode adds a second look
 * at the settings view. A further theory starts the app with ads to reach the privacy buttons.
 * Picture saves what was seen, but just for the languages in Pictured.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;

namespace Pyrrix.App.Tests.Menus;

/// <summary>Every view and pop-up of the main menu in both window shapes, checked for what a player would see as broken.</summary>
public sealed class MenuTourTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../../artifacts/tour");

    private static readonly string[] Languages = ["en", "de", "es", "fr", "it", "ja", "ko", "nl", "pl", "pt", "ru", "tr"];

    /// <summary>Pictures are kept of these, to be looked at.</summary>
    private static readonly string[] Pictured = ["en", "de", "ja"];

    /// <summary>
    /// Twelve languages in two sizes give 24 cases, and both theories run all of them, each case
    /// with an app of its own.
    /// </summary>
    public static TheoryData<string, int, int> Shapes
    {
        get
        {
            var shapes = new TheoryData<string, int, int>();
            foreach (var language in Languages)
            {
                shapes.Add(language, 1280, 720);
                shapes.Add(language, 540, 960);
            }

            return shapes;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryViewAndPopUpLooksSound(string language, int width, int height)
    {
        using var app = new GameApp(new GameSetup { Language = language, Size = (width, height) });
        var hub = app.Find<NVPStartMenuController>();
        foreach (var view in hub.viewControllersList)
        {
            app.Use();
            hub.ActivateView(view.GetSceneName(), "");
            view.Node.Active = true;
            app.Step(3);
            // Language and size are part of the name, so that the cases do not overwrite each
            // other's pictures. The ending would be "-de-540x960", for example.
            var name = $"{view.Node.Name}-{language}-{width}x{height}";
            Picture(app, language, $"{name}.png");
            app.AssertLooksSound(view.Node.ToString());
            // A text counts as cut when its label is visible, differs from the full text and ends
            // with the translator's tooLongEnd. A label that was given some other text is not
            // reported.
            Assert.Empty(CutTexts(app));
            // Done before the pop-ups are opened, and the mode is set back at its end, so they are
            // not seen in custom mode.
            if (view is NVPSettingsInternalController settings) LookAtCustomMode(app, settings, language, name);
            // Dialogs in the list that lie outside this view's node are passed over, so the ones
            // opened here belong to the view on the screen.
            foreach (var popUp in view.internalDialogsList.OfType<Pyrrix.App.Screens.Popups.PanelDisplayBaseScript>().Where(popUp => popUp.Node.IsWithin(view.Node)))
            {
                Open(app, view.Node, popUp);
                app.Wait(0.5);
                Picture(app, language, $"{name}-{popUp.Node.Name}.png");
                app.AssertLooksSound(popUp.Node.ToString());
                Assert.Empty(CutTexts(app));
                // Closed, with time to disappear, before the next one opens, so that pop-ups do
                // not overlap in the checks.
                popUp.SetVisibleState(false);
                app.Wait(0.5);
            }
        }

        hub.ShowStartMenu();
        app.Click("MenuButton");
        app.Wait(1);
        Picture(app, language, $"SideMenu-{language}-{width}x{height}.png");
        app.AssertLooksSound("SideMenu");
    }

    /// <summary>The privacy choices show only with ads, which the tour above leaves out.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryPrivacyChoicesButtonShowsItsWholeName(string language, int width, int height)
    {
        // Ads must be on from the start of the app, as the buttons are missing without them.
        using var app = new GameApp(new GameSetup { Language = language, Size = (width, height), Ads = true });
        var hub = app.Find<NVPStartMenuController>();
        foreach (var (show, button) in new (Action, string)[]
        {
            (hub.ShowRulesSelectScene, "RulesSelectScene/ConsentButton"),
            (hub.ShowSettings, "SettingsScene/Privacy"),
            (hub.ShowGeneralSettingsViewWithPopup, "GeneralSettingsPopUp/Consent"),
        })
        {
            app.Use();
            show();
            app.Wait(0.5);
            Assert.True(app.IsVisible(button), button);
            // Only the part before the slash goes into the file name: "SettingsScene/Privacy"
            // gives "Privacy-SettingsScene-" followed by language and size.
            Picture(app, language, $"Privacy-{button.Split('/')[0]}-{language}-{width}x{height}.png");
            Assert.Empty(CutTexts(app));
        }
    }

    /// <summary>Custom rules bring the reset button and every editor row, switches and card values among them.</summary>
    private static void LookAtCustomMode(GameApp app, NVPSettingsInternalController settings, string language, string name)
    {
        var mode = ((Pyrrix.App.Menus.Settings.PyxSettingsButtonsTopPanel)settings.topButtonsPanel!).rulesModeSlider!;
        // The slider stands for the mode: 1 is custom, and 0 is set again below once the view has
        // been checked.
        mode.Value = 1;
        app.Step(3);
        Picture(app, language, $"{name}-custom.png");
        app.AssertLooksSound(settings.Node.ToString());
        mode.Value = 0;
        app.Step(3);
    }

    /// <summary>The translated texts on the screen that had to be shortened to fit their places.</summary>
    private static List<string> CutTexts(GameApp app) =>
    [
        .. app.World.FindAll<TranslationApplyScript>().SelectMany(translator => translator.translationTargets
            .Where(target => target.Target is { } label && app.IsVisible(label.Node.ToString()) && target.fullText.Length > 0
                && label.Text != target.fullText && label.Text.EndsWith(translator.tooLongEnd, StringComparison.Ordinal))
            .Select(target => $"\"{target.fullText}\" shows as \"{target.Target!.Text}\"")),
    ];

    private static void Picture(GameApp app, string language, string file)
    {
        // Other languages go through the same checks but leave no file.
        if (Pictured.Contains(language)) app.SavePicture(Path.Combine(Folder, file));
    }

    /// <summary>The way a player opens the pop-up: the editor's are filled by the row that opens them.</summary>
    private static void Open(GameApp app, Node viewNode, Pyrrix.App.Screens.Popups.PanelDisplayBaseScript popUp)
    {
        // May be null, which is why only the cases for the editor's own pop-ups use it.
        var editor = app.World.Find<Pyrrix.App.Menus.Editor.SettingsController>();
        switch (popUp.Node.Name)
        {
            case "RulesDescriptionPopUp":
                // Clicking a row fills the description with that row's rule, which showing the
                // pop-up directly would leave out.
                app.Click(editor!.content!.Children.First(row => row.Active));
                break;
            case "RulesListPopUp":
                // Three sample choices are enough to look at, and the callback does nothing
                // because none of them is picked.
                editor!.ShowSelectorList(Texts.Get("rules"), ["2", "3", "4"], (_, _) => { });
                break;
            case "CardChoicePopUp":
                editor!.drawTogglePopUpScript!.ShowPopUp(Texts.Get("rules"), Texts.Get("ok"), null, [1], 6, false, 0, (_, _) => { });
                break;
            case "LanguagePopUp":
                ((Pyrrix.App.Screens.Panels.LanguagePopUpScript)popUp).ShowPopUp();
                break;
            case "FeedbackPopUp" or "RatePopUp":
                // A vote brings the rate box's own texts along.
                var box = app.Find<Pyrrix.App.Services.CrossPromotion.VorIzezePanel>();
                // The texts arrive over the network. Opening a box before they are there would
                // show it empty, and the checks would have nothing to judge.
                app.WaitForNetwork(() => box.feedbackTitleText.Length > 0);
                var view = app.Find<NVPStartMenuInternalController>();
                // Both boxes take their texts from the same panel, and the node's name decides
                // which one is opened.
                if (popUp.Node.Name == "RatePopUp") view.ShowRatePopup(box.rateTitleText, box.rateYesText, box.rateNoText, "");
                else view.ShowFeedbackPopup(box.feedbackTitleText, box.feedbackYesText, box.feedbackNoText);
                break;
            // A pop-up with a button of its own name is opened by that button, which may fill it first.
            case var name when viewNode.Descendant(name.Replace("PopUp", "Button", StringComparison.Ordinal)) is { Active: true } opener:
                // FilterPopUp, for example, is opened by FilterButton. The button must exist below
                // the view and be active, otherwise the default case applies.
                app.Click(opener);
                break;
            default:
                // Without such a button the pop-up is simply made visible, with whatever content
                // it already has.
                popUp.SetVisibleState(true);
                break;
        }
    }
}
