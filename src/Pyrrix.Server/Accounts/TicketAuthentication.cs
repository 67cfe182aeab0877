/*
 * Turns the ticket of a request into a signed-in user whose name claim is the account id, and
 * writes the error answers when a route refuses the caller. The framework calls InitializeAsync
 * first, and the other methods rely on the context it keeps, so an instance belongs to one
 * request. AccountId later reads back the claim that AuthenticateAsync made.
 */
using System.Security.Claims;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Http;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Accounts;

/// <summary>The only source of a caller's identity: the ticket in the "Authorization" header.</summary>
internal sealed class TicketAuthentication(Logins logins) : IAuthenticationHandler
{
    private const string Scheme = "Bearer";

    private HttpContext context = null!;

    public static void Register(AuthenticationOptions options)
    {
        options.AddScheme<TicketAuthentication>(Scheme, displayName: null);
        options.DefaultScheme = Scheme;
    }

    public Task InitializeAsync(AuthenticationScheme scheme, HttpContext context)
    {
        this.context = context;
        return Task.CompletedTask;
    }

    public Task<AuthenticateResult> AuthenticateAsync()
    {
        // "Bearer abc" splits into "Bearer" and "abc"; a missing header leaves one part and fails
        // the pattern. The scheme's case must match exactly.
        if (context.Request.Headers.Authorization.ToString().Split(' ', 2) is not [Scheme, var ticket]
            || logins.AccountOf(ticket) is not { } accountId)
        {
            // No result, rather than a failure, leaves the caller anonymous: open routes still
            // answer, and the others end in ChallengeAsync.
            return Task.FromResult(AuthenticateResult.NoResult());
        }

        var user = new ClaimsPrincipal(new ClaimsIdentity([new Claim(ClaimTypes.Name, accountId)], Scheme));
        return Task.FromResult(AuthenticateResult.Success(new AuthenticationTicket(user, Scheme)));
    }

    public Task ChallengeAsync(AuthenticationProperties? properties) =>
        ErrorAnswers.WriteAsync(context, ErrorCode.NotSignedIn, "The ticket is missing or has expired.");

    public Task ForbidAsync(AuthenticationProperties? properties) =>
        ErrorAnswers.WriteAsync(context, ErrorCode.NotAllowed, "This account may not do that.");
}

internal static class Callers
{
    /// <summary>
    /// Call it only behind RequireAuthorization: an anonymous user has no name, and the result
    /// would be null.
    /// </summary>
    public static string AccountId(this ClaimsPrincipal user) => user.Identity!.Name!;
}
