/*
 * Game type buttons are laid out for the first choice of rules, and a press is reported. Each
 * enable applies the banner setting, then moves the button of the language's default game to the
 * default panel and sorts the rest by localized name into the options panel. The button array is
 * rewritten in that same order. OnStart asks for consent where it is still needed and connects the
 * click handlers.
 */
using Pyrrix.App.Screens.Base;
using System.Globalization;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Views;

/// <summary>A button that chooses the rule set of one game type.</summary>
public interface IGameTypeButton
{
    GameType gameType { get; }

    Button? button { get; }

    Node Node { get; }
}

/// <summary>The first view of a first launch: the language's own game on top, the others by name.</summary>
public sealed class NVPRulesSelectInternalController : MenuBaseScript
{
    public new const string sceneName = "RulesSelectScene";

    public bool debuggerEnabled;
    public IGameTypeButton[] gameTypeButtons = [];
    public Node? defaultPanel;
    public Node? optionsPanel;
    public Popups.PyxConsentPopUpScript? consentPopUpScript;

    public static string HostObjectName => HostNames.Of<NVPRulesSelectInternalController>();

    public static NVPRulesSelectInternalController? FindInstance() => HostNames.Find<NVPRulesSelectInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void ApplyBannerValue(string state)
    {
        // The banner is touched only when this view manages it and both the ads service and the
        // preferences exist.
        if (applyBannerValue && OptionalServices.Ads is not null && PrefsManager.instance is not null) SetBannerAndBorderActive(showBannerInThisScene);
    }

    public void SetOrderWithDefaultGameTypePerLang()
    {
        var defaultType = GameTypeExtension.GetDefaultGameForLang(LanguageManager.Instance.gameLanguage);
        // A missing button for the default game throws, so every language's default needs an entry
        // in gameTypeButtons before the view is enabled.
        var defaultButton = Array.Find(gameTypeButtons, button => button.gameType == defaultType)
            ?? throw new InvalidOperationException($"There is no button for {defaultType}, the default game of the language.");
        defaultButton.Node.SetParent(defaultPanel, keepWorldPose: false);
        var sorted = SetAlhpabeticalOrder([.. gameTypeButtons.Where(button => button.gameType != defaultType)]);
        UpdateGameTypeButtonsOrder(defaultButton, sorted);
    }

    /// <summary>
    /// Sorts and also moves the nodes into the options panel, so calling it changes the screen. An
    /// empty list is logged and returned unchanged.
    /// </summary>
    public List<IGameTypeButton> SetAlhpabeticalOrder(List<IGameTypeButton> optionsButtons)
    {
        if (optionsButtons.Count == 0)
        {
            Log.Warning("SetAlhpabeticalOrder: There are no toggles!");
            return optionsButtons;
        }

        // Names are compared by the rules of the current culture and not by character code, so
        // accented letters sort where readers expect them. Buttons with equal names keep their
        // incoming order.
        var culture = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        var sorted = optionsButtons.OrderBy(button => button.gameType.GetLocalizedGameTypeName(), culture).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].Node.SetParent(optionsPanel, keepWorldPose: false);
            // Indexes are given in ascending order after each node has joined the panel, so the
            // order on screen matches the list.
            sorted[i].Node.SiblingIndex = i;
        }

        return sorted;
    }

    public void UpdateGameTypeButtonsOrder(IGameTypeButton defaultButton, List<IGameTypeButton> optionsButtons)
    {
        // One slot must stay free for the default button, so a list as long as the array is
        // refused and the array keeps its old order.
        if (gameTypeButtons.Length == 0 || optionsButtons.Count >= gameTypeButtons.Length) return;
        gameTypeButtons[0] = defaultButton;
        // The options start at slot 1, behind the default. With four buttons, the three options
        // fill slots 1 to 3.
        for (var i = 0; i < optionsButtons.Count && i + 1 < gameTypeButtons.Length; i++) gameTypeButtons[i + 1] = optionsButtons[i];
    }

    public void SetDefaultGameType(IGameTypeButton defaultButton) => defaultButton.Node.SetParent(defaultPanel, keepWorldPose: false);

    public void RulesSelectedOnClick(GameType gameType)
    {
        OptionalServices.Analytics?.LogFirstLaunchRules();
        EventsBus.Instance.SendEvent(AppEvent.ButtonRulesSelectedOnClick);
    }

    public void ShowConsentPopup() => OptionalServices.Ads?.ShowConsentDialog();

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart()
    {
        // Consent is requested, and the banner aligned, only while the first consent pop-up has
        // not been shown. Without an ads service both are skipped.
        if (OptionalServices.Ads is { } ads && !FirstConsent.GetFirstConsentPopUpShown())
        {
            ads.ShowConsentDialog();
            if (debuggerEnabled) Log.Info("Calling SetBannerAlignment with BannerAlignment.BottomCenter!");
            ads.SetBannerAlignment(BannerAlignment.BottomCenter);
        }

        foreach (var typeButton in gameTypeButtons)
        {
            // Read once here, so the handler keeps this button's type even when the array is
            // reordered later.
            var gameType = typeButton.gameType;
            typeButton.button?.Clicked.Add(() => RulesSelectedOnClick(gameType));
        }
    }

    // The base's enable is left out on purpose: this view has no back button and no back action.
    protected override void OnEnable()
    {
        ApplyBannerValue("");
        SetOrderWithDefaultGameTypePerLang();
    }
}
