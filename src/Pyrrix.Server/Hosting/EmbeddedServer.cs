using System.Net;
using System.Net.Sockets;
using Pyrrix.Protocol;

namespace Pyrrix.Server.Hosting;

/// <summary>
/// The server inside the game, started in the background on a loopback port with the accounts of the game's own data
/// folder. Each game serves its own: a second game on the computer takes a port of its own when the first one holds the
/// usual one, so that neither keeps its accounts in the other's folder, nor loses its server when the other quits. The
/// port may differ from run to run, which costs no account, since the credentials are the same for every loopback port.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Socket? listener;
    private readonly Task<PyrrixServer> running;
    private int disposed;

    /// <summary>Returns at once, holding the port already. The options' own addresses are replaced by that port.</summary>
    /// <param name="port">Taken when it is free; otherwise the system chooses one.</param>
    public EmbeddedServer(ServerOptions options, int port = ServerIdentity.DefaultPort)
    {
        try
        {
            listener = Listen(port);
        }
        catch (SocketException error)
        {
            Address = ServerIdentity.LocalAddress(port);
            Refused(options, error);
            running = Task.FromException<PyrrixServer>(error);
            return;
        }

        Address = ServerIdentity.LocalAddress(((IPEndPoint)listener.LocalEndPoint!).Port);
        var own = options with { Urls = Address.ToString(), SetAsideDamagedDatabase = true };
        running = Task.Run(() => StartAsync(own));
    }

    public Uri Address { get; }

    /// <summary>Completes when the server answers at the address; fails when it cannot start.</summary>
    public Task Ready => running;

    /// <summary>Stops the server; a second call does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        Task.Run(async () =>
        {
            // One that never started has said why.
            await ((Task)running).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (running.IsCompletedSuccessfully) await running.Result.DisposeAsync();
            listener?.Dispose();
        }).Wait();
    }

    /// <summary>Bound and listening before the server starts, so that no other game can take the port in the meantime.</summary>
    private static Socket Listen(int port)
    {
        try
        {
            return Listening(port);
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
        {
            return Listening(0);
        }
    }

    private static Socket Listening(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static void Refused(ServerOptions options, Exception error) =>
        options.Warn($"The game's own server could not start, so there is no online play: {error.Message}");

    private async Task<PyrrixServer> StartAsync(ServerOptions options)
    {
        try
        {
            return await PyrrixServer.StartAsync(options, listener);
        }
        catch (Exception error)
        {
            Refused(options, error);
            throw;
        }
    }
}
