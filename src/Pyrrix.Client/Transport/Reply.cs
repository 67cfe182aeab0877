using System.Text.Json;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Transport;

internal static class Reply
{
    /// <summary>Reads an answer's body. One that is not what was asked for did not come from a Pyrrix server.</summary>
    public static async Task<T> As<T>(this Task<byte[]> body) where T : class =>
        TryRead<T>(await body) ?? throw new ServiceException(ErrorCode.Unreachable, "The server's answer is malformed.");

    public static T? TryRead<T>(ReadOnlySpan<byte> json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, WireJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
