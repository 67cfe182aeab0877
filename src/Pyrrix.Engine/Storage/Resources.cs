namespace Pyrrix.Engine.Storage;

/// <summary>The shipped texts, pictures and sounds, by path without extension: "Icons/menu". A missing one is null.</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".xml", ".txt"];
    private static readonly PerWorld<Dictionary<(Type, string), object?>> loaded = new(() => []);

    public static string? LoadText(string path) =>
        TextExtensions.Select(extension => DataFile.TryReadText(FileOf(path + extension))).FirstOrDefault(text => text is not null);

    public static Sprite? LoadSprite(string path) =>
        Cached(path, () => DataFile.TryReadBytes(FileOf(path + ".png")) is { } bytes ? Opened(path, bytes) : null);

    /// <summary>For a picture that the program itself names, whose absence is a broken build.</summary>
    public static Sprite RequireSprite(string path) =>
        LoadSprite(path) ?? throw new FileNotFoundException($"The picture \"{path}\" is not among the resources.");

    public static SoundClip? LoadClip(string path) =>
        Cached(path, () => DataFile.TryReadBytes(FileOf(path + ".wav")) is { } bytes ? SoundClip.FromWave(Path.GetFileName(path), bytes) : null);

    /// <summary>A record in <see cref="Json"/> form. Every caller gets the same object and sees the others' changes.</summary>
    public static T? LoadSettings<T>(string path) where T : class =>
        Cached(path, () => LoadText(path) is { } text ? Json.Read<T>(text) : null);

    private static Sprite? Opened(string path, byte[] bytes)
    {
        var sprite = Sprite.Open(Path.GetFileName(path), bytes, out var refusal);
        if (sprite is null) Log.Error($"The picture \"{path}\" {refusal}.");
        return sprite;
    }

    private static string FileOf(string path) => Path.Join(World.Current.ContentFolder, "Resources", path);

    private static T? Cached<T>(string path, Func<T?> load) where T : class
    {
        var key = (typeof(T), path);
        if (!loaded.Value.TryGetValue(key, out var value)) loaded.Value[key] = value = load();
        return (T?)value;
    }
}
