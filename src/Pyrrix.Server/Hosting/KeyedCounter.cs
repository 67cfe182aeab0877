namespace Pyrrix.Server.Hosting;

/// <summary>Counts what each account or address holds, so that none takes more than its share of what all share.</summary>
internal class KeyedCounter(int limit)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> counts = [];

    public bool TryAdd(string key)
    {
        lock (gate)
        {
            var count = counts.GetValueOrDefault(key);
            if (count >= limit)
            {
                return false;
            }

            counts[key] = count + 1;
            return true;
        }
    }

    public void Remove(string key)
    {
        lock (gate)
        {
            if (--counts[key] == 0)
            {
                counts.Remove(key);
            }
        }
    }
}

/// <summary>Keeps one account from taking all the standing connections.</summary>
internal sealed class ConnectionCounter(ServerLimits limits) : KeyedCounter(limits.ConnectionsPerAccount);
