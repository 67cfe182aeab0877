/*
 * Sets up the limiter that the server's pipeline runs after authentication. The global limiter
 * counts every request that reaches it, and the named policies apply in addition to endpoints that
 * ask for them by these constants. Refusals from either are answered through ErrorAnswers.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Hosting;

/// <summary>The caps on request rates.</summary>
internal static class RateLimits
{
    public const string Logins = "logins";
    public const string Invitations = "invitations";
    public const string Transfers = "transfers";
    public const string Telemetry = "telemetry";

    public static void Configure(RateLimiterOptions limiter, ServerLimits limits)
    {
        limiter.OnRejected = (rejected, _) =>
            new ValueTask(ErrorAnswers.WriteAsync(rejected.HttpContext, ErrorCode.RateLimited, "Too many requests."));
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(
            context => PerMinute(Caller(context), limits.RequestsPerMinute));
        // By address, since a caller who is logging in has no account name yet.
        limiter.AddPolicy(Logins, context => PerMinute(Address(context), limits.LoginsPerMinute));
        limiter.AddPolicy(Invitations, context => PerMinute(Caller(context), limits.InvitationsPerMinute));

        // Large bodies are held in memory while they travel. Anybody may send telemetry, so it has a queue of its own.
        limiter.AddConcurrencyLimiter(Telemetry, batches => (batches.PermitLimit, batches.QueueLimit) = (16, 256));
        // Sixteen run at once and 1,024 wait; one more is refused.
        limiter.AddConcurrencyLimiter(Transfers, transfers => (transfers.PermitLimit, transfers.QueueLimit) = (16, 1024));
    }

    private static string Caller(HttpContext context) => context.User.Identity?.Name ?? Address(context);

    private static string Address(HttpContext context) => context.CallerAddress();

    /// <summary>
    /// With 20 permits, the 21st request of a key within one window is refused at once, as no queue
    /// is set.
    /// </summary>
    private static RateLimitPartition<string> PerMinute(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = permits, Window = TimeSpan.FromMinutes(1) });
}
