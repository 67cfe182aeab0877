/*
 * Each game type has a toggle here and an integer preference, 1 for chosen and 0 for not. OnStart
 * fills toggleFilterTabs, by making the toggles or by collecting ready ones from the content
 * panel, and then sets them from the preferences. ShowPopUp sets them again on opening, and
 * OnConfirmPressed is the way the toggles' states get back into the preferences. StoredGameTypes
 * reads the same keys without an instance, so both sides must agree on KeyOf and on the default of
 * 1.
 */
using Pyrrix.App.Screens.Popups;
using System.Globalization;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Popups;

/// <summary>
/// The lobby's filter by game type. It shows the stored choice each time it opens; OK hands the choice to the room
/// list and stores it, and is offered only while at least one type is chosen.
/// </summary>
public sealed class PyxFilterPopUpScript : PanelDisplayBaseScript
{
    public const string FILTER_DIALOG_PREF_KEY = "filter_dialog_{0}";
    public static readonly string LOG_TAG = typeof(PyxFilterPopUpScript).FullName!;

    public Label? titleText;
    public Button? okButton;
    public Node? toggleContentPanel;

    /// <summary>Makes one toggle under the given parent.</summary>
    public Func<Node, PyxToggleFilterTab>? toggleFilterTab;

    public List<PyxToggleFilterTab> toggleFilterTabs = [];
    public Toggle? selectAllToggle;
    public bool createToggles = true;

    /// <summary>
    /// The key holds the enum member's name, so renaming a member loses its stored choice, while
    /// renumbering does not.
    /// </summary>
    private static string KeyOf(GameType type) => FILTER_DIALOG_PREF_KEY.Replace("{0}", type.ToString(), StringComparison.Ordinal);

    /// <summary>
    /// The choice confirmed last, as stored: a room list made again after a game, or in a new run, shows what the pop-up
    /// says before it is opened. None while every type is chosen, which hides no room.
    /// </summary>
    public static List<GameType>? StoredGameTypes()
    {
        var types = Enum.GetValues<GameType>();
        // A type that was never stored reads as 1, so before the first confirmation every type
        // counts as chosen and the result is null.
        List<GameType> chosen = [.. types.Where(type => Prefs.GetInt(KeyOf(type), 1) == 1)];
        return chosen.Count == types.Length ? null : chosen;
    }

    public void ShowPopUp()
    {
        // Loading before showing drops changes that were made earlier but not confirmed with OK.
        SetCurrentActiveGameTypes(LoadStateFilterPrefs());
        SetVisibleState(true);
    }

    public void OnConfirmPressed()
    {
        // The list is built from the toggles themselves, so it is right although the preferences
        // are written only afterwards.
        EventsBus.Instance.SendEvent(AppEvent.LobbyFiltersApplied, GetCurrentActiveGameTypes());
        SaveStateFilterPrefs();
        SetVisibleState(false);
    }

    public void OnSelectAllPressed()
    {
        // Without a select-all toggle this counts as on and switches every type on.
        var on = selectAllToggle?.IsOn ?? true;
        foreach (var tab in toggleFilterTabs) tab.toggle?.IsOn = on;
    }

    public void ToggleValueChanged(bool value) => EnableConfirmButton();

    /// <summary>
    /// With no toggle on, the OK button is hidden, so an empty choice cannot be confirmed through
    /// it.
    /// </summary>
    public void EnableConfirmButton() => EnableConfirmButton(GetCurrentActiveToggles().Count > 0);

    public void EnableConfirmButton(bool isEnabled) => okButton?.Node.Active = isEnabled;

    /// <summary>
    /// Two tabs of one type would make ToDictionary throw on the duplicate key, so only the first
    /// of them is read.
    /// </summary>
    public Dictionary<GameType, bool> LoadStateFilterPrefs() => toggleFilterTabs
        .Where(tab => tab.toggle is not null)
        .DistinctBy(tab => tab.gameType)
        .ToDictionary(tab => tab.gameType, tab => Prefs.GetInt(KeyOf(tab.gameType), 1) == 1);

    public void SetCurrentActiveGameTypes(Dictionary<GameType, bool> state)
    {
        foreach (var tab in toggleFilterTabs)
        {
            // A tab whose type is not in the given state keeps its present setting.
            if (state.TryGetValue(tab.gameType, out var on)) tab.toggle?.IsOn = on;
        }
    }

    public void SaveStateFilterPrefs()
    {
        foreach (var tab in toggleFilterTabs.Where(tab => tab.toggle is not null))
        {
            Prefs.SetInt(KeyOf(tab.gameType), tab.toggle!.IsOn ? 1 : 0);
            Prefs.Flush();
        }
    }

    public List<PyxToggleFilterTab> GetCurrentActiveToggles() => [.. toggleFilterTabs.Where(tab => tab.toggle is { IsOn: true })];

    /// <summary>
    /// The indexes are positions in toggleFilterTabs, counted before the tabs that are off are
    /// dropped: on, off, on gives 0 and 2.
    /// </summary>
    public List<int> GetCurrentActiveToggleIndexes() =>
        [.. toggleFilterTabs.Select((tab, index) => (tab, index)).Where(pair => pair.tab.toggle is { IsOn: true }).Select(pair => pair.index)];

    public List<GameType> GetCurrentActiveGameTypes() => [.. GetCurrentActiveToggles().Select(tab => tab.gameType)];

    public void CreateToggles()
    {
        // The toggles are ordered by the enum names under the current culture, not by the game
        // names that the labels show.
        var culture = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        foreach (var type in Enum.GetValues<GameType>().OrderBy(type => type.ToString(), culture)) toggleFilterTabs.Add(CreateToggle(type));
    }

    public PyxToggleFilterTab CreateToggle(GameType gameType)
    {
        // The factory must be set before this runs. Without a content panel the toggle goes
        // directly under this pop-up's node.
        var tab = (toggleFilterTab ?? throw new InvalidOperationException($"{LOG_TAG}: there is no template for the toggles."))(toggleContentPanel ?? Node);
        tab.Node.Name = $"Toggle_{gameType}";
        // References that the factory or the tab's own OnCreate has already filled in are kept.
        tab.toggle ??= tab.Node.Get<Toggle>();
        tab.textLabel ??= tab.Node.GetBelow<Label>();
        tab.toggle?.ValueChanged.Add(ToggleValueChanged);
        tab.gameType = gameType;
        if (tab.textLabel is { } label)
        {
            label.Text = gameType.GetGameTypeName();
            label.Node.Name = $"{label.Node.Name}_{gameType}";
        }

        return tab;
    }

    public void AddLabelsToTranslator() => PopupLabels.AddToTranslator(myTranslator, toggleFilterTabs.Select(tab => tab.textLabel));

    /// <summary>
    /// The toggles must be in the list before the stored choice is applied and the OK button is
    /// set, and their labels must be with the translator before it updates.
    /// </summary>
    protected override void OnStart()
    {
        if (createToggles)
        {
            CreateToggles();
            AddLabelsToTranslator();
        }
        else if (toggleFilterTabs.Count == 0 && toggleContentPanel is not null)
        {
            // Only direct children are searched, and those without a filter tab are skipped.
            toggleFilterTabs.AddRange(toggleContentPanel.Children.Select(child => child.Get<PyxToggleFilterTab>()).OfType<PyxToggleFilterTab>());
        }

        SetCurrentActiveGameTypes(LoadStateFilterPrefs());
        EnableConfirmButton();
        myTranslator?.UpdateFieldsAndApplyTranslations();
    }
}
