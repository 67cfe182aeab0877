using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>
/// The two questions that follow a vote in the rate box: after a low one whether to write to us, after a high one
/// whether to rate the game. Their texts come with the vote, in the box's language.
/// </summary>
internal static class RatingQuestions
{
    public static void Build(UiRect view, NVPStartMenuInternalController controller)
    {
        var blackout = view.AddBlackout("RatingBlackout");
        var feedback = Question(view, blackout, "FeedbackPopUp", new FeedbackPopUpScript(), controller.SendFeedback);
        (controller.feedbackPopUpScript, controller.feedbackPopUpTranslator) = (feedback.PopUp, feedback.Translator);
        (controller.feedbackTitleText, controller.feedbackYesText, controller.feedbackNoText) = (feedback.Title, feedback.Yes, feedback.No);
        var rate = Question(view, blackout, "RatePopUp", new RatePopUpScript(), controller.OpenRateSite);
        (controller.ratePopUpScript, controller.ratePopUpTranslator) = (rate.PopUp, rate.Translator);
        (controller.rateTitleText, controller.rateYesText, controller.rateNoText) = (rate.Title, rate.Yes, rate.No);
        controller.internalDialogsList.AddRange([feedback.PopUp, rate.PopUp]);
    }

    private static (T PopUp, TranslationApplyScript Translator, Label Title, Label Yes, Label No) Question<T>(
        UiRect view, BlackoutPanelScript blackout, string name, T popUp, Action onYes) where T : PanelDisplayBaseScript
    {
        TranslationApplyScript translator = null!;
        Label title = null!, yes = null!, no = null!;
        view.AddPopUp(name, popUp, blackout, window =>
        {
            translator = window.Add(new TranslationApplyScript());
            title = Fitted(translator, window.Body("Question", ""));
            title.Alignment = Alignment.Top;
            yes = Fitted(translator, window.MainButton("Yes", "", () => Answer(popUp, onYes)).Node.GetBelow<Label>()!);
            no = Fitted(translator, window.SecondaryButton("No", "", () => popUp.SetVisibleState(false)).Node.GetBelow<Label>()!);
        });
        popUp.myTranslator = translator;
        return (popUp, translator, title, yes, no);
    }

    private static void Answer(PanelDisplayBaseScript popUp, Action onYes)
    {
        popUp.SetVisibleState(false);
        onYes();
    }

    /// <summary>The text is set by code and only fitted to its box.</summary>
    private static Label Fitted(TranslationApplyScript translator, Label label)
    {
        translator.AddLabelToTranslationTargets(new KeyText { Target = label, DontApplyTranslation = true, SizeIgnore = true });
        return label;
    }
}
