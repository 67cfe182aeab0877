/*
 * Gives a lockstep runner the ticks of one room's game and sends its requests to the relay. Ticks
 * are pulled from the room's game, which RelayClient feeds while it is serviced. Player data and
 * commands pass through a queue that waits for the session; each new input and each Update tries
 * to empty it.
 */
using System.Diagnostics.CodeAnalysis;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Client.Relay;

/// <summary>A runner's view of one room's game. The seat is given up by leaving the room, not by disposing this.</summary>
internal sealed class RelayTickSource(RelayClient client, RelayRoom? room) : ITickSource
{
    // Inputs made before the session has started; the relay would refuse them.
    private readonly Queue<SendInput> early = new();
    private bool disposed;

    public SessionInfo? Session => room?.Game.Session;

    public string? Failure => room is null ? "The player is in no room." : room.Game.Failure;

    public void Start(SessionRequest request) => Send(new StartSession(Checked(request.Config)));

    public void Update(TimeSpan elapsed) => Flush();

    public bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs)
    {
        inputs = null;
        return !disposed && room is not null && room.Game.TryTakeTick(out inputs);
    }

    public void SendPlayerData(byte[] data) => Enqueue(new SendInput(IsPlayerData: true, Checked(data)));

    public void SendCommand(byte[] command) => Enqueue(new SendInput(IsPlayerData: false, Checked(command)));

    public void SendChecksum(int tick, ulong checksum) => Send(new ReportChecksum(tick, checksum));

    public void Dispose() => disposed = true;

    private void Enqueue(SendInput input)
    {
        early.Enqueue(input);
        Flush();
    }

    private void Flush()
    {
        // Session is tested first, so nothing is dequeued too early. If A and B wait and C is
        // added after the start, they leave as A, B, C.
        while (Session is not null && early.TryDequeue(out var input))
        {
            Send(input);
        }
    }

    private void Send(IRelayRequest request)
    {
        // Compares references: entering a room again creates a new RelayRoom, so a source made for
        // the earlier stay sends nothing. What is held back here is dropped without an error.
        if (!disposed && room is not null && client.CurrentRoom == room)
        {
            client.Send(request);
        }
    }

    private static byte[] Checked(byte[] payload)
    {
        // A payload of exactly the limit passes; a longer one throws to the caller before anything
        // is queued or sent.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, RelayLimits.MaxPayloadBytes);
        return payload;
    }
}
