using System.Globalization;
using Pyrrix.Client;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Ads.Analytics;

/// <summary>
/// Starts attribution with the developer key, passes every new push token on for uninstall detection, and sends the
/// attribution stream's events.
/// </summary>
public sealed class AttributionManager() : OnDemandSingleton<AttributionManager>(nameof(AttributionManager))
{
    /// <summary>Links that opened the game before attribution had started.</summary>
    private static readonly PerWorld<List<Uri>> waitingLinks = new(() => []);

    /// <summary>Longer links are not ours: what they carry would not fit an event.</summary>
    public const int MaxLinkLength = 2048;

    private PyrrixClient? client;

    /// <summary>A link of ours opened the game or brought it back: attribution records it and answers with its data.</summary>
    public static void OpenedFromLink(Uri link)
    {
        if (!IsOurLink(link))
        {
            Log.Warning($"Attribution: a link of another kind than {TelemetryEvent.LinkScheme}: is ignored.");
            return;
        }

        if (instance is { client: { } started }) started.Telemetry.LogLinkOpen(link, OnAppOpenAttribution, OnAttributionFailure);
        else waitingLinks.Value.Add(link);
    }

    public void LogAttributionRichEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        AnalyticsSinks.Attribution(eventName, values);

    /// <summary>Every value goes as its invariant text, "True" for a boolean true.</summary>
    public void LogAttributionRichEvent(string eventName, IReadOnlyDictionary<string, object> values) =>
        LogAttributionRichEvent(eventName, values.ToDictionary(entry => entry.Key, entry => AsText(entry.Value)));

    public void OnTokenReceived(string token) => client?.Telemetry.LogUninstallToken(token);

    /// <summary>The native start-up belongs to phones; a desktop has nothing to start.</summary>
    public static void NativeInit()
    {
    }

    public void LogTestDebugEvents() => LogAttributionRichEvent(
        string.Format(CultureInfo.InvariantCulture, "{0}_2", "TestAttributionEvent"),
        new Dictionary<string, string> { ["TestKey"] = "TestValue", ["TestKey2"] = "TestValue2" });

    public static bool IsOurLink(Uri link) => link.IsAbsoluteUri && link.Scheme == TelemetryEvent.LinkScheme && link.OriginalString.Length <= MaxLinkLength;

    internal static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    protected override void OnStart()
    {
        if (!IsShared) return;
        client = ServerConnection.Client;
        client.Telemetry.StartAttribution(AppSettings.Current.attributionDeveloperKey, OnConversionDataSuccess, OnConversionDataFail);
        client.Push.TokenReceived += OnTokenReceived;
        // The push controller starts first and takes the token before this start; attribution would never hear of it.
        if (client.Push.Token is { } token) OnTokenReceived(token);
        foreach (var link in waitingLinks.Value) OpenedFromLink(link);
        waitingLinks.Value.Clear();
    }

    protected override void OnDestroy()
    {
        if (client is not null) client.Push.TokenReceived -= OnTokenReceived;
    }

    // The game takes nothing from either answer: reading them is as far as it goes.
    private static void OnConversionDataSuccess(string conversion)
    {
        Log.Info($"Attribution: conversion data {conversion}");
        _ = ReadAttributionData(conversion);
    }

    private static void OnConversionDataFail(ServiceError error) => Log.Info($"Attribution: no conversion data ({error.Code}).");

    private static void OnAppOpenAttribution(string attribution)
    {
        Log.Info($"Attribution: opened from a link {attribution}");
        _ = ReadAttributionData(attribution);
    }

    private static void OnAttributionFailure(ServiceError error) => Log.Info($"Attribution: the opening link was not recorded ({error.Message})");

    /// <summary>Attribution's answers are flat JSON objects; anything else reads as an empty map.</summary>
    internal static Dictionary<string, string> ReadAttributionData(string text)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, System.Text.Json.JsonElement>>(text)?
                .ToDictionary(entry => entry.Key, entry => entry.Value.ToString()) ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }
}
