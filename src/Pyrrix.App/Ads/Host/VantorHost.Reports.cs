/*
 * Turns an ad event into a callback, a running total and a telemetry event, all in Count;
 * SendReport later sends the totals as one summary and starts them afresh.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Ads.Host;

// Every counted statistic is a usage event on our server; the summary goes out when the app is paused or closed.
public sealed partial class VantorHost
{
    public const string EventPrefix = "vantor_";

    private readonly Dictionary<string, int> counts = [];

    internal void Count(string kind, Placement placement, AdNetwork network)
    {
        // The kind must not be empty: "adSpace" gives countedAdSpace, whose text is the bare
        // placement name, while "click" gives countedClick, whose text is JSON with the network's
        // number.
        var callback = "counted" + char.ToUpperInvariant(kind[0]) + kind[1..];
        if (kind == "adSpace") Answer(callback, placement.Name);
        else Answer(callback, placement.Name, (int)network);
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
        ServerConnection.Client.Telemetry.Log(TelemetryChannel.Engine, EventPrefix + kind, new Dictionary<string, string>
        {
            ["placement"] = placement.Name,
            ["format"] = placement.IsBanner ? "banner" : "fullscreen",
            ["network"] = network.ToString(),
        });
    }

    private object? SendReport()
    {
        if (counts.Count == 0) return null;
        var report = string.Join(", ", counts.Select(count => $"{count.Key}: {count.Value}"));
        ServerConnection.Client.Telemetry.Log(TelemetryChannel.Engine, EventPrefix + "report",
            counts.Select(count => KeyValuePair.Create(count.Key, count.Value)));
        // Cleared only once the text is built, so a destroy after a pause reports just what was
        // counted in between.
        counts.Clear();
        Answer("onReportsSent", report);
        return null;
    }
}
