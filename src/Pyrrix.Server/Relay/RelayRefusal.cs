using System.Diagnostics.CodeAnalysis;
using Pyrrix.Protocol.Relay;

namespace Pyrrix.Server.Relay;

/// <summary>A request that the relay turns down. It is thrown before anything has changed.</summary>
internal sealed class RelayRefusalException(RelayCode code, string message) : Exception(message)
{
    public RelayCode Code { get; } = code;
}

internal static class Refuse
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, RelayCode code, string message)
    {
        if (!condition)
        {
            throw new RelayRefusalException(code, message);
        }
    }
}
