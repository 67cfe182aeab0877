/*
 * Tests that a canvas created as still looks the same, byte for byte, as an ordinary one, before
 * and after a change. Two drivers hold the same scene: App with the still canvas and `other` with
 * the ordinary one. Backdrop builds the scene in both, Change alters both alike, and Pixels
 * captures each. Only one driver is current at a time, and new nodes go to it, so the helpers call
 * Use before they touch a world.
 */
using Pyrrix.Testing;
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Ui;

/// <summary>A still canvas shows a picture kept from an earlier frame, which must match painting it anew after every change.</summary>
public sealed class StillCanvasTests : UiTest
{
    /// <summary>
    /// Each name is a case of the switch in Change. A name without a case would change nothing and
    /// fail at the NotEqual check.
    /// </summary>
    public static TheoryData<string> Changes => ["recolour", "move", "resize window", "hide", "disable", "take away", "unload", "lay out"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AStillCanvasLooksAsAnOrdinaryOneBeforeAndAfterAChange(string change)
    {
        using var other = new Driver(host: new HeadlessHost { Window = new WindowMetrics(540, 960) });
        // Repeats what the UiTest constructor did for App. The new driver is current here, so
        // camera and canvas land in its world.
        new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        Canvas.Create("Canvas");
        var ordinary = Backdrop(other, still: false);
        var kept = Backdrop(App, still: true);
        var before = Pixels(App);
        Assert.Equal(Pixels(other), before);
        // The second capture has no change before it, so the kept picture may be used, and it must
        // equal the first.
        Assert.Equal(before, Pixels(App));

        foreach (var (app, front) in new[] { (other, ordinary), (App, kept) })
        {
            app.Use();
            Change(app, front, change);
            app.Step();
        }

        var after = Pixels(App);
        // Without this check, a change that shows nowhere would pass even if the still canvas had
        // ignored it.
        Assert.NotEqual(before, after);
        Assert.Equal(Pixels(other), after);
    }

    private static void Change(Driver app, Picture front, string change)
    {
        switch (change)
        {
            case "recolour": front.Color = Blue; break;
            case "move": front.Rect.AnchoredPosition += new Vector2(300, 0); break;
            case "resize window": app.Resize(600, 900); break;
            case "hide": front.Node.Active = false; break;
            case "disable": front.Enabled = false; break;
            case "take away": front.Node.SetParent(null); break;
            // Each Backdrop decodes its own sprites, so this touches neither the frame nor the
            // other driver's picture.
            case "unload": front.Sprite!.Unload(); break;
            // The layout goes on the canvas node, so it moves the frame and the square without
            // either being set directly.
            case "lay out": front.Node.Parent!.Add(new LinearLayout { Direction = Axis.Horizontal }); break;
        }
    }

    /// <summary>A framed, sliced picture filling the screen far behind, and a turned square with a see-through middle over it.</summary>
    private static Picture Backdrop(Driver app, bool still)
    {
        app.Use();
        var canvas = Canvas.Create("Backdrop", planeDistance: 20, still: still);
        var frame = new UiRect("Frame", canvas.Node);
        frame.FillParent();
        var sprite = Framed(SKColors.Green, SKColors.Blue.WithAlpha(200));
        sprite.Border = new Edges(30);
        frame.Add(new Picture { Sprite = sprite });
        var front = new UiRect("Front", canvas.Node) { Size = new Vector2(300, 300) };
        // About 17 degrees, so the square's edges cross pixels at a slant.
        front.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var picture = front.Add(new Picture { Sprite = Framed(SKColors.Red, SKColors.Red.WithAlpha(128)) });
        // One frame is run before the change, so that the still canvas has a settled state to
        // depart from.
        app.Step();
        return picture;
    }

    private static Sprite Framed(SKColor rim, SKColor middle)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(rim);
        // Erase replaces pixels and does not blend, so the middle keeps its alpha inside a rim of
        // 10 pixels.
        bitmap.Erase(middle, SKRectI.Create(10, 10, 80, 80));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.Decode("framed", png.ToArray())!;
    }

    private static byte[] Pixels(Driver app)
    {
        app.Use();
        using var image = app.World.Capture();
        using var pixels = image.PeekPixels();
        // The span points into the image's memory, which is released on return, so the bytes are
        // copied.
        return pixels.GetPixelSpan().ToArray();
    }
}
