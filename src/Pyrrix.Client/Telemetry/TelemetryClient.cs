using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Telemetry;

public enum TelemetryResult
{
    Ok,
    InvalidData,
    SizeLimitReached,
    QueueUnavailable,
}

/// <summary>Usage events and crash reports. They are written to disk at once and sent in the background when the server answers.</summary>
public sealed class TelemetryClient
{
    private const int MaxEventFiles = 100;
    private const int MaxCrashFiles = 20;

    private readonly ServerLink server;
    private readonly string install;
    private readonly DiskQueue events;
    private readonly DiskQueue crashes;

    internal TelemetryClient(ServerLink server, string install)
    {
        this.server = server;
        this.install = install;
        var directory = Path.Combine(server.Options.DataDirectory, "telemetry");
        events = new DiskQueue(Path.Combine(directory, "events"), TelemetryEvent.MaxPerBatch, MaxEventFiles);
        crashes = new DiskQueue(Path.Combine(directory, "crashes"), recordsPerFile: 1, MaxCrashFiles);
        _ = Task.Run(KeepSendingAsync);
    }

    /// <summary>The start-up check. It touches the disk but never the network, and may run on any thread.</summary>
    public bool IsQueueUsable() => events.IsUsable() && crashes.IsUsable();

    public TelemetryResult Log(TelemetryChannel channel, string name) => Log<string>(channel, name, []);

    /// <summary>Booleans and numbers keep their type; any other value is sent as its text. May be called on any thread.</summary>
    public TelemetryResult Log<T>(TelemetryChannel channel, string name, IEnumerable<KeyValuePair<string, T>> parameters) =>
        Log(Guid.NewGuid(), channel, name, parameters);

    public TelemetryResult LogActivation() => Log(TelemetryChannel.Social, TelemetryEvent.Activation);

    /// <summary>Records the token's fingerprint; the token itself is a secret.</summary>
    public TelemetryResult LogUninstallToken(string token) => Log(
        TelemetryChannel.Attribution,
        TelemetryEvent.UninstallToken,
        [KeyValuePair.Create("fingerprint", Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)))[..16])]);

    /// <summary>Records the start and asks where the install came from. The answer is the text of a JSON object.</summary>
    public void StartAttribution(string developerKey, Action<string> onConversion, Action<ServiceError> onError)
    {
        var query = new ConversionQuery(developerKey, install, StartEvent: Guid.NewGuid());
        Log<string>(query.StartEvent, TelemetryChannel.Attribution, TelemetryEvent.AttributionStart, []);
        new RequestLane(server.Answers).Run(
            () => server.SendAsync(ServerLink.Post(Routes.Conversion, query)), body => onConversion(Encoding.UTF8.GetString(body)), onError);
    }

    /// <summary>
    /// Records that a link of ours opened the game. The answer is the text of a JSON object: the link and its query
    /// parameters, as attribution reads them.
    /// </summary>
    public void LogLinkOpen(Uri link, Action<string> onAttribution, Action<ServiceError> onError)
    {
        var values = new List<KeyValuePair<string, string>> { KeyValuePair.Create("link", link.GetLeftPart(UriPartial.Path)) };
        var query = System.Web.HttpUtility.ParseQueryString(link.Query);
        foreach (var key in query.AllKeys.OfType<string>().Where(key => key != "link")) values.Add(KeyValuePair.Create(key, query[key] ?? ""));
        var result = Log(TelemetryChannel.Attribution, TelemetryEvent.LinkOpen, values);
        if (result == TelemetryResult.Ok) server.Answers.Post(() => onAttribution(JsonSerializer.Serialize(values.ToDictionary())));
        else server.Answers.Post(() => onError(new ServiceError(ErrorCode.InvalidArgument, $"The link was not recorded ({result}).")));
    }

    /// <summary>From now on an exception that ends the process is recorded; the next start sends it.</summary>
    public void StartCrashReporting()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>May be called on any thread.</summary>
    public void RecordCrash(Exception crash)
    {
        var details = crash.ToString();
        var report = new CrashReport(Guid.NewGuid(), install, DateTimeOffset.UtcNow, server.Options.AppVersion,
            details[..Math.Min(details.Length, CrashReport.MaxDetailsLength)]);
        crashes.TryAppend(JsonSerializer.Serialize(report, WireJson.Options));
    }

    internal void Close()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        events.Close();
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs arguments) =>
        RecordCrash((Exception)arguments.ExceptionObject);

    private TelemetryResult Log<T>(Guid id, TelemetryChannel channel, string name, IEnumerable<KeyValuePair<string, T>> parameters)
    {
        if (name is not { Length: > 0 and <= TelemetryEvent.MaxNameLength })
        {
            return TelemetryResult.InvalidData;
        }

        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            values[key] = ToJson(value);
        }

        var json = values.ToJsonString();
        if (json.Length > TelemetryEvent.MaxParametersLength)
        {
            return TelemetryResult.SizeLimitReached;
        }

        var record = new TelemetryEvent(id, install, DateTimeOffset.UtcNow, channel, name, JsonElement.Parse(json));
        return events.TryAppend(JsonSerializer.Serialize(record, WireJson.Options)) ? TelemetryResult.Ok : TelemetryResult.QueueUnavailable;
    }

    private static JsonNode? ToJson(object? value) => value switch
    {
        bool or byte or short or int or long or decimal => JsonSerializer.SerializeToNode(value),
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        _ => FormattableString.Invariant($"{value}"),
    };

    private async Task KeepSendingAsync()
    {
        using var timer = new PeriodicTimer(server.Options.RetryDelay);
        do
        {
            try
            {
                await SendAsync<CrashReport>(crashes, Routes.Crashes, reports => reports[0]);
                await SendAsync<TelemetryEvent>(events, Routes.Events, batch => batch);
            }
            catch (Exception error) when (error is ServiceException || DiskQueue.IsFileError(error))
            {
                // The records stay on disk for the next round.
            }
        }
        while (await timer.WaitForNextTickAsync(server.Closed));
    }

    private async Task SendAsync<T>(DiskQueue queue, string route, Func<T[], object> toBody) where T : class
    {
        foreach (var file in queue.Backlog())
        {
            try
            {
                // A line that a crash cut short does not read, and is left out.
                T[] records = [.. File.ReadLines(file).Select(line => Reply.TryRead<T>(Encoding.UTF8.GetBytes(line))).OfType<T>()];
                if (records.Length > 0)
                {
                    await server.SendAsync(ServerLink.Post(route, toBody(records)));
                }
            }
            catch (ServiceException refusal) when (
                refusal.Error.Code is ErrorCode.InvalidArgument or ErrorCode.TooLarge or ErrorCode.WrongContentType)
            {
                server.Warn($"The server refused {Path.GetFileName(file)}, which was dropped: {refusal.Message}");
            }
            catch (IOException)
            {
                // It is still being written, or another window has sent it.
                continue;
            }

            File.Delete(file);
        }
    }
}
