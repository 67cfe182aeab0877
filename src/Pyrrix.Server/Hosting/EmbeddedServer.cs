using System.Net.Http.Json;
using System.Text.Json;
using Pyrrix.Protocol;

namespace Pyrrix.Server.Hosting;

/// <summary>
/// The server inside the game: started in the background on a loopback port, unless a Pyrrix server already answers there.
/// A game that plays on another game's server serves in its place once that one stops answering, so that closing the
/// first of two windows leaves the second online.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private static readonly TimeSpan DefaultWatchInterval = TimeSpan.FromSeconds(3);

    private readonly ServerOptions options;
    private readonly TimeSpan watchInterval;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task running;
    private volatile PyrrixServer? server;

    /// <summary>Returns at once. The options' own addresses are replaced by the loopback port.</summary>
    public EmbeddedServer(ServerOptions options, int port = ServerIdentity.DefaultPort, TimeSpan? watchInterval = null)
    {
        Address = ServerIdentity.LocalAddress(port);
        this.options = options with { Urls = Address.ToString(), SetAsideDamagedDatabase = true };
        this.watchInterval = watchInterval ?? DefaultWatchInterval;
        running = Task.Run(RunAsync);
    }

    public Uri Address { get; }

    /// <summary>Completes when a Pyrrix server answers at the address; fails when another program holds the port.</summary>
    public Task Ready => ready.Task;

    /// <summary>False until ready, and while the server belongs to another process.</summary>
    public bool IsHosting => server is not null;

    /// <summary>Called once this game serves in place of another game's server that stopped answering.</summary>
    public event Action? TookOver;

    public void Dispose() => Task.Run(async () =>
    {
        await stopping.CancelAsync();
        await running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (server is { } own)
        {
            await own.DisposeAsync();
        }

        stopping.Dispose();
    }).Wait();

    private async Task RunAsync()
    {
        try
        {
            server = await HostUnlessServedAsync(quiet: false);
            ready.TrySetResult();
        }
        catch (Exception error)
        {
            ready.TrySetException(error);
            return;
        }

        using var timer = new PeriodicTimer(watchInterval);
        try
        {
            while (server is null && await timer.WaitForNextTickAsync(stopping.Token))
            {
                server = await HostUnlessServedAsync(quiet: true);
                if (server is not null) TookOver?.Invoke();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>A quiet attempt answers null where a first one would fail, and is tried again at the next look.</summary>
    private async Task<PyrrixServer?> HostUnlessServedAsync(bool quiet)
    {
        if (await IsServedAsync() || (quiet && stopping.IsCancellationRequested))
        {
            return null;
        }

        try
        {
            return await PyrrixServer.StartAsync(options);
        }
        catch (Exception error)
        {
            // Another window that started, or took over, at the same moment may have won the port.
            if (quiet || await IsServedAsync())
            {
                return null;
            }

            options.Warn($"The game's own server could not start, so there is no online play: {error.Message}");
            throw;
        }
    }

    private async Task<bool> IsServedAsync()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };
        try
        {
            return await http.GetFromJsonAsync<ServerIdentity>(new Uri(Address, Routes.Identity), stopping.Token) == ServerIdentity.Current;
        }
        catch (Exception error) when (error is HttpRequestException or JsonException or OperationCanceledException)
        {
            return false;
        }
    }
}
