using System.Diagnostics;
using System.Globalization;

namespace Pyrrix.App.Tests.Online.Windows;

/// <summary>A virtual X display of its own for one game window, and a hand on its mouse.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    private VirtualScreen(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>The value of DISPLAY, such as ":93".</summary>
    public string Name { get; }

    /// <summary>Why windows cannot be tested here, or null when they can.</summary>
    public static string? Missing { get; } = FindMissing();

    /// <summary>The display picks a free number itself and names it once it takes clients.</summary>
    public static VirtualScreen Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLine();
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out _))
        {
            Stop(process);
            throw new InvalidOperationException("The virtual display did not start.");
        }

        return new VirtualScreen(process, ":" + number);
    }

    /// <summary>A click at a point of the window, which fills the display; the window takes the focus first.</summary>
    public void Click(int x, int y)
    {
        Focus();
        Run("xdotool", "mousemove", Text(x), Text(y), "click", "1");
    }

    /// <summary>A drag with the left button, through a few points on the way, as a hand would move.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Focus();
        List<string> moves = ["mousemove", Text(from.X), Text(from.Y), "mousedown", "1"];
        for (var step = 1; step <= 4; step++)
        {
            moves.AddRange(["sleep", "0.03", "mousemove", Text(from.X + ((to.X - from.X) * step / 4)), Text(from.Y + ((to.Y - from.Y) * step / 4))]);
        }

        Run(["xdotool", .. moves, "sleep", "0.05", "mouseup", "1"]);
    }

    public void Dispose() => Stop(server);

    private static string? FindMissing()
    {
        if (!OperatingSystem.IsLinux()) return "Windows are tested on Linux only.";
        var missing = new[] { "Xvfb", "xdotool" }.Where(program => !OnPath(program)).ToList();
        return missing.Count == 0 ? null : $"Not installed: {string.Join(", ", missing)} (./test installs them).";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Without a window manager a window that lacks the focus takes no clicks.</summary>
    private void Focus()
    {
        Run("xdotool", "search", "--onlyvisible", "--name", "Pyrrix", "windowfocus");
        Thread.Sleep(100);
    }

    private void Run(params string[] arguments)
    {
        var info = new ProcessStartInfo(arguments[0], arguments[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
