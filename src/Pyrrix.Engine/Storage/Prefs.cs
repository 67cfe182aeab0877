namespace Pyrrix.Engine.Storage;

/// <summary>
/// The player's key-value store. A key holds one value; read as another type it gives the fallback. Changes reach the disk
/// by themselves within a moment, and at focus loss and quit.
/// </summary>
public static class Prefs
{
    private static PrefsFile File => World.Current.Prefs;

    public static bool Has(string key) => File.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => File.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => File.Get(key) as float? ?? fallback;

    public static string GetText(string key, string fallback = "") => File.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value) => File.Set(key, float.IsFinite(value) ? value : 0f);

    /// <summary>Null removes the key.</summary>
    public static void SetText(string key, string? value) => File.Set(key, value);

    public static void Delete(string key) => File.Set(key, null);

    public static void DeleteAll() => File.Clear();

    public static void Flush() => File.Flush();
}
