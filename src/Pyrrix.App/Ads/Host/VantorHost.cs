using System.Globalization;
using Pyrrix.App.Ads.Binding;
using Pyrrix.Client.Services;

namespace Pyrrix.App.Ads.Host;

/// <summary>
/// The game's own ad host: house ads from our server, drawn above every scene, with their statistics reported to the
/// same server. Its answers reach the binding's object as messages in a later frame, never inside the call.
/// </summary>
public sealed partial class VantorHost : IVantorNative, IDisposable
{
    public const string HostVersion = "1.0.0";

    /// <summary>
    /// How far a banner that the host aligns keeps from the window's edges, in pixels: flush against the edge, the frame
    /// round it ran past the window and the banner looked cut off.
    /// </summary>
    public const float AlignedEdgeGap = 8;

    private readonly World world;
    private readonly Dictionary<string, Placement> placements = [];
    private readonly AdLayer layer;
    private string callbackObject = "";
    private readonly HashSet<int> disabledNetworks = [];
    private bool consentRequired = true;

    /// <summary>Whether ads of that network may be shown.</summary>
    internal bool IsNetworkEnabled(int network) => !disabledNetworks.Contains(network);

    public VantorHost(World world)
    {
        this.world = world;
        var node = new Node("VantorAdLayer");
        node.KeepAcrossScenes();
        layer = node.Add(new AdLayer { host = this });
    }

    public object? Call(string method, params object[] arguments) => method switch
    {
        "vantorInit" => Init(Text(arguments, 0), Text(arguments, 1)),
        "vantorReconfigureUsingConfiguration" => Configure(Text(arguments, 0)),
        "vantorSetDebugEnabled" or "vantorSetDebugShakeEnabled" => null,
        "vantorGetVersion" => HostVersion,
        "vantorCreatePlacement" => CreatePlacement(Text(arguments, 0), (PlacementSize)Number(arguments, 1)),
        "vantorAddPlacementToView" => Use(arguments, placement => placement.SetInView(true)),
        "vantorRemovePlacementFromView" => Use(arguments, placement => placement.SetInView(false)),
        "vantorStartPlacementAutoReload" => Use(arguments, placement => placement.SetAutoReload(true)),
        "vantorStopPlacementAutoReload" => Use(arguments, placement => placement.SetAutoReload(false)),
        "vantorReloadPlacement" => Find(arguments) is { } placement && placement.Load(),
        "vantorShowPlacement" => Find(arguments) is { } placement && placement.Show(),
        "vantorSetPlacementAlignment" or "vantorSetMultiSizeAlignment" => Use(arguments, placement => placement.Align((Foundation.Seams.BannerAlignment)Number(arguments, 1))),
        "vantorSetPlacementPosition" => Use(arguments, placement => placement.MoveTo(new Vector2(Number(arguments, 1), Number(arguments, 2)))),
        "vantorShowConsentDialogIfNeeded" => ShowConsentIfNeeded(),
        "vantorEditConsentDialog" => EditConsent(),
        // The dialog is drawn here and cannot fail to load, so there is nothing to load again.
        "vantorReloadConsent" => null,
        "vantorOnPause" => SendReport(),
        "vantorOnResume" => null,
        "vantorOnDestroy" => SendReport(),
        _ => CallFurther(method, arguments),
    };

