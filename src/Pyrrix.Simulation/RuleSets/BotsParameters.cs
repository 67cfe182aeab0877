/*
 * Keeps the bot percentages inside the rule set as a fixed block of slots plus a count. Add fills
 * the next slot, and reading, comparing and printing go through InUse, so slots past the count
 * have no effect.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pyrrix.Simulation.RuleSets;

public enum BotParameterEnum : byte
{
    LAY_SPECIAL_CARD_PROBABILITY,
    SAY_TOLM_PROBABILITY,
    LAY_INSTEAD_OF_DRAW_PROBABILITY,
    WISH_CARD_AT_HAND_PROBABILITY,
    CONTER_PROBABILITY,
}

/// <summary>One of the five percentages that steer a bot.</summary>
public record struct BotParameter
{
    public BotParameterEnum botParameterEnum;
    public int value;

    public void SetParameter(BotParameterEnum botParameterEnum, int value)
    {
        this.botParameterEnum = botParameterEnum;
        this.value = value;
    }

    public override readonly string ToString() => FormattableString.Invariant($"{(int)botParameterEnum};{value}");
}

/// <summary>
/// The slots lie inside the struct itself, so assigning it copies all of them.
/// </summary>
[InlineArray(BotsParameters.Capacity)]
public struct BotParameterSlots
{
    private BotParameter first;
}

/// <summary>
/// The percentages of up to five bot seats: five entries for each, in the order of <see cref="BotParameterEnum"/>.
/// </summary>
public record struct BotsParameters
{
    public const int PerBot = 5;
    public const int Capacity = 25;

    public int count;
    public BotParameterSlots parameters;

    /// <summary>
    /// A negative count gives an empty span, while one above Capacity makes the slice throw.
    /// </summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<BotParameter> InUse => parameters[..Math.Max(0, count)];

    public void Add(BotParameterEnum kind, int value)
    {
        // With all 25 slots taken the index throws before count changes.
        parameters[count].SetParameter(kind, value);
        count++;
    }

    public readonly bool Equals(BotsParameters other) => InUse.SequenceEqual(other.InUse);

    /// <summary>
    /// Lists of the same length share a hash, and Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => count;

    public override readonly string ToString() => CountedList.ToText(InUse);
}
