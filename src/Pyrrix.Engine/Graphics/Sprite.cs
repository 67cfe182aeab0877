using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// A picture, drawn around its centre. It stays encoded until it is drawn and then keeps only the halvings that the screen
/// needs, so that art made for a 4K display costs a small window little. A halving drawn by a graphics card is kept there
/// alone, since the card holds a copy of its own anyway. An unloaded sprite is not alive and draws nothing.
/// A picture that is white all over, such as a shape made to be tinted, is kept as its alpha alone: drawn, it takes the
/// paint's colour, so that a tint needs no colour filter, which would cost a software renderer a draw of its own.
/// </summary>
public sealed class Sprite : WorldObject
{
    internal const int Halvings = 5;
    private readonly SKImage?[] levels = new SKImage?[Halvings + 1];

    // The graphics card that each halving was made for, or null for the main processor.
    private readonly GRContext?[] cards = new GRContext?[Halvings + 1];
    private readonly SKRectI region;
    private byte[] encoded;
    private SpriteSheet? sheet;
    private int slot;

    private Sprite(string name, byte[] encoded, SKRectI region, bool opaque)
    {
        Name = name;
        this.encoded = encoded;
        this.region = region;
        IsOpaque = opaque;
    }

    public string Name { get; }

    public int Width => region.Width;

    public int Height => region.Height;

    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>The pixels along each edge that slicing does not stretch.</summary>
    public Edges Border { get; set; }

    /// <summary>The picture has no transparent pixel: it hides whatever it is drawn over, untinted.</summary>
    public bool IsOpaque { get; }

    /// <summary>
    /// How far in from each edge, as a share of the width and of the height, the picture is opaque throughout, such as a
    /// card inside its rounded corners. Null until it is first decoded, and when not even its middle is opaque.
    /// </summary>
    internal Vector2? OpaqueCore { get; private set; }

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size => new Vector2(Width, Height) / PixelsPerUnit;

    /// <summary>From a PNG or JPEG of unknown origin: null unless the whole picture decodes.</summary>
    public static Sprite? Decode(string name, byte[] encoded)
    {
        const long mostPixels = 8192 * 8192;
        if (Open(name, encoded) is not { } sprite || (long)sprite.Width * sprite.Height > mostPixels) return null;
        using var pixels = DecodePixels(encoded);
        return pixels is null ? null : sprite;
    }

    /// <summary>Null, with a warning, when the file is missing or no picture.</summary>
    public static Sprite? FromFile(string path)
    {
        var sprite = DataFile.TryReadBytes(path) is { } bytes ? Decode(Path.GetFileNameWithoutExtension(path), bytes) : null;
        if (sprite is null) Log.Warning($"\"{path}\" cannot be read as a picture.");
        return sprite;
    }

    /// <summary>Frees the pixels for good.</summary>
    public void Unload()
    {
        IsDestroyed = true;
        encoded = [];
        foreach (var level in levels) level?.Dispose();
        Array.Clear(levels);
        Array.Clear(cards);
        World.CurrentOrNull?.Invalidate();
    }

    /// <summary>
    /// The picture at no less than <paramref name="scale"/> times its full size, and less than twice that. A white one is
    /// an alpha-only image, which paints in the paint's colour.
    /// </summary>
    /// <param name="card">The graphics card that draws it, if any: the picture is then moved there.</param>
    public SKImage? ImageFor(float scale, GRContext? card = null)
    {
        if (IsDestroyed) return null;
        var level = LevelFor(scale);
        if (cards[level] != card) DropLevel(level);
        if (levels[level] is null && MakeLevel(level) is { } made) (levels[level], cards[level]) = (OnCard(made, card), card);
        return levels[level];
    }

    /// <summary>What to draw at <paramref name="scale"/>, as in <see cref="ImageFor"/>: the image, and the part of it that is this picture.</summary>
    public (SKImage Image, SKRect Source)? PartFor(float scale, GRContext? card = null)
    {
        if (IsDestroyed) return null;
        if (sheet is not null) return sheet.PartFor(slot, LevelFor(scale));
        return ImageFor(scale, card) is { } image ? (image, SKRect.Create(image.Width, image.Height)) : null;
    }

    public override string ToString() => Name;

    internal void JoinSheet(SpriteSheet joined, int place) => (sheet, slot) = (joined, place);

