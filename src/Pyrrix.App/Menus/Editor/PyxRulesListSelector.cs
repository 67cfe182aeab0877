using Pyrrix.App.Menus.Settings;

namespace Pyrrix.App.Menus.Editor;

/// <summary>The text options of the list pop-up, one of which is chosen.</summary>
public sealed class PyxRulesListSelector : Component
{
    /// <summary>Builds one item, a row with a toggle, under the given parent.</summary>
    public Func<Node, PyxSettingsPanel>? listTemplate;

    public Func<Node, PyxSettingsPanel>? listTemplateDark;
    public Node? content;

    private int selectedIndex = -1;

    /// <summary>The item that was switched on last; -1 while none is.</summary>
    public int SelectedIndex => selectedIndex;

    /// <summary>Replaces the items. Only <paramref name="selectedItem"/> counts as chosen, or none when it is out of range.</summary>
    public void SetItems(string[] items, int selectedItem)
    {
        // An earlier list's choice must not carry over into this one.
        selectedIndex = -1;
        if (content is null) return;
        foreach (var child in content.Children.Reverse().Where(child => child.Active)) child.Destroy();
        for (var i = 0; i < items.Length; i++) CreateTextItem(items[i], i % 2 == 1, i == selectedItem, i);
    }

    public void CreateTextItem(string text, bool dark, bool selected, int index)
    {
        var template = dark ? listTemplateDark : listTemplate;
        if (template is null || content is null) return;
        var item = template(content);
        if (item.toggle is { } toggle)
        {
            toggle.ValueChanged.Add(on => OnToggleValueChanged(toggle, index, on));
            toggle.IsOn = selected;
        }

        item.title?.Text = text;
        Utils.ResetScaleAndZPosition(item.Node);
        item.Node.Active = true;
    }

    public void OnToggleValueChanged(Toggle toggle, int index, bool isOn)
    {
        if (isOn) selectedIndex = index;
        var colors = toggle.Colors;
        toggle.Colors = colors with { Normal = isOn ? colors.Selected : Color.White };
    }
}
