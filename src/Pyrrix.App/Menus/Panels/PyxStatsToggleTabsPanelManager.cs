/*
 * Keeps a row of tabs and their contents in step with the toggle that is on. Init completes the
 * lists that were not filled in beforehand, joins the toggles to their group, listens to them and
 * selects the first tab. Each change then runs ToggleValueChanged, which finds the active index
 * and redraws every tab. Toggles, labels and content panels belong together by position, so the
 * lists must keep the same order.
 */
namespace Pyrrix.App.Menus.Panels;

/// <summary>The statistics tabs: the selected one is a little larger, its label bold, and only its content shows.</summary>
public sealed class PyxStatsToggleTabsPanelManager : Component
{
    public ToggleGroup? toggleGroup;
    public List<Toggle> toggles = [];
    public List<Label> togglesText = [];
    public List<Node?> contentBgPanels = [];
    public List<Node?> contentStatsPanels = [];
    public List<StatToggleTab> mainContentPanels = [];
    public float scaleNormalState = 1;
    public float scaleActiveState = 1.05f;
    public FontStyle fontStyleNormalState = FontStyle.Normal;
    public FontStyle fontStyleActiveState = FontStyle.Bold;
    public int firstActiveToggleIndex;

    public void Init()
    {
        toggleGroup ??= Node.Get<ToggleGroup>();
        // Only direct children of the group count, so toggles nested inside a tab's content do not
        // become tabs.
        if (toggles.Count == 0 && toggleGroup is not null) toggles = toggleGroup.Node.GetAllBelow<Toggle>().Where(IsChildOfGroup).ToList();
        var count = toggles.Count;
        if (count > 0 && togglesText.Count != count) togglesText = [.. toggles.Select(toggle => toggle.Node.GetBelow<Label>()).OfType<Label>()];
        if (count > 0 && mainContentPanels.Count != count)
        {
            // Rebuilt only when the count does not fit the tabs. Backgrounds and contents are
            // paired by index, so if their lists differ in length no pairs are made and the list
            // stays empty.
            mainContentPanels.Clear();
            if (contentBgPanels.Count == contentStatsPanels.Count)
            {
                for (var i = 0; i < contentBgPanels.Count; i++) UpdateMainContent(i, contentBgPanels[i], contentStatsPanels[i]);
            }
        }

        // An index outside the tabs falls back to the first: with three tabs, 5 and -1 both become
        // 0.
        if (firstActiveToggleIndex < 0 || firstActiveToggleIndex >= count) firstActiveToggleIndex = 0;
        for (var i = 0; i < count; i++)
        {
            var toggle = toggles[i];
            // A toggle that already has a group keeps it.
            if (toggle.Group is null && toggleGroup is not null) toggle.Group = toggleGroup;
            // Listening starts before the first tab is switched on below, so that change is heard
            // as well.
            toggle.ValueChanged.Add(ToggleValueChanged);
            if (i == firstActiveToggleIndex) toggle.IsOn = true;
        }

        // A tab that was on already tells of no change, so the tabs are shown once here.
        ToggleValueChanged(true);
    }

    public void ToggleValueChanged(bool isOn)
    {
        // The argument is ignored and the state read afresh, because a switch of tabs changes two
        // toggles; whichever reports last, the result fits the toggles as they are. With none on,
        // the index is -1, so all tabs look normal and all contents are hidden.
        var active = GetCurrentActiveToggleIndex();
        for (var i = 0; i < toggles.Count; i++) toggles[i].Node.LocalScale = new Vector3(i == active ? scaleActiveState : scaleNormalState);
        for (var i = 0; i < togglesText.Count; i++) togglesText[i].Style = i == active ? fontStyleActiveState : fontStyleNormalState;
        for (var i = 0; i < mainContentPanels.Count; i++) mainContentPanels[i].SetActive(i == active);
    }

    public int GetCurrentActiveToggleIndex() => toggles.FindIndex(toggle => toggle is { IsOn: true });

    public Toggle? GetCurrentActiveToggle() => GetCurrentActiveToggleIndex() is >= 0 and var index ? toggles[index] : null;

    public void UpdateMainContent(int index, Node? background, Node? content)
    {
        // An index past the end appends instead of leaving a gap: with two entries, index 1
        // replaces the second, while index 5 adds a third at position 2.
        if (mainContentPanels.Count == 0 || index >= mainContentPanels.Count) mainContentPanels.Add(new StatToggleTab(background, content));
        else mainContentPanels[index] = new StatToggleTab(background, content);
    }

    private bool IsChildOfGroup(Toggle toggle) => toggle.Node.Parent == toggleGroup?.Node;

    /// <summary>The background and the content of one tab.</summary>
    public sealed record StatToggleTab(Node? background, Node? statsContent)
    {
        public void SetActive(bool active)
        {
            background?.Active = active;
            statsContent?.Active = active;
        }
    }
}
