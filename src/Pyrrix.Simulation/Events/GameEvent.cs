using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Events;

[InlineArray(GameEvent.Capacity)]
public struct GameEventCards
{
    private Card first;
}

/// <summary>Carries a person's action into the simulation and each step to be shown out of it. Copied by value.</summary>
public record struct GameEvent
{
    /// <summary>Two full decks with their jokers.</summary>
    public const int Capacity = 108;

    public byte count;

    /// <summary>When the cards come from two hands, how many of them (the first) come from <see cref="deckId"/>.</summary>
    public byte firstDeckCount;
    public CardRankEnum chosenRank;
    public CardSuitEnum chosenSuit;
    public GameEventEnum gameEventEnum;
    public int deckId;
    public int secondDeckId;
    public bool lastCardPenalty;

    /// <summary>The last-card call is made with this move.</summary>
    public bool tolm;
    public bool selectCardToPass;
    public GameEventCards cards;

    public GameEvent(GameEventEnum kind) => gameEventEnum = kind;

    [UnscopedRef]
    public readonly ReadOnlySpan<Card> CardsInUse => cards[..count];

    public void SetCards(IReadOnlyList<Card> list)
    {
        Clear();
        for (var i = 0; i < list.Count; i++)
        {
            AddCard(list[i]);
        }
    }

    public void AddCard(Card card)
    {
        cards[count] = card;
        count++;
    }

    /// <summary>Forgets the cards and nothing else: the view sets the kind of its reused record first.</summary>
    public void Clear() => count = 0;

    public readonly bool Equals(GameEvent other) => Header() == other.Header() && CardsInUse.SequenceEqual(other.CardsInUse);

    public override readonly int GetHashCode() => Header().GetHashCode();

    public override readonly string ToString() =>
        $"{gameEventEnum} deckId: {deckId} count: {count} " +
        $"{{{string.Join(", ", CardsInUse.ToArray().Select(card => card.ToShortString()))}}}";

    private readonly (GameEventEnum, byte, CardRankEnum, CardSuitEnum, int, int, bool, bool, bool) Header() =>
        (gameEventEnum, firstDeckCount, chosenRank, chosenSuit, deckId, secondDeckId, lastCardPenalty, tolm, selectCardToPass);
}
