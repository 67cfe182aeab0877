/*
 * Checks what VantorManager asks of the ad host and how it behaves before its start. Apart from
 * the test of the unstarted manager, each one calls RecordingAdHost.Start, which runs the start of
 * the manager against a recorder, and then counts or reads the recorded calls. The recorder keeps
 * the calls of the start too, so expected counts either include them or are compared with a count
 * taken earlier.
 */
using System.Text.Json;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Tests.Ads;

public sealed class ManagerTests
{
    /// <summary>
    /// The test mode decides the account, both consent values and the last letter of the version.
    /// The 9.9 before it is the recorder's answer to vantorGetVersion.
    /// </summary>
    [Theory]
    [InlineData(true, 74, 2, 0, "9.9 - D")]
    [InlineData(false, 0, 0, 1, "9.9 - R")]
    public void The_start_configures_the_host_by_mode(bool testMode, int accountId, int consentType, int directConsent, string version)
    {
        var (app, host) = RecordingAdHost.Start(configure: manager => manager.testMode = testMode);
        using var _app = app;

        var init = Assert.Single(host.Calls, call => call.Method == "vantorInit");
        // The first argument names the node of the binding, to which the host addresses its
        // messages; the second is the configuration as JSON.
        Assert.Equal(nameof(Pyrrix.App.Ads.Binding.VantorBinding), init.Arguments[0]);
        var configuration = JsonDocument.Parse((string)init.Arguments[1]).RootElement;
        Assert.Equal(accountId, configuration.GetProperty("TestModeAccountId").GetInt32());
        Assert.True(configuration.GetProperty("ConsentRequired").GetBoolean());
        Assert.Equal(consentType, configuration.GetProperty("Consent").GetProperty("Type").GetInt32());
        Assert.Equal(directConsent, configuration.GetProperty("Consent").GetProperty("DirectConsent").GetInt32());
        // A delegate can't travel as JSON, so the property must be left out altogether and not
        // written as null.
        Assert.False(configuration.TryGetProperty("OnReportsSentDelegate", out _));
        Assert.Equal(version, VantorManager.Instance!.GetFullVantorVersion());
    }

    [Fact]
    public void Before_its_start_the_manager_shows_nothing_and_says_why()
    {
        using var app = new GameApp();
        app.Use();
        // The manager is never added to a node, so its start doesn't run. Calls must then warn and
        // change nothing instead of throwing.
        var manager = new VantorManager();

        Assert.Equal(" unknown - D", manager.GetFullVantorVersion());
        Assert.False(manager.ShowMainInterstitial());
        Assert.Contains("VantorManager: ShowMainInterstitial. Vantor's not been initialized!", app.Warnings);
        manager.AddBannerPlacementToView();
        manager.RemoveBannerPlacementFromView();
        Assert.False(manager.bannerIsShown);
        Assert.Contains("VantorManager: AddBannerPlacementToView: Vantor's not been initialized!", app.Warnings);
        Assert.Contains("VantorManager: RemoveBannerPlacementFromView: Vantor's not been initialized!", app.Warnings);
        manager.ShowConsentDialog();
        Assert.False(manager.IsConsentDisplayed);
    }

    [Fact]
    public void The_start_places_the_banner_hidden_and_reloads_only_the_enabled_interstitials()
    {
        var (app, host) = RecordingAdHost.Start(configure: manager => manager.mainInterstitialEnabled = false);
        using var _app = app;
        var manager = VantorManager.Instance!;

        Assert.Equal(["Pyrrix_Banner"], host.Calls.Where(call => call.Method == "vantorCreatePlacement").Select(call => (string)call.Arguments[0]));
        // One add and one remove leave the banner placed but hidden, and as many stops as starts
        // leave no automatic reload running.
        Assert.Equal(1, host.Count("vantorAddPlacementToView"));
        Assert.Equal(1, host.Count("vantorRemovePlacementFromView"));
        Assert.Equal(0, host.Count("vantorStartPlacementAutoReload") - host.Count("vantorStopPlacementAutoReload"));
        Assert.False(manager.ShowMainInterstitial());
        Assert.Equal(0, host.Count("vantorShowPlacement"));
        // The size is read from the text 320x50 that the recorder returns for a created placement.
        Assert.Equal(new Vector2(320, 50), PrefsManager.Instance.bannerPixelSize);

        manager.AddBannerPlacementToView();
        // The second call finds the banner already shown and does nothing: the total is 2, one
        // from the start and one from here, not 3.
        manager.AddBannerPlacementToView();
        Assert.Equal(2, host.Count("vantorAddPlacementToView"));
        Assert.Equal(2, host.Count("vantorStartPlacementAutoReload"));
    }

    [Fact]
    public void A_layout_change_places_the_banner_at_once_and_again_after_the_delay()
    {
        // A delay of 0 brings the later placement forward into the same call, so both are counted
        // without a step in between.
        var (app, host) = RecordingAdHost.Start(configure: manager => manager.bannerUpdateAfterOrientationDelay = 0);
        using var _app = app;
        var before = host.Count("vantorSetPlacementAlignment");

        VantorManager.Instance!.OnOrientationChange();

        Assert.Equal(before + 2, host.Count("vantorSetPlacementAlignment"));
    }

    [Fact]
    public void Any_finished_consent_sets_the_first_consent_flag()
    {
        var (app, _) = RecordingAdHost.Start(setup: new GameSetup { FirstLaunch = true });
        using var _app = app;
        var manager = VantorManager.Instance!;
        manager.ShowConsentDialog();
        Assert.True(manager.IsConsentDisplayed);
        Assert.False(VantorManager.GetFirstConsentPopUpShown());

        // The recorder opens no dialog and so never reports an end; the test sends the finishing
        // message to the binding's node itself. Even the result Unknown sets the flag and marks
        // the dialog as closed.
        app.Find<Pyrrix.App.Ads.Binding.VantorBinding>().Node.Send("OnManagedConsentCMPFinished", "Unknown");

        Assert.True(VantorManager.GetFirstConsentPopUpShown());
        Assert.False(manager.IsConsentDisplayed);
    }
}
