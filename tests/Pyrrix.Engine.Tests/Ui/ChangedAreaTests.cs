/*
 * Tests partial repainting by comparing it, pixel by pixel, with a frame painted whole. The
 * constructor builds one scene, Change alters one thing in it by name, and App.Step must run
 * before World.Paint. Paint is told how many frames old the target's content is and returns the
 * areas it painted. AssertSame then sets the target against World.Capture.
 */
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Ui;

/// <summary>A frame painted again only where it changed, over the frame before it, must be the frame painted whole.</summary>
public sealed class ChangedAreaTests : UiTest
{
    /// <summary>
    /// The same size as the test window, so that the surface and the captured frame can be compared
    /// byte for byte.
    /// </summary>
    private static readonly SKImageInfo Screen = new(540, 960, SKColorType.Rgba8888, SKAlphaType.Opaque);
    private readonly Picture backdrop, card, ring, clipped;
    private readonly Label label;
    private readonly UiGroup shade;

    public ChangedAreaTests()
    {
        var still = Canvas.Create("Backdrop", planeDistance: 20, still: true);
        var wallpaper = new UiRect("Wallpaper", still.Node);
        wallpaper.FillParent();
        // Half transparent on purpose: painted again over an area that was not cleared first, it
        // would come out stronger and fail the comparison.
        backdrop = wallpaper.Add(new Picture { Color = Blue.WithAlpha(0.5f) });
        card = Box("Card", 200, 300).Add(new Picture { Sprite = Framed() });
        // Turned, so that the area it changes is larger than its own width and height suggest.
        card.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        ring = Box("Ring", 300, 300).Add(new Picture { Color = Red, FillAmount = 0.3f });
        // The parts stand apart, which keeps the area touched by a single change small.
        ring.Rect.AnchoredPosition = new Vector2(0, 500);
        label = Box("Title", 800, 120).Add(new Label { Text = "Your turn", Color = Color.White });
        label.Rect.AnchoredPosition = new Vector2(0, -400);
        var window = Box("Window", 400, 200);
        window.AnchoredPosition = new Vector2(0, -650);
        window.Add<Clip>();
        clipped = Box("Wide", 800, 100, window).Add(new Picture { Color = Color.White });
        var cover = Box("Shade", 1000, 200);
        cover.AnchoredPosition = new Vector2(0, 800);
        shade = cover.Add(new UiGroup { Alpha = 0.8f });
        cover.Add(new Picture { Color = Color.Black });
        // Settles the scene, so that a test's first paint is not mixed with the changes of
        // building it.
        App.Step();
    }

