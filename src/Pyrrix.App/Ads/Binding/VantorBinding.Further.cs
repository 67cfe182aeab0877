/*
 * Adds further host calls to the binding, in the same pattern as the main ones: write a log line,
 * then pass a host method name and arguments to CallNative. Queries turn a missing or unexpected
 * answer into false or "unknown", so callers need no check for a host. Enums are logged by name
 * but sent as their numbers. Targeting info is logged as text and sent as a copied map. The
 * platform and scale queries answer fixed values without asking the host.
 */
using BannerAlignment = Pyrrix.App.Foundation.Seams.BannerAlignment;

namespace Pyrrix.App.Ads.Binding;

// The rest of the host's methods, which the game itself does not use.
public sealed partial class VantorBinding
{
    public static string GetDebugInfo()
    {
        Log("GetDebugInfo");
        // Gives "unknown" when there is no host or when its answer is not a text.
        return CallNative("vantorGetDebugInfo") as string ?? "unknown";
    }

    public static bool IsNetworkEnabled(AdNetwork network)
    {
        Log($"IsNetworkEnabled network: {network}");
        // The pattern is true just for a boxed true, so null from a missing host and an answer of
        // another type both read as disabled.
        return CallNative("vantorIsNetworkEnable", (int)network) is true;
    }

    public static void SetNetworkEnabled(AdNetwork network, bool enabled)
    {
        Log($"SetNetworkEnabled network: {network} enabled: {enabled}");
        // The network goes out as its position in AdNetwork, so reordering that enum would switch
        // a different network.
        CallNative("vantorSetNetworkEnabled", (int)network, enabled);
    }

    /// <summary>
    /// Returns false both when the host declines and when there is no host.
    /// </summary>
    public static bool ReloadPlacementForced(string placementName, bool forced)
    {
        Log($"ReloadPlacementForced placementName:{placementName} forced: {forced}");
        return CallNative("vantorReloadPlacementForced", placementName, forced) is true;
    }

    /// <summary>
    /// False can also mean that no host is attached, not just that no ad is loaded.
    /// </summary>
    public static bool HasAdForPlacement(string placementName) =>
        PlacementCall("HasAdForPlacement", "vantorHasAdForPlacement", placementName) is true;

    public static void CreateAppOpenAdPlacement(string placementName) =>
        PlacementCall("CreateAppOpenAdPlacement", "vantorCreateAppOpenAdPlacement", placementName);

    /// <summary>
    /// Logs and calls directly because PlacementCall carries nothing beyond the placement name.
    /// </summary>
    public static void StartPlacementAutoReloadWithSeconds(string placementName, int seconds)
    {
        Log($"StartPlacementAutoReloadWithSeconds placementName:{placementName} seconds: {seconds}");
        CallNative("vantorStartPlacementAutoReloadWithSeconds", placementName, seconds);
    }

    public static void SetPlacementAlignmentWithOffset(string placementName, BannerAlignment alignment, int x, int y) =>
        AlignmentCall("SetPlacementAlignmentWithOffset", "vantorSetPlacementAlignmentWithOffset", placementName, alignment, x, y);

    /// <summary>
    /// Passes the same arguments as SetPlacementAlignmentWithOffset; the unit is told apart by the
    /// host method name alone, and nothing is converted here.
    /// </summary>
    public static void SetPlacementAlignmentWithOffsetInPixels(string placementName, BannerAlignment alignment, int x, int y) =>
        AlignmentCall("SetPlacementAlignmentWithOffsetInPixels", "vantorSetPlacementAlignmentWithOffsetInPixels", placementName, alignment, x, y);

    /// <summary>
    /// Takes the numbers as they are, while the banner code divides by the screen multiplier before
    /// it calls SetPlacementPosition.
    /// </summary>
    public static void SetPlacementPositionInPixels(string placementName, int x, int y)
    {
        Log($"SetPlacementPositionInPixels placementName:{placementName} posX: {x} posY: {y}");
        CallNative("vantorSetPlacementPositionInPixels", placementName, x, y);
    }

    /// <summary>
    /// Has no offset to send, so it does not go through AlignmentCall.
    /// </summary>
    public static void SetMultiSizeAlignment(string placementName, BannerAlignment alignment)
    {
        Log($"SetMultiSizeAlignment placementName:{placementName} alignment: {alignment}");
        CallNative("vantorSetMultiSizeAlignment", placementName, (int)alignment);
    }

    public static void SetMultiSizeAlignmentWithOffset(string placementName, BannerAlignment alignment, int x, int y) =>
        AlignmentCall("SetMultiSizeAlignmentWithOffset", "vantorSetMultiSizeAlignmentWithOffset", placementName, alignment, x, y);

