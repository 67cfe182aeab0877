/*
 * Turns refusals into a JSON ServiceError, whether they were thrown, left as a bare status by the
 * framework or written directly through WriteAsync. CatchAsync wraps the rest of the request
 * pipeline, and Require is the short way for code below it to throw the ServiceException that it
 * catches.
 */
using Microsoft.AspNetCore.Http;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Data;

namespace Pyrrix.Server.Hosting;

/// <summary>Gives every refusal the same shape: a <see cref="ServiceError"/> under its status.</summary>
internal static class ErrorAnswers
{
    public static async Task CatchAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);

            // The framework answers a body that it could not read with a bare status.
            if (!context.Response.HasStarted && BodyRefusal(context.Response.StatusCode) is var (code, message))
            {
                // Only possible while nothing has been sent, since the status can no longer change
                // after that.
                await WriteAsync(context, code, message);
            }
        }
        catch (ServiceException refusal)
        {
            await WriteAsync(context, refusal.Error.Code, refusal.Message);
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            await WriteAsync(context, ErrorCode.Unreachable, "The server's storage is full.");
        }
        catch (BadHttpRequestException bad)
        {
            // A 413 or 415 keeps its own code, while any other status, such as 400, finds null and
            // becomes InvalidArgument.
            var (code, message) = BodyRefusal(bad.StatusCode) ?? (ErrorCode.InvalidArgument, "The request is malformed.");
            await WriteAsync(context, code, message);
        }
    }

    public static Task WriteAsync(HttpContext context, ErrorCode code, string message)
    {
        var error = new ServiceError(code, message);
        // The status is derived from the code and must be set before the body starts the response.
        context.Response.StatusCode = error.Status;
        return context.Response.WriteAsJsonAsync(error);
    }

    private static (ErrorCode, string)? BodyRefusal(int status) => status switch
    {
        StatusCodes.Status413PayloadTooLarge => (ErrorCode.TooLarge, "The request is too large."),
        StatusCodes.Status415UnsupportedMediaType => (ErrorCode.WrongContentType, "The body must be JSON (application/json)."),
        _ => null,
    };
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
