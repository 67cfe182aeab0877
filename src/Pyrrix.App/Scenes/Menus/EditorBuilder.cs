using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The rules editor in the rules settings view: its rows, and the description and list pop-ups they open.</summary>
internal static class EditorBuilder
{
    private const float RowHeight = 128;
    private static readonly Color Light = Color.Hex(0x1b4a5c);
    private static readonly Color Dark = Color.Hex(0x143b4b);

    public static SettingsController Build(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var list = frame.Body.ScrollList("EditorRows", spacing: 0);
        list.Rect.FixedSize(height: 640);
        var editor = list.Content.Add(new SettingsController
        {
            content = list.Content,
            textTemplate = parent => Row(parent, Light, withSwitch: false),
            textTemplateDark = parent => Row(parent, Dark, withSwitch: false),
            checkBoxTemplate = parent => Row(parent, Light, withSwitch: true),
            checkBoxTemplateDark = parent => Row(parent, Dark, withSwitch: true),
            enableEditInCustomMode = true,
            settingsTranslator = list.Content.Add(new TranslationApplyScript()),
        });
        (editor.togglePopupScript, editor.togglePanelRules) = Description(frame, owner);
        (editor.togglePopupRulesListScript, editor.togglePanelRulesList, editor.rulesListSelector) = Choice(frame, owner);
        var cards = frame.View.AddOptionPopUp("CardChoicePopUp", frame.Blackout, CardChoice.Options);
        owner.internalDialogsList.Add(cards);
        editor.drawTogglePopUpScript = new CardChoice(cards);
        return editor;
    }

    /// <summary>A rule's title, and its value or switch in a field that turns into an edit button in custom mode.</summary>
    private static PyxSettingsPanel Row(Node parent, Color color, bool withSwitch)
    {
        var rect = new UiRect("Row", parent, active: false).FixedSize(height: RowHeight);
        var background = rect.Add(new Picture { Color = color });
        var title = new UiRect("Title", rect) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0.62f, 1) };
        title.SetOffsets(new Vector2(40, 0), new Vector2(-8, 0));
        var field = new UiRect("Field", rect) { AnchorMin = new Vector2(0.62f, 0), AnchorMax = Vector2.One };
        field.SetOffsets(new Vector2(8, 16), new Vector2(-24, -16));
        var fieldPicture = field.Add(new Picture { Color = MenuLook.Cream.WithAlpha(0), CornerRadius = 24 });
        field.Add(new Button { Target = fieldPicture, Interactable = false });
        var row = rect.Add(new PyxSettingsPanel
        {
            button = rect.Add(new Button { Target = background }),
            title = title.Add(new Label { FontSize = 44, Color = MenuLook.Cream, Alignment = Alignment.Left, BestFit = true, BestFitMin = 28 }),
            editFieldBackground = fieldPicture,
        });
        if (withSwitch)
        {
            var slider = field.Slider("Switch", "", 0, 1, 0);
            slider.Rect.Pin(Alignment.Right, new Vector2(240, 96));
            slider.WholeNumbers = true;
            slider.Node.Descendant("Caption")!.Active = false;
        }
        else
        {
            row.value = new UiRect("Value", field).FillParent(new Edges(16, 0)).Add(
                new Label { FontSize = 44, Font = Font.Bold, Color = MenuLook.Gold, Alignment = Alignment.Right, BestFit = true, BestFitMin = 28 });
        }

        return row;
    }

    private static (MessagePopUp, PyxTogglePanelRules) Description(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var panel = new PyxTogglePanelRules();
        var popUp = frame.PopUp(owner, "DescriptionPopUp", new MessagePopUp(), (window, translator) =>
        {
            panel.title = window.Title("Title", "");
            panel.description = window.Body("Description", "");
            panel.button = window.MainButton("Ok", "");
            panel.panelTranslator = translator;
            window.Add(panel);
        });
        panel.button!.Clicked.Bind(() => popUp.SetVisibleState(false));
        return (popUp, panel);
    }

    private static (MessagePopUp, PyxTogglePanelRules, PyxRulesListSelector) Choice(ViewFrame frame, NVPSettingsInternalController owner)
    {
        var panel = new PyxTogglePanelRules();
        PyxRulesListSelector? selector = null;
        var popUp = frame.PopUp(owner, "ListPopUp", new MessagePopUp(), (window, translator) =>
        {
            panel.title = window.Title("Title", "");
            var options = window.ScrollList("Options", spacing: 0);
            options.Rect.FixedSize(height: 560);
            selector = options.Content.Add(new PyxRulesListSelector
            {
                content = options.Content,
                listTemplate = parent => Option(parent, Light),
                listTemplateDark = parent => Option(parent, Dark),
            });
            options.Content.Add(new ToggleGroup());
            panel.button = window.MainButton("Ok", "");
            panel.panelTranslator = translator;
            window.Add(panel);
        });
        panel.button!.Clicked.Bind(() => popUp.SetVisibleState(false));
        return (popUp, panel, selector!);
    }

    /// <summary>One option of the list pop-up: a row that is chosen as a whole.</summary>
    private static PyxSettingsPanel Option(Node parent, Color color)
    {
        var rect = new UiRect("Option", parent, active: false).FixedSize(height: 112);
        var background = rect.Add(new Picture { Color = color });
        var check = new UiRect("Check", rect, active: false).Pin(Alignment.Right, new Vector2(72, 72), new Vector2(-32, 0));
        check.Add(new Picture { Sprite = Resources.RequireSprite("Icons/check"), Fit = PictureFit.KeepAspect, Color = MenuLook.Gold, TouchTarget = false });
        var toggle = rect.Add(new Toggle { Target = background, OnMark = check, Group = parent.Get<ToggleGroup>() });
        var title = new UiRect("Title", rect).FillParent(new Edges(40, 0, 120, 0))
            .Add(new Label { FontSize = 44, Color = MenuLook.Cream, Alignment = Alignment.Left, BestFit = true, BestFitMin = 28 });
        return rect.Add(new PyxSettingsPanel { toggle = toggle, title = title });
    }
}
