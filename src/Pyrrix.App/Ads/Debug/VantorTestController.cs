/*
 * One controller per world holds the shared slot and follows the ad manager's events, turning each
 * placement name into a change of that placement's pair of labels. OnStart claims the slot,
 * subscribes and catches up on ads already there; OnDestroy undoes the claim and the
 * subscriptions. The button handlers look up VantorManager.Instance at each press and do nothing
 * while there is no manager.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Ads.Debug;

/// <summary>The ad test screen: the manager's settings, each placement's have-ad or no-ad state, and buttons to try them.</summary>
public sealed class VantorTestController : Component
{
    public const string LOG_TAG = nameof(VantorTestController);

    private static readonly PerWorld<VantorTestController?> shared = new();

    public Label? vntInfo;
    public Label? debugNoAdText1, debugNoAdText2, debugNoAdText3;
    public Label? debugHaveAdText1, debugHaveAdText2, debugHaveAdText3;
    public Label? placementNameText;
    public bool debuggerEnabled;

    public static VantorTestController? Instance => shared.Value;

    protected override void OnStart()
    {
        if (Instance is null)
        {
            shared.Value = this;
            Node.KeepAcrossScenes();
            if (VantorManager.Instance is { } manager)
            {
                Debug("Register Delegates");
                manager.OnNoAdEvent += DisplayNoAd;
                manager.OnHaveAdEvent += DisplayHaveAd;
                // What arrived before this screen opened is shown too, not only what comes after.
                foreach (var placement in new[] { manager.Interstitial_Main_ID, manager.Interstitial_Start_Id, manager.Banner_ID })
                {
                    // Only ads that are present are caught up on; a placement without one keeps
                    // its labels as they were until an event names it.
                    if (VantorBinding.HasAdForPlacement(placement)) DisplayHaveAd(placement);
                }
            }
        }
        else
        {
            // The slot is taken, so this one leaves without subscribing; two subscribers would
            // each handle the same event.
            Node.Destroy();
        }

        DisplayVntInfo();
    }

    protected override void OnDestroy()
    {
        // A surplus controller never owned the slot or subscribed, so its end must leave the first
        // one's alone.
        if (Instance != this) return;
        // Freed before the manager is looked up, so that a later controller can claim the slot
        // even when the manager is already gone.
        shared.Value = null;
        if (VantorManager.Instance is not { } manager) return;
        manager.OnNoAdEvent -= DisplayNoAd;
        manager.OnHaveAdEvent -= DisplayHaveAd;
    }

    public void DisplayVntInfo()
    {
        if (VantorManager.Instance is not { } manager) return;
        DisplayVntInfo(string.Join("\n", "Vnt Info ", $"testMode: {(manager.testMode ? "true" : "false")}", $"testID: {manager.testID}",
            $"banner_ID: {manager.Banner_ID}", $"mainAD_ID: {manager.Interstitial_Main_ID}", $"startAd_ID: {manager.Interstitial_Start_Id}"));
    }

    public void DisplayVntInfo(string msg)
    {
        if (VantorManager.Instance is not null) vntInfo?.Text = msg;
    }

    public void DisplayNoAd(string placementName) => Display(placementName, "DisplayNoAd", "NoAd: ", noAd: true);

    public void DisplayHaveAd(string placementName) => Display(placementName, "DisplayHaveAd", "HaveAd: ", noAd: false);

    public void ShowLogs()
    {
        if (VantorManager.Instance is { } manager) Log.Info(manager.ToString());
    }

    public void AddBanner() => VantorManager.Instance?.AddBannerPlacementToView();

    public void RemoveBanner() => VantorManager.Instance?.RemoveBannerPlacementFromView();

    public void ShowMainInterstitial()
    {
        if (VantorManager.Instance is not { } manager) return;
        manager.ShowMainInterstitial();
        // Names the placement that was asked for, whether or not an ad came up.
        placementNameText?.Text = manager.Interstitial_Main_ID;
    }

    public void ShowStartInterstitial()
    {
        if (VantorManager.Instance is not { } manager) return;
        manager.ShowStartInterstitial();
        placementNameText?.Text = manager.Interstitial_Start_Id;
    }

    private void Display(string placementName, string operation, string prefix, bool noAd)
    {
        if (VantorManager.Instance is not { } manager) return;
        (string Id, Label? NoAd, Label? HaveAd)[] placements =
        [
            (manager.Interstitial_Main_ID, debugNoAdText1, debugHaveAdText1),
            (manager.Interstitial_Start_Id, debugNoAdText2, debugHaveAdText2),
            (manager.Banner_ID, debugNoAdText3, debugHaveAdText3),
        ];
        // Matched by ID, so an unknown name changes nothing, and placements that share an ID all
        // change. For a no-ad event on the banner, the third no-ad label gets the prefix and the
        // ID while the third have-ad label is emptied, so a pair shows one state at a time.
        foreach (var (id, noAdText, haveAdText) in placements.Where(placement => placement.Id == placementName))
        {
            Debug($"{operation}: {id}");
            (noAd ? noAdText : haveAdText)?.Text = prefix + id;
            (noAd ? haveAdText : noAdText)?.Text = "";
        }
    }

    private void Debug(string message)
    {
        if (debuggerEnabled) VntDebugUtils.Log(LOG_TAG, message);
    }
}
