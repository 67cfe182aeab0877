using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;
using Pyrrix.CardTable.Sound;

namespace Pyrrix.App.Menus.Settings;

/// <summary>What the general settings change at once on the table, when the pop-up is shown there.</summary>
public interface ITableOptionsView
{
    void RefreshShowTolmButton();

    void UpdateIconsEnabledStates();
}

/// <summary>
/// The buttons of the general-settings pop-up, in the menus and at the table: one per in-game option, each labelled with
/// its state, and the ways to the bots, the language and the advertising consent.
/// </summary>
public sealed class PyxGeneralSettingsButtonsPanel : Component
{
    public static readonly string LOG_TAG = typeof(PyxGeneralSettingsButtonsPanel).FullName!;

    public TranslationApplyScript? topButtonPanelTranslator;
    public ITableOptionsView? presentationLogicToUpdate;
    public Label? buttonSoundText;
    public Label? buttonAutopassText;
    public Label? buttonAnimationSpeedText;
    public Label? buttonShowAvatarText;
    public Label? buttonAutoLastCardText;
    public List<Node?> thingsToDisableOnOnline = [];
    public PanelDisplayBaseScript? generalSettingsPopupScript;
    public LanguagePopUpScript? languagePopUpScript;
    public PyxBotsPopUpScript? botsPopUpScript;

    private static GameOptionsController? Options => GameOptionsController.instance;

    public void UpdateTextLabels()
    {
        if (Options is { } options)
        {
            buttonSoundText?.Text = GameLanguagesExtension.GetSettingsSoundText(options.Sound);
            buttonAutopassText?.Text = GameLanguagesExtension.GetSettingsAutopassText(options.Autopass);
            buttonAutoLastCardText?.Text = GameLanguagesExtension.GetSettingsAutoLastCardText(options.LastCardAutoCall);
            buttonAnimationSpeedText?.Text = GameLanguagesExtension.GetSettingsAnimationSpeedText(options.AnimationSpeed);
        }

        buttonShowAvatarText?.Text = GameLanguagesExtension.GetSettingsIconsVisibleText(PrefsManager.instance?.IconsVisible == YesNoValue.YES);
    }

    public void UpdateTopButtonPanelTranslator() => topButtonPanelTranslator?.UpdateFieldsAndApplyTranslations();

    public void UpdateTranslations()
    {
        UpdateTextLabels();
        UpdateTopButtonPanelTranslator();
    }

    public void Refresh() => UpdateTranslations();

    public void OnLanguageChange(string newLang)
    {
        UpdateTranslations();
        Log.Info($"{LOG_TAG}: OnLangChange called with newLang = {newLang}");
    }

    /// <summary>The table's side menu switches some of the same options, so the labels are read again on each showing.</summary>
    public void OnPanelShown()
    {
        UpdateTextLabels();
        var online = IsOnline();
        foreach (var thing in thingsToDisableOnOnline) thing?.Active = !online;
    }

    /// <summary>
    /// The session stays online after the player has gone back from the online views, until an offline game starts; in
    /// the menus only those views are online.
    /// </summary>
    private bool IsOnline()
    {
        if (RuleSetSession.Current?.online != true) return false;
        if (presentationLogicToUpdate is not null || NVPStartMenuController.FindInstance() is not { } hub) return true;
        return hub.GetCurrentActiveViewName()
            is NVPOnlineGamesInternalController.sceneName or NVPLobbyInternalController.sceneName or NVPCreateRoomInternalController.sceneName;
    }

    public void ButtonSoundOnClick()
    {
        Options?.ToggleSound();
        UpdateTextLabels();
        CardSoundsControllerScript.Instance?.UpdateAudioSettings();
    }

    public void ButtonAutopassOnClick()
    {
        Options?.ToggleAutopass();
        UpdateTextLabels();
    }

    public void ButtonLastCardAutoCallOnClick()
    {
        Options?.ToggleLastCardAutoCall();
        UpdateTextLabels();
        presentationLogicToUpdate?.RefreshShowTolmButton();
    }

    public void ButtonSpeedOnClick()
    {
        Options?.ToggleAnimationSpeed();
        UpdateTextLabels();
    }

    public void ButtonShowAvatarOnClick()
    {
        if (PrefsManager.instance is not { } prefs) return;
        // Stored with the other general settings when the window loses focus or closes.
        prefs.IconsVisible = prefs.IconsVisible == YesNoValue.YES ? YesNoValue.NO : YesNoValue.YES;
        UpdateTextLabels();
        presentationLogicToUpdate?.UpdateIconsEnabledStates();
    }

    public void ButtonBotsOnClick()
    {
        if (botsPopUpScript is null) return;
        generalSettingsPopupScript?.SetVisibleState(false);
        botsPopUpScript.ShowPopUp();
    }

    public void ButtonLangOnClick()
    {
        if (languagePopUpScript is null) return;
        generalSettingsPopupScript?.SetVisibleState(false);
        languagePopUpScript.ShowPopUp();
    }

    public void ShowConsent() => OptionalServices.Ads?.ShowConsentDialog();

    protected override void OnCreate()
    {
        if (generalSettingsPopupScript is not null) generalSettingsPopupScript.EventPanelShow += OnPanelShown;
    }

    protected override void OnStart() => Refresh();

    protected override void OnEnable()
    {
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
        Refresh();
    }

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);

    protected override void OnDestroy()
    {
        if (generalSettingsPopupScript is not null) generalSettingsPopupScript.EventPanelShow -= OnPanelShown;
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage) OnLanguageChange(argument as string ?? "");
    }
}
