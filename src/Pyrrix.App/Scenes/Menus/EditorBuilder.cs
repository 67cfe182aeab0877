/*
 * Builds the rows of the rules editor and the three pop-ups that they open: a description, a list
 * of options and a choice of cards. Build creates the SettingsController first and then fills its
 * pop-up fields from Description and Choice, which return their parts as tuples. The pop-ups
 * belong to the owner view, while the controller sits on the scrolling content that it fills.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The rules editor in the rules settings view: its rows, and the description and list pop-ups they open.</summary>
internal static class EditorBuilder
{
    public static SettingsController Build(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var list = frame.Body.ScrollList("EditorRows", spacing: 0);
        list.Rect.FixedSize(height: 400);
        // The controller's own node is also its content, so the rows and the translator share one
        // node. Each kind of row comes in a light and a dark template.
        var editor = list.Content.Add(new SettingsController
        {
            content = list.Content,
            textTemplate = SettingsRows.TextRow(dark: false),
            textTemplateDark = SettingsRows.TextRow(dark: true),
            checkBoxTemplate = SettingsRows.SwitchRow(dark: false),
            checkBoxTemplateDark = SettingsRows.SwitchRow(dark: true),
            enableEditInCustomMode = true,
            settingsTranslator = list.Content.Add(new TranslationApplyScript()),
        });
        (editor.togglePopupScript, editor.togglePanelRules) = Description(frame, owner);
        (editor.togglePopupRulesListScript, editor.togglePanelRulesList, editor.rulesListSelector) = Choice(frame, owner);
        var cards = frame.View.AddOptionPopUp("CardChoicePopUp", frame.Blackout, CardChoice.Options);

        // Bound, so that it stays when each opening replaces the editor's action, and runs before it.
        cards.okButton!.Clicked.Bind(() => cards.SetVisibleState(false));
        // This pop-up is made on the view without naming the owner, so it is added to the owner's
        // dialogs by hand.
        owner.internalDialogsList.Add(cards);
        editor.drawTogglePopUpScript = new CardChoice(cards);
        return editor;
    }

    private static (MessagePopUp, PyxTogglePanelRules) Description(ViewFrame frame, NVPSettingsInternalController owner)
    {
        // Made before the pop-up so that the building callback can fill it and the code after it
        // can still reach its button.
        var panel = new PyxTogglePanelRules();
        var popUp = frame.PopUp(owner, "DescriptionPopUp", new MessagePopUp(), (window, translator) =>
        {
            panel.title = window.Title("Title", "");
            panel.description = window.Body("Description", "");
            panel.button = window.MainButton("Ok", "");
            panel.panelTranslator = translator;
            window.Add(panel);
        });
        // Relies on frame.PopUp having run the callback before it returns; otherwise the button
        // would still be null here.
        panel.button!.Clicked.Bind(() => popUp.SetVisibleState(false));
        return (popUp, panel);
    }

    private static (MessagePopUp, PyxTogglePanelRules, PyxRulesListSelector) Choice(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var panel = new PyxTogglePanelRules();
        // Set inside the callback, because the selector has to live on the list's content, which
        // exists only once the window is being built.
        PyxRulesListSelector? selector = null;
        var popUp = frame.PopUp(owner, "ListPopUp", new MessagePopUp(), (window, translator) =>
        {
            panel.title = window.Title("Title", "");
            var options = window.ScrollList("Options", spacing: 0);
            options.Rect.FixedSize(height: 560);
            selector = options.Content.Add(new PyxRulesListSelector
            {
                content = options.Content,
                listTemplate = SettingsRows.ListItem(dark: false),
                listTemplateDark = SettingsRows.ListItem(dark: true),
            });
            // Sits on the same node as the selector, above the list items, so that they can share
            // one group.
            options.Content.Add(new ToggleGroup());
            panel.button = window.MainButton("Ok", "");
            panel.panelTranslator = translator;
            window.Add(panel);
        });
        panel.button!.Clicked.Bind(() => popUp.SetVisibleState(false));
        return (popUp, panel, selector!);
    }
}
