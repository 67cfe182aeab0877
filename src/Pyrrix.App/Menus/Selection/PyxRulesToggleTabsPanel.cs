/*
 * Lets the player switch the rule set by game type through a group of toggles. On creation the
 * panel collects its tabs, hooks their change events, sorts them into rows and then turns on the
 * tab of the session's current rule set. From then on each toggle change runs ToggleValueChanged,
 * which redraws all tabs and announces the matching entry of the session's table on the event bus.
 * Tabs and table entries are matched by game type, since the two lists have separate orders.
 */
using System.Globalization;
using Pyrrix.App.Menus.Editor;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Selection;

/// <summary>One game-type tab above the rules editor.</summary>
public sealed class PyxToggleTabRulesVariant : Component
{
    public Toggle? toggle;
    public Label? textLabel;
    public GameType gameType;

    protected override void OnStart()
    {
        toggle ??= Node.Get<Toggle>();
        textLabel ??= Node.GetBelow<Label>();
    }
}

/// <summary>
/// The game-type tabs above the rules editor, sorted by their labels, three to a row. The active tab is larger and bold,
/// and switching to it announces its rule set.
/// </summary>
public sealed class PyxRulesToggleTabsPanel : Component, EventsReceiverInterface
{
    private const int TabsPerRow = 3;

    public ToggleGroup? toggleGroup;
    public List<PyxToggleTabRulesVariant> rulesToggles = [];
    public List<Node> panelsList = [];
    public float scaleNormalState = 1;
    public float scaleActiveState = 1.05f;
    public FontStyle fontStyleNormalState = FontStyle.Normal;
    public FontStyle fontStyleActiveState = FontStyle.Bold;
    public int firstActiveToggleIndex = -1;
    public TranslationApplyScript? translator;
    public bool firstLaunchDone;
    /// <summary>
    /// An index into the session's rule table, not into rulesToggles.
    /// </summary>
    public int currentRulesIndex;

    public void Init()
    {
        toggleGroup ??= Node.Get<ToggleGroup>();
        if (rulesToggles.Count == 0 && toggleGroup is not null)
        {
            rulesToggles = toggleGroup.Node.GetAllBelow<PyxToggleTabRulesVariant>(includeInactive: false);
        }

        foreach (var tab in rulesToggles)
        {
            // A tab without a toggle is neither drawn nor hooked here, but it still takes a place
            // in the sorted rows.
            if (tab.toggle is not { } toggle) continue;
            toggle.Group ??= toggleGroup;
            Draw(tab, active: false);
            toggle.ValueChanged.Add(ToggleValueChanged);
        }

        // The children are copied as the row panels only when none were assigned.
        if (panelsList.Count == 0) panelsList = [.. Node.Children];
        SetAlhpabeticalOrderForRulesToggles();
    }

    public void SetAlhpabeticalOrderForRulesToggles()
    {
        if (rulesToggles.Count == 0)
        {
            Log.Warning("SetAlhpabeticalOrderForRulesToggles: There are no toggles!");
            return;
        }

        var comparer = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        // Sorting uses the label text as it stands now, with a missing label counted as empty. It
        // also renumbers the tabs, so an index taken before this call may point to another tab
        // afterwards.
        rulesToggles = [.. rulesToggles.OrderBy(tab => tab.textLabel?.Text ?? "", comparer)];
        // Position 4 goes to the second panel, second place (4 / 3 = 1, 4 % 3 = 1). With two
        // panels the loop ends at position 6, and later tabs stay under their present parent.
        for (var position = 0; position < rulesToggles.Count && position / TabsPerRow < panelsList.Count; position++)
        {
            var node = rulesToggles[position].Node;
            node.SetParent(panelsList[position / TabsPerRow], keepWorldPose: false);
            node.SiblingIndex = position % TabsPerRow;
        }
    }

    public void SetActiveToggle(GameType gameType)
    {
        foreach (var tab in rulesToggles.Where(tab => tab.gameType == gameType)) tab.toggle?.IsOn = true;
    }

    public void SetActiveToggle(int index)
    {
        // The index counts tabs in their sorted order; one outside the list changes nothing.
        if (index >= 0 && index < rulesToggles.Count) rulesToggles[index].toggle?.IsOn = true;
    }

    /// <summary>Runs for every change of every tab, to on and to off, so a switch announces the new rule set twice.</summary>
    public void ToggleValueChanged(bool isOn)
    {
        // With no tab on this is -1, so every tab is drawn in its normal state and nothing is
        // announced.
        var active = GetCurrentActiveToggleIndex();
        for (var i = 0; i < rulesToggles.Count; i++) Draw(rulesToggles[i], i == active);
        if (active < 0 || RuleSetSession.Current is not { } session) return;
        currentRulesIndex = FindGameTypeIndex(rulesToggles[active].gameType);
        var table = session.GameRules();
        // FindGameTypeIndex never returns less than 0, so this check only stops an empty table
        // from being read.
        if (currentRulesIndex < table.Length) EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, table[currentRulesIndex]);
    }

    public int GetCurrentActiveToggleIndex() => rulesToggles.FindIndex(tab => tab.toggle?.IsOn == true);

    public Toggle? GetCurrentActiveToggle() => GetCurrentActiveStoreToggle()?.toggle;

    public PyxToggleTabRulesVariant? GetCurrentActiveStoreToggle() => rulesToggles.Find(tab => tab.toggle?.IsOn == true);

    /// <summary>
    /// A game type missing from the table gives 0, the first rule set, instead of -1.
    /// </summary>
    public int FindGameTypeIndex(GameType gameType) =>
        Math.Max(0, Array.FindIndex(RuleSetSession.Current?.GameRules() ?? [], rules => rules.gameType == gameType));

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
    }

    protected override void OnCreate()
    {
        Init();
        if (firstActiveToggleIndex < 0 || firstActiveToggleIndex >= rulesToggles.Count) firstActiveToggleIndex = -1;
        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        if (RuleSetSession.Current is { } session)
        {
            currentRulesIndex = session.CurrentRulesIndex;
            var table = session.GameRules();
            // Init has already hooked the toggles, so turning this tab on also draws it as active
            // and announces its rules through ToggleValueChanged.
            if (currentRulesIndex < table.Length) SetActiveToggle(table[currentRulesIndex].gameType);
        }

        firstLaunchDone = true;
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    private void Draw(PyxToggleTabRulesVariant tab, bool active)
    {
        tab.Node.LocalScale = new Vector3(active ? scaleActiveState : scaleNormalState);
        tab.textLabel?.Style = active ? fontStyleActiveState : fontStyleNormalState;
    }
}
