using Pyrrix.Server.Hosting;

namespace Pyrrix.App.Tests;

/// <summary>A real server with an empty database, on a free loopback port. Dispose it after the apps that use it.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pyrrix-server-");
    private DirectoryInfo? otherFolder;
    private ServerOptions options;
    private PyrrixServer? running;

    /// <param name="configure">Changes the options, as in <c>options with { TicksPerSecond = 600 }</c>.</param>
    public LoopbackServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        options = new ServerOptions { DataDirectory = folder.FullName, Urls = "http://127.0.0.1:0" };
        options = configure?.Invoke(options) ?? options;
        Start();
        Address = running!.Address;
        options = options with { Urls = Address.AbsoluteUri };
    }

    public Uri Address { get; }

    /// <summary>Where the server keeps its database, which its command line lists.</summary>
    public string DataDirectory => options.DataDirectory;

    /// <summary>After <see cref="Stop"/>, comes back at the same address with the same accounts.</summary>
    public void Start() => running ??= Task.Run(() => PyrrixServer.StartAsync(options)).GetAwaiter().GetResult();

    /// <summary>
    /// Another server, with a database of its own, takes the address, as a server started again on another database
    /// would; the next call brings this one back with its accounts.
    /// </summary>
    public void TakeTurns()
    {
        Stop();
        var next = options.DataDirectory == folder.FullName ? otherFolder ??= Directory.CreateTempSubdirectory("pyrrix-server-") : folder;
        options = options with { DataDirectory = next.FullName };
        Start();
    }

    public void Stop()
    {
        if (running is { } server) Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        running = null;
    }

    public void Dispose()
    {
        Stop();
        foreach (var used in new[] { folder, otherFolder }.OfType<DirectoryInfo>())
        {
            try
            {
                used.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A request that outlived the server's short shutdown may still be writing its database; a folder left
                // in the temporary area harms no test.
            }
        }
    }
}
