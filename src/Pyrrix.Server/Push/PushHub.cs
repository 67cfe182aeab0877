using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Push;

/// <summary>The standing connection on which a running game receives its notices.</summary>
internal sealed class PushHub(PushService push, ConnectionCounter connections) : AccountHub(connections)
{
    public IAsyncEnumerable<PushNotice> Listen(string? token, CancellationToken cancellation) => TryBeginListening()
        ? push.Listen(AccountId, token ?? "", Context.ConnectionAborted).ReadAllAsync(cancellation)
        : AsyncEnumerable.Empty<PushNotice>();
}
