/*
 * Checks where things are in space and what is seen of them: angles and parents, anchored
 * rectangles, cards painted and picked through a camera, and pointer positions on a letterboxed
 * screen. Tests place nodes before the camera and ask for single colours, or take all pixels
 * twice, with a painting shortcut off and on, and compare them. The pictures are drawn in memory
 * by the helpers at the end, so that shapes and colours are known exactly. The camera stands at z
 * -10, so a smaller z is nearer to it.
 */
using System.IO.Compression;
using Pyrrix.Testing;
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Core;

public sealed class SpaceTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private readonly Driver app = new();
    /// <summary>
    /// Must stay below app: field initializers run in order, and the node belongs in the world that
    /// the driver sets up.
    /// </summary>
    private readonly Camera camera = new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The angles come back as given, 300 and not -60. At x = 90 the turns about y and z fall
    /// together and many pairs describe the same pose; the one with z = 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(20, 300, 135)]
    [InlineData(90, 45, 0)]
    public void AnglesSurviveTheWayThroughAQuaternion(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.FromAngles(x, y, z).ToAngles(), 0.1f);

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndSurvivesAScaleOfZero()
    {
        var turned = new Node("turned") { Position = new Vector3(1, 2, 3), Angles = new Vector3(0, 0, 90), LocalScale = new Vector3(2) };
        var card = new Node("card") { Position = new Vector3(1, 4, 3) };

        card.SetParent(turned);
        // The card is (0, 2, 0) away from the new parent. Turning that back by 90 degrees gives
        // (2, 0, 0), and halving it for the scale gives (1, 0, 0).
        AssertNear(new Vector3(1, 0, 0), card.LocalPosition);
        AssertNear(Vector3.One, card.Scale);
        AssertNear(Vector3.UnitX, card.Right);

        // A scale of zero cannot be divided out, so the offset from the parent, which is at the
        // origin, is kept as it is instead of becoming infinite or NaN.
        card.SetParent(new Node("collapsed") { LocalScale = Vector3.Zero });
        AssertNear(new Vector3(1, 4, 3), card.LocalPosition);
    }

    [Fact]
    public void ARectangleFollowsItsAnchorsWhenTheParentGrows()
    {
        var parent = new UiRect("parent") { Size = new Vector2(200, 100) };
        var bar = new UiRect("bar", parent) { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) };
        bar.OffsetMin = new Vector2(10, -30);
        bar.OffsetMax = new Vector2(-20, 0);
        // The parent reaches from -100 to 100, so the bar goes from -90 to 80 with its middle at
        // -5. The pivot lies on the top edge, at 50.
        AssertNear(new Vector3(-5, 50, 0), bar.Position);

        parent.Size = new Vector2(400, 300);

        // Offsets stay and the size follows: from -200 + 10 to 200 - 20 is 370. The height remains
        // 30, as both anchors are at the top.
        Assert.Equal(new Vector2(370, 30), bar.Size);
        AssertNear(new Vector3(-5, 150, 0), bar.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearerOfTwoTiltedCardsIsBothPaintedAndPicked(bool orthographic)
    {
        camera.Orthographic = orthographic;
        var near = Card("near", Red, new Vector3(1, 0, -1), angle: 45);
        var far = Card("far", Blue, Vector3.Zero, angle: 0);

        // A positive angle is counter-clockwise, so the near card's top leans left, over the far one.
        foreach (var (point, card, color) in new[] { (new Vector3(0, 1, -1), near, Red), (new Vector3(-0.5f, -1.5f, 0), far, Blue) })
        {
            var pixel = camera.WorldToScreen(point);
            Assert.Equal(card, BoxCollider.Cast(camera.ScreenRay(pixel))?.Node);
            Assert.Equal(color, app.ColorAt(pixel));
        }

        // Inside the upright box around the tilted card but 1.8 from its long axis, so picking has
        // to go by the turned shape.
        Assert.Null(BoxCollider.Cast(camera.ScreenRay(camera.WorldToScreen(new Vector3(2, 1.5f, -1)))));
    }

    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(0.5f, 0, 0, true)]
    [InlineData(1, 0.5f, 0, true)]
    [InlineData(1, 0, 30, true)]
    public void ASolidCardHidesOnlyWhatItCoversExactlyAndOpaquely(float alpha, float shift, float angle, bool farShows)
    {
        Card("far", Blue, Vector3.Zero, angle: 0, solid: true);
        Card("near", Red.WithAlpha(alpha), new Vector3(shift, 0, -1), angle, solid: true);

        // Just inside the far card's lower left corner, which the near card uncovers as soon as it
        // is shifted by 0.5 or turned by 30 degrees. At half alpha the blue shines through
        // instead.
        var corner = camera.WorldToScreen(new Vector3(-0.9f, -1.9f, 0));
        Assert.Equal(farShows, app.ColorAt(corner).B > 0.2f);
    }

    // Five round cards on a pile, each with a larger black see-through rim drawn from its own picture. Painted as one, the
    // rims of the hidden cards must darken the edge, soft pixels included, as much as when each is painted: a rounding
    // apart, where one rim too few already differs by some fifty levels.
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1, 0.3f)]
    public void StackedShadesDarkenAsMuchAsWhenEachIsPainted(float topAlpha, float spread)
    {
        const int Cards = 5;
        camera.Background = Color.White;
        var picture = Sprite.Decode("round", RoundPng());
        var shades = new List<SpriteRenderer>();
        var pile = new Node("pile");
        for (var i = 0; i < Cards; i++)
        {
            // The division is between integers, so cards lie in pairs: with a spread of 0.3 they
            // are at 0, 0, 0.3, 0.3 and 0.6.
            var card = new Node($"card{i}", pile) { LocalPosition = new Vector3(i / 2 * spread, 0, -0.1f * i) };
            card.Add(new SpriteRenderer { Sprite = picture, Size = new Vector2(4), Solid = true, Color = i == Cards - 1 ? Blue.WithAlpha(topAlpha) : Blue });
            // Behind its own card by 0.01, yet in front of the card below, which is 0.1 further
            // back. Where all five rims overlap, 0.82 to the fifth, about 0.37, of the white is
            // left.
            var rim = new Node("rim", card) { LocalPosition = new Vector3(0, 0, 0.01f) };
            shades.Add(rim.Add(new SpriteRenderer { Sprite = picture, Size = new Vector2(4.6f), Color = Color.Black.WithAlpha(0.18f) }));
        }

        var oneByOne = Pixels();
        // Nothing but this flag changes between the two pictures, so any difference comes from
        // painting the shades as one.
        foreach (var shade in shades) shade.Shade = true;
        var stacked = Pixels();

        // Zip stops at the shorter of the two, so a difference in length would go unseen below.
        Assert.Equal(oneByOne.Length, stacked.Length);
        Assert.InRange(oneByOne.Zip(stacked, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }

    // A soft black shadow behind a card, offset as on the table. A card that paints over the shadow's middle saves painting
    // that part, which must not show: whether the card is see-through, hollow, turned or small on the screen.
    [Theory]
    [InlineData(1, 0, false, 4)]
    [InlineData(1, 30, false, 4)]
    [InlineData(1, 0, false, 0.3f)]
    [InlineData(0.5f, 0, false, 4)]
    [InlineData(1, 0, true, 4)]
    public void AShadowLooksTheSameWhereItsCardPaintsOverIt(float alpha, float angle, bool hollow, float size)
    {
        camera.Background = Color.White;
        var card = new Node("card") { Angles = new Vector3(0, 0, angle) };
        var face = card.Add(new SpriteRenderer { Sprite = Sprite.Decode("face", FacePng(hollow)), Size = new Vector2(size * 2 / 3, size), Color = Blue.WithAlpha(alpha) });
        // A child of the card, so it turns along with it, and just behind it. It is also larger
        // than the card and sticks out around it.
        var shadow = new Node("shadow", card) { LocalPosition = new Vector3(size * 0.05f, -size * 0.08f, 0.01f) };
        shadow.Add(new SpriteRenderer { Sprite = Sprite.Decode("shadow", RoundPng()), Size = new Vector2(size * 0.9f, size * 1.2f), Color = Color.Black.WithAlpha(0.4f) });

        var whole = Pixels();
        // The first picture has the shadow painted whole. Solid is what allows the part under the
        // card to be left out, and the second picture must look the same.
        face.Solid = true;
        var around = Pixels();

        Assert.InRange(whole.Zip(around, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }

    [Fact]
    public void ThePicturesOfOneSetEachShowTheirOwnAtEverySize()
    {
        Color[] colors = [Red, new(0, 1, 0), Blue];
        var set = Bundle.Open(CardSet(colors))!;
        // Each card is shown large in the upper row and small in the lower one, in columns at x =
        // -4, 0 and 4.
        var places = colors.Index().SelectMany(card => new[] { (card.Index, Size: 3f, Y: 2f), (card.Index, Size: 0.4f, Y: -2f) }).ToList();
        foreach (var (index, size, y) in places)
        {
            var node = new Node($"card{index}") { Position = new Vector3(index * 4 - 4, y, 0) };
            node.Add(new SpriteRenderer { Sprite = set.GetSprite($"card{index}"), Size = new Vector2(size, size * 4 / 3) });
        }

        Assert.All(places, place => Assert.Equal(colors[place.Index], app.ColorAt(camera.WorldToScreen(new Vector3(place.Index * 4 - 4, place.Y, 0)))));
    }

    [Fact]
    public void AnUnchangedFrameNeedsNoPaintingAndAllocatesNothing()
    {
        var card = Card("card", Red, Vector3.Zero, angle: 0);
        using var surface = SKSurface.Create(new SKImageInfo(16, 9));
        // A first frame is stepped and painted beforehand, so that one-time allocations and the
        // first painting are over before measuring.
        app.Step();
        app.World.Paint(surface.Canvas);

        // Setting the value it already has must not count as a change.
        card.Position = Vector3.Zero;
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.World.Step();
        // The second reading is taken before Assert.Equal is entered, so what the assertion
        // allocates is not counted.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(app.World.NeedsPaint);

        card.Position = Vector3.UnitX;
        Assert.True(app.World.NeedsPaint);
    }

    [Fact]
    public void AnOrientationLockLetterboxesTheScreenAndThePointerFollows()
    {
        Display.Lock = OrientationLock.Portrait;
        app.World.Input.MovePointer(new Vector2(640, 0));
        app.Step();

        // Portrait at 9 to 16 in a height of 720 gives a width of 405. The bars are (1280 - 405) /
        // 2 = 437.5 wide, so the pointer at 640 is at 202.5, and the top edge is 720.
        Assert.Equal(new Vector2(405, 720), Display.Size);
        AssertNear(new Vector3(202, 720, 0), Input.PointerPosition.WithZ(), 1);
    }

    private static Node Card(string name, Color color, Vector3 position, float angle, bool solid = false)
    {
        var node = new Node(name) { Position = position, Angles = new Vector3(0, 0, angle) };
        var sprite = Sprite.Decode(name, StorageTests.WhitePng());
        node.Add(new SpriteRenderer { Sprite = sprite, Color = color, Size = new Vector2(2, 4), Solid = solid });
        // As large as the picture and without depth, so that painting and picking cover the same
        // area. The sprite is white and takes its colour from the tint.
        node.Add(new BoxCollider { Size = new Vector3(2, 4, 0) });
        return node;
    }

    private byte[] Pixels()
    {
        // Changes made since the last frame need a step before they are captured.
        app.Step();
        using var image = app.World.Capture();
        using var pixels = image.PeekPixels();
        // The span points into the image's memory, which is released on return, so the bytes are
        // copied.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>A white disc with a soft edge on a clear ground.</summary>
    private static byte[] RoundPng()
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            // A radius of 30 in a picture of 64 leaves two clear pixels at each side for the soft
            // edge.
            canvas.DrawCircle(32, 32, 30, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A white card with round corners, or only its rim.</summary>
    private static byte[] FacePng(bool hollow)
    {
        using var bitmap = new SKBitmap(60, 90);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = hollow ? SKPaintStyle.Stroke : SKPaintStyle.Fill, StrokeWidth = 8 })
        {
            // The stroke is 8 wide and centred on the outline, so the rim reaches from the
            // picture's edge to 8 pixels inside and leaves the middle clear. Filled, the card
            // keeps a clear margin of 4.
            canvas.DrawRoundRect(new SKRect(4, 4, 56, 86), 8, 8, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The tolerance is for the distance over all three axes together. A NaN fails as well, since
    /// no comparison with it is true.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>A bundle of plain cards, one of each colour, all of one size.</summary>
    private static byte[] CardSet(Color[] colors)
    {
        var names = colors.Select((_, index) => $"card{index}").ToList();
        using var memory = new MemoryStream();
        // The archive writes its directory when it is disposed, so the block has to end before the
        // bytes are taken. ToArray still works on the stream that this closes.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create))
        {
            var sprites = string.Join(",", names.Select(name => $$"""{"name":"{{name}}","file":"{{name}}.png"}"""));
            // An archive being created allows one open entry at a time, so the manifest is closed
            // here before the pictures, and each picture at the end of its round.
            using (var writer = new StreamWriter(zip.CreateEntry("manifest.json").Open())) writer.Write($$"""{"name":"cards","sprites":[{{sprites}}]}""");
            foreach (var (name, color) in names.Zip(colors))
            {
                using var bitmap = new SKBitmap(60, 80);
                bitmap.Erase(color.ToSkia());
                using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                using var entry = zip.CreateEntry($"{name}.png").Open();
                png.SaveTo(entry);
            }
        }

        return memory.ToArray();
    }
}
