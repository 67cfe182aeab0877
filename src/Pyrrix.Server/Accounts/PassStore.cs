namespace Pyrrix.Server.Accounts;

/// <summary>Random, expiring secrets that stand for an account. They live in memory: after a restart clients log in again.</summary>
internal sealed class PassStore(TimeProvider time, TimeSpan lifetime)
{
    private const int MaxPerAccount = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string AccountId, DateTimeOffset Expires)> byHash = [];
    private readonly Dictionary<string, Queue<string>> byAccount = [];

    public string Issue(string accountId)
    {
        var pass = Secrets.New();
        var hash = Secrets.Hash(pass);
        lock (gate)
        {
            if (!byAccount.TryGetValue(accountId, out var issued))
            {
                byAccount[accountId] = issued = new();
            }

            while (issued.TryPeek(out var oldest) && (issued.Count >= MaxPerAccount || Owner(oldest) is null))
            {
                byHash.Remove(issued.Dequeue());
            }

            issued.Enqueue(hash);
            byHash[hash] = (accountId, time.GetUtcNow() + lifetime);
        }

        return pass;
    }

    /// <summary>The account that the pass stands for, if it is still valid.</summary>
    public string? Check(string pass)
    {
        var hash = Secrets.Hash(pass);
        lock (gate)
        {
            return Owner(hash);
        }
    }

    /// <summary>Like <see cref="Check"/>, but the pass is used up.</summary>
    public string? Redeem(string pass)
    {
        var hash = Secrets.Hash(pass);
        lock (gate)
        {
            var accountId = Owner(hash);
            byHash.Remove(hash);
            return accountId;
        }
    }

    private string? Owner(string hash) =>
        byHash.TryGetValue(hash, out var pass) && time.GetUtcNow() < pass.Expires ? pass.AccountId : null;
}
