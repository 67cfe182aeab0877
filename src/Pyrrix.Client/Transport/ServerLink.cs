/*
 * Carries requests and standing SignalR connections to one server address, and holds the answer
 * queue and the lifetime token that its users share. A caller builds a message with Get or Post
 * and passes it to SendAsync, which waits until the server is ready, sends under a time limit and
 * returns the body or throws. ConnectAsync hands back a started hub, which the caller must
 * dispose. Dispose cancels the token behind Closed, which ends requests under way and the loops
 * that watch it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Transport;

/// <summary>The way to the server. Every failure of a request surfaces as a <see cref="ServiceException"/>.</summary>
internal sealed class ServerLink : IDisposable
{
    private const int MaxErrorBytes = 4096;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Covers a whole exchange, headers and body together, and also the start of a hub connection.
    /// </summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    private readonly CancellationTokenSource lifetime = new();
    private readonly HttpClient http;

    public ServerLink(ClientOptions options)
    {
        if (options.ServerAddress is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
        {
            throw new ArgumentException($"\"{options.ServerAddress}\" is not an http or https address.", nameof(options));
        }

        Options = options;
        Answers = new AnswerQueue(options.AnswersArrived);
        // Drops the query and ends the path in one slash: "/game?x=1" becomes "/game/". Without
        // the slash, a relative route "a" would resolve to "/a" instead of "/game/a".
        Address = new Uri(options.ServerAddress.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
        // With redirects off, a 3xx answer comes back as it is and counts as a refusal. A loopback
        // address bypasses the system's proxy.
        var handler = new SocketsHttpHandler { ConnectTimeout = ConnectTimeout, AllowAutoRedirect = false, UseProxy = !Address.IsLoopback };
        http = new HttpClient(handler) { BaseAddress = Address };
        if (Address is { Scheme: "http", IsLoopback: false })
        {
            Warn($"The connection to {Address} is not encrypted: anybody on the way can read it and take over the account.");
        }
    }

    public ClientOptions Options { get; }

    public Uri Address { get; }

    public AnswerQueue Answers { get; }

    /// <summary>Cancelled when the client is disposed.</summary>
    public CancellationToken Closed => lifetime.Token;

    public static HttpRequestMessage Get(string route) => new(HttpMethod.Get, route);

    /// <summary>
    /// A null body sends no content at all, not the JSON text "null".
    /// </summary>
    public static HttpRequestMessage Post(string route, object? body) =>
        new(HttpMethod.Post, route) { Content = body is null ? null : JsonContent.Create(body, options: WireJson.Options) };

    public void Warn(string message) => Answers.Post(() => Options.Warn?.Invoke(message));

    /// <summary>
    /// A message can be sent only once, so a caller that repeats a request must build a new one, as
    /// SignIn does.
    /// </summary>
    public async Task<byte[]> SendAsync(HttpRequestMessage request, string? ticket = null, long maxBytes = CloudFiles.MaxBytes)
    {
        // A failed start must not escape as its own exception, so it is suppressed here and read
        // from the task below. The time limit begins only after this wait.
        await Options.ServerReady.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!Options.ServerReady.IsCompletedSuccessfully)
        {
            throw new ServiceException(ErrorCode.Unreachable, "The server could not be started.");
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Closed);
        limit.CancelAfter(RequestTimeout);
        request.Headers.Authorization = ticket is null ? null : new AuthenticationHeaderValue("Bearer", ticket);
        try
        {
            // Returning at the headers lets the status choose how many bytes of the body may be
            // buffered.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await response.Content.LoadIntoBufferAsync(response.IsSuccessStatusCode ? maxBytes : MaxErrorBytes, limit.Token);
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token);
            return response.IsSuccessStatusCode ? body : throw Refusal(response.StatusCode, body);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            // Must stand before the general handler, which would also match this exception and
            // report the server as unreachable.
            throw new ServiceException(ErrorCode.TooLarge, "The answer is too large.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // A timeout and a disposal of the link arrive here too, as a cancellation or a
            // disposed client.
            throw new ServiceException(ErrorCode.Unreachable, $"The server cannot be reached: {error.Message}");
        }
    }

    /// <summary>A standing connection that pings from a thread of its own, however long a frame takes.</summary>
    public async Task<HubConnection> ConnectAsync(string route, string ticket, CancellationToken cancellation)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(Address, route), HttpTransportType.WebSockets, connection =>
            {
                // SignalR allows this only when WebSockets is the sole transport, as chosen above.
                connection.SkipNegotiation = true;
                connection.Headers["Authorization"] = $"Bearer {ticket}";
                connection.WebSocketConfiguration = Address.IsLoopback ? socket => socket.Proxy = null : null;
            })
            .AddMessagePackProtocol()
            .WithKeepAliveInterval(RelayLimits.KeepAliveInterval)
            .WithServerTimeout(RelayLimits.SilenceTimeout)
            .Build();
        // Limits the start alone: once the hub is returned, ending it is up to the caller.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(RequestTimeout);
        try
        {
            await hub.StartAsync(limit.Token);
            return hub;
        }
        catch
        {
            // The caller never receives a hub that failed to start, so it is disposed here; the
            // exception passes on unconverted.
            await hub.DisposeAsync();
            throw;
        }
    }

    public void Dispose()
    {
        // The source is cancelled but not disposed, so Closed can still be read afterwards by
        // loops that are winding down.
        lifetime.Cancel();
        http.Dispose();
    }

    // A bare status is not trusted: a proxy's 404 must not read as "no copy in the cloud".
    private static ServiceException Refusal(HttpStatusCode status, byte[] body) => Reply.TryRead<ServiceError>(body) is { } error
        ? new ServiceException(error.Code, error.Message)
        : new ServiceException(ErrorCode.Unreachable, $"The server answered with status {(int)status}.");
}
