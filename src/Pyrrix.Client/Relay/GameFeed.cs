/*
 * Buffers the confirmed ticks between the relay, which calls Receive, and the runner, which takes
 * them one at a time with TryTakeTick. Two counters, confirmed and taken, carry the state, and an
 * ending shows only once they meet.
 */
using System.Diagnostics.CodeAnalysis;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Client.Relay;

/// <summary>What the relay has confirmed of a room's game. It fills from the start on, whether or not a runner is there yet.</summary>
internal sealed class GameFeed
{
    /// <summary>
    /// Holds only ticks that carry inputs; the counters imply the empty ones.
    /// </summary>
    private readonly Queue<TicksConfirmed> withInputs = new();
    private int confirmed;
    private int taken;
    private string? ending;

    public SessionInfo? Session { get; private set; }

    /// <summary>Set once the ticks that were confirmed before the end have been taken.</summary>
    public string? Failure => taken == confirmed ? ending : null;

    public void Receive(IRelayEvent relayEvent, int localActor)
    {
        switch (relayEvent)
        {
            case SessionStarted started:
                // The last argument is -1 if the local actor is not among the actors.
                Session = new SessionInfo(started.Configuration, started.Actors, Array.IndexOf(started.Actors, localActor));
                break;
            // Ticks after an ending are ignored, or confirmed would move on and hide Failure
            // again.
            case TicksConfirmed ticks when ending is null:
                confirmed = ticks.Tick;
                if (ticks.Inputs.Length > 0)
                {
                    withInputs.Enqueue(ticks);
                }

                break;
            case ChecksumMismatch mismatch:
                // Drops the ticks not yet taken, so the failure shows at once.
                confirmed = taken;
                Fail($"The players' games differed at tick {mismatch.Tick}.");
                break;
        }
    }

    /// <summary>
    /// The first reason stands; later ones are ignored.
    /// </summary>
    public void Fail(string reason) => ending ??= reason;

    public bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs)
    {
        if (taken >= confirmed)
        {
            inputs = null;
            return false;
        }

        taken++;
        // The head may belong to a later tick: if only tick 5 has inputs, ticks 1 to 4 come out
        // empty and it stays queued.
        inputs = withInputs.TryPeek(out var next) && next.Tick == taken ? Array.ConvertAll(withInputs.Dequeue().Inputs, ToTickInput) : [];
        return true;
    }

    private static TickInput ToTickInput(SeatInput input) => new(
        input.Seat,
        input.Kind switch
        {
            InputKind.Command => TickInputKind.Command,
            InputKind.PlayerData => TickInputKind.PlayerData,
            _ => TickInputKind.Absent,
        },
        input.Payload);
}
