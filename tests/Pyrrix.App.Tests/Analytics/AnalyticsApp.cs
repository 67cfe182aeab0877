using System.Text.Json;
using Pyrrix.App.Ads.Analytics;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Services;
using Pyrrix.Testing;

namespace Pyrrix.App.Tests.Analytics;

/// <summary>The foundation and the usage reporting alone, talking to a real server.</summary>
public sealed class AnalyticsApp : Driver
{
    private readonly LoopbackServer server;

    /// <param name="prepare">Runs before the first launch only: the place to write what earlier launches left.</param>
    public AnalyticsApp(LoopbackServer server, Action? prepare = null) : base(Launcher(server, prepare))
    {
        this.server = server;
    }

    public AnalyticsHelper Hub => Use().World.Find<AnalyticsHelper>() ?? throw new InvalidOperationException("No hub.");

    public PlayingTimeCounter Counter => Use().World.Find<PlayingTimeCounter>() ?? throw new InvalidOperationException("No counter.");

    public IEnumerable<string> LogLines => Host.LogLines.Select(line => line.Message);

    /// <summary>Moves the calendar alone, as between two launches on different days.</summary>
    public void SetDate(DateTimeOffset date) => Host.Time.Now = date;

    public List<TelemetryEvent> Events(TelemetryChannel? channel = null, string? name = null) =>
        TelemetryArchive.Events(server.DataDirectory, channel, name);

    public List<string> Names(TelemetryChannel channel) => [.. Events(channel).Select(stored => stored.Name)];

    /// <summary>Waits until the server has stored that many events of the name, and checks that no more came.</summary>
    public List<TelemetryEvent> Arrived(string name, int count, TelemetryChannel? channel = null)
    {
        WaitForNetwork(() => Events(channel, name).Count >= count, $"{count} of {name}");
        var stored = Events(channel, name);
        Assert.Equal(count, stored.Count);
        return stored;
    }

    /// <summary>Waits for a last event sent after the others, so that everything before it has arrived too.</summary>
    public void Settle()
    {
        var marker = $"marker{Guid.NewGuid():N}";
        Use();
        AnalyticsSinks.Engine(marker, new Dictionary<string, object>());
        Arrived(marker, 1);
    }

    public void WaitForPlatformGate() => WaitForNetwork(() => CrashReportingInit.instance?.IsServiceInitialized == true);

    public static Dictionary<string, string> Texts(TelemetryEvent stored) =>
        stored.Parameters.EnumerateObject().ToDictionary(property => property.Name, property =>
            property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText());

    private static Action<World> Launcher(LoopbackServer server, Action? prepare)
    {
        var installed = false;
        return world =>
        {
            AppSettings.Current.serverAddress = server.Address.AbsoluteUri;
            if (!installed) prepare?.Invoke();
            installed = true;
            FoundationObjects.Create();
            AnalyticsComponents.Create();
        };
    }
}