    public static TheoryData<string> Changes =>
        ["move", "turn", "recolour", "fill the ring", "retext", "fade", "bring forward", "hide", "move under a clip", "grow", "grow the card", "change the backdrop", "resize the window"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFramePaintedOverTheLastWhereItChangedIsTheWholeFrame(string change)
    {
        using var target = SKSurface.Create(Screen);
        // Without framesBehind nothing is assumed about the target, so the whole screen is
        // painted. One frame behind with nothing changed, no area is.
        Assert.Equal([new SKRectI(0, 0, 540, 960)], App.World.Paint(target.Canvas));
        Assert.Empty(App.World.Paint(target.Canvas, framesBehind: 1));

        var resized = Change(change);
        App.Step();
        // A resized window needs a surface of its own size. It starts blank although framesBehind
        // is 1, so Paint has to notice the new size and paint it all.
        using var other = resized ? SKSurface.Create(new SKImageInfo(600, 900, SKColorType.Rgba8888, SKAlphaType.Opaque)) : null;
        var painted = App.World.Paint((other ?? target).Canvas, framesBehind: 1);

        AssertSame(App.World.Capture(), (other ?? target).Snapshot());
        var screen = (other ?? target).Canvas.DeviceClipBounds;
        var share = painted.Sum(area => (long)area.Width * area.Height) / (float)(screen.Width * screen.Height);
        // The lower bound, about 518 of 518,400 pixels, fails a change that painted nothing. The
        // upper one fails a repaint of the whole screen where a part would do; the backdrop and a
        // resize do touch everything.
        Assert.InRange(share, 0.001f, change is "change the backdrop" or "resize the window" ? 1 : 0.3f);
    }

    [Fact]
    public void TwoTargetsInTurnArePaintedOverWithTheChangesOfTwoFrames()
    {
        using var first = SKSurface.Create(Screen);
        using var second = SKSurface.Create(Screen);
        App.World.Paint(first.Canvas);
        App.World.Paint(second.Canvas);
        string[] changes = ["move", "fill the ring", "retext", "bring forward", "fade", "hide"];
        for (var i = 0; i < changes.Length; i++)
        {
            Change(changes[i]);
            App.Step();
            // The targets take turns, so each lacks the change made for the other as well as the
            // newest one. After "move" goes to the first, the second still needs it along with
            // "fill the ring".
            var target = i % 2 == 0 ? first : second;
            App.World.Paint(target.Canvas, framesBehind: 2);
            AssertSame(App.World.Capture(), target.Snapshot());
        }
    }

    [Fact]
    public void AShadeFadingInOverTheScreenShowsWhatChangesUnderIt()
    {
        var popUp = Canvas.CreateOverlay("PopUp", inPixels: true);
        var cover = new UiRect("Shade", popUp.Node);
        cover.FillParent();
        var fade = cover.Add(new UiGroup { Alpha = 0 });
        cover.Add(new Picture { Color = Color.Black });
        using var target = SKSurface.Create(Screen);
        App.Step();
        App.World.Paint(target.Canvas);
        for (var frame = 1; frame <= 8; frame++)
        {
            // The shade covers the screen and changes in each frame, from 0.1 to 0.8, while the
            // card and then the label change beneath it in frames 4 and 5.
            fade.Alpha = frame / 10f;
            if (frame is 4 or 5) Change(frame == 4 ? "move" : "retext");
            App.Step();
            App.World.Paint(target.Canvas, framesBehind: 1);
            AssertSame(App.World.Capture(), target.Snapshot());
        }
    }

    /// <summary>
    /// Returns true when the window's size changed and the caller needs another surface. The
    /// changes add up when called repeatedly. A name that matches no case changes nothing, which
    /// the theory would catch by its lower bound.
    /// </summary>
    private bool Change(string change)
    {
        switch (change)
        {
            case "move": card.Rect.AnchoredPosition += new Vector2(60, 40); break;
            case "turn": card.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f); break;
            case "recolour": card.Color = Red; break;
            case "fill the ring": ring.FillAmount = 0.7f; break;
            case "retext": label.Text = "Draw a card"; break;
            case "fade": shade.Alpha = 0.3f; break;
            // Changes the order alone; nothing moves.
            case "bring forward": ring.Node.SiblingIndex = 0; card.Node.MoveToFront(); break;
            case "hide": label.Node.Active = false; break;
            // The strip spans -400 to 400 units and then -250 to 550, so it still fills the clip
            // from -200 to 200: its visible part looks the same although it moved.
            case "move under a clip": clipped.Rect.AnchoredPosition += new Vector2(150, 0); break;
            case "grow": clipped.Rect.Size += new Vector2(0, 60); break;
            case "grow the card": card.Rect.Size += new Vector2(40, 60); break;
            case "change the backdrop": backdrop.Color = Red; break;
            case "resize the window": App.Resize(600, 900); return true;
        }

        return false;
    }

    private static Sprite Framed()
    {
        using var bitmap = new SKBitmap(100, 150);
        bitmap.Erase(SKColors.Green);
        // The middle is translucent, so whatever lies under the card affects its pixels too.
        bitmap.Erase(SKColors.White.WithAlpha(160), SKRectI.Create(10, 10, 80, 130));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.Decode("card", png.ToArray())!;
    }

    /// <summary>A smoothed edge may come out a level apart where an area's border cuts it; anything left behind differs by far more.</summary>
    private static void AssertSame(SKImage whole, SKImage inParts)
    {
        const int Rounding = 2;
        // Disposes both images, so callers must pass ones they no longer need.
        using (whole)
        using (inParts)
        using (var expected = whole.PeekPixels())
        using (var actual = inParts.PeekPixels())
        {
            var wanted = expected.GetPixelSpan();
            var found = actual.GetPixelSpan();
            Assert.Equal(wanted.Length, found.Length);
            for (var i = 0; i < wanted.Length; i++)
            {
                // Four bytes make a pixel, so i / 4 counts pixels row by row. At a width of 540,
                // byte 4324 is pixel 1081, which is column 1 of row 2.
                if (Math.Abs(wanted[i] - found[i]) > Rounding) Assert.Fail($"At ({i / 4 % whole.Width}, {i / 4 / whole.Width}): {wanted[i]} was painted as {found[i]}.");
            }
        }
    }
}
