using System.Diagnostics;

namespace Pyrrix.Server.Hosting;

/// <summary>The server program as a child process, for measuring it and for killing it.</summary>
public sealed class ServerProcess : IDisposable
{
    internal const string ListeningPrefix = "Listening on ";

    private readonly Process process;

    private ServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    public int Id => process.Id;

    public long PeakMemoryBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>The program with these arguments, its output redirected.</summary>
    public static ProcessStartInfo Command(params string[] arguments) =>
        new("dotnet", [typeof(ServerProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };

    /// <summary>Completes when the server listens.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDirectory, string url = "http://127.0.0.1:0/")
    {
        var process = Process.Start(Command("--urls", url, "--data-dir", dataDirectory))!;
        if (await process.StandardOutput.ReadLineAsync() is { } line && line.StartsWith(ListeningPrefix, StringComparison.Ordinal))
        {
            return new ServerProcess(process, new Uri(line[ListeningPrefix.Length..]));
        }

        Kill(process);
        throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>Kills the server without warning.</summary>
    public void Dispose() => Kill(process);

    private static void Kill(Process process)
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
