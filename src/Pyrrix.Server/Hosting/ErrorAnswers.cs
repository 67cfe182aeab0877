using Microsoft.AspNetCore.Http;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Hosting;

/// <summary>Gives every refusal the same shape: a <see cref="ServiceError"/> under its status.</summary>
internal static class ErrorAnswers
{
    private const string TooLarge = "The request is too large.";

    public static async Task CatchAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);

            // The framework answers a body that it could not read with a bare status.
            if (context.Response is { HasStarted: false, StatusCode: StatusCodes.Status413PayloadTooLarge })
            {
                await WriteAsync(context, ErrorCode.TooLarge, TooLarge);
            }
        }
        catch (ServiceException refusal)
        {
            await WriteAsync(context, refusal.Error.Code, refusal.Message);
        }
        catch (BadHttpRequestException bad) when (bad.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            await WriteAsync(context, ErrorCode.TooLarge, TooLarge);
        }
        catch (BadHttpRequestException)
        {
            await WriteAsync(context, ErrorCode.InvalidArgument, "The request is malformed.");
        }
    }

    public static Task WriteAsync(HttpContext context, ErrorCode code, string message)
    {
        var error = new ServiceError(code, message);
        context.Response.StatusCode = error.Status;
        return context.Response.WriteAsJsonAsync(error);
    }
}

internal static class Require
{
    public static void That(bool condition, ErrorCode code, string message)
    {
        if (!condition)
        {
            throw new ServiceException(code, message);
        }
    }

    public static void Argument(bool condition, string message) => That(condition, ErrorCode.InvalidArgument, message);
}
