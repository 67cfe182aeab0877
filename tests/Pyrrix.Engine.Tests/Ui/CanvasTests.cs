/*
 * Tests how canvases are laid out, painted and hit by the pointer. The tests build nodes with the
 * helpers of UiTest, then compare the colour that App.ColorAt sees with what UiInput reports at
 * the same place. Canvas sizes are in units, 1920 to the window's height, while ColorAt and the
 * pointer use window pixels with y upwards. In a window 960 high, two units make one pixel.
 */
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Ui;

public sealed class CanvasTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(2160, 3840, 2)]
    public void ACanvasFollowsTheWindowAndClicksStillLand(int width, int height, float scale)
    {
        var clicks = 0;
        var button = AddButton("Corner");
        // 192 units are a tenth of the canvas height, so in a window 720 high the button measures
        // 72 pixels, and a click 2 pixels from the corner lands on it.
        button.Rect.Pin(Alignment.TopRight, new Vector2(192));
        button.Clicked.Add(() => clicks++);
        var overlay = Canvas.CreateOverlay("Banner", inPixels: true);

        App.Resize(width, height, scale);
        App.Click(new Vector2(width - 2, height - 2));

        Assert.Equal(1, clicks);
        // At 1280 by 720 the canvas is 3413 by 1920 units: the height is fixed and the width
        // follows the window. The display scale does not enter the result.
        AssertNear(new Vector2(1920f * width / height, 1920), Canvas.Rect.Size);
        AssertNear(new Vector2(width, height) - new Vector2(height / 10f), button.Rect.ScreenBounds().Min);
        Assert.Equal(new Rect(0, 0, width, height), overlay.Rect.ScreenBounds());
    }

    [Fact]
    public void TheEyeAndThePointerMeetCanvasesInTheSameOrder()
    {
        var overlay = Box("Overlay", parent: Canvas.CreateOverlay("Top").Node).Add(new Picture { Color = Color.White });
        var near = Box("Near").Add(new Picture { Color = Red });
        var far = Box("Far", parent: Canvas.Create("Back", planeDistance: 20).Node).Add(new Picture { Color = Blue });
        foreach (var picture in new[] { overlay, near, far })
        {
            Assert.Equal(picture.Color, App.ColorAt(Middle));
            Assert.Same(picture.Node, UiInput.TargetAt(Middle));
            // The far canvas lies at distance 20, beyond the depth of 10, so it does not count as
            // covering.
            Assert.Equal(picture != far, UiInput.Covers(Middle, maxDepth: 10));
            // Squeezes the front picture to no width, so that the next round meets the one behind
            // it; after the last round nothing is left to hit.
            picture.Node.LocalScale = new Vector3(0, 0.05f, 0);
        }

        Assert.False(UiInput.Covers(Middle));
    }

    /// <summary>
    /// The first case hides the room. The others each break one condition: a translucent file, a
    /// faded group, and a wallpaper of 400 units that does not reach the corner at (5, 5).
    /// </summary>
    [Theory]
    [InlineData(255, 1, true, false)]
    [InlineData(128, 1, true, true)]
    [InlineData(255, 0.5f, true, true)]
    [InlineData(255, 1, false, true)]
    public void AWallpaperHidesTheRoomOnlyWhenItCoversTheScreenOpaquely(byte opacity, float fade, bool fills, bool roomShows)
    {
        Box("Room").FillParent().Add(new Picture { Color = Blue });
        var wallpaper = Box("Wallpaper", 400, 400);
        if (fills) wallpaper.FillParent();
        wallpaper.Add(new UiGroup { Alpha = fade });
        wallpaper.Add(new Picture { Sprite = Sprite.Decode("wallpaper", Png(opacity)), Color = Red });

        Assert.Equal(roomShows, App.ColorAt(new Vector2(5, 5)).B > 0.2f);
    }

    [Fact]
    public void GroupsFadeAndClipsCut()
    {
        var window = Box("Window", 200, 200);
        var group = window.Add(new UiGroup { Alpha = 0.5f });
        window.Add<Clip>();
        Box("Wide", 800, 800, window).Add(new Picture { Color = Red });
        // The window reaches 50 pixels from the middle and its child 200, so 80 lies on the child
        // but outside the clip.
        var outside = Middle + new Vector2(80, 0);

        // Full red at half alpha over black gives 0.5.
        Assert.Equal(0.5f, App.ColorAt(Middle).R, 0.01f);
        Assert.Equal(Color.Black, App.ColorAt(outside));
        Assert.Equal((true, false), (UiInput.Covers(Middle), UiInput.Covers(outside)));
        group.TakesInput = false;
        Assert.False(UiInput.Covers(Middle));
    }

    [Fact]
    public void ARadialFillRunsClockwiseFromTheTop()
    {
        var ring = Box("Ring", 400, 400).Add(new Picture { Color = Red });
        // One point in the middle of each quarter, clockwise from the top right. With FillAmount
        // at 0.5 the first two are red and the others are not.
        Vector2[] quarters = [new(50, 50), new(50, -50), new(-50, -50), new(-50, 50)];
        for (var filled = 0; filled <= 4; filled++)
        {
            ring.FillAmount = filled / 4f;
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i < filled), quarters.Select(at => App.ColorAt(Middle + at) == Red));
        }
    }

    [Fact]
    public void AStillScreenIsNotPaintedAndAMovingOneAllocatesNothing()
    {
        var list = AddList(30);
        ScrollBar.AddTo(list, Blue);
        var label = Box("Title").Add(new Label { Text = "Rules 規則", BestFit = true });
        App.Hover("Row12");
        // Gives the hover effect time to finish; a transition still running would keep the screen
        // in need of painting.
        App.Wait(1);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        App.World.Paint(surface.Canvas);
        App.Step(10);
        Assert.False(App.World.NeedsPaint);

        long allocated = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            label.Rect.AnchoredPosition += Vector2.One;
            App.World.Step();
            App.World.Paint(surface.Canvas);
            // The first ten frames are left out because caches may still fill; the next ten must
            // allocate nothing on this thread.
            if (frame >= 10) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The box is 400 by 100 pixels. Stretched, the rim becomes 40 wide, so a point 180 from the
    /// middle is red; with a border it keeps its thickness and that point is blue. KeepAspect gives
    /// a square of 100, which reaches neither point. Cover scales to 400 by 400 and crops the top
    /// rim away.
    /// </summary>
    [Theory]
    [InlineData(PictureFit.Stretch, 0, true, true)]
    [InlineData(PictureFit.Stretch, 10, false, true)]
    [InlineData(PictureFit.KeepAspect, 0, false, false)]
    [InlineData(PictureFit.Cover, 0, true, false)]
    public void AFramedSpriteIsStretchedSlicedFittedOrCropped(PictureFit fit, float border, bool rimInside, bool rimOnTop)
    {
        var sprite = FramedSquare();
        sprite.Border = new Edges(border);
        var picture = Box("Frame", 800, 200).Add(new Picture { Sprite = sprite, Fit = fit });
        Assert.Equal(rimInside, App.ColorAt(Middle + new Vector2(180, 0)) == Red);
        Assert.Equal(rimOnTop, App.ColorAt(Middle + new Vector2(100, 48)) == Red);
        Assert.Equal(Color.Black, App.ColorAt(Middle + new Vector2(0, 60)));

        sprite.Unload();
        // An unloaded sprite leaves the picture null and unpainted, not a plain rectangle in its
        // colour.
        Assert.Equal((null, Color.Black), (picture.Sprite, App.ColorAt(Middle)));
    }

    [Fact]
    public void AStateSpriteStandsInForThePicturesOwn()
    {
        // With a white target and no state tints, a change of colour can come from the sprite
        // alone.
        var button = AddButton("Ok");
        (button.Target!.Color, button.Colors) = (Color.White, StateColors.None);
        button.Sprites = new StateSprites(Pressed: FramedSquare());
        App.PointerDown(Middle);
        Assert.Equal(Blue, App.ColorAt(Middle));
        App.PointerUp();
        Assert.Equal(Color.White, App.ColorAt(Middle));
    }

    /// <summary>Blue, 100 pixels wide, with a red rim of 10.</summary>
    private static Sprite FramedSquare()
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(SKColors.Red);
        // Erase replaces the pixels within the rectangle, which leaves the outer 10 red.
        bitmap.Erase(SKColors.Blue, SKRectI.Create(10, 10, 80, 80));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.Decode("frame", png.ToArray())!;
    }

    /// <summary>A picture whose file says whether it has transparent pixels.</summary>
    private static byte[] Png(byte opacity)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, opacity == 255 ? SKAlphaType.Opaque : SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.White.WithAlpha(opacity));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