    // The methods that the game itself does not use.
    private object? CallFurther(string method, object[] arguments) => method switch
    {
        "vantorGetDebugInfo" => DebugInfo(),
        "vantorIsNetworkEnable" => IsNetworkEnabled(Number(arguments, 0)),
        "vantorSetNetworkEnabled" => SetNetworkEnabled(Number(arguments, 0), arguments.Length > 1 && arguments[1] is true),
        "vantorReloadPlacementForced" => Find(arguments) is { } placement && placement.Load(forced: arguments.Length > 1 && arguments[1] is true),
        "vantorHasAdForPlacement" => Find(arguments) is { Picture: not null },
        "vantorCreateAppOpenAdPlacement" => CreatePlacement(Text(arguments, 0), PlacementSize.Fullscreen),
        // Every impression is reported; the binding keeps the actions that receive them.
        "vantorSetImpressionListener" => null,
        "vantorStartPlacementAutoReloadWithSeconds" => Use(arguments, placement => placement.SetAutoReload(true)),
        "vantorSetPlacementAlignmentWithOffset" or "vantorSetPlacementAlignmentWithOffsetInPixels" or "vantorSetMultiSizeAlignmentWithOffset" => Use(arguments, placement =>
            placement.Align((Foundation.Seams.BannerAlignment)Number(arguments, 1), new Vector2(Number(arguments, 2), Number(arguments, 3)))),
        // There is one kind of banner here, so a multi-size banner is placed as any other.
        "vantorSetMultiSizePosition" or "vantorSetPlacementPositionInPixels" => Use(arguments, placement => placement.MoveTo(new Vector2(Number(arguments, 1), Number(arguments, 2)))),
        // House ads have no frequency cap, no sound and no content gravity: the picture always fits its space.
        "vantorIsFrequencyCapReachedForPlacement" => false,
        "vantorMuteVideoAds" or "vantorSetPlacementContentGravity" => null,
        // House ads are the same for everybody: nothing about the player chooses them.
        "vantorAddAdNetworkForKeywordTargeting" or "vantorRemoveAdNetworkForKeywordTargeting" or "vantorSetTargetingInfo"
            or "vantorSetContentTargetingUrl" => null,
        _ => throw new NotSupportedException($"The ad host has no method \"{method}\"."),
    };

    public void Dispose()
    {
        if (!layer.IsDestroyed) layer.Node.Destroy();
    }

    /// <summary>Delivered at the start of the next frame to the object named at start-up.</summary>
    internal void Answer(string callback, string text) => world.Post(() =>
    {
        var target = world.AllNodes(includeInactive: true).FirstOrDefault(node => node.Name == callbackObject);
        target?.Send(callback, text);
    });

    internal void Answer(string callback, string placement, int network) =>
        Answer(callback, Json.Write(new VantorStatisticsData { PlacementName = placement, AdNetwork = network }));

    internal IEnumerable<Placement> Placements => placements.Values;

    internal static HouseAdClient Ads => ServerConnection.Client.Ads;

    private object? Init(string objectName, string json)
    {
        callbackObject = objectName;
        return Configure(json);
    }

    private object? Configure(string json)
    {
        var configuration = Json.TryRead<VantorConfiguration>(json, "the ad configuration")
            ?? throw new ArgumentException($"The ad configuration does not read: {json}", nameof(json));
        consentRequired = configuration.ConsentRequired;
        return null;
    }

    private string CreatePlacement(string name, PlacementSize size)
    {
        if (!placements.TryGetValue(name, out var placement))
        {
            placement = new Placement(this, layer, name, size);
            placements[name] = placement;
            placement.Load();
        }

        var pixels = placement.PixelSize;
        return FormattableString.Invariant($"{(int)pixels.X}x{(int)pixels.Y}");
    }

    private object? SetNetworkEnabled(int network, bool enabled)
    {
        if (enabled) disabledNetworks.Remove(network);
        else disabledNetworks.Add(network);
        return null;
    }

    private string DebugInfo() => string.Join("\n", placements.Values.Select(placement =>
        $"{placement.Name}: {(placement.IsBanner ? "banner" : "fullscreen")}, ad: {placement.Picture is not null}, in view: {placement.InView}, auto reload: {placement.AutoReload}"));

    private Placement? Find(object[] arguments) => placements.GetValueOrDefault(Text(arguments, 0));

    private object? Use(object[] arguments, Action<Placement> action)
    {
        if (Find(arguments) is { } placement) action(placement);
        else Log.Warning($"VantorHost: there is no placement \"{Text(arguments, 0)}\".");
        return null;
    }

    private static string Text(object[] arguments, int index) => arguments.Length > index && arguments[index] is string text
        ? text
        : throw new ArgumentException($"Argument {index} must be a text.", nameof(arguments));

    private static int Number(object[] arguments, int index) => arguments.Length > index
        ? Convert.ToInt32(arguments[index], CultureInfo.InvariantCulture)
        : throw new ArgumentException($"Argument {index} is missing.", nameof(arguments));
}
