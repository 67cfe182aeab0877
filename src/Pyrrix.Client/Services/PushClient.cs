using Microsoft.AspNetCore.SignalR.Client;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

/// <param name="Opened">It came while the window was not in front, as if opened from a tray: see the launch text.</param>
public sealed record PushMessage(string Sender, IReadOnlyDictionary<string, string> Data, string Title, string Body, bool Opened);

/// <summary>Notices from the server, over a connection that stands from the backend's login on and mends itself.</summary>
public sealed class PushClient
{
    private readonly ServerLink server;
    private readonly SignIn signIn;
    private readonly string token;
    private TaskCompletionSource login = NewSignal();
    private volatile bool loggedIn;
    private bool started;
    private string? launchText;

    internal PushClient(ServerLink server, SignIn signIn, string token)
    {
        this.server = server;
        this.signIn = signIn;
        this.token = token;
        signIn.LoggedIn += () =>
        {
            loggedIn = true;
            Interlocked.Exchange(ref login, NewSignal()).SetResult();
        };
    }

    /// <summary>Carries the token to register with the backend. Never log it.</summary>
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>A launch text has arrived while the window is not in front.</summary>
    public event Action? AttentionNeeded;

    /// <summary>Absent until <see cref="TokenReceived"/>, for those who subscribe late.</summary>
    public string? Token { get; private set; }

    /// <summary>Whether the window is in front. The game keeps it up to date.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Delivers the token and starts to listen. A second call does nothing.</summary>
    public void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        server.Answers.Post(() =>
        {
            Token = token;
            TokenReceived?.Invoke(token);
        });
        _ = Task.Run(KeepListeningAsync);
    }

    /// <summary>The text of the last invitation that came while the window was not in front. Reading it uses it up.</summary>
    public string? TakeLaunchText() => Interlocked.Exchange(ref launchText, null);

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private async Task KeepListeningAsync()
    {
        while (!server.Closed.IsCancellationRequested)
        {
            // A new login may be another account's, so it starts the connection afresh.
            var nextLogin = Volatile.Read(ref login).Task;
            using var attempt = CancellationTokenSource.CreateLinkedTokenSource(server.Closed);
            var listening = loggedIn ? ListenThenPauseAsync(attempt.Token) : Task.Delay(Timeout.Infinite, attempt.Token);
            await Task.WhenAny(listening, nextLogin);
            await attempt.CancelAsync();
            await listening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task ListenThenPauseAsync(CancellationToken cancellation)
    {
        // However the connection ends, the remedy is to try again.
        await ListenAsync(cancellation).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Delay(server.Options.RetryDelay, cancellation);
    }

    private async Task ListenAsync(CancellationToken cancellation)
    {
        await using var hub = await server.ConnectAsync(Routes.PushHub, await signIn.CheckedTicketAsync(), cancellation);
        await foreach (var notice in hub.StreamAsync<PushNotice>(HubMethods.Listen, token, cancellation))
        {
            server.Answers.Post(() => Receive(notice));
        }
    }

    private void Receive(PushNotice notice)
    {
        if (!Focused && notice.Data.TryGetValue(PushNotice.TextKey, out var text))
        {
            launchText = text;
            AttentionNeeded?.Invoke();
        }

        MessageReceived?.Invoke(new PushMessage(notice.Sender, notice.Data, notice.Title, notice.Body, Opened: !Focused));
    }
}
