/*
 * Turns planned pictures into encoded PNG or JPEG bytes, several at a time. Draw composes the SVG,
 * derives a cache file name from its hash, and lets Recall render only if that file is missing.
 * The table of used files is shared by the drawing threads and also tells ForgetUnused what to
 * keep. Call ForgetUnused only after DrawAll has seen every picture that is still wanted, since it
 * deletes all other files in the cache folder.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Pyrrix.ContentBuilder.Planning;
using SkiaSharp;
using Svg.Skia;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>A picture as a file's bytes, with its slicing border in pixels (left, bottom, right, top) if it has one.</summary>
public sealed record DrawnPicture(byte[] Bytes, int[]? Border);

/// <summary>Draws pictures, and caches each under the hash of all that went into it.</summary>
public sealed class Studio(string libraryFolder, string cacheFolder)
{
    private static readonly SKJpegEncoderOptions Jpeg = new(93, SKJpegEncoderDownsample.Downsample444, default);
    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);
    /// <summary>
    /// Part of each hash, so that pictures are drawn anew when the version of either assembly
    /// changes.
    /// </summary>
    private static readonly string Renderer = $"{typeof(SKSvg).Assembly.FullName} {typeof(SKCanvas).Assembly.FullName}";

    private readonly ShapeLibrary library = new(libraryFolder);
    /// <summary>
    /// Pictures with equal drawings share one entry. Lazy makes sure that only one thread renders
    /// and writes the file, even if several ask at once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> used = new();

    public Dictionary<PlannedPicture, DrawnPicture> DrawAll(IEnumerable<PlannedPicture> pictures)
    {
        Directory.CreateDirectory(cacheFolder);

        // One at a time to each thread: a wallpaper takes as long as a whole suit of cards.
        return Partitioner.Create(pictures, EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .Select(picture => KeyValuePair.Create(picture, ContentException.In(picture.Path, () => Draw(picture))))
            .ToDictionary();
    }

    /// <summary>Removes from the cache what this studio was not asked for.</summary>
    public void ForgetUnused()
    {
        foreach (var file in Directory.GetFiles(cacheFolder).Where(file => !used.ContainsKey(file)))
        {
            File.Delete(file);
        }
    }

    private DrawnPicture Draw(PlannedPicture picture)
    {
        var drawing = Composer.Compose(library, picture.Source, picture.Values);
        var svg = drawing.ToString(SaveOptions.DisableFormatting);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{Renderer} {picture.Scale} {svg}"));
        // Half of the hash, 32 digits, names the file. The format is not hashed, but the extension
        // keeps a PNG and a JPEG of one drawing apart.
        var file = Path.Combine(cacheFolder, Convert.ToHexStringLower(hash, 0, 16) + picture.Extension);
        // Borders round up to whole pixels: "10 10.5 10 10" at scale 0.5 gives 5, 6, 5, 5. An
        // empty attribute counts as no border.
        var border = ((string?)drawing.Attribute("data-border"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(side => (int)MathF.Ceiling(float.Parse(side, CultureInfo.InvariantCulture) * picture.Scale)).ToArray();
        var bytes = used.GetOrAdd(file, new Lazy<byte[]>(() => Recall(file, svg, picture)));
        return new DrawnPicture(bytes.Value, border is [] ? null : border);
    }

    private static byte[] Recall(string file, string svg, PlannedPicture picture)
    {
        if (!File.Exists(file))
        {
            Output.Files.Replace(file, Render(svg, picture));
        }

        return File.ReadAllBytes(file);
    }

    private static byte[] Render(string text, PlannedPicture picture)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(text) ?? throw new ContentException("it is not a drawing");
        // The size must be whole pixels, so the canvas is scaled to fit the rounded size: a width
        // of 33 at scale 0.3 gives 10 pixels, drawn at 10/33 and not 0.3, which leaves no partly
        // covered edge.
        var size = SKRectI.Round(SKMatrix.CreateScale(picture.Scale, picture.Scale).MapRect(drawing.CullRect)).Size;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height))
            ?? throw new ContentException("it needs a width and a height");
        surface.Canvas.Scale(size.Width / drawing.CullRect.Width, size.Height / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);

        using var pixels = surface.PeekPixels();
        using var data = picture.IsJpeg ? pixels.Encode(Jpeg) : pixels.Encode(Png);
        return data?.ToArray() ?? throw new ContentException("it could not be encoded");
    }
}
