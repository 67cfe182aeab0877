/*
 * Builds, starts and stops the web application that serves the API, the public files and the two
 * hubs. StartAsync builds it, prepares the database and only then listens; the instance it returns
 * owns the application until DisposeAsync. Build settles the limits first, because Kestrel, the
 * services and the rate limiter depend on them, and then lays out the middleware, whose order
 * matters. Connections are counted by address below HTTP, before a request exists.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Accounts;
using Pyrrix.Server.Data;
using Pyrrix.Server.Push;
using Pyrrix.Server.Relay;
using Pyrrix.Server.Services;

namespace Pyrrix.Server.Hosting;

/// <summary>A running server. It leaves the process's signals alone, so it can live inside the game.</summary>
public sealed class PyrrixServer : IAsyncDisposable
{
    private const string SettingsFile = "settings.json";
    private const int MaxRequestBytes = 16 * 1024;

    private readonly WebApplication app;

    private PyrrixServer(WebApplication app)
    {
        this.app = app;
        // Read after the start, when a requested port 0 has been replaced by the port that was
        // really bound.
        Addresses = [.. app.Urls.Select(url => new Uri(url))];
    }

    public IReadOnlyList<Uri> Addresses { get; }

    public Uri Address => Addresses[0];

    /// <summary>Migrates the database and starts to listen.</summary>
    /// <exception cref="IOException">An address is in use.</exception>
    public static Task<PyrrixServer> StartAsync(ServerOptions options) => StartAsync(options, listener: null);

    /// <param name="listener">A socket that already listens at the options' one address, to serve there.</param>
    internal static async Task<PyrrixServer> StartAsync(ServerOptions options, Socket? listener)
    {
        var app = Build(options, listener);
        try
        {
            var database = app.Services.GetRequiredService<Database>();
            // The schema must be current before the stored names are normalised, and both are
            // finished before the first request can arrive. Without the option, null is passed in
            // place of the warning callback.
            await database.MigrateAsync(options.SetAsideDamagedDatabase ? options.Warn : null);
            await DisplayNames.NormaliseStoredAsync(database);
            await app.StartAsync();
            return new PyrrixServer(app);
        }
        catch
        {
            // No PyrrixServer exists yet to own the application, so it is released here before the
            // failure goes on to the caller.
            await app.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Stopping first lets running requests end, for at most the two seconds of
        // ShutdownTimeout, before the services are disposed.
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    private static WebApplication Build(ServerOptions options, Socket? listener)
    {
        // The empty builder brings no configuration, logging or server of its own, so whatever the
        // server needs from these is added below.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration
            .AddJsonFile(Path.GetFullPath(Path.Combine(options.DataDirectory, SettingsFile)), optional: true)
            .AddEnvironmentVariables("PYRRIX_");
        // Limits given in code win over the configuration as a whole. Otherwise environment
        // variables override the file, being added later: PYRRIX_Limits__Rooms=10 sets Rooms to
        // 10, and properties that are not configured keep their defaults.
        var limits = options.Limits ?? builder.Configuration.GetSection("Limits").Get<ServerLimits>() ?? new ServerLimits();

        // A failure to start is thrown to the caller, and need not be logged as well.
        builder.Logging.AddProvider(new WarningLog(options.Warn)).SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.AddServerHeader = false;
            // 16 * 1024 is 16,384 bytes; a longer body is refused with 413, which ErrorAnswers
            // turns into TooLarge.
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxConcurrentConnections = limits.Connections;
            // Kestrel counts upgraded connections, such as WebSockets, apart from the others, so
            // they need a cap of their own.
            kestrel.Limits.MaxConcurrentUpgradedConnections = limits.Connections;
            // Created once, outside the endpoint callback, so that all endpoints share one count
            // for an address.
            var perAddress = new KeyedCounter(limits.ConnectionsPerAddress);
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection => CountedAsync(connection, next, perAddress)));
        });
        // Kestrel takes the socket that is already bound instead of binding its own. The same
        // socket is returned for whatever endpoint is asked for, hence the rule of a single
        // address.
        if (listener is not null) builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        AddWebServices(builder.Services, limits);
        AddGameServices(builder.Services.AddSingleton(options).AddSingleton(options.Time).AddSingleton(limits));

        var app = builder.Build();
        // Outermost, so that exceptions from all the later steps are caught.
        app.Use(ErrorAnswers.CatchAsync);
        app.UseRouting();
        // Must come before the rate limiter, which counts by the user's name and would otherwise
        // see only addresses.
        app.UseAuthentication();
        app.UseRateLimiter();
        app.Use(TelemetryStore.TurnAwaySpentAsync);
        // Placed before authorization, so the files need no login, but after the rate limiter, so
        // fetching them uses up the caller's requests.
        UsePublicFiles(app, options.PublicDirectory);
        app.UseAuthorization();
        app.MapApi();
        app.MapHub<RelayHub>(Routes.RelayHub, UseWebSockets).RequireAuthorization();
        app.MapHub<PushHub>(Routes.PushHub, UseWebSockets).RequireAuthorization();
        return app;
    }

    /// <summary>A connection beyond its address's share is closed before a byte of it is read.</summary>
    private static async Task CountedAsync(ConnectionContext connection, ConnectionDelegate next, KeyedCounter perAddress)
    {
        var address = NetworkAddress.KeyOf(connection.RemoteEndPoint);
        if (!perAddress.TryAdd(address))
        {
            // Returning without calling next ends the connection. Nothing was counted, so there is
            // nothing to remove.
            return;
        }

        try
        {
            // Completes only when the connection ends, so the count covers its whole life,
            // WebSockets included.
            await next(connection);
        }
        finally
        {
            perAddress.Remove(address);
        }
    }

    private static void AddWebServices(IServiceCollection services, ServerLimits limits)
    {
        // Takes the place of the host's usual console lifetime, which would react to Ctrl+C.
        services.AddSingleton<IHostLifetime, OwnedLifetime>();
        services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        services.AddRouting();
        // Makes a parameter or body that cannot be bound throw BadHttpRequestException, which
        // ErrorAnswers.CatchAsync gives the common shape.
        services.Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        services.ConfigureHttpJsonOptions(json => WireJson.Configure(json.SerializerOptions));
        services.AddAuthenticationCore(TicketAuthentication.Register).AddAuthorization();
        services.AddRateLimiter(limiter => RateLimits.Configure(limiter, limits));
        services.AddSignalR(hubs =>
        {
            hubs.MaximumReceiveMessageSize = RelayLimits.MaxMessageBytes;
            hubs.KeepAliveInterval = RelayLimits.KeepAliveInterval;
            hubs.ClientTimeoutInterval = RelayLimits.SilenceTimeout;
        }).AddMessagePackProtocol();
    }

    /// <summary>
    /// Singletons, because they keep state between requests: hubs are created anew for each call,
    /// yet must share one ConnectionCounter and one PushService. The database is built by a
    /// factory, since its arguments come from other registered services.
    /// </summary>
    private static void AddGameServices(IServiceCollection services) => services
        .AddSingleton(provider => new Database(
            provider.GetRequiredService<ServerOptions>().DataDirectory, provider.GetRequiredService<ServerLimits>().DatabaseBytes))
        .AddSingleton<Logins>()
        .AddSingleton<Profiles>()
        .AddSingleton<Friends>()
        .AddSingleton<Leaderboards>()
        .AddSingleton<Achievements>()
        .AddSingleton<CloudStorage>()
        .AddSingleton<TelemetryStore>()
        .AddSingleton<PublishedData>()
        .AddSingleton<ConnectionCounter>()
        .AddSingleton<PushService>()
        .AddSingleton<InvitationTexts>()
        .AddSingleton<Invitations>()
        .AddSingleton<Lobby>()
        .AddSingleton<RoomDirectory>()
        .AddSingleton<RelayService>();

    private static void UsePublicFiles(WebApplication app, string directory)
    {
        var files = new FileServerOptions { FileProvider = new PhysicalFileProvider(directory) };

        // Bundles have no extension.
        files.StaticFileOptions.ServeUnknownFileTypes = true;
        // Sent for files whose extension is missing or unknown; known extensions keep their own
        // type.
        files.StaticFileOptions.DefaultContentType = "application/octet-stream";
        app.UseFileServer(files);
    }

    /// <summary>
    /// Leaves out server-sent events and long polling, so a client that cannot open a WebSocket
    /// cannot connect to the hubs.
    /// </summary>
    private static void UseWebSockets(HttpConnectionDispatcherOptions connection) =>
        connection.Transports = HttpTransportType.WebSockets;

    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
