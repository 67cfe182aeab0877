/*
 * Checks the consent dialog and what hangs on its answer: the stored state, the loading of ads and
 * the tracking step. The dialog tests drive an AdsApp against a LoopbackServer, answer or close
 * the dialog through the interface, and then read VantorHost.StoredConsent and the count of open
 * dialogs. The last test does without a server: it starts a manager on RecordingAdHost and sets
 * the consent flags by hand. Where a server is used it is declared before the app, so the app is
 * disposed first.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Consent;
using Pyrrix.App.Ads.Host;

namespace Pyrrix.App.Tests.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void A_fresh_profile_asks_once_until_answered_and_the_settings_show_the_answer()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });

        // The dialog is already open when the constructor returns, and it keeps the fullscreen ad
        // away.
        Assert.Equal(1, app.OpenConsentDialogs);
        Assert.False(app.IsVisible(AdsApp.Interstitial));
        // A relaunch without an answer must still leave one dialog, neither none nor a second on
        // top.
        app.RelaunchWithAds();
        Assert.Equal(1, app.OpenConsentDialogs);
        // An unanswered first dialog has no way out but a choice: Escape does nothing, the close
        // button is hidden, and the privacy link opens the page without closing the dialog.
        app.Escape();
        Assert.False(app.IsVisible(AdsApp.Consent + "/Close"));
        app.Click(AdsApp.Consent + "/Privacy");
        Assert.Equal([server.Address.AbsoluteUri + "privacy/"], app.Host.OpenedLinks);
        Assert.Equal(1, app.OpenConsentDialogs);

        app.Click(AdsApp.Consent + "/Refuse");
        app.Step(2);
        Assert.Equal(0, app.OpenConsentDialogs);
        Assert.True(FirstConsent.GetFirstConsentPopUpShown());
        Assert.False(app.Manager.IsConsentDisplayed);

        app.RelaunchWithAds();
        Assert.Equal(0, app.OpenConsentDialogs);
        app.Use();
        // Once answered, the dialog opens only on request, and then names the stored choice.
        app.Manager.ShowConsentDialog();
        app.Step();
        Assert.Equal(1, app.OpenConsentDialogs);
        Assert.Equal("Your current choice: Refuse", app.TextOf(AdsApp.Consent + "/Current"));
        Assert.Equal(ManagedConsentState.Withheld, VantorHost.StoredConsent);
    }

    [Theory]
    [InlineData("escape", "en", 1280, 720)]
    [InlineData("close", "ru", 540, 960)]
    public void A_dialog_opened_again_closes_without_a_choice_and_keeps_the_earlier_answer(string how, string language, int width, int height)
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, Language = language, Size = (width, height) });

        // The test never answers the dialog, so Obtained at the end is the answer the profile had
        // before. The two cases pair each way of closing with another language and window shape.
        app.Manager.ShowConsentDialog();
        app.Step();
        Assert.True(app.Manager.IsConsentDisplayed);
        app.AssertLooksSound(AdsApp.Consent);
        if (how == "escape") app.Escape();
        else app.Click(AdsApp.Consent + "/Close");
        app.Step(2);

        Assert.Equal(0, app.OpenConsentDialogs);
        Assert.False(app.Manager.IsConsentDisplayed);
        Assert.Equal(ManagedConsentState.Obtained, VantorHost.StoredConsent);
    }

    [Fact]
    public void Escape_closes_the_dialog_lying_over_an_ad_before_the_ad()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server });
        app.CloseStartAdAndWaitForTheNext();
        app.Use();
        Assert.True(app.Manager.ShowMainInterstitial());
        app.Manager.ShowConsentDialog();
        app.Step();

        // One Escape must take away one layer: the first closes the dialog and leaves the ad, the
        // second closes the ad.
        app.Escape();
        app.Step(2);
        Assert.Equal(0, app.OpenConsentDialogs);
        Assert.True(app.IsVisible(AdsApp.Interstitial));
        Assert.Equal(ManagedConsentState.Obtained, VantorHost.StoredConsent);

        app.Escape();
        app.Step(2);
        Assert.False(app.IsVisible(AdsApp.Interstitial));
    }

    [Fact]
    public void Before_the_first_answer_no_ad_is_loaded_drawn_or_counted()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });
        // A second passes first, so that an ad wrongly requested would have had time to show up in
        // the picture or the log.
        app.Wait(1);

        Assert.Equal(1, app.OpenConsentDialogs);
        Assert.Null(app.Find<Picture>(AdsApp.Banner).Sprite);
        Assert.DoesNotContain(app.Logged(LogLevel.Info), line =>
            line.StartsWith("[VantorBinding] counted", StringComparison.Ordinal) || line.StartsWith("[VantorBinding] OnHaveAd", StringComparison.Ordinal));

        app.Click(AdsApp.Consent + "/Accept");
        // Both the picture and the impression are awaited, because the event reaches the server
        // later than the drawing.
        app.WaitForNetwork(() => app.Find<Picture>(AdsApp.Banner).Sprite is not null && AdsApp.AdEvents(server, "impression").Count > 0);
        Assert.Single(AdsApp.AdEvents(server, "adSpace"));
        Assert.NotEmpty(AdsApp.AdEvents(server, "request"));
    }

    /// <summary>
    /// Custom counts as permission just as Obtained does; a missing or refused consent never leads
    /// to the tracking step.
    /// </summary>
    [Theory]
    [InlineData(ManagedConsentState.Unknown, false)]
    [InlineData(ManagedConsentState.Withheld, false)]
    [InlineData(ManagedConsentState.Custom, true)]
    [InlineData(ManagedConsentState.Obtained, true)]
    public void Tracking_follows_only_a_consent_that_allows_it(ManagedConsentState state, bool required) =>
        Assert.Equal(required, ATTrackingController.isConsentRequiredAfterCMPDialog(state));

    /// <summary>
    /// The log line is expected for one pair only, answered and no longer displayed; an unanswered
    /// dialog or one still open holds the step back.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_tracking_step_waits_only_for_an_answered_and_closed_dialog(bool answered, bool displayed, bool waits)
    {
        var (app, _) = RecordingAdHost.Start(setup: new GameSetup { FirstLaunch = true });
        using var _app = app;
        var tracking = new ATTrackingController { debuggerEnabled = true };
        new Node(nameof(ATTrackingController)).Add(tracking);
        app.Step();
        FirstConsent.SetFirstConsentPopUpShown(answered);
        Pyrrix.App.Ads.Manager.VantorManager.Instance!.IsConsentDisplayed = displayed;

        // The event carries Obtained in each case, so the outcome can differ only through the two
        // flags set above.
        tracking.ShowConsentAfterCMPFinishedEvent(ManagedConsentState.Obtained);

        app.Wait(0.3);

        Assert.Equal(waits, app.Logged(LogLevel.Info).Contains("ATTrackingController: no tracking prompt on this computer"));
    }
}