    /// <summary>The picture at a halving, for the caller to keep and dispose.</summary>
    internal SKImage? TakeLevel(int level)
    {
        if (IsDestroyed) return null;
        if (levels[level] is { IsTextureBacked: true }) DropLevel(level);
        var image = levels[level] ?? MakeLevel(level);
        levels[level] = null;
        return image;
    }

    // An image shares the pixels of an immutable bitmap instead of copying them.
    internal static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Reads the header only.</summary>
    internal static Sprite? Open(string name, byte[] encoded, SKRectI? region = null)
    {
        if (encoded.Length == 0) return null;
        var info = SKBitmap.DecodeBounds(encoded);
        if (info.IsEmpty || (region is { } part && (part.IsEmpty || !info.Rect.Contains(part)))) return null;
        return new Sprite(name, encoded, region ?? info.Rect, info.AlphaType == SKAlphaType.Opaque);
    }

    private static SKImage? DecodePixels(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
    }

    private static SKImage Halve(SKImage image)
    {
        using var half = new SKBitmap(image.Info.WithSize((image.Width + 1) / 2, (image.Height + 1) / 2));
        using var pixels = half.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return Freeze(half);
    }

    private static int LevelFor(float scale) => scale >= 1 ? 0 : (int)Math.Min(MathF.Log2(1 / Math.Max(scale, 1e-3f)), Halvings);

    // Once uploaded, the main memory's copy is freed: the card keeps one of its own, in the main memory with a software renderer.
    private static SKImage OnCard(SKImage image, GRContext? card)
    {
        if (card is null || image.ToTextureImage(card) is not { } uploaded) return image;
        image.Dispose();
        return uploaded;
    }

    private void DropLevel(int level)
    {
        levels[level]?.Dispose();
        (levels[level], cards[level]) = (null, null);
    }

    // The pixels of a picture on a card are not at hand, so a halving of it is decoded anew.
    private SKImage? MakeLevel(int level)
    {
        if (level == 0) return DecodeRegion();
        if (levels[level - 1] is { IsTextureBacked: false } kept) return Halve(kept);
        using var larger = MakeLevel(level - 1);
        return larger is null ? null : Halve(larger);
    }

    private SKImage? DecodeRegion()
    {
        var whole = DecodePixels(encoded);
        if (whole is null)
        {
            Log.Error($"The picture \"{Name}\" is damaged.");
            Unload();
        }

        if (whole is not null && whole.Info.Rect != region)
        {
            var part = whole.Subset(region);
            whole.Dispose();
            whole = part;
        }

        if (whole is null) return null;
        OpaqueCore ??= IsOpaque ? Vector2.Zero : FindOpaqueCore(whole);
        return sheet is null && Border == default ? AlphaIfWhite(whole) : whole;
    }

    // The transparency of a rounded outline reaches furthest in along the diagonals from the corners. One texel more is
    // left out, which filtering mixes with what lies outside.
    private static Vector2? FindOpaqueCore(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Rgba8888) return null;
        var (width, height, row) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var bytes = pixels.GetPixelSpan();
        var half = Math.Min(width, height) / 2;
        var inset = 0;
        foreach (var (x, y, dx, dy) in (ReadOnlySpan<(int, int, int, int)>)[(0, 0, 1, 1), (width - 1, 0, -1, 1), (0, height - 1, 1, -1), (width - 1, height - 1, -1, -1)])
        {
            var step = 0;
            while (step < half && bytes[(y + dy * step) * row + (x + dx * step) * 4 + 3] < 255) step++;
            inset = Math.Max(inset, step + 1);
        }

        if (inset >= half) return null;
        for (var y = inset; y < height - inset; y++)
        {
            for (var x = inset; x < width - inset; x++)
            {
                if (bytes[y * row + x * 4 + 3] < 255) return null;
            }
        }

        return new Vector2(inset / (float)width, inset / (float)height);
    }

    // A sliced picture is drawn as a grid and the pictures of a sheet are copied into one image, both in their own colours.
    private static SKImage AlphaIfWhite(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Rgba8888 || !IsWhite(pixels)) return image;
        using var alpha = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        if (!pixels.ReadPixels(alpha.PeekPixels())) return image;
        image.Dispose();
        return Freeze(alpha);
    }

    // Premultiplied white has all four channels equal.
    private static bool IsWhite(SKPixmap pixels)
    {
        for (var y = 0; y < pixels.Height; y++)
        {
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()[(y * pixels.RowBytes)..][..(pixels.Width * 4)]))
            {
                if (pixel != (pixel & 0xff) * 0x01010101u) return false;
            }
        }

        return true;
    }
}
