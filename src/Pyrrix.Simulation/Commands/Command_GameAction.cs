/*
 * Carries a game action between devices, then signals it to the systems. Serialize handles both
 * directions: the fixed fields come first, followed by only the cards in use.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Commands;

/// <summary>A person's move, or the request for the next deal or the end of the game.</summary>
public sealed class Command_GameAction : Command
{
    public GameEvent gameAction;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref gameAction.count);
        // The count may come from the stream, so it is checked before it bounds the loop: the card
        // array has 108 slots, and 109 would run past it.
        Require.InRange(gameAction.count, 0, GameEvent.Capacity, "The number of cards in an action");
        stream.SerializeEnum(ref gameAction.gameEventEnum);
        stream.Serialize(ref gameAction.deckId);
        stream.SerializeEnum(ref gameAction.chosenSuit);
        stream.SerializeEnum(ref gameAction.chosenRank);
        stream.SerializeBool32(ref gameAction.tolm);
        stream.Serialize(ref gameAction.secondDeckId);
        stream.Serialize(ref gameAction.firstDeckCount);
        stream.SerializeBool32(ref gameAction.selectCardToPass);
        stream.SerializeBool32(ref gameAction.lastCardPenalty);
        for (var i = 0; i < gameAction.count; i++)
        {
            // Taken by reference so that reading fills the slot in the array, not a copy of it.
            ref var card = ref gameAction.cards[i];
            stream.SerializeEnum(ref card.suit.cardSuitEnum);
            stream.SerializeEnum(ref card.rank.cardRankEnum);
            stream.SerializeEnum(ref card.deckNumber);
            stream.Serialize(ref card.index);
            stream.Serialize(ref card.containerIndex);
        }
    }

    internal void Execute(Frame frame) => frame.Signals.PlayerGameEventReceived(gameAction);
}
