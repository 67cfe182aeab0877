/*
 * Maps each route to a method of a service; the handlers hold no logic beyond picking the
 * arguments. MapApi splits the routes in two: those of MapAnonymous answer anyone, and the rest
 * hang on a group that demands a signed-in caller. There the account id comes from the user that
 * TicketAuthentication made, while the body or query says only what to do. Rate limits and size
 * limits are attached here as well, so a new route has to choose its own.
 */
using System.Security.Claims;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Routing;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Accounts;
using Pyrrix.Server.Push;
using Pyrrix.Server.Services;

namespace Pyrrix.Server.Hosting;

/// <summary>Every request that the server answers. Who is asking comes from the ticket, never from the request's body.</summary>
internal static class Api
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, or 1 MiB, for the body of one request.
    /// </summary>
    private const int MaxTelemetryBytes = 1 << 20;

    public static void MapApi(this IEndpointRouteBuilder routes)
    {
        MapAnonymous(routes);
        // The empty prefix leaves the paths as they are; the group exists only to carry the demand
        // for a ticket. A route added to one of the three methods below gets it without asking.
        var signedIn = routes.MapGroup("").RequireAuthorization();
        MapAccount(signedIn);
        MapSocial(signedIn);
        MapProgress(signedIn);
    }

    private static void MapAnonymous(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Routes.Identity, () => ServerIdentity.Current);
        // Open by necessity, since a caller has no ticket before logging in; the rate limit slows
        // down guessing.
        routes.MapPost(Routes.Login, (LoginRequest request, Logins logins) => logins.LoginAsync(request))
            .RequireRateLimiting(RateLimits.Logins);
        // "after" may be left out and is then null, but a request without a valid format is
        // answered with 400 before PickAd runs.
        routes.MapGet(Routes.Ad, (AdFormat format, string? after, PublishedData data) => data.PickAd(format, after));

        // Telemetry goes one way: there is no route that reads it.
        var telemetry = routes.MapGroup("").WithMetadata(new RequestSizeLimitAttribute(MaxTelemetryBytes), TelemetryStore.Budgeted)
            .RequireRateLimiting(RateLimits.Telemetry);
        // The body is a bare JSON array of events. There is no account here, so the store is given
        // the caller's address instead.
        telemetry.MapPost(Routes.Events, ([FromBody] TelemetryEvent[] events, HttpContext context, TelemetryStore store) =>
            store.AddAsync(events, context.CallerAddress()));
        telemetry.MapPost(Routes.Crashes, (CrashReport report, HttpContext context, TelemetryStore store) =>
            store.AddAsync(report, context.CallerAddress()));
        routes.MapPost(Routes.Conversion, (ConversionQuery query, TelemetryStore store) => store.Convert(query));
    }

    private static void MapAccount(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Routes.Account, (ClaimsPrincipal user, Profiles profiles) => profiles.Get(user.AccountId()));
        // Takes no user: the answer is the same whoever asks, though asking needs a ticket.
        routes.MapPost(Routes.FindAccount, (AccountQuery query, Profiles profiles) => profiles.Find(query));
        // The code is issued for the caller's own account; the request has no field that could
        // name another.
        routes.MapPost(Routes.AuthCode, (ClaimsPrincipal user, Logins logins) => logins.IssueAuthCode(user.AccountId()));
        routes.MapPost(Routes.Name, (TextValue name, ClaimsPrincipal user, Profiles profiles) =>
            profiles.SetNameAsync(user.AccountId(), name.Text));
        routes.MapPost(Routes.Avatar, (TextValue url, ClaimsPrincipal user, Profiles profiles) =>
            profiles.SetAvatarAsync(user.AccountId(), url.Text));
        // The same data for all accounts, but readable only when signed in.
        routes.MapGet(Routes.TitleData, (PublishedData data) => data.TitleData);
    }

    private static void MapSocial(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Routes.Friends, (ClaimsPrincipal user, Friends friends) => friends.List(user.AccountId()));
        // The ticket says whose list changes and the body says which friend is meant, so nobody
        // can edit another account's list.
        routes.MapPost(Routes.AddFriend, (AccountQuery query, ClaimsPrincipal user, Friends friends) =>
            friends.AddAsync(user.AccountId(), query));
        routes.MapPost(Routes.RemoveFriend, (TextValue id, ClaimsPrincipal user, Friends friends) =>
            friends.RemoveAsync(user.AccountId(), id.Text));
        routes.MapPost(Routes.PushToken, (PushRegistration registration, ClaimsPrincipal user, PushService push) =>
            push.RegisterAsync(user.AccountId(), registration));
        // This limit comes on top of the group's demand for a ticket.
        routes.MapPost(Routes.Function, (FunctionCall call, ClaimsPrincipal user, Invitations invitations) =>
            invitations.Run(user.AccountId(), call)).RequireRateLimiting(RateLimits.Invitations);
    }

    private static void MapProgress(IEndpointRouteBuilder routes)
    {
        // The update carries no account, so a caller can report only its own score.
        routes.MapPost(Routes.Statistic, (StatisticUpdate update, ClaimsPrincipal user, Leaderboards boards) =>
            boards.AddAsync(user.AccountId(), update));
        routes.MapPost(Routes.Leaderboard, (LeaderboardQuery query, ClaimsPrincipal user, Leaderboards boards) =>
            boards.Around(user.AccountId(), query));

        // The catalogue is the same for everyone and needs no service; the route after it gives
        // the caller's own progress.
        routes.MapGet(Routes.AchievementDescriptions, () => AchievementCatalog.All);
        routes.MapGet(Routes.Achievements, (ClaimsPrincipal user, Achievements earned) => earned.List(user.AccountId()));
        routes.MapPost(Routes.AchievementProgress, (AchievementProgress progress, ClaimsPrincipal user, Achievements earned) =>
            earned.ReportAsync(user.AccountId(), progress));
        routes.MapPost(Routes.AchievementSteps, (AchievementSteps steps, ClaimsPrincipal user, Achievements earned) =>
            earned.IncrementAsync(user.AccountId(), steps));

        // Both routes share one URL, as their own part is empty, and one limit, so downloads and
        // uploads are held to the same policy. A request without "path" is refused with 400 before
        // the storage is called.
        var cloud = routes.MapGroup(Routes.Cloud).RequireRateLimiting(RateLimits.Transfers);
        cloud.MapGet("", (string path, ClaimsPrincipal user, CloudStorage storage) => storage.Download(user.AccountId(), path));
        // The raw request is handed on so that the storage reads the body itself, instead of
        // having it parsed as JSON. The size limit applies to this route alone and ends the
        // reading of a body larger than CloudFiles.MaxBytes.
        cloud.MapPut("", (string path, HttpRequest request, ClaimsPrincipal user, CloudStorage storage) =>
            storage.UploadAsync(user.AccountId(), path, request)).WithMetadata(new RequestSizeLimitAttribute(CloudFiles.MaxBytes));
    }
}
