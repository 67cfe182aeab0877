using System.Net.Http.Json;
using System.Text.Json;
using Pyrrix.Protocol;

namespace Pyrrix.Server.Hosting;

/// <summary>
/// The server inside the game: started in the background on a loopback port, unless a Pyrrix server already answers there.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Task<PyrrixServer?> hosted;

    /// <summary>Returns at once. The options' own addresses are replaced by the loopback port.</summary>
    public EmbeddedServer(ServerOptions options, int port = ServerIdentity.DefaultPort)
    {
        Address = ServerIdentity.LocalAddress(port);
        hosted = Task.Run(() => HostUnlessServedAsync(options with { Urls = Address.ToString(), SetAsideDamagedDatabase = true }));
    }

    public Uri Address { get; }

    /// <summary>Completes when a Pyrrix server answers at the address; fails when another program holds the port.</summary>
    public Task Ready => hosted;

    /// <summary>False until ready, and when the server belongs to another process.</summary>
    public bool IsHosting => hosted is { IsCompletedSuccessfully: true, Result: not null };

    public void Dispose() => Task.Run(async () =>
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (IsHosting)
        {
            await hosted.Result!.DisposeAsync();
        }
    }).Wait();

    private async Task<PyrrixServer?> HostUnlessServedAsync(ServerOptions options)
    {
        if (await IsServedAsync())
        {
            return null;
        }

        try
        {
            return await PyrrixServer.StartAsync(options);
        }
        catch (Exception error)
        {
            // Another window that started at the same moment may have won the port.
            if (await IsServedAsync())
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
            return await http.GetFromJsonAsync<ServerIdentity>(new Uri(Address, Routes.Identity)) == ServerIdentity.Current;
        }
        catch (Exception error) when (error is HttpRequestException or JsonException or OperationCanceledException)
        {
            return false;
        }
    }
}
