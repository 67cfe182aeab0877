using Microsoft.AspNetCore.SignalR;
using Pyrrix.Server.Accounts;

namespace Pyrrix.Server.Hosting;

/// <summary>A standing connection of a signed-in account, with one stream from the server.</summary>
internal abstract class AccountHub(ConnectionCounter connections) : Hub
{
    private static readonly object ListeningKey = new();

    protected string AccountId => Context.User!.AccountId();

    // A connection that is turned away here is never reported as disconnected.
    public override Task OnConnectedAsync() => connections.TryAdd(AccountId)
        ? Task.CompletedTask
        : throw new HubException("This account has too many connections.");

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        connections.Remove(AccountId);
        return Task.CompletedTask;
    }

    /// <summary>True the first time. A client that asks for a second stream is dropped.</summary>
    protected bool TryBeginListening()
    {
        lock (Context.Items)
        {
            if (Context.Items.TryAdd(ListeningKey, null))
            {
                return true;
            }
        }

        Context.Abort();
        return false;
    }
}
