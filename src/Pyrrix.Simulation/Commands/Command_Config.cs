/*
 * Carries a seat's new autopass setting to every device and signals it to the systems.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Commands;

/// <summary>Changes the autopass option of the sender's seat.</summary>
public sealed class Command_Config : Command
{
    public ConfigEvent configEvent;

    /// <summary>
    /// Both writes and reads, so one field order serves both directions.
    /// </summary>
    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref configEvent.deckId);
        stream.SerializeBool32(ref configEvent.autopass);
    }

    internal void Execute(Frame frame) => frame.Signals.ConfigEventReceived(configEvent);
}
