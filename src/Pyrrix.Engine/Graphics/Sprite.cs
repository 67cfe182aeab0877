using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// A picture, drawn around its centre. It stays encoded until it is drawn and then keeps only the halvings that the screen
/// needs, so that art made for a 4K display costs a small window little. Drawn at more than half its size, it is kept at as
/// many eighths of it as that takes: a backdrop drawn at five eighths would otherwise cost two and a half times its pixels. A
/// halving drawn by a graphics card is kept there alone, since the card holds a copy of its own anyway. An unloaded sprite
/// is not alive and draws nothing.
/// A picture that is white all over, such as a shape made to be tinted, is kept as its alpha alone: drawn, it takes the
/// paint's colour, so that a tint needs no colour filter, which would cost a software renderer a draw of its own.
/// </summary>
public sealed class Sprite : WorldObject
{
    internal const int Halvings = 5;
    private const int Whole = 8;
    private readonly SKImage?[] levels = new SKImage?[Halvings + 1];

    // How many eighths of the full size the kept top level holds.
    private int topEighths = Whole;

    // The graphics card that each halving was made for, or null for the main processor.
    private readonly GRContext?[] cards = new GRContext?[Halvings + 1];

    // The halvings that a worker is making.
    private readonly bool[] making = new bool[Halvings + 1];
    private readonly SKRectI region;

    // The picture is a region of a larger one in the same file.
    private readonly bool isCut;
    private byte[] encoded;
    private SpriteSheet? sheet;
    private int slot;

