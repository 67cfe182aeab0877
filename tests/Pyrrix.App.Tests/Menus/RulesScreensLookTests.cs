/*
 * Builds the custom rules' editor, the general settings and the rules list in turn on the
 * fixture's canvas and checks the look of each. Window size and language are set before anything
 * is built, so one case covers a single pair of them throughout. The editor's column is destroyed
 * and the settings are hidden before the next part is built, so that none covers another.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.RulesTexts;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The rule screens in both window shapes and all twelve languages, as someone would look at them.</summary>
public sealed class RulesScreensLookTests : RuleSetsFixture
{
    public static TheoryData<GameLanguages, int, int> Languages()
    {
        var data = new TheoryData<GameLanguages, int, int>();
        foreach (var language in Enum.GetValues<GameLanguages>().Except([GameLanguages.AUTO]))
        {
            data.Add(language, 1280, 720);
            data.Add(language, 540, 960);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheEditorAndTheRulesListShowWholeTexts(GameLanguages language, int width, int height)
    {
        App.Resize(width, height);
        App.SwitchLanguage(language);
        var column = new UiRect("RulesColumn", Canvas).FillParent();
        column.Add(new VerticalLayout { Padding = new Edges(32, 0, 32, 32), Spacing = 16 });
        SettingsTopBar.Build(column);
        var editor = RulesEditor.Build(column, Canvas);
        App.Step(2);
        Select(GameType.TOLM_TOLM, custom: true);

        // Rows outside the scroll view would go unseen, so each active one is scrolled into view
        // before the column is checked again.
        foreach (var row in editor.content!.Children.Where(row => row.Active))
        {
            editor.content.Parent!.GetAbove<ScrollView>()!.Reveal((UiRect)row);
            App.AssertLooksSound("RulesColumn");
        }

        var rows = editor.content.Children.Where(row => row.Active).Select(row => row.Get<PyxSettingsPanel>()!).ToList();
        // The loop above ends at the last row. 1 is the top, which brings back the first rows for
        // the clicks below.
        editor.content.Parent!.GetAbove<ScrollView>()!.VerticalPosition = 1;
        // The indices count active rows only, so they depend on which rows TOLM_TOLM shows and in
        // what order.
        foreach (var (tap, popUp) in new[] { (rows[0].button!.Node, "RulesDescriptionPopUp"), (rows[1].editFieldBackground!.Node, "RulesListPopUp"), (rows[3].editFieldBackground!.Node, "CardChoicePopUp") })
        {
            App.Click(tap);
            App.Step(60);
            App.AssertLooksSound(popUp);
            foreach (var shown in RulesEditor.PopUpsOf(editor)) shown.SetVisibleState(false);
            App.Step(60);
        }

        column.Destroy();
        var general = Canvas.AddPopUp("GeneralSettings", new PanelDisplayBaseScript(), Canvas.AddBlackout(), window =>
            GeneralSettingsButtons.Build(window, languagePopUp: new Pyrrix.App.Screens.Panels.LanguagePopUpScript(), botsPopUp: new Pyrrix.App.Menus.Popups.PyxBotsPopUpScript()));
        general.SetVisibleState(true);
        App.Step(60);
        App.AssertLooksSound("GeneralSettings");
        general.SetVisibleState(false);
        App.Step(60);

        var list = RulesTextList.Build(Canvas);
        App.Step(2);
        Select(GameType.MACAU, custom: false);
        App.AssertLooksSound("RulesTexts");
        // The texts must be taller than the view, so that the list has something to scroll in both
        // window shapes.
        Assert.True(list.rulesContentPanel!.Size.Y > list.scrollView!.Rect.Size.Y);
    }
}
