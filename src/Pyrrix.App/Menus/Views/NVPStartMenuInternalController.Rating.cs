/*
 * Rating on the start menu runs through a star panel, vorIzezeScript, and two question pop-ups.
 * UpdateRateBoxLanguage keeps the panel's language code in line with the game and invokes the
 * title button's click after a change. The feedback and rate questions both report the rating,
 * fill in their texts, show their pop-up and log the stars. The rate question also stores the link
 * that OpenRateSite later opens.
 */
using Pyrrix.App.Screens;

namespace Pyrrix.App.Menus.Views;

public sealed partial class NVPStartMenuInternalController
{
    public override void OnLanguageChange(string newLangName)
    {
        base.OnLanguageChange(newLangName);
        UpdateRateBoxLanguage(newLangName, true);
        Log.Info($"NVSStartMenuController: OnLangChange called with newLang = {newLangName}");
    }

    public void RefreshScene()
    {
        translationApplyScript?.UpdateFieldsAndApplyTranslations();
        // Passing false makes the language code come from the "abbr" text, even when the
        // screenshot tool is present.
        UpdateRateBoxLanguage(PrefsManager.Instance.Language.ToString(), false);
    }

    /// <summary>
    /// Does nothing without a panel, or when the panel already has the current "abbr" code, so the
    /// title button is not clicked needlessly.
    /// </summary>
    public void UpdateRateBoxLanguage(string newLangName, bool useScreenShotData)
    {
        if (vorIzezeScript is not { } panel) return;
        var abbr = LanguageManager.Instance.GetLangString("abbr", "en");
        if (panel.MainLanguageISOCode == abbr) return;
        if (OptionalServices.Screenshots is { } tool && useScreenShotData)
        {
            for (var i = 0; i < tool.languageNames.Count; i++)
            {
                // The folder name is cut to its first two characters, so "en-US" would give "en";
                // a shorter name would throw. If no language name matches, the panel keeps its
                // code.
                if (tool.languageNames[i] == newLangName) panel.MainLanguageISOCode = tool.languageFolderNames[i][..2];
            }
        }
        else panel.MainLanguageISOCode = abbr;

        // Runs the title button's click handlers as a tap would, after the new code is set so that
        // they can read it.
        rtgTitleButton?.Clicked.Invoke();
    }

    /// <summary>
    /// Unlike the rate question, this one takes no link and leaves rtgUrl as it was.
    /// </summary>
    public void ShowFeedbackPopup(string titleText, string yesText, string noText)
    {
        OnRTGRate();
        FillQuestion(feedbackTitleText, feedbackYesText, feedbackNoText, titleText, yesText, noText, feedbackPopUpTranslator);
        feedbackPopUpScript?.SetVisibleState(true);
        OnUserRTGStarsRated();
    }

    public void ShowRatePopup(string titleText, string yesText, string noText, string newRTGLink)
    {
        OnRTGRate();
        FillQuestion(rateTitleText, rateYesText, rateNoText, titleText, yesText, noText, ratePopUpTranslator);
        ratePopUpScript?.SetVisibleState(true);
        // Kept for OpenRateSite, which takes no argument and reads the link from this field.
        rtgUrl = newRTGLink;
        OnUserRTGStarsRated();
    }

    /// <summary>
    /// Shows the pop-up with the texts and link it already has, and reports or logs nothing.
    /// </summary>
    public void ShowRatePopup() => ratePopUpScript?.SetVisibleState(true);

    public void OnRTGRate()
    {
        Log.Info("OnRTGRate called.");
        NVSMenusManager.Instance.OnUserRated();
    }

    public void OnUserRTGStarsRated()
    {
        // Logs the stars now lit together with the panel's high score; without a panel there is
        // nothing to log.
        if (vorIzezeScript is { } panel) OptionalServices.Analytics?.LogRTGStarsRate(panel.currentActiveStars, panel.rtgHighScoreStars);
    }

    public void OnRTGLowRate() => Log.Info("OnRTGLowRate called.");

    public void SendFeedback() => OptionalServices.Platform?.OpenMailbox();

    /// <summary>The link comes from a download, so only a web page is opened, never a file or a program.</summary>
    public void OpenRateSite()
    {
        if (rtgUrl.Length > 0) Links.OpenWeb(rtgUrl);
    }

    public void AdditionalRecGameClickPanel(string defaultAppName)
    {
        if (debuggerEnabled) Log.Info($"AdditionalRecGameClickPanel: {defaultAppName}");
        OptionalServices.Analytics?.LogRecommendedGameClick(defaultAppName);
    }

    private static void FillQuestion(
        Label? title, Label? yes, Label? no, string titleText, string yesText, string noText, TranslationApplyScript? translator)
    {
        title?.Text = titleText;
        yes?.Text = yesText;
        no?.Text = noText;
        // The translator runs last, after the given texts are in the labels.
        translator?.UpdateFieldsAndApplyTranslations();
    }
}