    public static void SetMultiSizePosition(string placementName, int x, int y)
    {
        Log($"SetMultiSizePosition placementName:{placementName} posX: {x} posY: {y}");
        CallNative("vantorSetMultiSizePosition", placementName, x, y);
    }

    public static void AddAdNetworkForKeywordTargeting(AdNetwork network)
    {
        Log($"AddAdNetworkForKeywordTargeting network: {network}");
        CallNative("vantorAddAdNetworkForKeywordTargeting", (int)network);
    }

    public static void RemoveAdNetworkForKeywordTargeting(AdNetwork network)
    {
        Log($"RemoveAdNetworkForKeywordTargeting network: {network}");
        CallNative("vantorRemoveAdNetworkForKeywordTargeting", (int)network);
    }

    /// <summary>
    /// Both overloads use one host method name. The host can tell them apart by the arguments: a
    /// map alone, or a placement name followed by a map.
    /// </summary>
    public static void SetTargetingInfo(IReadOnlyDictionary<string, IReadOnlyList<string>> info)
    {
        // The key "age" with the values "18" and "25" is logged as "age;18;25". A key with an
        // empty list is logged as the bare key, and there is no line break after the last entry.
        Log($"SetTargetingInfo info: {TargetingText(info)}");
        CallNative("vantorSetTargetingInfo", TargetingMap(info));
    }

    public static void SetTargetingInfo(string placementName, IReadOnlyDictionary<string, IReadOnlyList<string>> info)
    {
        Log($"SetTargetingInfo placementName:{placementName} info: {TargetingText(info)}");
        CallNative("vantorSetTargetingInfo", placementName, TargetingMap(info));
    }

    public static void SetContentTargetingUrl(string url)
    {
        Log($"SetContentTargetingUrl url: {url}");
        CallNative("vantorSetContentTargetingUrl", url);
    }

    /// <summary>
    /// Shares its host method name with the overload above; the leading placement name is what
    /// narrows the call to one placement.
    /// </summary>
    public static void SetContentTargetingUrl(string placementName, string url)
    {
        Log($"SetContentTargetingUrl placementName:{placementName} url: {url}");
        CallNative("vantorSetContentTargetingUrl", placementName, url);
    }

    /// <summary>The log form of targeting info: a line per key, each value after a separator.</summary>
    public static string TargetingText(IReadOnlyDictionary<string, IReadOnlyList<string>> info) =>
        string.Join(NewLine, info.Select(entry => entry.Key + string.Concat(entry.Value.Select(value => CSVSeparator + value))));

    /// <summary>Only phone builds of another kind run there.</summary>
    public static bool IsRunningOnIOSDevice() => false;

    public static bool IsFrequencyCapReachedForPlacement(string placementName) =>
        PlacementCall("IsFrequencyCapReachedForPlacement", "vantorIsFrequencyCapReachedForPlacement", placementName) is true;

    /// <summary>
    /// The gravity is sent by number, so Top is 0, Bottom is 1 and Center is 2.
    /// </summary>
    public static void SetPlacementContentGravity(string placementName, PlacementContentGravity gravity)
    {
        Log($"SetPlacementContentGravity placementName:{placementName} gravity: {gravity}");
        CallNative("vantorSetPlacementContentGravity", placementName, (int)gravity);
    }

    public static void MuteVideoAds(bool enabled)
    {
        Log($"MuteVideoAds enabled: {enabled}");
        CallNative("vantorMuteVideoAds", enabled);
    }

    /// <summary>
    /// Answers 0 with or without a host, so the result must not be used as a divisor. The banner
    /// debug overlay displays it.
    /// </summary>
    public static float GetScale()
    {
        Log("GetScale");
        return 0;
    }

    /// <summary>
    /// Fixed at 0 in the same way as GetScale.
    /// </summary>
    public static float GetNativeScale()
    {
        Log("GetNativeScale");
        return 0;
    }

    /// <summary>
    /// Builds new collections, so later changes to the caller's lists do not alter what was sent. A
    /// key with no values keeps an empty list, but a null list throws.
    /// </summary>
    private static Dictionary<string, LinkedList<string>> TargetingMap(IReadOnlyDictionary<string, IReadOnlyList<string>> info) =>
        info.ToDictionary(entry => entry.Key, entry => new LinkedList<string>(entry.Value));

    /// <summary>
    /// operation is the name for the log and method the name for the host. They are separate texts
    /// that the compiler does not compare, so keep each pair in step.
    /// </summary>
    private static void AlignmentCall(string operation, string method, string placementName, BannerAlignment alignment, int x, int y)
    {
        Log($"{operation} placementName:{placementName} alignment: {alignment} x: {x} y: {y}");
        CallNative(method, placementName, (int)alignment, x, y);
    }
}