    private Sprite(string name, byte[] encoded, SKRectI region, bool isCut, bool opaque)
    {
        Name = name;
        this.encoded = encoded;
        this.region = region;
        this.isCut = isCut;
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

    /// <summary>
    /// The most pixels of any picture that the game decodes, whatever it is for, told from its header: a larger one would
    /// take the memory of the whole game, or fail to be decoded at every frame that shows it.
    /// </summary>
    public const long MostPixels = 8192L * 8192;

    /// <summary>From a PNG or JPEG of unknown origin: null unless the whole picture decodes. Any thread may call this.</summary>
    /// <param name="keep">
    /// Keeps the decoded pixels for the first draw, for a picture that is shown soon and whole, such as a full-screen ad:
    /// that draw then neither decodes nor shrinks it, which takes a large picture tens of milliseconds.
    /// </param>
    public static Sprite? Decode(string name, byte[] encoded, bool keep = false)
    {
        if (Open(name, encoded, out _) is not { } sprite) return null;
        var pixels = DecodePixels(encoded);
        if (pixels is null) return null;
        if (keep) sprite.Keep(pixels);
        else pixels.Dispose();
        return sprite;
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
        var eighths = level == 0 ? EighthsFor(scale) : Whole;
        if (level == 0 && topEighths < eighths) DropLevel(level);
        else if (cards[level] != card) MoveLevel(level, card);
        if (levels[level] is null && StandInFor(level, card) is { } standIn) return standIn;
        if (levels[level] is null && MakeLevel(level, eighths) is { } made)
        {
            (levels[level], cards[level]) = (OnCard(made, card), card);
            if (level == 0) topEighths = eighths;
            Kin?.Drawn(level);
        }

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

    /// <summary>The pictures that are drawn alike with this one, if any.</summary>
    internal SpriteKin? Kin { get; set; }

    /// <summary>Whether the halving is still to be made, as a picture of its own.</summary>
    internal bool Lacks(int level) => !IsDestroyed && sheet is null && levels[level] is null;

    internal long BytesAt(int level) => (long)Math.Max(Width >> level, 1) * Math.Max(Height >> level, 1) * 4;

    /// <summary>Makes the halving from what the picture is now, on any thread, for <see cref="TakeMade"/>.</summary>
    internal Func<Decoded?> MakerOf(int level)
    {
        var (bytes, part, cut, opaque, tintable) = (encoded, region, isCut, IsOpaque, Border == default);
        return () =>
        {
            var decoded = Decode(bytes, part, cut, opaque, tintable, Whole, findCore: true);
            for (var i = 0; i < level && decoded is { Image: var larger }; i++)
            {
                decoded = decoded with { Image = Halve(larger) };
                larger.Dispose();
            }

            return decoded;
        };
    }

    // A picture drawn alike with others, such as a card face, is drawn from another halving that it has, for the few frames
    // that a worker takes to make the one asked for, rather than wait for its decoding.
    private SKImage? StandInFor(int level, GRContext? card)
    {
        if (Kin is null || level == 0 || World.CurrentOrNull is not { } world) return null;
        for (var distance = 1; distance <= Halvings; distance++)
        {
            foreach (var other in (ReadOnlySpan<int>)[level - distance, level + distance])
            {
                if (other < 0 || other > Halvings || levels[other] is null) continue;
                if (cards[other] != card) MoveLevel(other, card);
                if (levels[other] is not { } standIn) continue;
                MakeOnWorker(level, world);
                return standIn;
            }
        }

        return null;
    }

    private void MakeOnWorker(int level, World world)
    {
        if (making[level]) return;
        making[level] = true;
        var make = MakerOf(level);
        _ = Task.Run(() =>
        {
            var made = make();
            world.Post(() =>
            {
                making[level] = false;
                TakeMade(level, made);
                world.MarkForPaint();
            });
        });
    }

    /// <summary>Keeps a halving made elsewhere, in the main memory until it is drawn, unless one was made meanwhile.</summary>
    internal void TakeMade(int level, Decoded? made)
    {
        if (made is not { Image: var image }) return;
        if (!Lacks(level))
        {
            image.Dispose();
            return;
        }

        OpaqueCore ??= made.Core;
        (levels[level], cards[level]) = (image, null);
    }

    internal void JoinSheet(SpriteSheet joined, int place) => (sheet, slot) = (joined, place);

    /// <summary>The picture at a halving, for the caller to keep and dispose.</summary>
    internal SKImage? TakeLevel(int level)
    {
        if (IsDestroyed) return null;
        if (levels[level] is { IsTextureBacked: true } || (level == 0 && topEighths < Whole)) DropLevel(level);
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

    /// <summary>A picture file decoded whole, for the caller to change: null for what is no picture, or too large a one.</summary>
    public static SKBitmap? DecodeBitmap(string path)
    {
        using var codec = SKCodec.Create(path);
        return codec is null || !IsWithinCap(codec.Info.Size) ? null : SKBitmap.Decode(codec);
    }

    private static bool IsWithinCap(SKSizeI size) => size is { Width: > 0, Height: > 0 } && (long)size.Width * size.Height <= MostPixels;

    /// <summary>Reads the header only: null, and why, for what is no picture, too large a one, or a region outside it.</summary>
    internal static Sprite? Open(string name, byte[] encoded, out string refusal, SKRectI? region = null)
    {
        var info = encoded.Length == 0 ? SKImageInfo.Empty : SKBitmap.DecodeBounds(encoded);
        refusal = info.IsEmpty ? "is no picture"
            : !IsWithinCap(info.Size) ? FormattableString.Invariant($"is {info.Width}x{info.Height} pixels, more than the game decodes")
            : region is { } part && (part.IsEmpty || !info.Rect.Contains(part)) ? "does not hold the part that is asked for"
            : "";
        if (refusal != "") return null;
        return new Sprite(name, encoded, region ?? info.Rect, region is { } cut && cut != info.Rect, info.AlphaType == SKAlphaType.Opaque);
    }

    /// <summary>At <paramref name="scale"/> of the full size where the decoder can shrink that far without losing a pixel of it, and else whole.</summary>
    private static SKImage? DecodePixels(byte[] encoded, float scale = 1)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var size = codec.Info.Size;
        if (scale < 1 && codec.GetScaledDimensions(scale) is var shrunk && shrunk.Width >= ScaledSide(size.Width, scale) && shrunk.Height >= ScaledSide(size.Height, scale))
        {
            size = shrunk;
        }

        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
    }

    private static SKImage Halve(SKImage image) => Resized(image, (image.Width + 1) / 2, (image.Height + 1) / 2);

    private static SKImage Shrink(SKImage image, int eighths) =>
        Resized(image, ScaledSide(image.Width, eighths / (float)Whole), ScaledSide(image.Height, eighths / (float)Whole));

    private static int ScaledSide(int side, float scale) => Math.Max((int)Math.Ceiling(side * scale - 1e-3f), 1);

    private static SKImage Resized(SKImage image, int width, int height)
    {
        using var resized = new SKBitmap(image.Info.WithSize(width, height));
        using var pixels = resized.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return Freeze(resized);
    }

    private static int LevelFor(float scale) => scale >= 1 ? 0 : (int)Math.Min(MathF.Log2(1 / Math.Max(scale, 1e-3f)), Halvings);

    // The top level serves every scale above one half.
    private static int EighthsFor(float scale) => Math.Clamp((int)MathF.Ceiling(scale * Whole - 1e-3f), Whole / 2 + 1, Whole);

    // Once uploaded, the main memory's copy is freed: the card keeps one of its own, in the main memory with a software renderer.
    private static SKImage OnCard(SKImage image, GRContext? card)
    {
        if (card is null || image.ToTextureImage(card) is not { } uploaded) return image;
        image.Dispose();
        return uploaded;
    }

    private void Keep(SKImage pixels)
    {
        OpaqueCore = IsOpaque ? Vector2.Zero : FindOpaqueCore(pixels);
        levels[0] = AlphaIfWhite(pixels);
    }

    // A halving in the main memory goes to the card as it is; one on a card is made again for another.
    private void MoveLevel(int level, GRContext? card)
    {
        if (card is null || cards[level] is not null || levels[level] is not { IsTextureBacked: false } kept)
        {
            DropLevel(level);
            return;
        }

        (levels[level], cards[level]) = (OnCard(kept, card), card);
    }

    private void DropLevel(int level)
    {
        levels[level]?.Dispose();
        (levels[level], cards[level]) = (null, null);
    }

    // The pixels of a picture on a card are not at hand, so a halving of it is decoded anew; nor is a shrunk top level a
    // whole one to halve.
    private SKImage? MakeLevel(int level, int eighths = Whole)
    {
        if (level == 0) return DecodeRegion(eighths);
        if (levels[level - 1] is { IsTextureBacked: false } kept && (level > 1 || topEighths == Whole)) return Halve(kept);
        using var larger = MakeLevel(level - 1);
        return larger is null ? null : Halve(larger);
    }

    private SKImage? DecodeRegion(int eighths)
    {
        var decoded = Decode(encoded, region, isCut, IsOpaque, sheet is null && Border == default, eighths, OpaqueCore is null);
        if (decoded is null)
        {
            Log.Error($"The picture \"{Name}\" is damaged.");
            Unload();
            return null;
        }

        OpaqueCore ??= decoded.Core;
        return decoded.Image;
    }

    /// <summary>The region at as many eighths of its size, and how far in it is opaque, if asked: null when it does not decode.</summary>
    /// <param name="tintable">A white picture is kept as its alpha alone.</param>
    private static Decoded? Decode(byte[] encoded, SKRectI region, bool isCut, bool opaque, bool tintable, int eighths, bool findCore)
    {
        // A region of a larger picture is cut from the full size, so only a whole one can shrink while it is decoded.
        var decoded = DecodePixels(encoded, isCut ? 1 : eighths / (float)Whole);
        if (decoded is null) return null;
        SKImage? part = decoded;
        if (isCut)
        {
            using (decoded) part = decoded.Subset(region);
        }

        if (part is not null && eighths != Whole && part.Width >= region.Width)
        {
            var shrunk = Shrink(part, eighths);
            part.Dispose();
            part = shrunk;
        }

        if (part is null) return null;
        var core = opaque ? Vector2.Zero : findCore ? FindOpaqueCore(part) : null;
        return new Decoded(tintable ? AlphaIfWhite(part) : part, core);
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

    /// <summary>A decoded picture, and how far in from each edge it is opaque throughout.</summary>
    internal sealed record Decoded(SKImage Image, Vector2? Core);
}
