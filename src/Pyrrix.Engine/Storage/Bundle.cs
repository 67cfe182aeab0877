using System.IO.Compression;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Pyrrix.Engine.Storage;

/// <summary>A named archive of sprites and fonts that are loaded and freed together: a zip with a manifest.</summary>
public sealed class Bundle : WorldObject
{
    private const long MostUnpackedBytes = 256 << 20;
    private static readonly PerWorld<HashSet<string>> openNames = new(() => []);
    private readonly Dictionary<(string Atlas, string Name), Sprite> sprites = [];
    private readonly Dictionary<string, Font> fonts = [];
    private SpriteSheet? sheet;

    private Bundle(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    /// <summary>Null, with the reason in the log, when the file is missing, damaged or already open.</summary>
    public static Bundle? Open(string path)
    {
        if (DataFile.TryReadBytes(path) is { } bytes) return Open(bytes);
        Log.Error($"The bundle \"{path}\" is missing.");
        return null;
    }

    public static Bundle? Open(byte[] bytes)
    {
        if (Parse(bytes) is not { } bundle) return null;
        if (openNames.Value.Add(bundle.Name)) return bundle;
        Log.Warning($"The bundle \"{bundle.Name}\" is already open.");
        return null;
    }

    /// <summary>Never answers inside the call. Pictures are decoded when first drawn, so opening needs no thread.</summary>
    public static void OpenAsync(string path, Action<Bundle?> opened) => World.Current.Post(() => opened(Open(path)));

    /// <summary>The name inside a downloaded archive, or null when it is no sound bundle. Nothing is opened.</summary>
    public static string? NameOf(byte[] bytes) => Parse(bytes)?.Name;

    /// <summary>Without an atlas, only a sprite that belongs to none is found.</summary>
    public Sprite? GetSprite(string name, string atlas = "") => sprites.GetValueOrDefault((atlas, name));

    public Font? GetFont(string name) => fonts.GetValueOrDefault(name);

    public bool HasAtlas(string atlas) => sprites.Keys.Any(key => key.Atlas == atlas);

    /// <summary>Frees the bundle's sprites: references to them are not alive any more.</summary>
    public void Unload()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var sprite in sprites.Values) sprite.Unload();
        sheet?.Dispose();
        sprites.Clear();
        fonts.Clear();
        openNames.Value.Remove(Name);
    }

    private static Bundle? Parse(byte[] bytes)
    {
        try
        {
            var files = Unpack(bytes);
            var manifest = Json.Read<Manifest>(Encoding.UTF8.GetString(files["manifest.json"]));
            var bundle = new Bundle(manifest.name);
            foreach (var entry in manifest.sprites.OfType<Entry>()) bundle.sprites[(entry.atlas ?? "", entry.name)] = ToSprite(entry, files[entry.file]);
            foreach (var entry in manifest.fonts.OfType<Entry>()) bundle.fonts[entry.name] = Font.FromBytes(entry.name, files[entry.file]);
            bundle.sheet = SpriteSheet.Join(bundle.sprites.Values);
            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or JsonException or KeyNotFoundException)
        {
            Log.Error($"A bundle is damaged: {error.Message}");
            return null;
        }
    }

    private static Dictionary<string, byte[]> Unpack(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Sum(entry => (double)entry.Length) > MostUnpackedBytes) throw new InvalidDataException("It is too large.");
        var files = new Dictionary<string, byte[]>();
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            stream.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
        }

        return files;
    }

    private static Sprite ToSprite(Entry entry, byte[] file)
    {
        SKRectI? region = entry.rect is [var x, var y, var width, var height] ? SKRectI.Create(x, y, width, height) : null;
        var sprite = Sprite.Open(entry.name, file, out var refusal, region) ?? throw new InvalidDataException($"\"{entry.file}\" {refusal}.");
        if (entry.border is [var left, var bottom, var right, var top]) sprite.Border = new Edges(left, bottom, right, top);
        if (entry.pixelsPerUnit is > 0 and var density) sprite.PixelsPerUnit = density;
        return sprite;
    }

    internal sealed class Manifest
    {
        public string name = "";
        public List<Entry?> sprites = [];
        public List<Entry?> fonts = [];
    }

    internal sealed class Entry
    {
        public string name = "";
        public string file = "";
        public string? atlas = "";
        public int[]? rect = [];
        public float[]? border = [];
        public float? pixelsPerUnit = 100;
    }
}
