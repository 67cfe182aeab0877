using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Pyrrix.Testing;

/// <summary>The built game, started as a program of its own, with a data folder of its own unless it is given one.</summary>
public sealed partial class GameProcess : IDisposable
{
    public const int SigInt = 2, SigKill = 9, SigTerm = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly List<string> output = [];
    private readonly DirectoryInfo? ownFolder;

    /// <param name="program">The game's built Pyrrix.dll.</param>
    /// <param name="environment">Variables to set for the game, or to remove where the value is null.</param>
    public GameProcess(
        string program, IEnumerable<string> options, string? dataFolder = null, IEnumerable<KeyValuePair<string, string?>>? environment = null)
    {
        if (dataFolder is null) ownFolder = Directory.CreateTempSubdirectory("pyrrix-game-");
        DataFolder = dataFolder ?? ownFolder!.FullName;
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", DataFolder, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (output) output.Add(line.Data);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors) errors.AppendLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (errors) return errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
    }

    /// <summary>Standard output so far, line by line; all of it once the game has ended.</summary>
    public IReadOnlyList<string> OutputLines
    {
        get
        {
            lock (output) return [.. output];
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

    /// <summary>Waits for the game to write a line that matches to its log, and answers the match.</summary>
    public Match WaitForLog(Regex line)
    {
        var found = Match.Empty;
        WaitFor(() => (found = line.Match(Log)).Success, $"\"{line}\" in its log");
        return found;
    }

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
