/*
 * Keeps the list of rule lines in step with the rule set in use. A GameRulesChanged event, the
 * list's creation or a new panel width leads to Relayout, which fits each shown line to its text,
 * then sizes the content, then places the lines. UpdateScreen draws nothing itself: it sends the
 * event through the bus, and the redraw comes back through EventTriggered.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.RulesTexts;

/// <summary>
/// The rules view's list: it shows the lines of the rules in use, in the interface language, stacked from the top.
/// </summary>
public sealed partial class PyxRulesTextController : Component, EventsReceiverInterface
{
    public List<PyxRulesText> rulesTexts = [];
    public TranslationApplyScript? rulesTranslator;
    public GameRules? gameRules;
    public ScrollView? scrollView;
    public UiRect? rulesContentPanel;
    public UiRect? bottomBarTransform;
    public int designedContentHeight = 18553;
    public OrientationControllerScript? orientationScript;
    public Vector3 firstObjPos;
    public Vector3 offsetFromTop = new(0, 20, 0);
    public Vector3 offsetPerObj;
    public bool showDebugLogs;
    public Action? postOrientationChangeAction;

    /// <summary>
    /// Panel width at the last Relayout, which OnUpdate compares with the present one to notice a
    /// resize.
    /// </summary>
    private float laidOutWidth;

    private bool IsLandscape => orientationScript is not null && !Display.IsPortrait;

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent != AppEvent.GameRulesChanged || parameter is not GameRules rules) return;
        // A result from LoadCustom replaces the announced rules; without a session or a result
        // they are shown as they came. Sending GameRulesChanged from this path would lead back
        // into this handler.
        gameRules = RuleSetSession.Current?.LoadCustom(rules) ?? rules;
        UpdateUIOnRules(gameRules);
    }

    public void UpdateUIOnRules(GameRules rules)
    {
        gameRules = rules;
        // Lines are switched before Relayout, which reads isDisplayed and Active to choose what it
        // measures and places.
        foreach (var line in rulesTexts) line.Activate(rules);
        Relayout();
    }

    public void UpdateTranslations()
    {
        if (rulesTranslator is null || gameRules is null) return;
        // Targets of the previous call are dropped, since every shown line with a label is added
        // again below.
        rulesTranslator.ClearTargets();
        var landscape = IsLandscape;
        foreach (var line in rulesTexts.Where(line => line.isDisplayed))
        {
            if (line.Node.Get<Label>() is not { } label) continue;
            var title = line.textType == TextType.Title;
            label.BestFit = true;
            label.BestFitMin = title ? 30 : 40;
            // Without an orientation script the portrait limit of 60 holds for both kinds of text;
            // in landscape a title may reach 70 and a description 80.
            label.BestFitMax = !landscape ? 60 : title ? 70 : 80;
            label.Text = line.GetRuleTranslation(gameRules);
            // The measurement uses the label's text and BestFitMax, so both have to be set before
            // it.
            FitHeightToText(line, label);
            rulesTranslator.AddLabelToTranslationTargets(new KeyText
            {
                Target = label,
                SizeGroup = title ? 0 : 1,
                DontApplyTranslation = true,
                DontCutTooLong = true,
            });
        }

        rulesTranslator.UpdateFieldsAndApplyTranslations();
    }

    /// <summary>Announces the current rule set, so that every rule screen redraws together.</summary>
    public void UpdateScreen()
    {
        if (RuleSetSession.Current is { } session) EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.GetCurrentGameRules());
    }

    protected override void OnCreate()
    {
        if (rulesTexts.Count == 0) rulesTexts = Node.GetAllBelow<PyxRulesText>(includeInactive: false);
        gameRules = RuleSetSession.Current?.GetCurrentGameRules();
        if (gameRules is not null) UpdateUIOnRules(gameRules);
        if (orientationScript is not null)
        {
            // Kept in a field so that OnDestroy can remove the same action that is added here.
            postOrientationChangeAction = UpdateTranslations;
            orientationScript.OnPostOrientationChangeEvent.Add(postOrientationChangeAction);
        }

        EventsBus.Instance.RegisterReceiver(AppEvent.GameRulesChanged, this);
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    protected override void OnEnable() => UpdateScreen();

    // A window resized to another width rewraps every line, so the list is laid out again.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        // Relayout stores the new width, so one resize is handled once; differences of up to half
        // a unit are ignored.
        if (rulesContentPanel is not null && gameRules is not null && MathF.Abs(rulesContentPanel.Size.X - laidOutWidth) > 0.5f) Relayout();
    }

    protected override void OnDestroy()
    {
        orientationScript?.OnPostOrientationChangeEvent.Remove(postOrientationChangeAction);
        EventsBus.instance?.UnregisterReceiver(this);
        NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    private void Relayout()
    {
        laidOutWidth = rulesContentPanel?.Size.X ?? 0;
        UpdateTranslations();
        SetContentSize();
        UpdateObjsPos();
    }

    // A line is as high as its wrapped text at the largest size it may take, and a description leaves room before the next rule.
    private static void FitHeightToText(PyxRulesText line, Label label)
    {
        if (line.Node is not UiRect rect) return;
        // With a limit of 60 the gap is 45 for a description and 15 for a title, so a title
        // measured at 100 becomes 115 high.
        var gap = line.textType == TextType.Description ? 0.75f * label.BestFitMax : 0.25f * label.BestFitMax;
        // Rounding up gives whole heights, so the cast to int in HeightOf cuts nothing off these.
        var height = MathF.Ceiling(label.Measure(label.BestFitMax, rect.Size.X).Y + gap);
        rect.Size = rect.Size with { Y = height };
    }
}
