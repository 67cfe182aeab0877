using Pyrrix.App.Ads.Manager;
using Pyrrix.App.Screens.Loading;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Services;

namespace Pyrrix.App.Tests.Ads;

/// <summary>The whole app with its ads, against a real server.</summary>
public sealed class AdsApp : GameApp
{
    public const string Consent = "VantorConsent/Window";
    public const string Interstitial = "VantorInterstitial";
    public const string Banner = "VantorBanner";

    /// <summary>The start promo waits in game time, so the splash is waited out in real time: the ad comes over the network.</summary>
    public AdsApp(GameSetup setup) : base(setup with { Ads = true, SkipSplash = false })
    {
        firstScene = setup.Scene ?? SceneNames.Menus;
        WaitForMenus();
    }

    private readonly string firstScene;

    public VantorManager Manager => VantorManager.Instance ?? throw new InvalidOperationException("There is no ads manager.");

    public int OpenConsentDialogs => FindAll(Consent).Count(node => node.ActiveInTree);

    /// <summary>The ad events that have reached the server so far.</summary>
    public static List<TelemetryEvent> AdEvents(LoopbackServer server, string kind) =>
        TelemetryArchive.Events(server.DataDirectory, TelemetryChannel.Engine, "vantor_" + kind);

    public static string Parameter(TelemetryEvent record, string name) => record.Parameters.GetProperty(name).GetString() ?? "";

    public void WaitForMenus()
    {
        WaitForNetwork(() => World.ActiveScene.Name == firstScene);
        Step(2);
    }

    /// <summary>Starts again, and waits out the splash as a launch does.</summary>
    public void RelaunchWithAds()
    {
        Restart();
        WaitForMenus();
    }

    /// <summary>Closes the ad shown before the menu; the main placement then loads its next one.</summary>
    public void CloseStartAdAndWaitForTheNext()
    {
        var loaded = AdsLoaded("Pyrrix_Fullscreen");
        Click(Find("VantorInterstitial/Close"));
        WaitForNetwork(() => AdsLoaded("Pyrrix_Fullscreen") > loaded);
        Use();
    }

    /// <summary>How many ads the placement has received since the launch.</summary>
    public int AdsLoaded(string placement) => Logged(LogLevel.Info).Count(line => line == $"[VantorBinding] OnHaveAd argument: {placement}");
}
