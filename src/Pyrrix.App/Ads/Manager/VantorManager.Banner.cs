/*
 * Shows, hides and places the banner through VantorBinding, with bannerIsShown keeping it from
 * being added or removed twice. Placing goes through VantorBannerCalcScript.Instance and is
 * skipped when there is none. CalculateCustomBannerParams hands the size and offsets to
 * PrefsManager and remembers in geometry what they were based on; OnUpdate compares that with the
 * present display and recalculates on a difference. The orientation handlers and OnUpdate end in
 * PlaceNowAndLater, which places the banner twice.
 */
using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Ads.Binding;

namespace Pyrrix.App.Ads.Manager;

// The banner is added and removed as screens ask; the calculator decides where it sits.
public sealed partial class VantorManager
{
    public const float TallScreenOffset = 100;
    public const float TallScreenHorizontalOffset = 60;
    public const float TallScreenHorizontalSideExtra = 130;

    public void AddBannerPlacementToView()
    {
        if (!initialized)
        {
            NotInitialized("AddBannerPlacementToView: Vantor's not been initialized!");
            return;
        }

        if (bannerIsShown) return;
        Debug("AddBannerPlacementToView");
        VantorBinding.AddPlacementToView(_banner_Id);
        bannerIsShown = true;
        VantorBinding.StartPlacementAutoReload(_banner_Id);
    }

    public void RemoveBannerPlacementFromView()
    {
        if (!initialized)
        {
            NotInitialized("RemoveBannerPlacementFromView: Vantor's not been initialized!");
            return;
        }

        if (!bannerIsShown) return;
        Debug("RemoveBannerPlacementFromView");
        bannerIsShown = false;
        // Undoes AddBannerPlacementToView in reverse: the auto reload stops before the placement
        // leaves the view.
        VantorBinding.StopPlacementAutoReload(_banner_Id);
        VantorBinding.RemovePlacementFromView(_banner_Id);
    }

    public void UpdateBannerPosition()
    {
        if (!initialized)
        {
            NotInitialized("UpdateBannerPosition: Vantor's not been initialized!");
            return;
        }

        Debug("UpdateBannerPosition");
        VantorBannerCalcScript.Instance?.UpdateBannerPosition(_banner_Id);
    }

    public void UpdateBannerPosition(BannerAlignment chosenAlignment)
    {
        if (!initialized)
        {
            NotInitialized($"UpdateBannerPosition: chosenAlignment: {chosenAlignment}. Vantor's not been initialized!");
            return;
        }

        VantorBannerCalcScript.Instance?.UpdateBannerPosition(_banner_Id, chosenAlignment);
    }

    public void SetBannerAlignment(BannerAlignment bannerAlignment)
    {
        if (!initialized)
        {
            NotInitialized("SetBannerAlignment: Vantor's not been initialized!");
            return;
        }

        VantorBannerCalcScript.Instance?.SetBannerAlignment(_banner_Id, bannerAlignment);
    }

    /// <summary>
    /// A display of 1080 x 1920 gives a ratio of 1.78 and passes the limit of 1.5; 1536 x 2048
    /// gives 1.33 and fails, as does a landscape display, whose ratio is below 1.
    /// </summary>
    public bool IsBannerAvailableForScreenRatio()
    {
        var (width, height) = ((float)Display.Width, (float)Display.Height);
        // Dividing a float by zero would give infinity and pass the test, so a width of zero is
        // turned into ratio 0 and no banner.
        var ratio = width > 0 ? height / width : 0;
        var available = ratio >= SCREEN_RATIO_VANTOR_AVAILABLE_BANNER;
        Debug($"IsBannerAvailableForScreenRatio: {available}. ScreenWidth: {width}, ScreenHeight: {height}, Ratio: {ratio}");
        return available;
    }

    public void OnOrientationChange()
    {
        Debug("OnOrientationChange");
        PlaceNowAndLater();
    }

    public void OnOrientationEnable() => PlaceNowAndLater();

    public void OnOrientationNewScene() => PlaceNowAndLater();

    /// <summary>Stores the banner's geometry: on a tall screen it keeps clear of the rounded corners and the system bars.</summary>
    public void CalculateCustomBannerParams(Vector2 bannerSize)
    {
        // Without a PrefsManager the screen counts as not tall and the offsets are zero. On a tall
        // screen they are (0, 100), (0, 60) for horizontal and (130, 0) for the horizontal side.
        var tall = PrefsManager.instance?.IsTallScreenRes() == true;
        var offset = tall ? new Vector2(0, TallScreenOffset) : Vector2.Zero;
        var horizontal = tall ? new Vector2(0, TallScreenHorizontalOffset) : Vector2.Zero;
        var horizontalSideExtra = tall ? new Vector2(TallScreenHorizontalSideExtra, 0) : Vector2.Zero;
        Debug($"CalculateCustomBannerParams: \nBanner size: {bannerSize.X} x {bannerSize.Y} y, \noffset: {offset.X} x {offset.Y} y, "
            + $"\noffsetHorizontal: {horizontal.X} x {horizontal.Y} y, \noffsetSideExtra: 0 x 0 y, "
            + $"\noffsetHorizontalSideExtra: {horizontalSideExtra.X} x {horizontalSideExtra.Y} y, \nextraOffsetSize: 0 x 0 y ");
        PrefsManager.instance?.InitBannerSize(bannerSize, offset, horizontal, Vector2.Zero, horizontalSideExtra);
        // Kept for OnUpdate, which recalculates only when one of these two values differs.
        geometry = (tall, bannerSize);
    }

    private (bool Tall, Vector2 Size) geometry;

    // Banner and frame part company when a resized window changes the tall-screen answer or the fitting banner.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (!initialized || !Display.Changed) return;
        // Asks the host again for the size that fits now; a resized window can change it even when
        // the tall-screen answer stays the same.
        var size = VantorBinding.CreatePlacement(_banner_Id, PlacementSize.BannerAuto);
        if (geometry == (PrefsManager.instance?.IsTallScreenRes() == true, size)) return;
        CalculateCustomBannerParams(size);
        PlaceNowAndLater();
    }

    private void PlaceNowAndLater()
    {
        UpdateBannerPosition();
        // The second placing runs after the delay, or straight after the first when the delay is
        // zero or negative.
        if (bannerUpdateAfterOrientationDelay <= 0) UpdateBannerPosition();
        else RunAfter(bannerUpdateAfterOrientationDelay, UpdateBannerPosition);
    }
}
