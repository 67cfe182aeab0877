/*
 * Provides two recorders for tests that need no real ads. RecordingAdHost takes the place of the
 * native side of VantorBinding, notes each call and gives fixed answers; its Start builds an app
 * around it in the order that the binding and the manager need. RecordingAdAnalytics notes as text
 * which statistic was logged, with its placement and network, so a test can compare whole entries.
 */
using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Tests.Ads;

/// <summary>Stands in for the ad host behind the binding, and records what the binding asks of it.</summary>
internal sealed class RecordingAdHost : IVantorNative
{
    /// <summary>
    /// Calls stand in the order they came, those of the start included, and the list is never
    /// emptied.
    /// </summary>
    public List<(string Method, object[] Arguments)> Calls { get; } = [];

    /// <summary>
    /// The answer to vantorCreatePlacement. Start makes the host itself, so a value set afterwards
    /// only affects placements created later.
    /// </summary>
    public string PlacementSize { get; set; } = "320x50";

    /// <summary>
    /// The call is noted before it is answered, so names without an answer of their own are
    /// recorded too and return null. Showing, reloading and asking for consent return false: this
    /// host never has an ad or a dialog to offer.
    /// </summary>
    public object? Call(string method, params object[] arguments)
    {
        Calls.Add((method, arguments));
        return method switch
        {
            "vantorCreatePlacement" => PlacementSize,
            "vantorGetVersion" => "9.9",
            "vantorShowPlacement" or "vantorReloadPlacement" or "vantorShowConsentDialogIfNeeded" => false,
            _ => null,
        };
    }

    /// <summary>
    /// Names are compared exactly, so a misspelt one gives 0 and can make a test for absence pass
    /// wrongly.
    /// </summary>
    public int Count(string method) => Calls.Count(call => call.Method == method);

    /// <summary>A binding with this host and, when asked for, a started manager, in an app without ads of its own.</summary>
    public static (GameApp App, RecordingAdHost Host) Start(
        bool withManager = true, Action<VantorManager>? configure = null, GameSetup? setup = null)
    {
        var app = new GameApp(setup ?? new GameSetup());
        app.Use();
        var host = new RecordingAdHost();
        // With attachHost off the binding sets up no host of its own, which leaves the place free
        // for the recorder.
        new Node(nameof(VantorBinding)).Add(new VantorBinding { attachHost = false });
        new Node(nameof(VantorBannerCalcScript)).Add(new VantorBannerCalcScript());
        // The recorder goes in after the binding exists and before the manager is added, so that
        // it hears the manager's first calls.
        VantorBinding._plugin = host;
        if (withManager)
        {
            var manager = new VantorManager();
            // Settings such as testMode are read during the start, so they must be made before the
            // manager joins its node.
            configure?.Invoke(manager);
            new Node(nameof(VantorManager)).Add(manager);
        }

        // Two steps let the start of the components run, so callers find the start calls already
        // recorded. The caller owns the app and must dispose of it.
        app.Step(2);
        return (app, host);
    }
}

/// <summary>Records which analytics operation each ad statistic reached.</summary>
internal sealed class RecordingAdAnalytics : IVantorAnalytics
{
    /// <summary>
    /// An entry reads operation, placement, network, for example "LogVantorOnBannerClick
    /// Pyrrix_Banner NETWORK_0".
    /// </summary>
    public List<string> Logged { get; } = [];

    /// <summary>
    /// An ad space belongs to no network yet, so its entry has two words and not three.
    /// </summary>
    public void LogVantorOnBannerCountedAdSpace(string placementName) => Logged.Add($"{nameof(LogVantorOnBannerCountedAdSpace)} {placementName}");
    public void LogVantorOnBannerCountedRequest(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBannerCountedRequest), placementName, adNetwork);
    /// <summary>
    /// The spelling with one n is that of the interface, and nameof carries it into the entry;
    /// expected texts must spell it the same way.
    /// </summary>
    public void LogVantorOnBanerCountedResponse(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBanerCountedResponse), placementName, adNetwork);
    public void LogVantorOnBannerCountedImpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBannerCountedImpression), placementName, adNetwork);
    public void LogVantorOnBannerCountedVimpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBannerCountedVimpression), placementName, adNetwork);
    public void LogVantorOnBannerCountedDirectDealImpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBannerCountedDirectDealImpression), placementName, adNetwork);
    public void LogVantorOnBannerClick(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnBannerClick), placementName, adNetwork);
    public void LogVantorOnFullscreenCountedAdSpace(string placementName) => Logged.Add($"{nameof(LogVantorOnFullscreenCountedAdSpace)} {placementName}");
    public void LogVantorOnFullscreenCountedRequest(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenCountedRequest), placementName, adNetwork);
    public void LogVantorOnFullscreenCountedResponse(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenCountedResponse), placementName, adNetwork);
    public void LogVantorOnFullscreenCountedImpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenCountedImpression), placementName, adNetwork);
    public void LogVantorOnFullscreenCountedVimpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenCountedVimpression), placementName, adNetwork);
    public void LogVantorOnFullscreenCountedDirectDealImpression(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenCountedDirectDealImpression), placementName, adNetwork);
    public void LogVantorOnFullscreenClick(string placementName, AdNetwork adNetwork) => Add(nameof(LogVantorOnFullscreenClick), placementName, adNetwork);
    public void LogVantorOnReportsSent(string report) => Logged.Add($"{nameof(LogVantorOnReportsSent)} {report}");

    private void Add(string operation, string placementName, AdNetwork adNetwork) => Logged.Add($"{operation} {placementName} {adNetwork}");
}
