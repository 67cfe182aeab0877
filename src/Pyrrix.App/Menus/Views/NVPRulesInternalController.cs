/*
 * Texts of the rules page are kept translated, and its buttons lead to the rules dialog or
 * announce a wish to change the rules. UpdateScreen and InitVars both end in
 * UpdateTranslationStrings, which runs the translator. It also runs at start, at each enable and
 * whenever APPLY_CUSTOM_TRANSLATIONS is raised between OnStart and OnDestroy.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Menus.Views;

/// <summary>The rules of the current rule set, and the way to the rules editor.</summary>
public sealed class NVPRulesInternalController : MenuBaseScript
{
    public new const string sceneName = "RulesScene";

    public string drawXTitle = "", drawXDesc = "";
    public TranslationApplyScript? translator;
    public PanelDisplayBaseScript? rulesPopupScript;

    public static string HostObjectName => HostNames.Of<NVPRulesInternalController>();

    public static NVPRulesInternalController? FindInstance() => HostNames.Find<NVPRulesInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    public override string GetSceneName() => sceneName;

    public void UpdateScreen() => UpdateTranslationStrings();

    public void InitVars() => UpdateTranslationStrings();

    public void UpdateTranslationStrings() => translator?.UpdateFieldsAndApplyTranslations();

    /// <summary>
    /// Only sends the event; opening the editor is left to whoever receives it.
    /// </summary>
    public void ButtonChangeRulesOnClick() => EventsBus.Instance.SendEvent(AppEvent.ButtonChangeRulesOnClick);

    public void ShowRulesDialog() => rulesPopupScript?.SetVisibleState(true);

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnStart()
    {
        UpdateTranslationStrings();
        NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OptionalServices.Analytics?.LogRulesScreenOpen();
        UpdateTranslationStrings();
    }

    /// <summary>
    /// Passes the same method as OnStart did, since a lambda in either place would make a different
    /// delegate that could not be matched for removal.
    /// </summary>
    protected override void OnDestroy() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, UpdateScreen);
}
