using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Menus.Editor;

/// <summary>The description and list pop-ups of the rules editor.</summary>
public sealed class RulesPopUpScript : PanelDisplayBaseScript, IRulesPopUp;

/// <summary>Builds the three pop-ups of the rules editor over a screen.</summary>
public static class RulesEditorPopUps
{
    /// <summary>Up to the longest list, six options, so that none scrolls in either window shape.</summary>
    private const float ListHeight = 6 * KitStyle.RowHeight;

    public static (RulesPopUpScript PopUp, PyxTogglePanelRules Panel) AddDescription(UiRect screen, BlackoutPanelScript blackout) =>
        Add(screen, blackout, "RulesDescriptionPopUp", (window, panel) =>
        {
            panel.title = window.Title("Title", "");
            panel.description = window.Body("Description", "");
        });

    public static (RulesPopUpScript PopUp, PyxTogglePanelRules Panel, PyxRulesListSelector Selector) AddList(
        UiRect screen, BlackoutPanelScript blackout)
    {
        PyxRulesListSelector? selector = null;
        var (popUp, panel) = Add(screen, blackout, "RulesListPopUp", (window, panel) =>
        {
            panel.title = window.Title("Title", "");
            var options = window.ScrollList("Options", spacing: 0);
            options.Rect.Add(new ShortListHeight { rows = () => OptionsHeight(options.Content), limit = ListHeight });
            options.Content.Add(new ToggleGroup());
            selector = options.Content.Add(new PyxRulesListSelector
            {
                content = options.Content,
                listTemplate = SettingsRows.ListItem(dark: false),
                listTemplateDark = SettingsRows.ListItem(dark: true),
            });
        });
        return (popUp, panel, selector!);
    }

    private static float OptionsHeight(UiRect content) =>
        content.Children.Count(option => option is UiRect { Active: true, IsDoomed: false }) * KitStyle.RowHeight;

    public static CardChoice AddCardChoice(UiRect screen, BlackoutPanelScript blackout)
    {
        var cards = screen.AddOptionPopUp("CardChoicePopUp", blackout, CardChoice.Options);

        // Bound, so that it stays when each opening replaces the editor's action, and runs before it.
        cards.okButton!.Clicked.Bind(() => cards.SetVisibleState(false));
        return new CardChoice(cards);
    }

    /// <summary>A pop-up whose OK closes it before the editor's own action runs, so that the action sees it shut.</summary>
    private static (RulesPopUpScript, PyxTogglePanelRules) Add(
        UiRect screen, BlackoutPanelScript blackout, string name, Action<UiRect, PyxTogglePanelRules> content)
    {
        var panel = new PyxTogglePanelRules();
        var popUp = new RulesPopUpScript();
        screen.AddPopUp(name, popUp, blackout, window =>
        {
            panel.panelTranslator = popUp.myTranslator = window.Add(new TranslationApplyScript());
            content(window, panel);
            panel.button = window.MainButton("Ok", Texts.Get("ok"));
            panel.button.Clicked.Bind(() => popUp.SetVisibleState(false));
            window.Add(panel);
        });
        return (popUp, panel);
    }
}
