/*
 * Builds a zip archive in memory: first a JSON manifest, then the sprites and the fonts in the
 * order given. The file names in the manifest and the entry names are put together separately and
 * must stay the same, or the manifest would name entries that do not exist.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pyrrix.ContentBuilder.Drawing;
using Pyrrix.ContentBuilder.Planning;

namespace Pyrrix.ContentBuilder.Output;

/// <summary>Packs sprites and fonts, with the manifest that names them, into the zip archive that the engine opens.</summary>
public static class BundlePacker
{
    /// <summary>
    /// Falls with the scale, so that a picture drawn at 0.5 has 50 pixels to a unit and keeps its
    /// size in units.
    /// </summary>
    private const float PixelsPerUnitAtFullScale = 100;

    // A fixed date: the same pictures must give the same bytes.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The web defaults write names in camel case, such as pixelsPerUnit; a sprite without a border
    /// has no border member.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static byte[] Pack(string name, IReadOnlyList<(PlannedPicture Plan, DrawnPicture Drawn)> sprites,
        IReadOnlyList<PlannedCopy> fonts)
    {
        var manifest = new
        {
            Name = name,
            Sprites = sprites.Select(sprite => new
            {
                sprite.Plan.Name,
                File = sprite.Plan.Name + sprite.Plan.Extension,
                sprite.Drawn.Border,
                PixelsPerUnit = PixelsPerUnitAtFullScale * sprite.Plan.Scale,
            }),
            Fonts = fonts.Select(font => new { Name = Path.ChangeExtension(font.Name, null), File = font.Name }),
        };

        using var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, because its directory is written
        // on closing.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(archive, "manifest.json", JsonSerializer.SerializeToUtf8Bytes(manifest, Format));
            foreach (var (plan, drawn) in sprites)
            {
                Add(archive, plan.Name + plan.Extension, drawn.Bytes);
            }

            foreach (var font in fonts)
            {
                Add(archive, font.Name, File.ReadAllBytes(font.Source));
            }
        }

        return bytes.ToArray();
    }

    private static void Add(ZipArchive archive, string name, byte[] bytes)
    {
        var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
        // Must precede Open: an archive being created refuses a new time once the entry is being
        // written.
        entry.LastWriteTime = EntryDate;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
