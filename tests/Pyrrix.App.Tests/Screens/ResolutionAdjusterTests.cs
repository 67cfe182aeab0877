using Pyrrix.App.Screens.Layouts.Appliers;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Screens;

public sealed class ResolutionAdjusterTests : IDisposable
{
    private readonly Driver app = new(_ => FoundationObjects.Create(), new HeadlessHost { Window = new WindowMetrics(540, 960) });
    private readonly UiRect rect;

    public ResolutionAdjusterTests()
    {
        app.Step();
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        var canvas = Canvas.Create("Canvas").Rect;
        rect = new UiRect("Banner room", canvas) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        rect.SetOffsets(new Vector2(0, 10), new Vector2(0, -20));
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void ALongScreenTakesTheAlternativeEdgesWithTheBannerAndGoingBackRestoresTheStartOnes()
    {
        PrefsManager.Instance.bannerInGameSize = new Vector2(300, 50);
        rect.Add(new ParamOnResChangerScript { ignoreVantor = true, changeOnTallScreen = true, newBot = 40, newTop = -100, addBannerParams = true });
        Assert.Equal((10, -20), (rect.OffsetMin.Y, rect.OffsetMax.Y));

        app.Resize(440, 960);
        Assert.Equal((90, -50), (rect.OffsetMin.Y, rect.OffsetMax.Y));

        app.Resize(540, 960);
        Assert.Equal((10, -20), (rect.OffsetMin.Y, rect.OffsetMax.Y));
    }

    [Fact]
    public void OnlyForcingSelectsTheAlternativeWithoutAdsAndItsOrientationMustAllowIt()
    {
        var changer = rect.Add(new ParamOnResChangerScript { newPosX = 33, forceApply = false, changeOn2Ratio = false });
        Assert.Equal(0, rect.AnchoredPosition.X);

        changer.forceApply = true;
        changer.ApplyParamChange();
        Assert.Equal(33, rect.AnchoredPosition.X);

        (changer.forceApply, changer.changeOnPortrait, changer.changeOn2Ratio) = (false, false, true);
        app.Resize(480, 960);
        Assert.Equal(0, rect.AnchoredPosition.X);
    }
}
