using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Pyrrix.Desktop.Tests;

/// <summary>The built game, started as a program of its own, with a data folder of its own unless it is given one.</summary>
public sealed partial class GameProcess : IDisposable
{
    public const int SigInt = 2, SigTerm = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly DirectoryInfo? ownFolder;

    /// <param name="display">Null for none at all.</param>
    public GameProcess(string? display, IEnumerable<string> options, string? dataFolder = null)
    {
        if (dataFolder is null) ownFolder = Directory.CreateTempSubdirectory("pyrrix-desktop-test-");
        DataFolder = dataFolder ?? ownFolder!.FullName;

        // Unless told otherwise the game plays on no server: the tests talk to nothing, and games side by side share no port.
        string[] server = options.Contains("--server") ? [] : ["--server", "http://127.0.0.1:1/"];
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Pyrrix.dll"), "--data-dir", DataFolder, .. server, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors) errors.AppendLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    /// <summary>Standard error without the sound library's complaints about a missing sound card.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (errors) return [.. errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(line => !line.StartsWith("ALSA", StringComparison.Ordinal))];
        }
    }

    public string Log => ReadShared(Path.Combine(DataFolder, "pyrrix.log"));

    /// <summary>A file of the data folder as it is now, perhaps half written; empty while there is none.</summary>
    public string ReadData(string fileName) => ReadShared(Path.Combine(DataFolder, fileName));

    /// <summary>Runs the game to its end.</summary>
    public int Finish()
    {
        if (!process.WaitForExit(Patience)) throw new TimeoutException($"The game did not end within {Patience.TotalSeconds} s. Its log ends:\n{LogTail}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public string LogTail => string.Join('\n', Log.Split('\n').TakeLast(40));

    public void WaitForFirstFrame() => WaitFor(() => Log.Contains("First frame shown", StringComparison.Ordinal), "the first frame");

    /// <param name="patience">Longer than the usual for what takes a whole game.</param>
    public void WaitFor(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var (clock, limit) = (Stopwatch.StartNew(), patience ?? Patience);
        while (!condition())
        {
            if (process.HasExited) throw new InvalidOperationException($"The game ended with {process.ExitCode} before {what}: {string.Join(' ', ErrorLines)}");
            if (clock.Elapsed > limit) throw new TimeoutException($"Waited {limit.TotalSeconds} s for {what}. The game's log ends:\n{LogTail}");
            Thread.Sleep(50);
        }
    }

    public void Signal(int signal)
    {
        if (Kill(process.Id, signal) != 0) throw new InvalidOperationException($"Signal {signal} could not be sent.");
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        ownFolder?.Delete(recursive: true);
    }

    // The game keeps its log open for writing.
    private static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int process, int signal);
}
