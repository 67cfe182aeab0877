/*
 * Turns bad input into one exception type, with a message that names the offending value, so
 * callers can catch a single kind of failure.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.Simulation;

/// <summary>Checks on values from outside: a file, a room or a peer. All fail with <see cref="InvalidDataException"/>.</summary>
internal static class Require
{
    /// <summary>
    /// The attribute tells the compiler's null analysis that the condition holds once the call
    /// returns.
    /// </summary>
    public static void That([DoesNotReturnIf(false)] bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }

    /// <summary>
    /// Both bounds are allowed. If max is below min, every value fails.
    /// </summary>
    public static void InRange(long value, long min, long max, string name)
    {
        if (value < min || value > max)
        {
            throw new InvalidDataException(FormattableString.Invariant($"{name} is {value}, but must be {min} to {max}."));
        }
    }

    public static void Defined<T>(T value, string name)
        where T : struct, Enum
    {
        // A number without a declared member fails, including one cast from raw input.
        if (!Enum.IsDefined(value))
        {
            throw new InvalidDataException($"{name} has the unknown value {value}.");
        }
    }

    public static T Present<T>([NotNull] T? value, string name)
        where T : class => value ?? throw new InvalidDataException($"{name} is missing.");
}
