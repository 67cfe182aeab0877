using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.RuleSets;

[InlineArray(RulesCardArray.Capacity)]
public struct RulesCardSlots
{
    private RulesCard first;
}

/// <summary>Up to 14 rule cards, held by value so that copying a rule set copies them too.</summary>
public record struct RulesCardArray
{
    public const int Capacity = 14;

    private const int CountLine = 1;
    private const int FirstEntryLine = 3;

    public int count;
    public RulesCardSlots cards;

    /// <exception cref="InvalidDataException">There are more entries than fit.</exception>
    public RulesCardArray(params ReadOnlySpan<RulesCard> entries)
    {
        Require.InRange(entries.Length, 0, Capacity, "The length of a card list");
        entries.CopyTo(cards);
        count = entries.Length;
    }

    [UnscopedRef]
    public readonly ReadOnlySpan<RulesCard> InUse => cards[..Math.Max(0, count)];

    /// <summary>The first entry that names the card; the null card when there is none.</summary>
    public static RulesCard GetCardAmongCards(in RulesCardArray cards, Card card)
    {
        foreach (var entry in cards.InUse)
        {
            if (RulesCard.IsEqualToCard(entry, card))
            {
                return entry;
            }
        }

        return default;
    }

    public static bool IsCardAmongCards(in RulesCardArray cards, Card card) => !GetCardAmongCards(cards, card).IsNullCard();

    /// <exception cref="InvalidDataException">The text is not what <see cref="ToString"/> writes.</exception>
    public static RulesCardArray Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length <= CountLine || !int.TryParse(lines[CountLine], CultureInfo.InvariantCulture, out var count))
        {
            throw new InvalidDataException("A card list must give its count on the second line.");
        }

        Require.InRange(count, 0, Math.Max(0, lines.Length - FirstEntryLine), "The count of a card list");
        return new RulesCardArray([.. lines.Skip(FirstEntryLine).Take(count).Select(RulesCard.Parse)]);
    }

    public readonly bool Equals(RulesCardArray other) => InUse.SequenceEqual(other.InUse);

    public override readonly int GetHashCode() => count;

    public override readonly string ToString() => CountedList.ToText(InUse);
}
