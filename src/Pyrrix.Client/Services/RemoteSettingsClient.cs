using System.Text.Json;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Failure,
}

/// <summary>Settings with local defaults, which the server's values replace once they are fetched and activated.</summary>
public sealed class RemoteSettingsClient
{
    // The length of the server's rate window.
    private static readonly TimeSpan ThrottleTime = TimeSpan.FromMinutes(1);

    private readonly ServerLink server;
    private readonly RequestLane lane;
    private volatile Dictionary<string, JsonElement> defaults = [];
    private Dictionary<string, JsonElement> fetched = [];
    private Dictionary<string, JsonElement> active = [];

    internal RemoteSettingsClient(ServerLink server)
    {
        this.server = server;
        lane = new RequestLane(server.Answers);
    }

    public FetchStatus LastFetchStatus { get; private set; }

    /// <summary>The time of the last fetch that succeeded.</summary>
    public DateTimeOffset FetchTime { get; private set; }

    public DateTimeOffset ThrottledUntil { get; private set; }

    /// <summary>May be called on any thread; the answer comes on the game's.</summary>
    public void SetDefaults(IEnumerable<KeyValuePair<string, object>> values, Action onDone)
    {
        defaults = values.ToDictionary(value => value.Key, value => JsonSerializer.SerializeToElement(value.Value));
        server.Answers.Post(onDone);
    }

    public void Fetch(Action<FetchStatus> onDone)
    {
        LastFetchStatus = FetchStatus.Pending;
        lane.Run(
            () => server.SendAsync(ServerLink.Get(Routes.RemoteSettings)).As<Dictionary<string, JsonElement>>(),
            values =>
            {
                (fetched, FetchTime) = (values, DateTimeOffset.Now);
                onDone(LastFetchStatus = FetchStatus.Success);
            },
            error =>
            {
                var throttled = error.Code == ErrorCode.RateLimited;
                ThrottledUntil = throttled ? DateTimeOffset.Now + ThrottleTime : default;
                onDone(LastFetchStatus = throttled ? FetchStatus.Throttled : FetchStatus.Failure);
            });
    }

    public void Activate(Action onDone)
    {
        active = fetched;
        server.Answers.Post(onDone);
    }

    /// <summary>The active value, else the default, else nothing.</summary>
    public JsonElement? Find(string key) =>
        active.TryGetValue(key, out var value) || defaults.TryGetValue(key, out value) ? value : null;
}
