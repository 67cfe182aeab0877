using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pyrrix.Bench.Start;

/// <summary>The built game in a process of its own, started as a player starts it, with a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(90);

    // The game's own build folder, which ./play starts: only that one holds its ahead-compiled libraries.
    private static readonly string Program = Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Pyrrix.Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), "Pyrrix.dll");
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-start-bench");
    private readonly Process process;

    public GameProcess(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet", [Program, "--data-dir", folder.FullName, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The processor time of each live thread, by its id, with the name that the system shows for it.</summary>
    public IReadOnlyDictionary<int, (string Name, TimeSpan Time)> ThreadTimes()
    {
        process.Refresh();
        var times = new Dictionary<int, (string, TimeSpan)>();
        foreach (ProcessThread thread in process.Threads)
        {
            try
            {
                times[thread.Id] = (ThreadName(thread.Id), thread.TotalProcessorTime);
            }
            catch (Exception error) when (error is InvalidOperationException or IOException)
            {
                // It ended in between.
            }
        }

        return times;
    }

    /// <summary>Waits for the game to write a line that matches to its log, and answers the match.</summary>
    public Match WaitForLog(Regex line)
    {
        var log = Path.Combine(folder.FullName, "pyrrix.log");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Longest)
        {
            if (process.HasExited) throw new InvalidOperationException($"The game ended with {process.ExitCode}, its log without \"{line}\".");
            if (File.Exists(log) && line.Match(ReadShared(log)) is { Success: true } found) return found;
            Thread.Sleep(20);
        }

        throw new TimeoutException($"The game's log had no \"{line}\" after {Longest.TotalSeconds} s.");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        folder.Delete(recursive: true);
    }

    // Only Linux tells a thread's name from outside the process.
    private string ThreadName(int id)
    {
        var name = $"/proc/{process.Id}/task/{id}/comm";
        return File.Exists(name) ? File.ReadAllText(name).Trim() : "thread";
    }

    // The game keeps its log open for writing.
    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
