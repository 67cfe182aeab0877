namespace Pyrrix.App.Screens.Tabs;

/// <summary>Turns a group of toggles into tabs: the one that is on is drawn larger and bolder, and only its panel shows.</summary>
public class ToggleTabsPanel : Component
{
    public const string TabContentName = "TabContent";

    /// <summary>Unless it is set, the group on the panel's own node.</summary>
    public ToggleGroup? toggleGroup;

    /// <summary>The tabs in order; when empty, every toggle below the group's node.</summary>
    public List<Toggle> toggles = [];

    /// <summary>The tab labels, by position; a tab without a label has no entry, so the list can be shorter.</summary>
    public List<Label> togglesText = [];

    /// <summary>Unless it is set, the child "TabContent" of the panel's node.</summary>
    public Node? tabContent;

    /// <summary>The panel of each tab; unless it has one for each tab, the children of <see cref="tabContent"/>.</summary>
    public List<Node> contentPanels = [];

    public float scaleNormalState = 1;
    public float scaleActiveState = 1.05f;
    public FontStyle fontStyleNormalState = FontStyle.Normal;
    public FontStyle fontStyleActiveState = FontStyle.Bold;
    public int firstActiveToggleIndex;

    public void ToggleValueChanged(bool value)
    {
        var active = GetCurrentActiveToggleIndex();
        for (var i = 0; i < toggles.Count; i++) toggles[i].Node.LocalScale = new Vector3(i == active ? scaleActiveState : scaleNormalState);
        for (var i = 0; i < togglesText.Count; i++) togglesText[i].Style = i == active ? fontStyleActiveState : fontStyleNormalState;
        for (var i = 0; i < contentPanels.Count; i++) contentPanels[i].Active = i == active;
    }

    public int GetCurrentActiveToggleIndex() => toggles.FindIndex(static toggle => toggle is { IsDestroyed: false, IsOn: true });

    public Toggle? GetCurrentActiveToggle() => GetCurrentActiveToggleIndex() is var index and >= 0 ? toggles[index] : null;

    protected override void OnStart()
    {
        toggleGroup ??= Node.Get<ToggleGroup>();
        if (toggles.Count == 0 && toggleGroup is not null) toggles.AddRange(toggleGroup.Node.GetAllBelow<Toggle>(includeInactive: false));
        var count = toggles.Count;
        if (count > 0 && togglesText.Count != count) togglesText = [.. toggles.Select(static tab => tab.Node.GetBelow<Label>()).OfType<Label>()];
        tabContent ??= Node.Child(TabContentName);
        if (count > 0 && contentPanels.Count != count && tabContent is not null) contentPanels = [.. tabContent.Children];
        if (firstActiveToggleIndex < 0 || firstActiveToggleIndex >= count) firstActiveToggleIndex = 0;
        for (var i = 0; i < count; i++) Wire(toggles[i], i == firstActiveToggleIndex);
    }

    private void Wire(Toggle tab, bool first)
    {
        if (tab.Group is null && toggleGroup is not null) tab.Group = toggleGroup;
        tab.ValueChanged.Add(ToggleValueChanged);
        // A tab that is on already raises no change, so the scene's own look stays until the first switch.
        if (first) tab.IsOn = true;
    }
}
