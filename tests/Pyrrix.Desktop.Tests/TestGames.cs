namespace Pyrrix.Desktop.Tests;

/// <summary>The game as these tests start it: the build beside them, on the given X display or on none.</summary>
internal static class TestGames
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Pyrrix.dll");

    /// <param name="display">Null for none at all.</param>
    /// <param name="environment">More variables for the game, or null to remove one.</param>
    public static GameProcess Start(
        string? display, IEnumerable<string> options, string? dataFolder = null, IEnumerable<KeyValuePair<string, string?>>? environment = null)
    {
        // Unless told otherwise the game plays on no server: the tests talk to nothing, and games side by side share no port.
        string[] server = options.Contains("--server") ? [] : ["--server", "http://127.0.0.1:1/"];
        return new GameProcess(
            Program, [.. server, .. options], dataFolder, [new("WAYLAND_DISPLAY", null), new("DISPLAY", display), .. environment ?? []]);
    }
}
