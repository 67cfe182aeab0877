using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Menus.Editor;

/// <summary>Builds the rules editor: its scrolling rows and, over the given screen, its three pop-ups.</summary>
public static class RulesEditor
{
    /// <summary>The editor of the rules settings view, which follows the selected rule set and edits a custom one.</summary>
    public static SettingsController Build(UiRect parent, UiRect? screen = null) =>
        Build(parent, screen, new SettingsController { enableEditInCustomMode = true });

    /// <summary>The rule rows of an online rules pop-up: read-only, for the rule set that its owner gives.</summary>
    public static SettingsDialogController BuildDialog(UiRect parent, UiRect? screen = null) =>
        Build(parent, screen, new SettingsDialogController());

    /// <summary>The editor's pop-ups, for the view that closes its open dialogs on the back key.</summary>
    public static IEnumerable<PanelDisplayBaseScript> PopUpsOf(SettingsController editor) =>
        new object?[] { editor.togglePopupScript, editor.togglePopupRulesListScript, (editor.drawTogglePopUpScript as CardChoice)?.PopUp }
            .OfType<PanelDisplayBaseScript>();

    private static T Build<T>(UiRect parent, UiRect? screen, T editor) where T : SettingsController
    {
        var rect = new UiRect("RulesEditor", parent, active: false).FillParent();
        rect.Flexible(height: 1);
        var list = rect.ScrollList("Rows", spacing: 0);
        list.Rect.FillParent();
        var over = screen ?? parent;
        var blackout = over.AddBlackout("RulesEditorBlackout");
        (editor.togglePopupScript, editor.togglePanelRules) = RulesEditorPopUps.AddDescription(over, blackout);
        (editor.togglePopupRulesListScript, editor.togglePanelRulesList, editor.rulesListSelector) = RulesEditorPopUps.AddList(over, blackout);
        editor.drawTogglePopUpScript = RulesEditorPopUps.AddCardChoice(over, blackout);

        // They cover the screen whatever its layout.
        foreach (var layer in PopUpsOf(editor).Prepend<Component>(blackout)) layer.Rect.OutsideLayout();
        editor.content = list.Content;
        (editor.textTemplate, editor.textTemplateDark) = (SettingsRows.TextRow(false), SettingsRows.TextRow(true));
        (editor.checkBoxTemplate, editor.checkBoxTemplateDark) = (SettingsRows.SwitchRow(false), SettingsRows.SwitchRow(true));
        editor.settingsTranslator = rect.Add(new TranslationApplyScript { translateOnStart = false });
        rect.Add(editor);
        rect.Active = true;
        return editor;
    }
}
