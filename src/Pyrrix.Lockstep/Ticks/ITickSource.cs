using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.Lockstep.Ticks;

/// <summary>
/// Where a runner gets its confirmed ticks: a local clock or the relay. Every member is called on the runner's thread and
/// none may block. Disposing ends the session for this peer; later sends do nothing.
/// </summary>
public interface ITickSource : IDisposable
{
    /// <summary>What all peers agreed on; null until the session has started.</summary>
    SessionInfo? Session { get; }

    /// <summary>Why no further tick will come (a lost connection, a checksum mismatch); null while all is well.</summary>
    string? Failure { get; }

    /// <summary>Asks to join the session, offering this peer's configuration. Called once.</summary>
    void Start(SessionRequest request);

    /// <summary>Called once for each displayed frame, before the ticks are taken.</summary>
    void Update(TimeSpan elapsed);

    /// <summary>
    /// Hands out the next confirmed tick, if there is one: every tick from 1 on, once and in order, as the list of what the
    /// players did in it (mostly empty). The list need only stay valid until the next call.
    /// </summary>
    bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs);

    /// <summary>The local player's data. It arrives no later than any command sent after it, and ahead of it.</summary>
    void SendPlayerData(byte[] data);

    /// <summary>
    /// Queues a command of the local player: kept in order, one to a tick, never dropped. Sent after tick t was taken, it
    /// runs at t + <see cref="Tick.CommandDelay"/> or later. The source may keep the array.
    /// </summary>
    void SendCommand(byte[] command);

    /// <summary>Reports the state's hash after a tick, every <see cref="Tick.ChecksumInterval"/> ticks.</summary>
    void SendChecksum(int tick, ulong checksum);
}
