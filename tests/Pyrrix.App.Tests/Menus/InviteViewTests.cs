/*
 * Opens the invite view through the menu hub and checks what a messenger that cannot be opened
 * leaves on the screen and in the mixer, and which name stands under each icon.
 */
using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Menus.Views;
using Pyrrix.App.Screens.Audio;

namespace Pyrrix.App.Tests.Menus;

public sealed class InviteViewTests
{
    [Fact]
    public void AMessengerThatNothingOpensShowsTheNoAppMessageOnceWithOneReleaseSound()
    {
        using var app = new GameApp();
        var sounds = new List<string>();
        // The listener is in place before the view is shown, so a further sound up to the end of
        // the wait would lengthen the list and fail the comparison.
        app.World.Mixer.Started += clip => sounds.Add(clip.Name);
        app.Find<NVPStartMenuController>().ShowInvite();
        app.Step(2);

        app.Find<NVPInviteInternalController>().SendWhatsAppMessage();
        app.Wait(1);

        Assert.True(app.IsVisible("NoAppPopUp/Window"));
        Assert.Single(app.VisibleTexts(), Texts.Get("no_app_found"));
        Assert.Equal([AudioManager.Instance.releaseClip!.Name], sounds);
    }

    [Fact]
    public void EachMessengerIsNamedUnderItsIcon()
    {
        using var app = new GameApp();
        app.Find<NVPStartMenuController>().ShowInvite();
        app.Step(2);

        var names = Enumerable.Range(0, 5).Select(i => app.TextOf($"Messengers/Messenger{i}/Name")).ToList();

        // The order counts: the keys stand in the order of the icons, from Messenger0 to
        // Messenger4.
        Assert.Equal(
            [.. new[] { "invite_twitter_btn", "invite_whatsapp_btn", "invite_imessage_btn", "invite_telegram_btn", "invite_kakao_btn" }.Select(Texts.Get)], names);
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(app.IsVisible($"Messengers/Messenger{i}/Name")));
        Assert.NotEqual(Texts.Get("invite_twitter_btn"), app.TextOf("ShareButton"));
        app.AssertLooksSound("Messengers");
    }
}
