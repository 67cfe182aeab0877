using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Host;

namespace Pyrrix.App.Tests.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void A_fresh_profile_asks_once_until_answered_and_the_settings_show_the_answer()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });

        Assert.Equal(1, app.OpenConsentDialogs);
        Assert.False(app.IsVisible(AdsApp.Interstitial));
        app.RelaunchWithAds();
        Assert.Equal(1, app.OpenConsentDialogs);

        app.Click(AdsApp.Consent + "/Refuse");
        app.Step(2);
        Assert.Equal(0, app.OpenConsentDialogs);
        Assert.True(FirstConsent.GetFirstConsentPopUpShown());
        Assert.False(app.Manager.IsConsentDisplayed);

        app.RelaunchWithAds();
        Assert.Equal(0, app.OpenConsentDialogs);
        app.Use();
        app.Manager.ShowConsentDialog();
        app.Step();
        Assert.Equal(1, app.OpenConsentDialogs);
        Assert.Equal("Your current choice: Refuse", app.TextOf(AdsApp.Consent + "/Current"));
        Assert.Equal(ManagedConsentState.Withheld, VantorHost.StoredConsent);
    }
}
