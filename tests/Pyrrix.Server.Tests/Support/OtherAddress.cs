using System.Net;
using System.Net.Sockets;

namespace Pyrrix.Server.Tests.Support;

/// <summary>A caller from another address of this computer: every address that starts with 127 is the loopback.</summary>
public static class OtherAddress
{
    public static readonly IPAddress Value = IPAddress.Parse("127.0.0.2");

    public static async Task<Socket> ConnectAsync(Uri server, CancellationToken cancellation = default)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(Value, 0));
            await socket.ConnectAsync(server.Host, server.Port, cancellation);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static SocketsHttpHandler Handler() => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
            new NetworkStream(await ConnectAsync(new Uri($"http://{context.DnsEndPoint.Host}:{context.DnsEndPoint.Port}/"), cancellation), ownsSocket: true),
    };

    public static HttpClient Http(Uri server) => new(Handler()) { BaseAddress = server };
}
