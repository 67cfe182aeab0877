using System.Globalization;
using System.Runtime.CompilerServices;
using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Logging;

/// <summary>Debug lines in one call: the holes of an interpolated message are evaluated only if the logger accepts it.</summary>
internal static class DebugLog
{
    public static void Write(NvLogTag tags, string message)
    {
        if (NvLog.Prepare(tags, NvLogLevel.Debug))
        {
            NvLog.Write(message);
        }
    }

    public static void Write(NvLogTag tags, [InterpolatedStringHandlerArgument(nameof(tags))] ref DebugMessage message)
    {
        if (message.Finish() is { } text)
        {
            Write(tags, text);
        }
    }

    /// <summary>Filtered like any other line, but written to the lockstep layer's log.</summary>
    public static void WriteToLockstepLog(
        NvLogTag tags, [InterpolatedStringHandlerArgument(nameof(tags))] ref DebugMessage message)
    {
        if (message.Finish() is { } text)
        {
            NvLog.Release();
            LockstepLog.Write(LockstepLogLevel.Debug, text);
        }
    }
}

/// <summary>An interpolated debug line that is built only when the logger accepts its tags.</summary>
[InterpolatedStringHandler]
internal ref struct DebugMessage
{
    private readonly bool accepted;
    private DefaultInterpolatedStringHandler text;

    public DebugMessage(int literalLength, int formattedCount, out bool accepted)
        : this(literalLength, formattedCount, NvLogTag.Game, out accepted)
    {
    }

    public DebugMessage(int literalLength, int formattedCount, NvLogTag tags, out bool accepted)
    {
        this.accepted = accepted = NvLog.Prepare(tags, NvLogLevel.Debug);
        if (accepted)
        {
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }
    }

    public void AppendLiteral(string literal) => text.AppendLiteral(literal);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    /// <summary>The line, or null if it was not accepted.</summary>
    public string? Finish() => accepted ? text.ToStringAndClear() : null;
}
