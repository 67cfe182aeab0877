/*
 * Each sort key has a toggle, an arrow and two integer preferences, one for being chosen and one
 * for its direction. OnStart fills sortToggleTabs by making or collecting the tabs and applies the
 * stored state, which ShowPopUp applies again on each opening. OnConfirmPressed sends the active
 * tabs and then writes both preferences for each tab that has a toggle. StoredSort reads the same
 * preferences without an instance, through the Stored and Key helpers that the pop-up also uses,
 * so the two cannot drift apart.
 */
using Pyrrix.App.Screens.Popups;
using System.Globalization;
using static Pyrrix.App.Menus.Popups.PyxToggleSortTab;

namespace Pyrrix.App.Menus.Popups;

/// <summary>
/// The lobby's sort: one key at a time, each with its direction. OK hands the chosen toggles themselves to the room
/// list, which reads their arrows whenever it sorts again, and stores the choice.
/// </summary>
public sealed class PyxSortPopUpScript : PanelDisplayBaseScript
{
    public const string SORT_DIALOG_PREF_KEY = "sort_dialog_{0}";
    public const string SORT_ARROW_DIALOG_PREF_KEY = "sort_arrow_dialog_{0}";
    public static readonly string LOG_TAG = typeof(PyxSortPopUpScript).FullName!;

    public Label? titleText;
    public Button? okButton;
    public Node? toggleContentPanel;
    public ToggleGroup? toggleGroup;

    /// <summary>Makes one toggle under the given parent.</summary>
    public Func<Node, PyxToggleSortTab>? toggleSortTab;

    public List<PyxToggleSortTab> sortToggleTabs = [];
    public bool createToggles;

    /// <summary>
    /// The member's name goes into the key: MAX_PLAYER with the first format gives
    /// "sort_dialog_MAX_PLAYER". Renaming a member would lose its stored values.
    /// </summary>
    private static string Key(string format, SortValue value) => format.Replace("{0}", value.ToString(), StringComparison.Ordinal);

    /// <summary>
    /// The keys confirmed last, as stored, with their directions: a room list made again after a game, or in a new run,
    /// is in the order that the pop-up shows before it is opened. None while no sort was ever confirmed, so the rooms
    /// keep the order they came in.
    /// </summary>
    public static List<(SortValue value, bool arrowUp)>? StoredSort()
    {
        var values = ToggleOrder();
        // Saving writes this key for chosen and unchosen values alike, so finding any of them
        // means a sort was confirmed. Without the check, the default in Stored would report
        // CREATE_TIME as chosen.
        if (!values.Any(value => Prefs.Has(Key(SORT_DIALOG_PREF_KEY, value)))) return null;
        return [.. values.Select(Stored).Where(info => info.toggleIsActive).Select(info => (info.value, info.arrowUp))];
    }

    /// <summary>
    /// Sorted by name under the current culture. CreateToggles and StoredSort share this order.
    /// </summary>
    private static List<SortValue> ToggleOrder()
    {
        var culture = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        return [.. Enum.GetValues<SortValue>().OrderBy(value => value.ToString(), culture)];
    }

    /// <summary>
    /// With nothing stored, CREATE_TIME comes back active and the other keys inactive, and all of
    /// them have the arrow up.
    /// </summary>
    private static (SortValue value, bool toggleIsActive, bool arrowUp) Stored(SortValue value) => (value,
        Prefs.GetInt(Key(SORT_DIALOG_PREF_KEY, value), value == SortValue.CREATE_TIME ? 1 : 0) == 1,
        Prefs.GetInt(Key(SORT_ARROW_DIALOG_PREF_KEY, value), 1) == 1);

    public void ShowPopUp()
    {
        // Toggles and arrows changed since the last OK go back to their stored state before the
        // pop-up appears.
        SetCurrentActiveGameTypes(LoadStateFilterPrefs());
        SetVisibleState(true);
    }

    public void OnConfirmPressed()
    {
        EventsBus.Instance.SendEvent(AppEvent.LobbySortingApplied, GetCurrentActiveToggles());
        SaveStateFilterPrefs();
        SetVisibleState(false);
    }

    public void ToggleValueChanged(bool value) => EnableConfirmButton();

    /// <summary>
    /// OK is hidden while no key is chosen.
    /// </summary>
    public void EnableConfirmButton() => EnableConfirmButton(GetCurrentActiveToggles().Count > 0);

    public void EnableConfirmButton(bool isEnabled) => okButton?.Node.Active = isEnabled;

