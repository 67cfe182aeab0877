using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Relay;

/// <summary>One connected client. Posting to it never waits, so a client that stops reading holds up nobody.</summary>
internal sealed class Peer(string accountId, string appVersion, string address, ServerLimits limits, Action abort)
{
    private const int MaxBatch = 32;
    private const int BurstSeconds = 5;

    private readonly Channel<IRelayEvent> outbox =
        Channel.CreateBounded<IRelayEvent>(new BoundedChannelOptions(limits.RelayBacklog) { SingleReader = true });

    private double allowance = limits.RelayRequestsPerSecond * BurstSeconds;
    private long lastRequest = Stopwatch.GetTimestamp();

    public string AccountId => accountId;

    public string AppVersion => appVersion;

    /// <summary>The network address, as the limits for each address count it.</summary>
    public string Address => address;

    /// <summary>Guards the members below. Locks are taken in the order peer, room, then lobby or directory.</summary>
    public Lock Gate { get; } = new();

    public Room? Room { get; set; }

    public bool Dropped { get; set; }

    public void Post(IRelayEvent relayEvent)
    {
        if (!outbox.Writer.TryWrite(relayEvent))
        {
            Disconnect();
        }
    }

    /// <summary>Nothing more is sent, so the client never sees a stream with a gap. The clean-up follows on another thread.</summary>
    public void Disconnect()
    {
        if (outbox.Writer.TryComplete())
        {
            abort();
        }
    }

    /// <summary>False once the client has sent more than its rate allows.</summary>
    public bool TrySpend(int cost)
    {
        var now = Stopwatch.GetTimestamp();
        var earned = Stopwatch.GetElapsedTime(lastRequest, now).TotalSeconds * limits.RelayRequestsPerSecond;
        lastRequest = now;
        allowance = Math.Min(allowance + earned, limits.RelayRequestsPerSecond * BurstSeconds) - cost;
        return allowance >= 0;
    }

    public async IAsyncEnumerable<IRelayEvent[]> ReadEventsAsync([EnumeratorCancellation] CancellationToken cancellation)
    {
        // Ending the outbox in place of passing the token on lets the channel reuse one waiter for every event.
        await using var ending = cancellation.Register(Disconnect);
        var batch = new List<IRelayEvent>();
        while (await outbox.Reader.WaitToReadAsync(CancellationToken.None))
        {
            while (batch.Count < MaxBatch && outbox.Reader.TryRead(out var relayEvent))
            {
                batch.Add(relayEvent);
            }

            yield return [.. batch];
            batch.Clear();
        }
    }
}
