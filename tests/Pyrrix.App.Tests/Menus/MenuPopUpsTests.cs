/*
 * Builds a consent pop-up on the canvas, puts a counting Prompt in place of the tracking service,
 * and checks when the question is asked and that a withdrawal counts as an answer.
 */
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The consent pop-up, which no button of the menus opens yet.</summary>
public sealed class MenuPopUpsTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 0)]
    public void TheTrackingQuestionFollowsAfterItsDelayAndAnAnswerIsRemembered(float delay, int askedAtOnce)
    {
        using var app = new GameApp();
        app.Use();
        var prompt = new Prompt();
        OptionalServices.Tracking = prompt;
        var popUp = app.Find<Canvas>().Rect.AddPopUp("ConsentPopUp", new PyxConsentPopUpScript { showAttAfterDelay = delay }, null, _ => { });
        app.Step();

        popUp.ShowATTWithDelay();
        Assert.Equal(askedAtOnce, prompt.Asked);
        // Longer than both delays: with 0 the count must stay at 1, and with 1 it must rise from 0
        // to 1.
        app.Wait(1.5);
        Assert.Equal(1, prompt.Asked);

        popUp.ShowConsentPopUp();
        app.Wait(0.5);
        popUp.OnClickWithdraw();
        Assert.False(popUp.isVisible);
        Assert.True(FirstConsent.GetFirstConsentPopUpShown());
        // Withdrawing sets the same flag as an answer, so the pop-up is not offered again.
        Assert.False(popUp.ShowConsentPopUpIfNeeded());
    }

    private sealed class Prompt : ITrackingPrompt
    {
        public int Asked { get; private set; }

        public bool ShowConsentDialogIfNeeded()
        {
            Asked++;
            return false;
        }
    }
}