    /// <summary>
    /// Only the first tab of each sort key is read, since a repeated key would make ToDictionary
    /// throw.
    /// </summary>
    public Dictionary<SortValue, SortPrefInfo> LoadStateFilterPrefs() => sortToggleTabs
        .Where(tab => tab.toggle is not null)
        .DistinctBy(tab => tab.sortValue)
        .Select(tab => Stored(tab.sortValue))
        .ToDictionary(stored => stored.value, stored => new SortPrefInfo(stored.toggleIsActive, stored.arrowUp));

    public void SetCurrentActiveGameTypes(Dictionary<SortValue, SortPrefInfo> state)
    {
        foreach (var tab in sortToggleTabs)
        {
            if (!state.TryGetValue(tab.sortValue, out var info)) continue;
            tab.toggle?.IsOn = info.toggleIsActive;
            // This sets only the field; the arrow item swaps its two buttons in its own update
            // when it notices the difference.
            tab.sortArrowItem?.arrowUp = info.arrowUp;
        }
    }

    public void SaveStateFilterPrefs()
    {
        foreach (var tab in sortToggleTabs.Where(tab => tab.toggle is not null))
        {
            Prefs.SetInt(Key(SORT_DIALOG_PREF_KEY, tab.sortValue), tab.toggle!.IsOn ? 1 : 0);
            // A tab without an arrow item is stored as pointing down.
            Prefs.SetInt(Key(SORT_ARROW_DIALOG_PREF_KEY, tab.sortValue), tab.sortArrowItem is { arrowUp: true } ? 1 : 0);
        }

        // One flush after the loop covers both values of all the tabs.
        Prefs.Flush();
    }

    public List<PyxToggleSortTab> GetCurrentActiveToggles() => [.. sortToggleTabs.Where(tab => tab.toggle is { IsOn: true })];

    public List<SortValue> GetCurrentActiveGameTypes() => [.. GetCurrentActiveToggles().Select(tab => tab.sortValue)];

    public void CreateToggles()
    {
        foreach (var value in ToggleOrder()) sortToggleTabs.Add(CreateToggle(value));
    }

    public PyxToggleSortTab CreateToggle(SortValue value)
    {
        // The factory must be set before this runs; the parent falls back to this pop-up's own
        // node.
        var tab = (toggleSortTab ?? throw new InvalidOperationException($"{LOG_TAG}: there is no template for the toggles."))(toggleContentPanel ?? Node);
        tab.Node.Name = $"Toggle_{value}";
        tab.toggle ??= tab.Node.Get<Toggle>();
        tab.textLabel ??= tab.Node.GetBelow<Label>();
        tab.sortArrowItem ??= tab.Node.GetBelow<PyxSortArrowItem>();
        tab.toggle?.ValueChanged.Add(ToggleValueChanged);
        // The group is taken from the field as it stands now, so toggleGroup has to be settled
        // before any toggle is made.
        tab.toggle?.Group = toggleGroup;
        tab.sortValue = value;
        if (tab.textLabel is { } label)
        {
            // The translator is later told not to apply a translation to this label, so the text
            // set here stays.
            label.Text = value.GetLocalizedText();
            label.Node.Name = $"{label.Node.Name}_{value}";
        }

        // This direction lasts only until a stored state is applied. On a first run MAX_PLAYER
        // starts down here, and OnStart then turns it up, because a missing arrow preference reads
        // as 1.
        tab.sortArrowItem?.arrowUp = value == SortValue.CREATE_TIME;
        return tab;
    }

    public void AddLabelsToTranslator() => PopupLabels.AddToTranslator(myTranslator, sortToggleTabs.Select(tab => tab.textLabel));

    protected override void OnStart()
    {
        // A group on the content panel wins over the assigned one. This comes first because
        // CreateToggle hands the group to each toggle.
        toggleGroup = toggleContentPanel?.Get<ToggleGroup>() ?? toggleGroup;
        if (createToggles)
        {
            CreateToggles();
            AddLabelsToTranslator();
        }
        else if (sortToggleTabs.Count == 0 && toggleContentPanel is not null)
        {
            // Tabs that are already children of the panel are taken in child order; children
            // without a sort tab are skipped.
            sortToggleTabs.AddRange(toggleContentPanel.Children.Select(child => child.Get<PyxToggleSortTab>()).OfType<PyxToggleSortTab>());
        }

        // The state can only reach tabs that are in the list by now, and the OK button depends on
        // the toggles it sets.
        SetCurrentActiveGameTypes(LoadStateFilterPrefs());
        EnableConfirmButton();
        myTranslator?.UpdateFieldsAndApplyTranslations();
    }

    public sealed record SortPrefInfo(bool toggleIsActive, bool arrowUp);
}
