using System.Diagnostics;
using System.Text;

namespace Pyrrix.Desktop.Tests;

/// <summary>An X server of the tests' own, on the first free display number, with nothing else on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Lazy<(Process Server, string Name)> started = new(Start);

    /// <summary>What DISPLAY is set to, to use it. The server starts on the first question, so that skipped tests need none.</summary>
    public string Name => started.Value.Name;

    /// <summary>Runs one of the X tools on this display and answers what it printed.</summary>
    public string Ask(string tool, params string[] arguments) => Encoding.UTF8.GetString(Run(tool, arguments));

    public byte[] Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error.Result}");
        return output.ToArray();
    }

    public void Dispose()
    {
        if (!started.IsValueCreated) return;
        var server = started.Value.Server;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static (Process, string) Start()
    {
        // The server writes the number it took to the descriptor given, here its standard output. By default it resets
        // whenever its last client leaves, as the X tools do after each question, and a game that connects meanwhile
        // finds no display.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1400x1000x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException("These tests need Xvfb, xdotool, xwd and xprop; ./test installs them.", error);
        }

        var complaints = new StringBuilder();
        server.ErrorDataReceived += (_, line) =>
        {
            lock (complaints) complaints.AppendLine(line.Data);
        };
        server.BeginErrorReadLine();
        if (server.StandardOutput.ReadLine()?.Trim() is { Length: > 0 } number) return (server, $":{number}");

        // A game given a display that is not there would only say that it has none.
        if (!server.WaitForExit(TimeSpan.FromSeconds(10))) server.Kill();
        lock (complaints) throw new InvalidOperationException($"Xvfb gave no display number: {complaints}");
    }
}
