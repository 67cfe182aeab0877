using System.Xml.Linq;
using Pyrrix.App.Scenes.Start;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Scenes;

/// <param name="Server">The server to use; null for the one in the settings.</param>
/// <param name="ServerReady">Completes when a server that starts with the game can take requests.</param>
/// <param name="Scene">One of <see cref="SceneCatalog.SideScenes"/>, to be shown in place of the menus.</param>
/// <param name="Ads">When off there is no ads manager, and so no consent dialog, start promo or banner.</param>
/// <param name="Link">The link of ours that opened the game, if one did.</param>
public sealed record LaunchOptions(
    Uri? Server = null, Task? ServerReady = null, bool Developer = false, string? Scene = null, bool Ads = true, Uri? Link = null);

/// <summary>The one way into the app, for the desktop and for tests alike.</summary>
public static class Launcher
{
    public static void Start(World world, LaunchOptions options)
    {
        var settings = AppSettings.Current;
        settings.serverAddress = options.Server?.AbsoluteUri ?? settings.serverAddress;
        settings.developer |= options.Developer;
        Download.Gate = options.ServerReady;
        // The rules' tagged lines join the app's own log instead of going to standard error alone.
        NvLogInit.Init(WriteRulesLine);
        PersistentManagers.Create(options);
        Screens.Popups.UnopenedLinkNotice.Listen();
        if (options.Link is { } link) Ads.Analytics.AttributionManager.OpenedFromLink(link);
        SceneCatalog.Register(world, options);
        world.LoadScene(SceneCatalog.Start);
    }

    /// <summary>
    /// Reads ahead, on a thread of its own, a record of each kind that the start reads first, in the order that it reads
    /// them: their JSON forms are then built while the window opens instead of after it. Nothing that it reads is kept.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        Json.Prepare(typeof(AppSettings));
        // The text tables are XML, and the XML reader's first document costs as much as the tables themselves.
        XDocument.Parse("<resources><string name=\"key\">text</string></resources>");
        RuleContent.LoadRoster();
        Json.Prepare(typeof(Looks.Palette));
        RuleContent.LoadStockSet(default);
        WireJson.Options.GetTypeInfo(typeof(TelemetryEvent));
        Json.Prepare(typeof(Online.Share.SocialSettings), typeof(Ads.Manager.VantorManagerSettings), typeof(Ads.Binding.VantorConfiguration));
    });

    private static void WriteRulesLine(EngineLogType type, string text)
    {
        switch (type)
        {
            case EngineLogType.Error: Engine.Hosting.Log.Error(text); break;
            case EngineLogType.Warning: Engine.Hosting.Log.Warning(text); break;
            default: Engine.Hosting.Log.Info(text); break;
        }
    }
}
