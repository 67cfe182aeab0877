/*
 * Checks the reading of key=value preference files in the data folder through
 * NativeSharedPrefsManager. Each getter takes a key, a default and a file name, and returns the
 * default when the file, the key or a readable value is missing. Reading must leave the folder as
 * it was.
 */
using Pyrrix.App.Services.Legacy;
using Pyrrix.App.Services.Platform;

namespace Pyrrix.App.Tests.Services;

public sealed class LegacyPrefsTests
{
    [Fact]
    public void Values_of_the_earlier_version_are_read_by_type_and_anything_else_gives_the_default()
    {
        using var app = new ServicesApp(null);
        var file = Path.Combine(app.DataFolder, NativeSharedPrefsManager.PREFS_NAME);
        // Mixes both kinds of line ending. "name=Ada=Lovelace" has a second equals sign, and the
        // value stops there, giving "Ada".
        File.WriteAllText(file, "allGamesPlayed=42\r\nsound=true\nvolume=0.75\nname=Ada=Lovelace\nbroken=x\n");
        var before = File.GetLastWriteTimeUtc(file);
        var prefs = NativeSharedPrefsManager.Instance;
        const string name = NativeSharedPrefsManager.PREFS_NAME;

        Assert.Equal(42, prefs.getIntegerForKey("allGamesPlayed", 0, name));
        Assert.True(prefs.getBoolForKey("sound", false, name));
        Assert.Equal(0.75f, prefs.getFloatForKey("volume", 0, name));
        Assert.Equal(0.75, prefs.getDoubleForKey("volume", 0, name));
        Assert.Equal("Ada", prefs.getStringForKey("name", "", name));
        // "x" is no integer, so the default 7 comes back. A key that is absent takes the same way
        // out.
        Assert.Equal(7, prefs.getIntegerForKey("broken", 7, name));
        Assert.Equal(-1, prefs.getIntegerForKey("missing", -1, name));
        Assert.Equal("none", prefs.getStringForKey("allGamesPlayed", "none", "OtherFile"));
        // A file name with a folder step in it gives the default 3 and not the 42 stored above.
        Assert.Equal(3, prefs.getIntegerForKey("allGamesPlayed", 3, "../" + name));
        // An unchanged write time and no new "OtherFile" show that reads neither rewrite a file
        // nor create one.
        Assert.Equal(before, File.GetLastWriteTimeUtc(file));
        Assert.False(File.Exists(Path.Combine(app.DataFolder, "OtherFile")));
    }

    [Fact]
    public void A_file_with_a_key_twice_is_unreadable_and_the_debug_switch_tells_what_was_asked()
    {
        using var app = new ServicesApp(null);
        // With one key given twice, the reader chooses neither 1 nor 2 but rejects the whole file.
        File.WriteAllText(Path.Combine(app.DataFolder, NativeSharedPrefsManager.PREFS_NAME), "allGamesPlayed=1\nallGamesPlayed=2\n");
        var prefs = NativeSharedPrefsManager.Instance;
        // The switch must be on before the call, since the first expected warning is its trace of
        // the request. The second warning reports the unreadable file.
        prefs.debuggerEnabled = true;

        prefs.TestLoadedLegacyPref();

        Assert.Contains("Norvale.Utils.NativeSharedPrefsManager: getIntegerForKey Android plugin! Key: allGamesPlayed, DefaultValue: 0, PrefsName: LegacyPrefsFile", app.Warnings);
        Assert.Contains(app.Warnings, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_version_texts_are_shipped()
    {
        using var app = new ServicesApp(null);

        Assert.Equal("1.0.0", SocialNetworkNotificationsVersion.EnginePluginVersion);
    }
}
