using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Relay;

/// <summary>One attempt to be connected to the relay, run in the background. Its last word is always why it ended.</summary>
internal sealed class RelayConnection(ServerLink server, SignIn signIn)
{
    private readonly Channel<IRelayRequest> outbox = Channel.CreateUnbounded<IRelayRequest>(new() { SingleReader = true });
    private DisconnectCause cause = DisconnectCause.Unreachable;

    public void Send(IRelayRequest request) => outbox.Writer.TryWrite(request);

    /// <summary>Hangs up, after sending what is waiting.</summary>
    public void Close() => outbox.Writer.TryComplete();

    /// <param name="receive">Returns false when the game has fallen too far behind.</param>
    public async Task<DisconnectCause> RunAsync(string userId, string appVersion, Func<IRelayEvent[], bool> receive)
    {
        using var closing = server.Closed.Register(Close);
        try
        {
            await using var hub = await server.ConnectAsync(Routes.RelayHub, await signIn.CheckedTicketAsync(), server.Closed);
            var events = await hub.StreamAsChannelAsync<IRelayEvent[]>(HubMethods.Listen, userId, appVersion);
            var (receiving, sending) = (ReceiveAsync(events, receive), SendAsync(hub));
            if (await Task.WhenAny(receiving, sending) == receiving || sending.IsFaulted)
            {
                await receiving;
            }
        }
        catch (ServiceException refusal) when (refusal.Error.Code is not (ErrorCode.Unreachable or ErrorCode.RateLimited))
        {
            receive([new Rejected(refusal.Message)]);
            cause = DisconnectCause.AuthenticationFailed;
        }
        catch (Exception error)
        {
            // Whatever broke, the game must hear of it: the disconnected callback drives its retries.
            cause = error is TimeoutException ? DisconnectCause.Timeout : cause;
        }

        Close();
        return cause;
    }

    private async Task ReceiveAsync(ChannelReader<IRelayEvent[]> events, Func<IRelayEvent[], bool> receive)
    {
        await foreach (var batch in events.ReadAllAsync())
        {
            cause = batch is [Rejected] ? DisconnectCause.AuthenticationFailed : DisconnectCause.ServerClosed;
            if (!receive(batch))
            {
                throw new TimeoutException("The game has stopped taking the relay's events.");
            }
        }
    }

    private async Task SendAsync(HubConnection hub)
    {
        await foreach (var request in outbox.Reader.ReadAllAsync())
        {
            await hub.SendAsync(HubMethods.Send, new RequestEnvelope(request));
        }
    }
}
