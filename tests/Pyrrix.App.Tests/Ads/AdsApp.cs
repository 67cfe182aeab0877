using Pyrrix.App.Ads.Manager;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Services;

namespace Pyrrix.App.Tests.Ads;

/// <summary>The whole app with its ads, against a real server.</summary>
public sealed class AdsApp(GameSetup setup) : GameApp(setup with { Ads = true })
{
    public const string Consent = "VantorConsent/Window";
    public const string Interstitial = "VantorInterstitial";
    public const string Banner = "VantorBanner";

    public VantorManager Manager => VantorManager.Instance ?? throw new InvalidOperationException("There is no ads manager.");

    public int OpenConsentDialogs => FindAll(Consent).Count(node => node.ActiveInTree);

    /// <summary>The ad events that have reached the server so far.</summary>
    public static List<TelemetryEvent> AdEvents(LoopbackServer server, string kind) =>
        TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Engine, "vantor_" + kind);

    public static string Parameter(TelemetryEvent record, string name) => record.Parameters.GetProperty(name).GetString() ?? "";

    public void WaitForAd(string placement) => WaitForNetwork(() => Logged(LogLevel.Info).Any(line => line == $"[VantorBinding] OnHaveAd argument: {placement}"));
}
