/*
 * Checks the components that adapt a layout to the window and its contents: one swaps edges or
 * position by screen shape, one stretches a line beside a text and one stacks objects at even
 * steps. They are attached to a rect that fills the canvas of a 540 x 960 window, built in the
 * constructor with known offsets. Tests then resize the window or change a field, call the
 * component's update where a field change needs it, and read the rect again.
 */
using Pyrrix.App.Screens.Layouts.Appliers;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Screens;

public sealed class ResolutionAdjusterTests : IDisposable
{
    private readonly Driver app = new(_ => FoundationObjects.Create(), new HeadlessHost { Window = new WindowMetrics(540, 960) });
    private readonly UiRect rect;

    /// <summary>
    /// The lower edge starts 10 above the canvas bottom and the upper one 20 below its top; these
    /// are the start values a changer has to restore.
    /// </summary>
    public ResolutionAdjusterTests()
    {
        app.Step();
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        var canvas = Canvas.Create("Canvas").Rect;
        rect = new UiRect("Banner room", canvas) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        rect.SetOffsets(new Vector2(0, 10), new Vector2(0, -20));
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// 440 x 960 is 2.18 times as high as wide and selects the alternative edges. The banner height
    /// of 50 is added to both: 40 + 50 = 90 below and -100 + 50 = -50 above. Back at 1.78 the start
    /// values 10 and -20 return.
    /// </summary>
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

    /// <summary>
    /// With every reason to change switched off the position stays 0, and forcing alone moves it to
    /// 33. In the last part the 480 x 960 window is exactly 2:1, but portrait is not allowed, so
    /// the start position comes back.
    /// </summary>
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

    /// <summary>
    /// The line gets the 600 of the box less the text width and a gap of 10, and ends at the box's
    /// right edge; a text 40 wide would leave 550. A text wider than the box gives width 0, not a
    /// negative one, with the height of 4 kept. The pair of nulls is skipped.
    /// </summary>
    [Fact]
    public void ALineFillsWhatItsTextLeavesFreeUpToTheRightEdge()
    {
        var box = new UiRect("Caption", rect.Parent!) { Size = new Vector2(600, 60) };
        var text = box.Add(new Label { Text = "Hi", FontSize = 40 });
        var line = new UiRect("Line", rect.Parent!) { Size = new Vector2(10, 4) }.Add(new Picture());
        var applier = box.Add(new LineWidthApplierScript { lineDataList = [new(text, line), new(null, null)] });
        app.Step();

        applier.UpdateLineParams();
        // Both results are taken before the text changes, since the second update overwrites the
        // line's width.
        var (free, needed) = (line.Rect.SizeDelta.X, text.PreferredWidth);
        var ends = (line.Rect.ScreenBounds().Max.X, box.ScreenBounds().Max.X);
        text.Text = "A caption that needs far more room than its box has";
        applier.UpdateLineParams();

        Assert.Equal(600 - needed - 10, free, 0.5f);
        Assert.True(needed > 0);
        Assert.Equal(ends.Item2, ends.Item1, 1);
        Assert.Equal((0, 4), (line.Rect.SizeDelta.X, line.Rect.SizeDelta.Y));
        Assert.Equal(box.ScreenBounds().Max.X, line.Rect.ScreenBounds().Center.X, 1);

        applier.disableDotImages = true;
        applier.UpdateLineParams();
        Assert.False(line.Node.Active);
    }

    /// <summary>
    /// Positions run from 100 in steps of -50. While Two is inactive it keeps (7, 7) and Three
    /// moves up to 50; once it is active Two takes 50 and Three drops to 0. The null entry uses up
    /// no step. The first layout comes from attaching the component, the second needs the explicit
    /// call.
    /// </summary>
    [Fact]
    public void TheArrangerStepsOnlyOverActiveObjects()
    {
        Node[] objects = [new("One", rect), new("Two", rect) { Active = false }, new("Three", rect)];
        objects[1].LocalPosition = new Vector3(7, 7, 0);
        var arranger = rect.Add(new ElementsArrangerScript { objsList = [objects[0], null, objects[1], objects[2]], firstObjPos = new(0, 100, 0), offsetPerObj = new(0, -50, 0) });

        Assert.Equal([new(0, 100, 0), new(7, 7, 0), new(0, 50, 0)], objects.Select(node => node.LocalPosition));

        objects[1].Active = true;
        arranger.UpdateObjsPos();
        Assert.Equal([new(0, 100, 0), new(0, 50, 0), new(0, 0, 0)], objects.Select(node => node.LocalPosition));
    }
}
