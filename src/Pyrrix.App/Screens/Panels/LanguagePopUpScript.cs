using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>
/// Lets the player choose the interface language from one toggle per language. Confirming a new choice stores it,
/// reloads the tables and has every label translator apply its texts again.
/// </summary>
public sealed partial class LanguagePopUpScript : PanelDisplayBaseScript
{
    /// <summary>Shown only while a toggle is on.</summary>
    public Button? okButton;

    /// <summary>The scrolled content that holds the toggles, with a toggle group and a vertical layout.</summary>
    public UiRect? toggleContentPanel;

    /// <summary>Builds one toggle under the content; used for each language when <see cref="createToggles"/> is on.</summary>
    public Func<UiRect, LanguageToggleButton>? langToggle;

    public List<LanguageToggleButton> langToggles = [];
    public ScrollView? scrollView;

    /// <summary>Off: use the toggles that the content already holds.</summary>
    public bool createToggles = true;

    private ToggleGroup? toggleGroup;
    private GameLanguages activeLangAtStart;

    public void ShowPopUp()
    {
        SetCurrentActiveLang(true);
        SetVisibleState(true);
    }

    /// <summary>The confirm action. A choice of the language that was on when the pop-up opened changes nothing.</summary>
    public void ApplyPrefsLanguage()
    {
        if (GetCurrentActiveToggle() is not { } active || PrefsManager.instance is not { } prefs || LanguageManager.instance is not { } languages) return;
        if (active.lang == activeLangAtStart) return;
        SetLanguagePrefs();
        languages.gameLanguage = prefs.Language;
        languages.ReInit();
        // A screen that reopens the pop-up without ShowPopUp must still be able to choose the former language again.
        activeLangAtStart = active.lang;
        NVEventManager.TriggerEvent(GameEvents.APPLY_CUSTOM_TRANSLATIONS);
        NVEventManager.TriggerEvent(GameEvents.UPDATE_FIELDS_AND_APPLY_TRANSLATIONS);
    }

    public void SetLanguagePrefs()
    {
        if (GetCurrentActiveToggle() is { } active) PrefsManager.Instance.Language = active.lang;
    }

    public void SetCurrentActiveLang(bool isStart)
    {
        if (LanguageManager.instance is { } languages) SetCurrentActiveLang(languages.gameLanguage, isStart);
    }

    public void SetCurrentActiveLang(GameLanguages language, bool isStart)
    {
        foreach (var button in langToggles) button.toggle?.IsOn = button.lang == language;
        if (isStart) activeLangAtStart = language;
    }

    public LanguageToggleButton? GetCurrentActiveToggle() => langToggles.Find(static button => button.toggle is { IsOn: true });

    public int GetCurrentActiveToggleIndex() => langToggles.FindIndex(static button => button.toggle is { IsOn: true });

    public void ToggleValueChanged(bool value) => okButton?.Node.Active = GetCurrentActiveToggle() is not null;

    protected override void OnStart()
    {
        toggleGroup = toggleContentPanel?.Get<ToggleGroup>();
        if (createToggles)
        {
            CreateToggles();
            SetContentSize();
            AddLabelsToTranslator();
        }
        else if (langToggles.Count == 0 && toggleContentPanel is not null)
        {
            langToggles.AddRange(toggleContentPanel.Children.Select(static child => child.Get<LanguageToggleButton>()).OfType<LanguageToggleButton>());
            SetContentSize();
        }

        SetCurrentActiveLang(true);
        UpdateMyTransator();
    }
}
