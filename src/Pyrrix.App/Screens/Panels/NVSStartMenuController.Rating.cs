using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

public sealed partial class NVSStartMenuController
{
    private const string LanguageCodeKey = "abbr";
    private const string DefaultLanguageCode = "en";

    /// <summary>The rate-this-game box with its stars.</summary>
    public IRateBox? vorIzezeScript;

    /// <summary>Asked after a low rating.</summary>
    public FeedbackPopUpScript? feedbackPopUpScript;

    public TranslationApplyScript? feedbackPopUpTranslator;
    public Label? feedbackTitleText, feedbackYesText, feedbackNoText;

    /// <summary>Asked after a high rating.</summary>
    public RatePopUpScript? ratePopUpScript;

    public TranslationApplyScript? ratePopUpTranslator;
    public Label? rateTitleText, rateYesText, rateNoText;

    /// <summary>Pressed so that the box shows its texts again after a language change.</summary>
    public Button? rtgTitleButton;

    /// <summary>The store page that came with the last high rating.</summary>
    public string rtgUrl = "";

    public void ShowFeedbackPopup(string titleText, string yesText, string noText)
    {
        OnRTGRate();
        ShowRatingQuestion(feedbackPopUpScript, feedbackPopUpTranslator, (feedbackTitleText, titleText), (feedbackYesText, yesText), (feedbackNoText, noText));
        OnUserRTGStarsRated();
    }

    public void ShowRatePopup(string titleText, string yesText, string noText, string newRTGLink)
    {
        OnRTGRate();
        ShowRatingQuestion(ratePopUpScript, ratePopUpTranslator, (rateTitleText, titleText), (rateYesText, yesText), (rateNoText, noText));
        rtgUrl = newRTGLink;
        OnUserRTGStarsRated();
    }

    public void ShowRatePopup() => ratePopUpScript?.SetVisibleState(true);

    public static void OnRTGRate()
    {
        Log.Info("OnRTGRate called.");
        NVSMenusManager.Instance.OnUserRated();
    }

    public void OnUserRTGStarsRated()
    {
        if (vorIzezeScript is { } box) OptionalServices.Analytics?.LogRTGStarsRate(box.currentActiveStars, box.rtgHighScoreStars);
    }

    public static void OnRTGLowRate() => Log.Info("OnRTGLowRate called.");

    /// <summary>The address came from the rating's data, so only a web or mail address is opened.</summary>
    public void OpenRateSite()
    {
        if (rtgUrl != "") Links.OpenWebOrMail(rtgUrl);
    }

    public void AdditionalRecGameClickPanel(string recommendedAppDefaultName)
    {
        if (debuggerEnabled) Log.Info($"AdditionalRecGameClickPanel: {recommendedAppDefaultName}");
        OptionalServices.Analytics?.LogRecommendedGameClick(recommendedAppDefaultName);
    }

    /// <summary>Has the box show its texts in the language of the menus.</summary>
    public void UpdateRateBoxLanguage(string newLangName, bool useScreenShotData)
    {
        if (vorIzezeScript is not { } box) return;
        var code = LanguageManager.instance?.GetLangStringWithDefault(LanguageCodeKey, DefaultLanguageCode) ?? DefaultLanguageCode;
        if (box.MainLanguageISOCode == code) return;
        if (useScreenShotData && OptionalServices.Screenshots is { } tool)
        {
            for (var i = 0; i < tool.languageNames.Count && i < tool.languageFolderNames.Count; i++)
            {
                if (tool.languageNames[i] == newLangName) box.MainLanguageISOCode = tool.languageFolderNames[i][..Math.Min(2, tool.languageFolderNames[i].Length)];
            }
        }
        else
        {
            box.MainLanguageISOCode = code;
        }

        rtgTitleButton?.Clicked.Invoke();
    }

    private void SubscribeToRateBox()
    {
        if (vorIzezeScript is null) return;
        vorIzezeScript.EventLowRating += ShowFeedbackPopup;
        vorIzezeScript.EventHighRating += ShowRatePopup;
    }

    private static void ShowRatingQuestion(PanelDisplayBaseScript? popUp, TranslationApplyScript? translator, params (Label? Label, string Text)[] texts)
    {
        foreach (var (label, text) in texts) label?.Text = text;
        translator?.UpdateNoTranslationsFields();
        translator?.ApplyTranslations();
        popUp?.SetVisibleState(true);
    }
}
