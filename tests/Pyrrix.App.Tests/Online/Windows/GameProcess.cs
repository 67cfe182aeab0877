using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pyrrix.App.Tests.Online.Windows;

/// <summary>The desktop game as a process of its own, in a window on its own display, with a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private readonly Process process;

    private GameProcess(Process process, VirtualScreen screen, string dataFolder) =>
        (this.process, Screen, DataFolder) = (process, screen, dataFolder);

    public VirtualScreen Screen { get; }

    public string DataFolder { get; }

    /// <summary>
    /// A returning player's game: the first launch's questions are answered, the rules are the game's own and the online
    /// games are set to four seats, as the preferences would hold them after a first visit.
    /// </summary>
    public static GameProcess Start(Uri server, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), """
            {"ints":{"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"VantorConsentState":1,
            "localPermissionForPushShown":1,"localPermissionForPushGiven":1,"selectedRuleset":3,"noOfPLayers":4},"floats":{},"texts":{}}
            """);
        var screen = VirtualScreen.Start(1280, 720);
        var info = new ProcessStartInfo("dotnet", [DesktopProgram, "--data-dir", dataFolder, "--server", server.AbsoluteUri, "--size", "1280x720"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = screen.Name;
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new GameProcess(process, screen, dataFolder);
    }

    /// <summary>This run's log so far.</summary>
    public string Log => Read(Path.Combine(DataFolder, "pyrrix.log")) ?? "";

    /// <summary>The finished matches of the statistics file, oldest first; empty before the first.</summary>
    public JsonArray Matches =>
        Read(Path.Combine(DataFolder, "stats.json")) is { } text && JsonNode.Parse(text)?["matchesData"] is JsonArray matches ? matches : new JsonArray();

    /// <summary>Waits in real time for a line of the log that holds the text, beyond those that were there before.</summary>
    public void WaitForLog(string text, int after = 0) => WaitFor(() => Count(text) > after, $"\"{text}\" in the log");

    public int Count(string text) => Log.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));

    public void WaitFor(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(200))
        {
            if (process.HasExited) throw new InvalidOperationException($"The game ended with code {process.ExitCode} before {what}.");
            if (watch.Elapsed > (patience ?? Patience)) throw new TimeoutException($"Not within {(patience ?? Patience).TotalSeconds} s: {what}.");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        Screen.Dispose();
    }

    /// <summary>The desktop program beside this test's own output, in the same configuration.</summary>
    private static string DesktopProgram
    {
        get
        {
            var tests = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(tests.Parent!.Parent!.FullName, "Pyrrix.Desktop", tests.Name, "Pyrrix.dll");
        }
    }

    /// <summary>The game may be writing the file: a copy is read, and a half-written one counts as not there yet.</summary>
    private static string? Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var text = reader.ReadToEnd();
            return path.EndsWith(".json", StringComparison.Ordinal) && !IsWhole(text) ? null : text;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool IsWhole(string json)
    {
        try
        {
            return JsonNode.Parse(json) is not null;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
