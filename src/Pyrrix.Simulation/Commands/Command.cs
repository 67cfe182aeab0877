using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Commands;

/// <summary>Something that a player asks for. Every device receives it in the same tick.</summary>
public abstract class Command
{
    public abstract void Serialize(BitStream stream);
}

/// <summary>The sender's view has finished showing the current step.</summary>
public sealed class Command_Sync : Command
{
    public override void Serialize(BitStream stream)
    {
        // Its type says it all.
    }
}

/// <summary>The wire form of a command: its type's position in <see cref="Create"/> as one byte, then its payload.</summary>
public static class CommandTypes
{
    public static Command[] Create() =>
        [new Command_GameAction(), new Command_Sync(), new Command_EmojiChatAction(), new Command_Config()];

    public static byte[] ToByteArray(Command command)
    {
        var type = checked((byte)Array.FindIndex(Create(), prototype => prototype.GetType() == command.GetType()));
        var stream = BitStream.ForWriting();
        stream.Serialize(ref type);
        command.Serialize(stream);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a command.</exception>
    public static Command FromByteArray(byte[] bytes)
    {
        byte type = 0;
        var stream = BitStream.ForReading(bytes);
        stream.Serialize(ref type);
        var command = Create().ElementAtOrDefault(type) ?? throw new InvalidDataException($"Unknown command type {type}.");
        command.Serialize(stream);
        return command;
    }
}
