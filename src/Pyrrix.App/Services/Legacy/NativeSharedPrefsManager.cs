/*
 * Passes typed lookups on to a plugin object that is held once per world and shared through a
 * static field. OnCreate binds that plugin, and only for the shared instance. Each public getter
 * gives Get its own name and a small function that calls the matching plugin method, so the check
 * for a bound plugin and the diagnostics stand in one place. Until a plugin is bound, a getter
 * returns the caller's default.
 */
namespace Pyrrix.App.Services.Legacy;

/// <summary>
/// Reads, and never writes, the values that an earlier version of the app left in a preferences file. Every getter
/// answers its default when there is no such file, key or readable value.
/// </summary>
public sealed class NativeSharedPrefsManager() : OnDemandSingleton<NativeSharedPrefsManager>(LOG_TAG)
{
    public const string PREFS_NAME = "LegacyPrefsFile";
    private const string LOG_TAG = "Norvale.Utils.NativeSharedPrefsManager";

    private static readonly PerWorld<LegacyPrefsPlugin?> plugin = new();

    public bool debuggerEnabled;

    /// <summary>
    /// The caller names the key first and the file last, but the plugin takes the file first. Both
    /// are strings, so a swap would compile and simply look in the wrong place.
    /// </summary>
    public int getIntegerForKey(string key, int defaultValue, string prefsName) =>
        Get(nameof(getIntegerForKey), key, defaultValue, prefsName, static (bound, file, key, fallback) => bound.getIntegerForKey(file, key, fallback));

    public bool getBoolForKey(string key, bool defaultValue, string prefsName) =>
        Get(nameof(getBoolForKey), key, defaultValue, prefsName, static (bound, file, key, fallback) => bound.getBoolForKey(file, key, fallback));

    public float getFloatForKey(string key, float defaultValue, string prefsName) =>
        Get(nameof(getFloatForKey), key, defaultValue, prefsName, static (bound, file, key, fallback) => bound.getFloatForKey(file, key, fallback));

    public double getDoubleForKey(string key, double defaultValue, string prefsName) =>
        Get(nameof(getDoubleForKey), key, defaultValue, prefsName, static (bound, file, key, fallback) => bound.getDoubleForKey(file, key, fallback));

    public string getStringForKey(string key, string defaultValue, string prefsName) =>
        Get(nameof(getStringForKey), key, defaultValue, prefsName, static (bound, file, key, fallback) => bound.getStringForKey(file, key, fallback));

    /// <summary>Only the diagnostic warnings show what was read.</summary>
    public void TestLoadedLegacyPref() => getIntegerForKey("allGamesPlayed", 0, PREFS_NAME);

    protected override void OnCreate()
    {
        base.OnCreate();
        // An instance that is not the shared one binds nothing, and a plugin already bound in this
        // world is kept.
        if (IsShared) plugin.Value ??= LegacyPrefsPlugin.Bind();
    }

    private T Get<T>(string operation, string key, T defaultValue, string prefsName, Func<LegacyPrefsPlugin, string, string, T, T> read)
    {
        // With diagnostics on, this line without the second one below tells that no plugin was
        // bound and the default was returned.
        if (debuggerEnabled) Log.Warning($"{LOG_TAG}: {operation} Android!");
        if (plugin.Value is not { } bound) return defaultValue;
        if (debuggerEnabled) Log.Warning($"{LOG_TAG}: {operation} Android plugin! Key: {key}, DefaultValue: {defaultValue}, PrefsName: {prefsName}");
        return read(bound, prefsName, key, defaultValue);
    }
}
