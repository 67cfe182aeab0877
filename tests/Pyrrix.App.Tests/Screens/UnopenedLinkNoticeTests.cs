/*
 * Checks the notice that appears when the computer has nothing to open a link with. The tests take
 * link schemes away from the host, trigger a link from the menus, the consent dialog or the
 * sharing service, and then read the notice or press its buttons. The notice has a canvas of its
 * own, so its absence from the world shows that it was closed or never came.
 */
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Tests.Ads;

namespace Pyrrix.App.Tests.Screens;

public sealed class UnopenedLinkNoticeTests
{
    private const string Notice = UnopenedLinkNotice.CanvasName + "/Panel/Notice/Window";

    [Fact]
    public void A_page_that_nothing_opens_is_told_in_the_players_language_with_its_address_to_copy()
    {
        using var app = new GameApp(new GameSetup { Language = "de" });
        // With no scheme left, the host opens no link at all.
        app.Host.LinkSchemes.Clear();
        app.Use();
        NVSMenusManager.Instance.ToPrivacyPolicySite();
        app.Step(2);

        var address = AppSettings.Current.privacyPolicy.Address;
        Assert.True(app.IsVisible(Notice));
        Assert.Contains("Kein Browser auf diesem Computer öffnet diese Adresse. Kopiere sie, um sie anderswo zu öffnen:", app.VisibleTexts());
        Assert.Contains(address, app.VisibleTexts());
        app.Click(Notice + "/Buttons/Copy");
        Assert.Equal(address, app.Host.Clipboard);
        Assert.Contains("Kopiert", app.VisibleTexts());

        app.Click(Notice + "/Buttons/Ok");
        app.Wait(1);
        // The canvas itself must be gone, not just hidden.
        Assert.Null(app.World.Find(UnopenedLinkNotice.CanvasName));
    }

    /// <summary>The first start asks for consent over everything else, and its privacy button opens a page too.</summary>
    [Fact]
    public void The_notice_comes_over_the_consent_dialog_whose_privacy_page_nothing_opened()
    {
        using var server = new LoopbackServer();
        using var app = new AdsApp(new GameSetup { Server = server, FirstLaunch = true });
        app.Host.LinkSchemes.Clear();
        app.Click(AdsApp.Consent + "/Privacy");
        app.Step(2);

        // Being clickable is a stronger check than being visible, as a button under the dialog
        // would fail it. Once the notice closes, the dialog must take clicks again.
        Assert.True(app.CanClick(Notice + "/Buttons/Copy"), "The consent dialog covers the notice.");
        app.Click(Notice + "/Buttons/Ok");
        app.Wait(1);
        Assert.True(app.CanClick(AdsApp.Consent + "/Refuse"));
    }

    [Fact]
    public void A_mail_that_nothing_takes_shows_the_mail_itself_and_a_missing_messenger_only_its_own_message()
    {
        using var app = new GameApp();
        // Takes away mail alone, so the mail link is the one that fails here.
        app.Host.LinkSchemes.Remove("mailto");
        app.Use();
        var share = OptionalServices.Sharing!;
        share.gameSite = "http://127.0.0.1:1/?from=share";
        share.SendInviteMailPreFilled(ShareMethod.NORMAL);
        app.Step(2);

        Assert.Contains(Texts.Get("link_not_opened_mail"), app.VisibleTexts());
        var mail = app.TextOf(Notice + "/Address");
        // The subject comes first, then an empty line and the body, all as readable text instead
        // of an encoded link.
        Assert.StartsWith("Play Pyrrix with me!\n\nHi!\n\nCome and play Pyrrix with me", mail, StringComparison.Ordinal);
        Assert.Contains("http://127.0.0.1:1/?from=share", mail, StringComparison.Ordinal);
        app.Click(Notice + "/Buttons/Ok");
        app.Wait(1);

        share.SendWhatsAppMessagePreFilled(ShareMethod.NORMAL, null);
        app.Wait(1);
        // A messenger that cannot be opened does not bring up this notice.
        Assert.Null(app.World.Find(UnopenedLinkNotice.CanvasName));
    }
}
