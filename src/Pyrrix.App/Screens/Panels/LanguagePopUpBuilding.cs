using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>How a screen adds the language pop-up.</summary>
public static class LanguagePopUpBuilding
{
    private const float ListHeight = 960;

    /// <summary>
    /// OK stores the choice, tells the active scene's screens and closes; <paramref name="confirmed"/> runs after.
    /// </summary>
    public static LanguagePopUpScript AddLanguagePopUp(this UiRect parent, BlackoutPanelScript? blackout, Action? confirmed = null)
    {
        var popUp = new LanguagePopUpScript();
        parent.AddPopUp("LanguagePopUp", popUp, blackout, window =>
        {
            var translator = window.Add(new TranslationApplyScript());
            translator.Translate(window.Title("Title", ""), LanguageKeyConstants.LANGUAGE);
            var list = window.ScrollList("Languages");
            list.Rect.FixedSize(height: ListHeight);
            list.Content.Add(new ToggleGroup());
            popUp.scrollView = list;
            popUp.toggleContentPanel = list.Content;
            popUp.langToggle = static content =>
            {
                var toggle = content.SwitchRow("Toggle", "", on: false);
                return toggle.Node.Add(new LanguageToggleButton { toggle = toggle });
            };
            popUp.myTranslator = translator;
            var ok = window.MainButton("Ok", "", () =>
            {
                var before = LanguageManager.Instance.gameLanguage;
                popUp.ApplyPrefsLanguage();
                popUp.SetVisibleState(false);
                if (LanguageManager.Instance.gameLanguage != before) TellActiveScreens(LanguageManager.Instance.gameLanguage);
                confirmed?.Invoke();
            });
            translator.Translate(ok.Node.GetBelow<Label>()!, LanguageKeyConstants.OK_KEY);
            popUp.okButton = ok;
        });
        return popUp;
    }

    /// <summary>
    /// The screens re-dress their buttons and fonts on this message, which the language events do not reach. It names the
    /// language as the system does ("German"), the one form that the logos, the hints and the label translators all read.
    /// </summary>
    private static void TellActiveScreens(GameLanguages language)
    {
        var name = LanguageManager.Instance.GetGameLanguage(language).ToString();
        foreach (var root in World.Current.ActiveScene.Roots.ToArray()) root.Broadcast(LanguageManager.LanguageChangeMessage, name);
    }
}
