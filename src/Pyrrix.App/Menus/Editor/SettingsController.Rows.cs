/*
 * Builds single rows from the light or dark template under the content node and wires their taps
 * to the pop-ups. CreateText and CreateSwitch make the plain row; the custom variants call them
 * first and then unlock the value field and attach the change action. Without a template or
 * content node the result is null, which callers must allow for.
 */
using Pyrrix.App.Menus.Settings;

namespace Pyrrix.App.Menus.Editor;

// The four kinds of row, built from the templates and appended to the content.
public partial class SettingsController
{
    public PyxSettingsPanel? CreateText(string text, string value, string description, bool dark)
    {
        if (Instantiate(dark ? textTemplateDark : textTemplate) is not { } row) return null;
        row.title?.Text = WithoutTrailingColon(text);
        row.value?.Text = value;
        // Passes the title as it came in, since ShowRulesDescription removes a trailing colon
        // itself.
        row.button?.Clicked.Add(() => ShowRulesDescription(text, description));
        Append(row);
        Fit(row.title, 0);
        Fit(row.value, 1);
        return row;
    }

    /// <summary>A read-only switch: it shows the rule's state and never moves.</summary>
    public PyxSettingsPanel? CreateCheckBox(string text, bool isOn, string description, bool editable, bool dark) =>
        CreateSwitch(text, isOn, description, interactable: false, dark);

    public PyxSettingsPanel? CreateCustomText(
        string text, string value, string description, bool dark, object items, Action<int, object> action)
    {
        if (CreateText(text, value, description, dark) is not { } row) return null;
        if (EnableEditButton(row) is { } edit && items is string[] texts)
        {
            // Hands over the same array object that the row was given, because
            // GetSelectedItemIndex recognises it by reference.
            edit.Clicked.Add(() => ShowSelectorList(text, texts, action));
        }

        return row;
    }

    public PyxSettingsPanel? CreateCustomTextWithCardsSelection(
        string text, string value, string description, bool dark, object items, bool showSuits, Action<int, int> action)
    {
        if (CreateText(text, value, description, dark) is not { } row) return null;
        EnableEditButton(row)?.Clicked.Add(() => ShowCardsSelectorList(text, items, showSuits, action));
        return row;
    }

    public PyxSettingsPanel? CreateCustomCheckbox(
        string text, bool isOn, string description, bool editable, bool dark, Action<bool> action)
    {
        if (CreateSwitch(text, isOn, description, editable, dark) is not { } row) return null;
        EnableEditButton(row);
        // Attached after CreateSwitch has set the opening state, so building the row does not run
        // the action. A slider value of exactly 1 counts as on.
        row.slider?.ValueChanged.Add(value => action(value == 1f));
        return row;
    }

    /// <summary>
    /// Changes only the shown text; the rule set must be updated separately.
    /// </summary>
    public void UpdateCustomTextValue(PyxSettingsPanel row, string value) => row.value?.Text = value;

    private PyxSettingsPanel? CreateSwitch(string text, bool isOn, string description, bool interactable, bool dark)
    {
        if (Instantiate(dark ? checkBoxTemplateDark : checkBoxTemplate) is not { } row) return null;
        row.title?.Text = WithoutTrailingColon(text);
        row.button?.Clicked.Add(() => ShowRulesDescription(text, description));
        if (row.editFieldBackground?.Node.GetBelow<Slider>() is { } slider)
        {
            slider.SetSilently(isOn ? 1 : 0);
            slider.Interactable = interactable;
            // Kept on the row so that CreateCustomCheckbox can listen to it.
            row.slider = slider;
        }

        Append(row);
        Fit(row.title, 0);
        return row;
    }

    private PyxSettingsPanel? Instantiate(Func<Node, PyxSettingsPanel>? template) =>
        template is null || content is null ? null : template(content);

    /// <summary>
    /// Runs once the row is filled. Activation also matters for the next rebuild, as
    /// UpdateUIOnRules destroys only active children.
    /// </summary>
    private static void Append(PyxSettingsPanel row)
    {
        Utils.ResetScaleAndZPosition(row.Node);
        row.Node.Active = true;
    }

    /// <summary>Turns the value field into a button, faintly tinted to show that it can be changed.</summary>
    private static Button? EnableEditButton(PyxSettingsPanel row)
    {
        // Null is returned when the row has no value field or the field carries no button; the row
        // then stays without a tap action for editing.
        if (row.editFieldBackground is not { } field) return null;
        field.Color = field.Color with { A = 0.1f };
        var edit = field.Node.Get<Button>();
        edit?.Interactable = true;
        return edit;
    }

    /// <summary>
    /// Registers the label for the translator pass that UpdateUIOnRules runs after the last row.
    /// Titles use size group 0 and values 1; the text is already in place, so no translation is
    /// requested.
    /// </summary>
    private void Fit(Label? label, int sizeGroup)
    {
        if (settingsTranslator is null || label is null) return;
        settingsTranslator.AddLabelToTranslationTargets(new KeyText
        {
            Target = label,
            SizeGroup = sizeGroup,
            DontApplyTranslation = true,
            DontCutTooLong = true,
        });
    }
}
