using Pyrrix.Lockstep;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.Simulation.Systems;

/// <summary>Holds the game after a step until every present player's view has shown it, or for 20 s at most.</summary>
internal sealed class SyncSystem : SystemBase, IHandlesSyncWait
{
    private const NvLogTag Tags = NvLogTag.Sync | NvLogTag.Simulation;
    private static readonly Fixed Timeout = Fixed.FromInt(20);

    public void SyncWait(Frame frame)
    {
        DebugLog.Write(Tags, "Sync: Wait");
        frame.Sync.mode = SyncMode.WaitingInit;
        frame.Sync.time = Timeout;
        frame.Sync.players = 0;
    }

    public override void Update(Frame frame)
    {
        if (frame.Sync.mode == SyncMode.WaitingInit)
        {
            // A sync that arrives this early was sent before its player could have seen the step.
            frame.Sync.mode = SyncMode.Waiting;
            frame.Events.Sync();
        }
        else if (frame.Sync.mode == SyncMode.Waiting)
        {
            Wait(frame, frame.Sync);
        }
    }

    private static void Wait(Frame frame, Sync sync)
    {
        if (CommandUpdate(frame, sync))
        {
            DebugLog.Write(Tags, "Sync: Ready");
            sync.mode = SyncMode.Ready;
            return;
        }

        sync.time -= frame.DeltaTime;
        if (sync.time <= Fixed.Zero)
        {
            DebugLog.Write(Tags, "Sync: Timeout");
            sync.time = Fixed.Zero;
            sync.mode = SyncMode.Ready;
        }
    }

    /// <summary>Notes this tick's sync commands; true once every present player has sent one.</summary>
    private static bool CommandUpdate(Frame frame, Sync sync)
    {
        var complete = true;
        for (var player = 0; player < frame.PlayerCount; player++)
        {
            if (!frame.IsPresent(player))
            {
                continue;
            }

            var bit = (byte)(1 << player);
            if (frame.GetPlayerCommand(player) is Command_Sync)
            {
                sync.players |= bit;
                DebugLog.Write(Tags, $"Sync: command players: {sync.players} - Count {frame.PlayerCount}");
            }

            complete &= (sync.players & bit) != 0;
        }

        return complete;
    }
}
