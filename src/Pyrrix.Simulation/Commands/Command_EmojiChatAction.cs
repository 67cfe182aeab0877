/*
 * Carries an emote to every device and hands it on as a signal.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.Simulation.Commands;

/// <summary>An emote from the sender's seat.</summary>
public sealed class Command_EmojiChatAction : Command
{
    public EmojiChatEvent emojiChatEvent;

    public override void Serialize(BitStream stream)
    {
        // A reference, not a copy: values read from the stream must land in the field itself.
        ref var chat = ref emojiChatEvent;
        stream.Serialize(ref chat.deckId);
        stream.Serialize(ref chat.emojiSetId);
        stream.Serialize(ref chat.emojiId);
        // Comes after the fields, so that on reading it shows the received values.
        DebugLog.WriteToLockstepLog(
            NvLogTag.Simulation, $"Serialize Emoji chat event: {chat.deckId}, {chat.emojiSetId}, {chat.emojiId}");
    }

    internal void Execute(Frame frame) => frame.Signals.EmojiChatEventReceived(emojiChatEvent);
}
