using System.Net.Http.Headers;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

public sealed record CloudUser(string UserId, string DisplayName);

/// <summary>The player's file in the cloud. An error's status is 404 only when there is no copy.</summary>
public sealed class CloudClient
{
    private readonly SignIn signIn;
    private readonly RequestLane lane;

    internal CloudClient(ServerLink server, SignIn signIn)
    {
        this.signIn = signIn;
        lane = new RequestLane(server.Answers);
    }

    public CloudUser? User { get; private set; }

    /// <param name="onCancelled">The answer when <paramref name="cancellation"/> is set before the sign-in has finished.</param>
    public void SignIn(
        string authCode,
        Action<CloudUser> onSuccess,
        Action<ServiceError> onError,
        Action? onCancelled = null,
        CancellationToken cancellation = default)
    {
        void Answer(Action outcome) => (cancellation.IsCancellationRequested ? onCancelled : outcome)?.Invoke();

        lane.Run(
            () => signIn.LoginAsync(LoginKind.AuthCode, authCode),
            account => Answer(() => onSuccess(User = new CloudUser(account.Id, account.DisplayName))),
            error => Answer(() => onError(error)));
    }

    public void Download(string path, long maxBytes, Action<byte[]> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.SendAsync(() => ServerLink.Get(Route(path)), maxBytes), onSuccess, onError);

    /// <summary>Replaces the copy whole or not at all.</summary>
    public void Upload(string path, byte[] bytes, string contentType, Action onSuccess, Action<ServiceError> onError)
    {
        HttpRequestMessage Request() => new(HttpMethod.Put, Route(path))
        {
            Content = new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } },

            // So that a refusal arrives as an answer, and not as a connection that breaks in mid-upload.
            Headers = { ExpectContinue = true },
        };

        lane.Run(() => signIn.SendAsync(Request), onSuccess, onError);
    }

    private static string Route(string path) => $"{Routes.Cloud}?path={Uri.EscapeDataString(path)}";
}
