using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>How a screen adds the language pop-up.</summary>
public static class LanguagePopUpBuilding
{
    private const float ListHeight = 960;

    /// <summary>
    /// OK stores the choice and closes; <paramref name="confirmed"/> runs after, for the screen's own texts and fonts.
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
                popUp.ApplyPrefsLanguage();
                popUp.SetVisibleState(false);
                confirmed?.Invoke();
            });
            translator.Translate(ok.Node.GetBelow<Label>()!, LanguageKeyConstants.OK_KEY);
            popUp.okButton = ok;
        });
        return popUp;
    }
}
