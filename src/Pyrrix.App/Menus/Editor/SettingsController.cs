using Pyrrix.App.Menus.Settings;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Editor;

/// <summary>
/// The rules editor: one row per rule of the shown rule set, each editable when the set is custom and the screen allows it.
/// Every change goes into the rule set at once and is saved.
/// </summary>
public partial class SettingsController : Component, EventsReceiverInterface
{
    /// <summary>Build a switch row under the given parent.</summary>
    public Func<Node, PyxSettingsPanel>? checkBoxTemplate;

    public Func<Node, PyxSettingsPanel>? checkBoxTemplateDark;

    /// <summary>The container of the rows, in creation order.</summary>
    public Node? content;

    /// <summary>Build a text row under the given parent.</summary>
    public Func<Node, PyxSettingsPanel>? textTemplate;

    public Func<Node, PyxSettingsPanel>? textTemplateDark;
    public IRulesPopUp? togglePopupScript;
    public PyxTogglePanelRules? togglePanelRules;
    public IRulesPopUp? togglePopupRulesListScript;
    public PyxTogglePanelRules? togglePanelRulesList;
    public PyxRulesListSelector? rulesListSelector;
    public ICardChoicePopUp? drawTogglePopUpScript;
    public bool enableEditInCustomMode;
    public TranslationApplyScript? settingsTranslator;
    public GameRules? gameRules;

    /// <summary>The editable rows of the last editable rebuild, by the option list object that each offers.</summary>
    public readonly Dictionary<object, PyxSettingsPanel> customFields = new(ReferenceEqualityComparer.Instance);

    /// <summary>The wild-card penalty's switch row of the last editable rebuild.</summary>
    public PyxSettingsPanel? wildCardPenaltyCheckBox;

    private int rowCounter;

    public virtual void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged || parameter is not GameRules rules) return;
        gameRules = RuleSetSession.Current?.LoadCustom(rules) ?? rules;
        InitializeCustomFieldsArrays(gameRules);
        UpdateUIOnRules(gameRules);
    }

    public void UpdateScreen()
    {
        if (RuleSetSession.Current is { } session) EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.GetCurrentGameRules());
    }

    public void SaveCustom(GameRules rules) => RuleSetSession.Current?.SaveCustom(rules);

    /// <summary>Replaces every row by those of the rule set.</summary>
    public void UpdateUIOnRules(GameRules rules)
    {
        gameRules = rules;
        if (content is not null)
        {
            foreach (var child in content.Children.Reverse().Where(child => child.Active)) child.Destroy();
        }

        rowCounter = 0;
        settingsTranslator?.ClearTargets();
        if (rules.isCustom && enableEditInCustomMode)
        {
            customFields.Clear();
            CreateEditableRows(rules);
        }
        else
        {
            CreateReadOnlyRows(rules);
        }

        settingsTranslator?.UpdateFieldsAndApplyTranslations();
    }

    protected override void OnStart()
    {
        if (RuleSetSession.Current is { } session)
        {
            gameRules = session.GetCurrentGameRules();
            InitializeCustomFieldsArrays(gameRules);
            UpdateUIOnRules(gameRules);
        }

        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    protected override void OnDestroy()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    /// <summary>Light for the first row, then alternating.</summary>
    private bool NextRowIsDark() => ++rowCounter % 2 == 0;
}
