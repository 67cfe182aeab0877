namespace Pyrrix.Simulation.RuleSets;

/// <summary>The text form that the lists of a rule set share.</summary>
internal static class CountedList
{
    public static string ToText<T>(ReadOnlySpan<T> entries) =>
        $"Count:\n{entries.Length}\n {{\n{string.Concat(entries.ToArray().Select(entry => $"{entry}\n"))}}}";
}
