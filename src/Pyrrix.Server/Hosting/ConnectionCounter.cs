/*
 * Tallies standing connections by account id under one lock, so that checking the limit and
 * raising the count are one step.
 */
namespace Pyrrix.Server.Hosting;

/// <summary>Keeps one account from taking all the standing connections.</summary>
internal sealed class ConnectionCounter(ServerLimits limits)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> counts = [];

    public bool TryAdd(string accountId)
    {
        lock (gate)
        {
            var count = counts.GetValueOrDefault(accountId);
            if (count >= limits.ConnectionsPerAccount)
            {
                return false;
            }

            counts[accountId] = count + 1;
            return true;
        }
    }

    public void Remove(string accountId)
    {
        lock (gate)
        {
            // An id without a count throws KeyNotFoundException here, so Remove belongs only after
            // a TryAdd that returned true.
            if (--counts[accountId] == 0)
            {
                counts.Remove(accountId);
            }
        }
    }
}
