using System.Net;
using System.Net.Sockets;

namespace Pyrrix.Server.Tests.Support;

/// <summary>A caller from another address of this computer: every address that starts with 127 is the loopback.</summary>
public static class OtherAddress
{
    /// <param name="host">The last number of the address, 2 to 254.</param>
    public static async Task<Socket> ConnectAsync(Uri server, byte host = 2, CancellationToken cancellation = default)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, host]), 0));
            await socket.ConnectAsync(server.Host, server.Port, cancellation);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static SocketsHttpHandler Handler(byte host = 2) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) => new NetworkStream(
            await ConnectAsync(new Uri($"http://{context.DnsEndPoint.Host}:{context.DnsEndPoint.Port}/"), host, cancellation),
            ownsSocket: true),
    };

    public static HttpClient Http(Uri server, byte host = 2) => new(Handler(host)) { BaseAddress = server };
}
