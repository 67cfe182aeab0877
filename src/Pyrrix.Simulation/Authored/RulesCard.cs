using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Authored;

/// <summary>A special card as the rules editor holds and changes it. A new one names no card.</summary>
public sealed class RulesCard : ICloneable
{
    public CardRankEnum rank;
    public CardSuitEnum suit;

    public RulesCard Clone() => new() { rank = rank, suit = suit };

    object ICloneable.Clone() => Clone();
}

/// <summary>An entry of a draw, scoring or penalty list.</summary>
public sealed class RulesCardWithValue : ICloneable
{
    public RulesCard card = new();
    public int value;

    public RulesCardWithValue Clone() => new() { card = card.Clone(), value = value };

    object ICloneable.Clone() => Clone();
}
