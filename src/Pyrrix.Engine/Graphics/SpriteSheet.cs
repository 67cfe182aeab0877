using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

/// <summary>
/// Pictures of one size, such as a set of cards, side by side in one image for each halving. Drawn one after another they
/// stay one batch for the graphics library, where separate images cost a software renderer one draw each.
/// </summary>
internal sealed class SpriteSheet : IDisposable
{
    private const int Gap = 2, LongestSide = 4096;
    private readonly Sprite[] sprites;
    private readonly SKImage?[] levels = new SKImage?[Sprite.Halvings + 1];
    private readonly int columns;

    private SpriteSheet(Sprite[] sprites)
    {
        this.sprites = sprites;
        columns = (int)Math.Ceiling(Math.Sqrt(sprites.Length));
        for (var slot = 0; slot < sprites.Length; slot++) sprites[slot].JoinSheet(this, slot);
    }

    private int Rows => (sprites.Length + columns - 1) / columns;

    /// <summary>Null unless there are several pictures, all of one size and none sliced, that fit in one image.</summary>
    public static SpriteSheet? Join(IReadOnlyCollection<Sprite> sprites)
    {
        if (sprites.Count < 2 || sprites.First() is not { } first) return null;
        if (sprites.Any(sprite => sprite.Width != first.Width || sprite.Height != first.Height || sprite.Border != default)) return null;
        var side = (int)Math.Ceiling(Math.Sqrt(sprites.Count)) * (Math.Max(first.Width, first.Height) + 2 * Gap);
        return side <= LongestSide ? new SpriteSheet([.. sprites]) : null;
    }

    /// <summary>The sheet at a halving and where in it the picture lies; made when first asked for.</summary>
    public (SKImage Image, SKRect Source)? PartFor(int slot, int level)
    {
        if ((levels[level] ??= Compose(level)) is not { } image) return null;
        var (width, height) = CellSize(image);
        var source = SKRect.Create(slot % columns * width + Gap, slot / columns * height + Gap, width - 2 * Gap, height - 2 * Gap);
        return (image, source);
    }

    public void Dispose()
    {
        foreach (var level in levels) level?.Dispose();
        Array.Clear(levels);
    }

    private (int Width, int Height) CellSize(SKImage image) => (image.Width / columns, image.Height / Rows);

    // Each picture is decoded on its own and dropped again once it stands in the sheet.
    private SKImage? Compose(int level)
    {
        var parts = sprites.Select(sprite => sprite.TakeLevel(level)).ToArray();
        try
        {
            if (parts.FirstOrDefault(part => part is not null) is not { } sample) return null;
            var (width, height) = (sample.Width + 2 * Gap, sample.Height + 2 * Gap);
            using var bitmap = new SKBitmap(new SKImageInfo(columns * width, Rows * height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(bitmap))
            {
                for (var slot = 0; slot < parts.Length; slot++)
                {
                    if (parts[slot] is { } part) canvas.DrawImage(part, slot % columns * width + Gap, slot / columns * height + Gap, SKSamplingOptions.Default, null);
                }
            }

            return Sprite.Freeze(bitmap);
        }
        finally
        {
            foreach (var part in parts) part?.Dispose();
        }
    }
}
