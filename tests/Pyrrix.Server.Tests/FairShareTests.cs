using System.Net.Sockets;
using System.Text;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

/// <summary>One account or one address that takes all it can still leaves the others served.</summary>
public sealed class FairShareTests : TestBed
{
    [Fact]
    public async Task Sockets_that_never_finish_their_headers_take_only_their_address_s_share()
    {
        await StartServer(new ServerLimits { Connections = 40, ConnectionsPerAddress = 20 });
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < 60; i++)
            {
                held.Add(await OtherAddress.ConnectAsync(Address));
                await held[^1].SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: pyrrix\r\n"));
            }

            var ann = await SignedIn("ann");
            Assert.Empty(await ann.Friends());
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }
}
