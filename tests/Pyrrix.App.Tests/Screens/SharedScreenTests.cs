/*
 * Checks three smaller screens: choosing an orientation, inviting friends and the about page. Each
 * test starts the app in the scene it needs, clicks buttons by their path and reads the result
 * from the preferences, the display lock or the host's list of opened links. A sharing stub plays
 * a device without messenger apps.
 */
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Panels;

namespace Pyrrix.App.Tests.Screens;

public sealed class SharedScreenTests
{
    /// <summary>
    /// Option2 sets preference, window lock and check mark together, and exactly one mark is on.
    /// The value 5 matches none of the three options, so the update clears the marks, and an index
    /// of -1 leaves the display unlocked.
    /// </summary>
    [Fact]
    public void ChoosingAnOrientationLocksTheWindowAndMovesTheOneCheckMark()
    {
        using var app = new GameApp(new GameSetup { Scene = NVSOrientationsController.sceneName });
        var screen = app.Find<NVSOrientationsController>();

        app.Click("OrientationScreen/Column/Option2");
        Assert.Equal((OrientationType.VERTICAL, OrientationLock.Portrait), (PrefsManager.Instance.Orientation, Display.Lock));
        Assert.Equal([false, false, true], screen.checkList.Select(check => check!.checkObj!.Active));

        app.Click("OrientationScreen/Column/Option0");
        PrefsManager.Instance.Orientation = (OrientationType)5;
        screen.UpdateCheckList();
        NVSOrientationsController.UpdateDeviceOrientation(-1);
        Assert.Equal(OrientationLock.None, Display.Lock);
        Assert.DoesNotContain(screen.checkList, check => check!.checkObj!.Active);
        app.AssertLooksSound("OrientationScreen");
    }

    [Fact]
    public void AMessengerWithoutItsAppShowsTheMessageAndTheDebugButtonsOpenOnlyTheirPages()
    {
        using var app = new GameApp(new GameSetup { Scene = NVSInviteController.sceneName });
        // Put in place once the app is built and before the click, so that the button press
        // reaches the stub.
        OptionalServices.Sharing = new NoApps();
        Assert.False(app.IsVisible("InviteScreen/Column/NoApp"));

        app.Click("InviteScreen/Column/WhatsApp");
        Assert.True(app.IsVisible("InviteScreen/Column/NoApp"));

        // Of the indexes 5, -1 and 0 only 0 opens a page; the other two are ignored without an
        // exception, so the list holds a single address.
        NVSInviteController.SendDebugMail(5);
        NVSInviteController.SendDebugMail(-1);
        NVSInviteController.SendDebugMail(0);
        Assert.Equal([AppSettings.Current.debugPages[0].Address], app.Host.OpenedLinks);
    }

    /// <summary>
    /// The links are compared in click order, so a button wired to the other page would fail the
    /// test as well.
    /// </summary>
    [Fact]
    public void TheAboutScreenOpensItsPagesAndTheBackKeyLeavesIt()
    {
        using var app = new GameApp(new GameSetup { Scene = NVSAboutController.sceneName });
        app.Click("AboutScreen/Column/Privacy");
        app.Click("AboutScreen/Column/Studio");
        Assert.Equal([NVSMenusManager.PRIVACY_POLICY_URL.Address, AppSettings.Current.martenLabSite.Address], app.Host.OpenedLinks);
        app.AssertLooksSound("AboutScreen");
    }

    /// <summary>
    /// Each messenger method calls its "no app" action at once, which is what makes the screen show
    /// its message; a null action is allowed. The mail and social network methods do nothing.
    /// </summary>
    private sealed class NoApps : ISharing
    {
        public string gameSite { get; set; } = "";

        public void ReInitLanguageValues(DeviceLanguage language) { }

        public void SendInviteMail(string inviteMailSubject, string inviteMailBody, string inviteMailRecipments) { }

        public void SendInviteMailPreFilled(ShareMethod messageType) { }

        public void SocialNetworkSendShareMessagePreFilled(ShareMethod messageType) { }

        public void SendTwitterMessagePreFilled(ShareMethod messageType, Action? noAppFoundAction, Sprite? image) => noAppFoundAction?.Invoke();

        public void SendWhatsAppMessagePreFilled(ShareMethod messageType, Action? noWhatsAppAction) => noWhatsAppAction?.Invoke();

        public void SendIMessagePreFilled(ShareMethod messageType, Action? noAppAction) => noAppAction?.Invoke();

        public void SendTelegramPreFilled(ShareMethod messageType, Action? noAppAction) => noAppAction?.Invoke();

        public void SendKakaoPreFilled(ShareMethod messageType, Action? noAppAction) => noAppAction?.Invoke();
    }
}
