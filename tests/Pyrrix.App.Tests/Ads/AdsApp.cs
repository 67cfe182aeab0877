using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Host;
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
    public AdsApp(GameSetup setup) : base(Answered(setup) with { Ads = true, SkipSplash = false })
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

    /// <summary>A returning player has answered the ad host's own consent dialog too, which holds every ad back until then.</summary>
    private static GameSetup Answered(GameSetup setup) => setup.FirstLaunch ? setup : setup with
    {
        Prepare = world =>
        {
            Prefs.SetInt(VantorHost.PREF_CONSENT_STATE_KEY, (int)ManagedConsentState.Obtained);
            setup.Prepare?.Invoke(world);
        },
    };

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

    /// <summary>
    /// A start whose game clock runs slowly, so that the tries of the start ad span enough real time for the server's
    /// answer even on a busy computer.
    /// </summary>
    public static GameSetup WithSlowStart(GameSetup setup) => setup with
    {
        Prepare = world =>
        {
            setup.Prepare?.Invoke(world);
            Clock.Scale = 0.05f;
        },
    };

    /// <summary>Closes the ad shown before the menu, if it came in time, and waits until the next one is there.</summary>
    public void CloseStartAdAndWaitForTheNext()
    {
        if (IsVisible(Interstitial)) Click(Find("VantorInterstitial/Close"));
        WaitForNetwork(() => Use() is not null && VantorBinding.HasAdForPlacement("Pyrrix_Fullscreen"));
        // The host's answer reaches the binding in the next frame.
        Step(2);
    }

    /// <summary>How many ads the placement has received since the launch.</summary>
    public int AdsLoaded(string placement) => Logged(LogLevel.Info).Count(line => line == $"[VantorBinding] OnHaveAd placementName: {placement}");
}
