/*
 * Defines the values exchanged between the app and the ad host. A VantorConfiguration with its
 * VantorConsent is written to JSON by Init, and the statistics, incentive and impression records
 * are read back from JSON. Their field initializers matter, because they stand in for an empty
 * answer. Enums used as call arguments travel as numbers, so their order must not change.
 * IVantorNative is the way out to the host, and IVantorStatisticsListener receives counts coming
 * back.
 */
namespace Pyrrix.App.Ads.Binding;

/// <summary>
/// CreatePlacement sends these numbers, and they have gaps, so a new member needs its own explicit
/// value.
/// </summary>
public enum PlacementSize { Banner320x53 = 0, Banner768x90 = 1, Banner300x250 = 2, Fullscreen = 3, MultiSizeBanner = 6, Rewarded = 7, BannerAuto = 10 }

/// <summary>
/// Built from the host's text by ParseConsentState, not from a number. Unknown comes first and is
/// therefore the value of an unset field.
/// </summary>
public enum ManagedConsentState { Unknown, Withheld, Custom, Obtained }

public enum PlacementContentGravity { Top, Bottom, Center }

public enum NativeAdType { APP_INSTALL, CONTENT, OTHER, UNKNOWN, VIDEO }

public enum PlatformType { Android, Alternative }

public enum ConsentTypes { ManagedCMPPrimary, ManagedCMPSecondary, Simple, Vendor, None }

/// <summary>
/// Obtained is the zero value here, so a field of this type must be set to Unknown explicitly or it
/// would start out as consent given.
/// </summary>
public enum DirectConsentType { Obtained, Unknown, Withheld }

/// <summary>The member names are also the network texts of the analytics events.</summary>
public enum AdNetwork
{
    /// <summary>
    /// Numbers follow position and cross to the host: EMPTY is 11, SOCIALNETWORK 12, ENGINEADS 25
    /// and UNKNOWN 28. Inserting a member shifts all those after it.
    /// </summary>
    NETWORK_0, NETWORK_1, NETWORK_2, NETWORK_3, NETWORK_4, NETWORK_5, NETWORK_6, NETWORK_7, NETWORK_8, NETWORK_9, NETWORK_10,
    EMPTY, SOCIALNETWORK, NETWORK_13, GENERIC_VIDEO, NETWORK_15, NETWORK_16, NETWORK_17, NETWORK_18, NETWORK_19, NETWORK_20,
    NETWORK_21, NETWORK_22, NETWORK_23, NETWORK_24, ENGINEADS, NETWORK_26, NETWORK_27, UNKNOWN,
}

public sealed class VantorConsent
{
    /// <summary>
    /// Set explicitly because the zero value of ConsentTypes is ManagedCMPPrimary.
    /// </summary>
    public ConsentTypes Type = ConsentTypes.None;
    public DirectConsentType DirectConsent = DirectConsentType.Unknown;
    public List<AdNetwork> VendorConsentObtainedNetworks = [];
    public List<AdNetwork> NoConsentNetworkStopSet = [];
    public DirectConsentType ConsentForTessiva = DirectConsentType.Unknown;
    public string AssetKeyCMPSecondary = "";
}

public sealed class VantorConfiguration
{
    public string AlternativeBundleId = "";
    public bool ConsentRequired = true;
    public string InitialRules = "";
    public bool ShouldCacheRules = true;
    public bool ShouldSkipRules;
    public bool ShouldReportUsingAlternativeBundleId = true;
    public int TestModeAccountId;
    public bool UseDebugShake = true;
    public bool UseGeoLocation;
    public PlatformType Platform = PlatformType.Android;
    /// <summary>
    /// Each configuration starts with its own consent object, so callers can set its fields without
    /// creating one.
    /// </summary>
    public VantorConsent Consent = new();

    /// <summary>Not sent: the binding takes it over at start-up.</summary>
    public Action<string>? OnReportsSentDelegate;
}

public sealed class VantorStatisticsData
{
    public string PlacementName = "";
    /// <summary>
    /// -1 marks a missing network; 0 would be read as NETWORK_0.
    /// </summary>
    public int AdNetwork = -1;

    public override string ToString() => $"VantorStatisticsData PlacementName: {PlacementName} AdNetwork: {AdNetwork}";
}

public sealed class VantorReward
{
    public string Name = "";
    public string Value = "";
}

public sealed class VantorIncentiveData
{
    public string PlacementName = "";
    /// <summary>
    /// Null when the answer holds no reward, in which case ToString leaves out the reward part.
    /// </summary>
    public VantorReward? Reward;

    public override string ToString() =>
        $"PlacementName: {PlacementName}" + (Reward is null ? "" : $" Reward.Name: {Reward.Name} Reward.Value: {Reward.Value}");
}

public sealed class VantorImpressionData
{
    public string PlacementName = "";
    public string BannerSize = "";
    public string MediationTypeName = "";
    public string MediationType = "";
    public string AdNetworkName = "";
    public string NetworkKey = "";
    public int AdNetwork = -1;
    public double Price;

    /// <summary>
    /// Invariant formatting writes a price of 0.5 as "0.5" in each locale, not as "0,5".
    /// </summary>
    public override string ToString() => FormattableString.Invariant(
        $"VantorImpressionData PlacementName: {PlacementName} BannerSize: {BannerSize} MediationTypeName: {MediationTypeName} MediationType: {MediationType} AdNetworkName: {AdNetworkName} NetworkKey: {NetworkKey} AdNetwork: {AdNetwork} Price: {Price}");
}

/// <summary>What an impression action receives: the values of the impression report.</summary>
public sealed record VantorImpression(
    string PlacementName, string BannerSize, string MediationTypeName, string MediationType, string AdNetworkName,
    string NetworkKey, int AdNetwork, double Price)
{
    /// <summary>
    /// Copies the fields one by one, so later changes to the mutable data object do not reach the
    /// record. A new report field has to be added here as well.
    /// </summary>
    public VantorImpression(VantorImpressionData data) : this(
        data.PlacementName, data.BannerSize, data.MediationTypeName, data.MediationType, data.AdNetworkName, data.NetworkKey,
        data.AdNetwork, data.Price)
    {
    }
}

/// <summary>Receives the statistics of one placement.</summary>
public interface IVantorStatisticsListener
{
    /// <summary>
    /// Takes no network because the host's message carries just the placement name.
    /// </summary>
    void CountedAdSpace();
    /// <summary>
    /// The network is cast from the host's number, so implementers must expect values outside the
    /// enum, such as -1 when none was given. This holds for the other counting methods too.
    /// </summary>
    void CountedRequest(AdNetwork adNetwork);
    void CountedResponse(AdNetwork adNetwork);
    void CountedImpression(AdNetwork adNetwork);
    void CountedVimpression(AdNetwork adNetwork);
    void CountedDirectDealImpression(AdNetwork adNetwork);
    void CountedClick(AdNetwork adNetwork);
}

/// <summary>The ad host behind the binding: methods by name, with texts, booleans and ints as arguments.</summary>
public interface IVantorNative
{
    /// <summary>Answers null for a method without result.</summary>
    object? Call(string method, params object[] arguments);
}
