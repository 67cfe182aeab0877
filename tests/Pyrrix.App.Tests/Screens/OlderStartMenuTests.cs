/*
 * Checks the older start menu: which play buttons it shows, how a start animation is put together
 * and which rating addresses it opens. Each test starts its own app directly in that scene and
 * then works on the controller found there, or on its static animation helper.
 */
using Pyrrix.App.Screens.Panels;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Tests.Screens;

public sealed class OlderStartMenuTests
{
    /// <summary>
    /// The last argument lists the visible buttons, separated by spaces, in the order of the plays
    /// array below. An unplayed tutorial gives the two plain buttons even with the pop-up option
    /// on, and Continue is shown in none of the cases.
    /// </summary>
    [Theory]
    [InlineData(true, YesNoValue.YES, "PlayWithChoice OnlineChoice")]
    [InlineData(true, YesNoValue.NO, "PlaySingle OnlineChoice")]
    [InlineData(false, YesNoValue.YES, "PlaySingle PlayOnline")]
    public void ThePlayButtonsFollowTheTutorialAndTheStartPopUpOption(bool tutorialPlayed, YesNoValue popUp, string shown)
    {
        using var app = new GameApp(new GameSetup { Scene = NVSStartMenuController.sceneName });
        Prefs.SetInt(NVSStartMenuController.TutorialPlayedKey, tutorialPlayed ? 1 : 0);
        PrefsManager.Instance.ShowStartPopUp = popUp;
        // The scene is already built when the preferences are written, so it has to be refreshed
        // to pick them up.
        app.Find<NVSStartMenuController>().RefreshScene();
        app.Step();

        string[] plays = ["PlaySingle", "PlayWithChoice", "PlayOnline", "OnlineChoice", "Continue"];
        Assert.Equal(shown.Split(' '), plays.Where(name => app.IsVisible($"OlderStartMenu/Column/{name}")));
    }

    [Fact]
    public void AStartAnimationBeginsAtItsFirstFrameAndCanEndWhereTheObjectStood()
    {
        using var app = new GameApp(new GameSetup { Scene = NVSStartMenuController.sceneName });
        var logo = new UiRect("Logo", (UiRect)app.Find("OlderStartMenu")) { LocalPosition = new Vector3(0, 500, 0) };
        var animator = logo.Add(new MoveAnimationScript());
        var before = logo.LocalPosition;
        // One frame is given, 300 above the logo, yet two key frames come out, at 0 and 0.5 s: the
        // animation starts at (0, 800, 0) and ends at (0, 500, 0), where the logo stood. The 1 s
        // wait below outlasts it.
        AnimationFrameStruct[] frames = [new(before + new Vector3(0, 300, 0), Vector3.Zero, Vector3.One, false, 0, logo.Parent)];

        NVSStartMenuController.InitAnimation(new AnimationInfoStruct(animator, true, 0.5f, null, 0, [.. frames]));
        Assert.Equal([0f, 0.5f], animator.keyFrames.Select(frame => frame.time));
        app.Wait(1);
        Assert.Equal(before, logo.LocalPosition);
    }

    /// <summary>
    /// Both addresses go through the same call, but only the https one reaches the host's list of
    /// opened links; the file address is dropped without an error.
    /// </summary>
    [Fact]
    public void OnlyAWebOrMailAddressOfARatingIsOpened()
    {
        using var app = new GameApp(new GameSetup { Scene = NVSStartMenuController.sceneName });
        var menu = app.Find<NVSStartMenuController>();
        menu.rtgUrl = "file:///etc/passwd";
        menu.OpenRateSite();
        menu.rtgUrl = "https://example.org/store";
        menu.OpenRateSite();
        Assert.Equal(["https://example.org/store"], app.Host.OpenedLinks);
    }
}
