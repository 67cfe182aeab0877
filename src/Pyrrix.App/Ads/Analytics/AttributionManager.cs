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
    private PyrrixClient? client;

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

    internal static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    protected override void OnStart()
    {
        if (!IsShared) return;
        client = ServerConnection.Client;
        client.Telemetry.StartAttribution(AppSettings.Current.attributionDeveloperKey, OnConversionDataSuccess, OnConversionDataFail);
        client.Push.TokenReceived += OnTokenReceived;
    }

    protected override void OnDestroy()
    {
        if (client is not null) client.Push.TokenReceived -= OnTokenReceived;
    }

    private static void OnConversionDataSuccess(string conversion) => Log.Info($"Attribution: conversion data {conversion}");

    private static void OnConversionDataFail(ServiceError error) => Log.Info($"Attribution: no conversion data ({error.Code}).");
}
