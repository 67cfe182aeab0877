/*
 * Keeps the rules bar in step with the chosen rule set. On start, Init refreshes the captions,
 * reads the stored mode into the slider and only then listens to it. From then on a flip updates
 * the bar's look through EnableCustomMode, while OnCustomSliderChange, bound by the bar's builder,
 * sends the mode and then the selected rules over the events bus.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Selection;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Buttons;

namespace Pyrrix.App.Menus.Settings;

/// <summary>
/// The bar above the rules editor: the switch between the standard and the custom rule set, the reset of the custom rules
/// and the number of players.
/// </summary>
public sealed class PyxSettingsButtonsTopPanel : Component, ITopButtonsPanel
{
    public static readonly string LOG_TAG = typeof(PyxSettingsButtonsTopPanel).FullName!;

    public TranslationApplyScript? topButtonPanelTranslator;

    /// <summary>0 for the standard rule set, 1 for the custom one.</summary>
    public Slider? rulesModeSlider;

    public Button? resetButton;
    public MinMaxController? minMaxController;
    public PyxRulesToggleTabsPanel? rulesToggleTabsPanel;
    public Label? standardText;
    public Label? customText;

    public void Init()
    {
        UpdateTranslations();
        if (rulesModeSlider is null) return;
        var custom = GameOptionsController.instance?.IsCustom ?? false;
        // Set silently because the builder has already bound OnCustomSliderChange, which would
        // send the stored mode out as if the player had changed it; the look is therefore set by
        // hand below.
        rulesModeSlider.SetSilently(custom ? 1 : 0);
        EnableCustomMode(custom);
        rulesModeSlider.ValueChanged.Add(value => EnableCustomMode((int)value == 1));
    }

    public void UpdateTranslations()
    {
        minMaxController?.Refresh();
        UpdateTopButtonPanelTranslator();
        // Last, after the translator has renewed the tab captions, since alphabetical order
        // differs between languages.
        rulesToggleTabsPanel?.SetAlhpabeticalOrderForRulesToggles();
    }

    public void UpdateTextLabels() => minMaxController?.Refresh();

    public void UpdateTopButtonPanelTranslator() => topButtonPanelTranslator?.UpdateFieldsAndApplyTranslations();

    public void OnLanguageChange(string newLang)
    {
        UpdateTranslations();
        Log.Info($"{LOG_TAG}: OnLangChange called with newLang = {newLang}");
    }

    /// <summary>
    /// Changes only the look: with custom true, the reset button shows, "Custom" has alpha 1 and
    /// "Standard" 0.5.
    /// </summary>
    public void EnableCustomMode(bool custom)
    {
        EnableResetButton(custom);
        if (standardText is not null) SetTextTransparency(standardText, !custom);
        if (customText is not null) SetTextTransparency(customText, custom);
    }

    public void EnableResetButton(bool enabled) => resetButton?.Node.Active = enabled;

    public void SetTextTransparency(Label text, bool enabled) => text.Color = text.Color.WithAlpha(enabled ? 1 : 0.5f);

    public void OnCustomSliderChange()
    {
        // Without a slider the comparison is false, so the standard set is sent.
        EventsBus.Instance.SendEvent(AppEvent.IsCustomChanged, rulesModeSlider?.Value == 1);
        AnnounceSelection();
    }

    public void ButtonResetOnClick()
    {
        EventsBus.Instance.SendEvent(AppEvent.ResetCustomRules);
        AnnounceSelection();
    }

    protected override void OnStart() => Init();

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage) OnLanguageChange(argument as string ?? "");
    }

    private static void AnnounceSelection()
    {
        // Callers send their own event first, so the rules are read after it; without a session
        // nothing is announced.
        if (RuleSetSession.Current is { } session) EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.SelectedGameRules());
    }
}
