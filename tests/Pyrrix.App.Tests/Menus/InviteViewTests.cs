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
        app.World.Mixer.Started += clip => sounds.Add(clip.Name);
        app.Find<NVPStartMenuController>().ShowInvite();
        app.Step(2);

        app.Find<NVPInviteInternalController>().SendWhatsAppMessage();
        app.Wait(1);

        Assert.True(app.IsVisible("NoAppPopUp/Window"));
        Assert.Single(app.VisibleTexts(), Texts.Get("no_app_found"));
        Assert.Equal([AudioManager.Instance.releaseClip!.Name], sounds);
    }
}
