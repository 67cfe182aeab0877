/*
 * Dialogs of the settings view are opened here, and its top row of buttons is kept in the current
 * language. OnLanguageChange and OnEnable both go through UpdateTranslations, which updates the
 * labels and then the panel's translator. Enabling the view also logs the visit and sorts the rule
 * tabs again. Missing dialogs, panel or ads service are skipped.
 */
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Menus.Popups;

namespace Pyrrix.App.Menus.Views;

/// <summary>The rules settings: the rules editor under its row of buttons, and the language, bots and option dialogs.</summary>
public sealed class NVPSettingsInternalController : MenuBaseScript
{
    public new const string sceneName = "SettingsScene";
    public static readonly string LOG_TAG = typeof(NVPSettingsInternalController).FullName!;

    /// <summary>
    /// Held as an interface, which covers the text updates; OnEnable tests for the concrete panel
    /// type to reach its tabs.
    /// </summary>
    public ITopButtonsPanel? topButtonsPanel;

    /// <summary>The rules editor that fills the view.</summary>
    public Component? settingsController;

    public LanguagePopUpScript? languagePopUpScript;
    public PyxBotsPopUpScript? botsPopUpScript;
    public PyxConsentPopUpScript? consentPopUpScript;
    public PanelDisplayBaseScript? drawTogglePopUpScript, yesNoTogglePopUpScript;

    public static string HostObjectName => HostNames.Of<NVPSettingsInternalController>();

    public static NVPSettingsInternalController? FindInstance() => HostNames.Find<NVPSettingsInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public override void OnLanguageChange(string newLangName)
    {
        // The base handles the change first, then this view updates its top row.
        base.OnLanguageChange(newLangName);
        UpdateTranslations();
        Log.Info($"{LOG_TAG}: OnLangChange called with newLang = {newLangName}");
    }

    public void UpdateTranslations()
    {
        UpdateTextLabels();
        UpdateTopButtonPanelTranslator();
    }

    public void UpdateTextLabels() => topButtonsPanel?.UpdateTextLabels();

    public void UpdateTopButtonPanelTranslator() => topButtonsPanel?.UpdateTopButtonPanelTranslator();

    /// <summary>
    /// Asks the ads service to show consent and does not use the consentPopUpScript field.
    /// </summary>
    public void ShowConsent() => OptionalServices.Ads?.ShowConsentDialog();

    /// <summary>
    /// The language and bots dialogs open through their own ShowPopUp, while the two toggle dialogs
    /// are plain panels shown with SetVisibleState.
    /// </summary>
    public void ShowLanguageDialog() => languagePopUpScript?.ShowPopUp();

    public void ShowBotsDialog() => botsPopUpScript?.ShowPopUp();

    public void ShowDrawToggleDialog() => drawTogglePopUpScript?.SetVisibleState(true);

    public void ShowYesNoToggleDialog() => yesNoTogglePopUpScript?.SetVisibleState(true);

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        OptionalServices.Analytics?.LogSettingScreenOpen();
        UpdateTranslations();

        // A language chosen while the view was hidden never reached the tabs, which would keep the old language's order.
        if (topButtonsPanel is PyxSettingsButtonsTopPanel { rulesToggleTabsPanel: { rulesToggles.Count: > 0 } tabs }) tabs.SetAlhpabeticalOrderForRulesToggles();
    }
}
