/*
 * Ties a connection to its Peer. Listen checks the caller, stores a new Peer in the connection's
 * items and returns its event stream; Send looks that peer up and passes the request to the relay
 * service. Listen must therefore come first, and Send aborts a connection that has no peer or
 * sends no request. Answers travel back on the Listen stream, as Send returns nothing.
 */
using Microsoft.AspNetCore.SignalR;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Relay;

/// <summary>The relay's end of a connection: one stream of events out, single requests in.</summary>
internal sealed class RelayHub(RelayService relay, ConnectionCounter connections, ServerLimits limits) : AccountHub(connections)
{
    private const int MaxVersionLength = 32;

    public IAsyncEnumerable<IRelayEvent[]> Listen(string? userId, string? appVersion, CancellationToken cancellation)
    {
        if (!TryBeginListening())
        {
            return AsyncEnumerable.Empty<IRelayEvent[]>();
        }

        // A null version fails the pattern. The caller then gets one batch holding the reason, and
        // the stream ends without a Peer being made.
        if (userId != AccountId || appVersion is not { Length: <= MaxVersionLength })
        {
            var reason = userId != AccountId ? "The user id is not the ticket's." : "The application version is malformed.";
            return AsyncEnumerable.Repeat<IRelayEvent[]>([new Rejected(reason)], 1);
        }

        var address = NetworkAddress.KeyOf(Context.GetHttpContext()?.Connection.RemoteIpAddress);
        var peer = new Peer(AccountId, appVersion, address, limits, Context.Abort);
        lock (Context.Items)
        {
            Context.Items[typeof(Peer)] = peer;
        }

        // If the connection has already ended, the callback runs at once, so the peer is still
        // dropped.
        Context.ConnectionAborted.Register(() => relay.Drop(peer));
        peer.Post(new Welcome());
        return peer.ReadEventsAsync(cancellation);
    }

    public void Send(RequestEnvelope? envelope)
    {
        Peer? peer;
        lock (Context.Items)
        {
            peer = Context.Items.TryGetValue(typeof(Peer), out var item) ? (Peer?)item : null;
        }

        if (peer is null || envelope?.Request is null)
        {
            Context.Abort();
            return;
        }

        relay.Handle(peer, envelope.Request);
    }
}
