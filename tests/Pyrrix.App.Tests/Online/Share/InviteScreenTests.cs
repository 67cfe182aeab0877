/*
 * Clicks the invite screen's own buttons in a French app and checks which links reach the host and
 * which message shows.
 */
using Pyrrix.App.Screens.Panels;

namespace Pyrrix.App.Tests.Online.Share;

public sealed class InviteScreenTests
{
    [Fact]
    public void The_mail_button_opens_a_filled_mail_and_a_missing_messenger_shows_the_no_app_message()
    {
        using var app = new GameApp(new GameSetup { Language = "fr", Scene = NVSInviteController.sceneName });
        app.Step(2);

        app.Click("Mail");
        var mail = Assert.Single(app.Host.OpenedLinks);
        Assert.StartsWith("mailto:?subject=Joue%20%C3%A0%20Pyrrix%20avec%20moi%20!&body=Salut%20!", mail);
        Assert.Contains("%3Ffrom%3Dshare", mail);

        app.Use();
        var noApp = Texts.Get("no_app_found");
        Assert.DoesNotContain(noApp, app.VisibleTexts());
        // The host knows no WhatsApp scheme here. The message comes with a delay, hence the wait,
        // and the mail must remain the only link opened.
        app.Click("WhatsApp");
        app.Wait(1);
        Assert.Contains(noApp, app.VisibleTexts());
        Assert.Single(app.Host.OpenedLinks);
    }
}
