/*
 * Tests what the engine stores and loads: preferences, JSON records, sprite bundles, pictures,
 * file names, links and sound. Each test runs with its own Driver, whose Restart shows what
 * outlives the process. Test data is built in memory: Archive zips a manifest with a picture,
 * WithSize forges a PNG header, and RedAndBluePicture goes with IsRed to tell a scaled picture
 * from a cropped one.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Pyrrix.Testing;
using SkiaSharp;

namespace Pyrrix.Engine.Tests.Core;

public sealed class StorageTests : IDisposable
{
    private readonly Driver app = new();

    public void Dispose() => app.Dispose();

    internal static byte[] WhitePng()
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.White);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    [Fact]
    public void PreferencesKeepTheirTypesThroughAKilledProcess()
    {
        Prefs.SetInt("1st Game Started", 1);
        Prefs.SetFloat("time", 2f);
        Prefs.SetText("name", "Zażółć");
        Prefs.SetText("gone", "soon");
        Prefs.SetText("gone", null);
        // Half a second passes between the last change and the kill, so the test promises nothing
        // for values set just before a process dies.
        app.Wait(0.5);

        app.Restart(killed: true);

        Assert.Equal((1, 2f, "Zażółć"), (Prefs.GetInt("1st Game Started"), Prefs.GetFloat("time"), Prefs.GetText("name")));
        // "time" holds a float, so reading it as an int gives the default and does not convert 2
        // to an int.
        Assert.Equal(-1, Prefs.GetInt("time", -1));
        Assert.False(Prefs.Has("gone"));
    }

    /// <summary>
    /// The cases are JSON cut off midway, valid JSON with null where a table belongs, and text that
    /// is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":1")]
    [InlineData("{\"ints\":null}")]
    [InlineData("\0\u00ff rubbish")]
    public void DamagedPreferencesAreSetAsideAndTheAppStarts(string content)
    {
        var path = DataFile.PathOf("prefs.json");
        File.WriteAllText(path, content);

        app.Restart(killed: true);

        Assert.False(Prefs.Has("a"));
        // The damaged text must survive unchanged beside the old path.
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void JsonWritesFieldsOnlyAndOverwritesOnlyWhatTheTextNames()
    {
        var record = new Sample { count = 7, level = LogLevel.Error };
        // The enum is written as its number, and neither the delegate field nor the computed
        // property Twice appears.
        Assert.Equal("""{"count":7,"level":2,"names":[]}""", Json.Write(record));

        Json.Overwrite("""{"names":["a"],"unknown":1}""", record);
        // The count is valid and comes before the bad level, yet the record must still hold 7
        // afterwards: a failed overwrite changes nothing.
        Assert.Throws<JsonException>(() => Json.Overwrite("""{"count":1,"level":"x"}""", record));

        Assert.Equal("""{"count":7,"level":2,"names":["a"]}""", Json.Write(record));
    }

    [Fact]
    public void PreparingRecordsAheadLeavesTheirReadingAsItWas()
    {
        // The default of a record with a required text cannot be written: preparing it must not throw all the same.
        Json.Prepare(typeof(Named), typeof(Sample));

        Assert.Equal("x", Json.Read<Named>("""{"name":"x"}""").name);
        Assert.Throws<JsonException>(() => Json.Read<Named>("{}"));
        Assert.Equal("""{"count":0,"level":0,"names":[]}""", Json.Write(new Sample()));
    }

    [Fact]
    public void ABundleOpensOnceAndItsSpritesDieWithIt()
    {
        var bytes = Archive("""{"name":"faces","sprites":[{"name":"ace","file":"a.png","rect":[8,8,16,32],"atlas":"clubs"}]}""");
        var bundle = Bundle.Open(bytes)!;
        var shown = new Node("card").Add(new SpriteRenderer { Sprite = bundle.GetSprite("ace", "clubs") });
        // The sprite's rect is 32 high, so 0.75 gives 24, which is six eighths. At 0.2 it needs
        // 6.4, so two halvings give 8.
        Assert.Equal(24, shown.Sprite!.ImageFor(0.75f)!.Height);
        Assert.Equal(32, shown.Sprite.ImageFor(1)!.Height);
        Assert.Equal(8, shown.Sprite.ImageFor(0.2f)!.Height);
        // A bundle that is still open cannot be opened a second time; the last line shows that
        // unloading lifts this.
        Assert.Null(Bundle.Open(bytes));

        bundle.Unload();

        Assert.Null(shown.Sprite);
        Assert.NotNull(Bundle.Open(bytes));
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void APictureDrawnAboveHalfItsSizeKeepsTheEighthsThatItNeedsAndHalvesFromTheWhole(SKEncodedImageFormat format)
    {
        var sprite = Sprite.Decode("halves", RedAndBluePicture(format))!;

        // 64 × 0.6 needs 38.4 pixels; five eighths, 40, is the smallest step that covers it. 0.55
        // needs 35.2 and gets the same 40, while 0.3 needs 19.2 and gets the half, 32.
        var shrunk = sprite.ImageFor(0.6f)!;
        Assert.Equal((40, 40), (shrunk.Width, shrunk.Height));
        Assert.Equal((true, false), (IsRed(shrunk, 5), IsRed(shrunk, 35)));
        Assert.Equal(40, sprite.ImageFor(0.55f)!.Width);
        Assert.Equal(32, sprite.ImageFor(0.3f)!.Width);

        // 0.9 needs 57.6 pixels, which takes the whole 64. From then on 0.6 is served by the whole
        // picture too, so the order of these two lines matters.
        Assert.Equal(64, sprite.ImageFor(0.9f)!.Width);
        Assert.Equal(64, sprite.ImageFor(0.6f)!.Width);
    }

    [Fact]
    public void WhatIsNoSoundBundleOrPictureIsRefused()
    {
        // In order: no bytes, a web page, a broken manifest, a zip whose end, where its directory
        // lies, is cut off, a sprite naming a missing file, and a sprite whose file is no picture.
        byte[][] damaged =
        [
            [], "<html>"u8.ToArray(), Archive("{"), Archive("""{"name":"x"}""")[..^30],
            Archive("""{"name":"x","sprites":[{"name":"s","file":"missing.png"}]}"""),
            Archive("""{"name":"x","sprites":[{"name":"s","file":"manifest.json"}]}"""),
        ];

        Assert.All(damaged, bytes => Assert.Null(Bundle.NameOf(bytes)));
        Assert.Null(Sprite.Decode("half", WhitePng()[..70]));
    }

    /// <summary>
    /// 100,000 squared is ten thousand million, which overflows a 32-bit count of pixels. The last
    /// case has fewer than half the pixels of the first but one very long side.
    /// </summary>
    [Theory]
    [InlineData(12000, 12000)]
    [InlineData(100_000, 100_000)]
    [InlineData(70_000, 1000)]
    public void APictureLargerThanAnyTheGameDecodesIsRefusedFromItsHeaderOnceAndItsBundleWithIt(int width, int height)
    {
        var huge = WithSize(WhitePng(), width, height);
        var bundle = Archive("""{"name":"skin","sprites":[{"name":"wall","file":"a.png"}]}""", huge);

        Assert.Null(Sprite.Decode("wall", huge));
        Assert.Null(Bundle.Open(bundle));
        app.Step();

        // The picture was refused twice, alone and in the bundle, but may be reported once.
        var refusal = Assert.Single(app.Errors);
        Assert.Contains($"is {width}x{height} pixels", refusal, StringComparison.Ordinal);
        // A bundle of the same name with a good picture still opens, so the refusal must not leave
        // the name taken.
        Assert.NotNull(Bundle.Open(Archive("""{"name":"skin","sprites":[{"name":"wall","file":"a.png"}]}""")));
    }

    [Theory]
    [InlineData("icon.png", true)]
    [InlineData("..\\evil.png", false)]
    [InlineData("../evil", false)]
    [InlineData("..", false)]
    [InlineData("C:evil", false)]
    [InlineData("", false)]
    public void OnlyPlainNamesMayBeJoinedToAFolder(string name, bool plain) => Assert.Equal(plain, DataFile.IsPlainName(name));

    [Fact]
    public void OnlyTheNamedSchemesReachTheSystem()
    {
        // Even with "file" among the host's schemes, the file address, the bare path, the lone
        // word and the mail address must not be opened.
        app.Host.LinkSchemes.Add("file");
        foreach (var address in new[] { "file:///bin/sh", "/bin/sh", "https", "mailto:a@b.example", "https://a.example" }) Links.OpenWeb(address);

        Assert.Equal(["https://a.example"], app.Host.OpenedLinks);
    }

    [Fact]
    public void VoicesOverlapWithoutClippingAndRunOutWithoutADevice()
    {
        // One voice peaks near 0.61 (20000 / 32768), so three added plainly would reach 1.83. The
        // mix must be louder than one voice yet stay below 1. The clip is half a second long,
        // which the wait of 0.6 outlasts.
        var loud = new SoundClip("loud", [.. Enumerable.Repeat((short)20000, Mixer.SampleRate / 2)]);
        var source = new Node("speaker").Add<SoundSource>();
        float[] one = new float[4], three = new float[4];

        source.PlayOnce(loud);
        app.World.Mixer.Mix(one);
        source.PlayOnce(loud);
        source.PlayOnce(loud);
        app.World.Mixer.Mix(three);

        Assert.InRange(three[0], one[0] + 0.1f, 0.999f);
        Assert.True(source.IsPlaying);
        app.Wait(0.6);
        Assert.False(source.IsPlaying);
    }

    // The left half red and the right half blue, so that a cut shows as well as a wrong size.
    internal static byte[] RedAndBluePicture(SKEncodedImageFormat format, int side = 64)
    {
        using var bitmap = new SKBitmap(side, side);
        // The canvas is disposed before the bitmap is encoded, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, side / 2, side, red);
        }

        using var encoded = bitmap.Encode(format, 95);
        return encoded.ToArray();
    }

    internal static bool IsRed(SKImage image, int x)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var pixel = bitmap.GetPixel(x, image.Height / 2);
        // The limits leave room for JPEG losses and for blending when a picture is scaled.
        return pixel.Red > 200 && pixel.Blue < 60;
    }

    private static byte[] Archive(string manifest, byte[]? picture = null)
    {
        var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create))
        {
            // A zip being created can have one entry open at a time, so the manifest is closed
            // before the picture's entry is made.
            using (var writer = new StreamWriter(zip.CreateEntry("manifest.json").Open())) writer.Write(manifest);
            using var file = zip.CreateEntry("a.png").Open();
            file.Write(picture ?? WhitePng());
        }

        // The archive writes its directory when disposed, so the bytes are taken after its block;
        // ToArray still works on the closed stream.
        return memory.ToArray();
    }

    /// <summary>The PNG with another size in its header, which is all that a decoder reads before it makes room for the pixels.</summary>
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        // Skips the 8 byte signature and the 4 byte chunk length, then spans the chunk's 4 byte
        // type and 13 bytes of data. Width and height therefore start at 4 and 8 within it.
        var header = png.AsSpan(8 + 4, 4 + 13);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], width);
        BinaryPrimitives.WriteInt32BigEndian(header[8..], height);
        // The checksum covers type and data, so it is computed after both sizes are written; with
        // a stale one the PNG could be refused as corrupt instead of too large. The array passed
        // in is changed in place.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(8 + 8 + 13), Crc32(header));
        return png;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xffffffffu;
        foreach (var value in bytes)
        {
            crc ^= value;
            // When the lowest bit is 1, 0 - 1 wraps to all ones and lets the polynomial through;
            // when it is 0 the mask is 0 and the step is a plain shift.
            for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (0xedb88320u & (0u - (crc & 1)));
        }

        return ~crc;
    }

    private sealed class Named
    {
        public required string name = null!;
    }

    private sealed class Sample
    {
        public int count;
        public LogLevel level;
        public List<string> names = [];
        /// <summary>
        /// A delegate cannot be written as JSON, so it is here to show that the writer passes it
        /// over.
        /// </summary>
        public Action done = () => { };

        public int Twice => 2 * count;
    }
}
