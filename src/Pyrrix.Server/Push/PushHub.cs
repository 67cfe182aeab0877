using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Push;

/// <summary>The standing connection on which a running game receives its notices.</summary>
internal sealed class PushHub(PushService push, ConnectionCounter connections) : AccountHub(connections)
{
    public ChannelReader<PushNotice> Listen(string token) => TryBeginListening()
        ? push.Listen(AccountId, token, Context.ConnectionAborted)
        : throw new HubException("This connection is listening already.");
}
