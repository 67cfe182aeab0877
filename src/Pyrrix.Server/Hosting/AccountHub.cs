using Microsoft.AspNetCore.SignalR;
using Pyrrix.Server.Accounts;

namespace Pyrrix.Server.Hosting;

/// <summary>
/// A standing connection of a signed-in account, with one stream from the server. Offenders are dropped without an exception,
/// which would let them fill the log.
/// </summary>
internal abstract class AccountHub(ConnectionCounter connections) : Hub
{
    private static readonly object MayListen = new();

    protected string AccountId => Context.User!.AccountId();

    public override Task OnConnectedAsync()
    {
        var accountId = AccountId;
        if (connections.TryAdd(accountId))
        {
            Context.Items[MayListen] = null;
            Context.ConnectionAborted.Register(() => connections.Remove(accountId));
        }
        else
        {
            Context.Abort();
        }

        return Task.CompletedTask;
    }

    /// <summary>True the first time. A client that asks for a second stream is dropped.</summary>
    protected bool TryBeginListening()
    {
        lock (Context.Items)
        {
            if (Context.Items.Remove(MayListen))
            {
                return true;
            }
        }

        Context.Abort();
        return false;
    }
}
