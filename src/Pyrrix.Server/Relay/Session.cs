using System.Diagnostics;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Relay;

/// <summary>
/// The order of one game's commands. It never runs the rules: it gives each input a tick and its sender's seat, sends it on at
/// once, and otherwise only says how far the ticks are confirmed. It is called under its room's lock.
/// </summary>
internal sealed class Session
{
    // Sent after tick t, an input runs at t+2 or later: the sync barrier ignores a sync at t+1.
    private const int InputDelay = 2;

    // Confirming at once may run ahead of the clock, but only this far, or a flood would wind the others' turn timers down.
    private const int MaxLead = 30;

    private const int TicksPerHeartbeat = 6;
    private const int MaxWaitingInputs = 64;
    private const int MaxChecksums = 64;

    private readonly Seat[] seats;
    private readonly Lock gate;
    private readonly int ticksPerSecond;
    private readonly Stopwatch clock = new();
    private readonly SortedList<int, ulong> checksums = [];
    private int confirmed;
    private bool diverged;

    public Session((int Actor, Peer Peer)[] players, Lock gate, int ticksPerSecond)
    {
        seats = [.. players.Select((player, index) => new Seat(index, player.Actor) { Peer = player.Peer })];
        this.gate = gate;
        this.ticksPerSecond = ticksPerSecond;
    }

    private int ClockTick => (int)(clock.Elapsed.TotalSeconds * ticksPerSecond);

    private Seat? Master => Array.Find(seats, seat => seat.Peer is not null);

    public void Handle(int actor, IRelayRequest request)
    {
        var seat = SeatOf(actor);
        switch (request)
        {
            case StartSession start:
                Refuse.Unless(seat.Configuration is null, RelayCode.NotAllowed, "The session was joined already.");
                seat.Configuration = Checked(start.Configuration);
                StartWithMastersConfiguration();
                break;
            case SendInput input:
                Refuse.Unless(clock.IsRunning, RelayCode.NotAllowed, "The session has not started.");
                Enqueue(seat, input.IsPlayerData ? InputKind.PlayerData : InputKind.Command, Checked(input.Payload));
                break;
            case ReportChecksum report:
                Refuse.Unless(report.Tick > seat.LastChecksumTick && report.Tick <= confirmed,
                    RelayCode.NotAllowed, "The checksum is out of order.");
                seat.LastChecksumTick = report.Tick;
                Compare(report);
                break;
        }
    }

    /// <summary>The absence queues behind the seat's last commands, so none of them is lost.</summary>
    public void Leave(int actor)
    {
        var seat = SeatOf(actor);
        seat.Peer = null;
        seat.Waiting.Enqueue(new SeatInput(seat.Index, InputKind.Left, []));
        StartWithMastersConfiguration();
        ConfirmInputs();
    }

    private void StartWithMastersConfiguration()
    {
        if (!clock.IsRunning && Master?.Configuration is { } configuration)
        {
            clock.Start();
            Broadcast(new SessionStarted(configuration, [.. seats.Select(seat => seat.Actor)]));
            _ = BeatAsync();
        }
    }

    private void Enqueue(Seat seat, InputKind kind, byte[] payload)
    {
        // Commands are never dropped, so a seat that sends faster than ticks pass has to go.
        if (seat.Waiting.Count >= MaxWaitingInputs || seat.Overflowed)
        {
            seat.Overflowed = true;
            seat.Peer!.Disconnect();
            return;
        }

        seat.Waiting.Enqueue(new SeatInput(seat.Index, kind, payload));
        ConfirmInputs();
    }

    private void ConfirmInputs()
    {
        while (clock.IsRunning && confirmed + InputDelay <= ClockTick + MaxLead && Array.Exists(seats, seat => seat.Waiting.Count > 0))
        {
            confirmed = Math.Max(confirmed + InputDelay, ClockTick);
            Broadcast(new TicksConfirmed(confirmed, [.. seats.Where(seat => seat.Waiting.Count > 0).Select(seat => seat.Waiting.Dequeue())]));
        }
    }

    private async Task BeatAsync()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(Math.Max(1, 1000 * TicksPerHeartbeat / ticksPerSecond)));
        while (await timer.WaitForNextTickAsync() && Beat())
        {
        }
    }

    private bool Beat()
    {
        lock (gate)
        {
            ConfirmInputs();

            // An input that has just gone out has said as much.
            if (ClockTick - confirmed > TicksPerHeartbeat / 2)
            {
                confirmed = ClockTick;
                Broadcast(new TicksConfirmed(confirmed, []));
            }

            return Master is not null;
        }
    }

    private void Compare(ReportChecksum report)
    {
        if (!checksums.TryAdd(report.Tick, report.Checksum) && checksums[report.Tick] != report.Checksum && !diverged)
        {
            diverged = true;
            Broadcast(new ChecksumMismatch(report.Tick));
        }

        if (checksums.Count > MaxChecksums)
        {
            checksums.RemoveAt(0);
        }
    }

    private Seat SeatOf(int actor) => seats.First(seat => seat.Actor == actor);

    private void Broadcast(IRelayEvent relayEvent)
    {
        foreach (var seat in seats)
        {
            seat.Peer?.Post(relayEvent);
        }
    }

    private static byte[] Checked(byte[]? payload)
    {
        Refuse.Unless(payload is { Length: <= RelayLimits.MaxPayloadBytes }, RelayCode.NotAllowed, "The data is missing or too long.");
        return payload;
    }

    private sealed class Seat(int index, int actor)
    {
        public int Index => index;

        public int Actor => actor;

        /// <summary>Absent once the player has left.</summary>
        public Peer? Peer { get; set; }

        public byte[]? Configuration { get; set; }

        public Queue<SeatInput> Waiting { get; } = new();

        public bool Overflowed { get; set; }

        public int LastChecksumTick { get; set; }
    }
}
