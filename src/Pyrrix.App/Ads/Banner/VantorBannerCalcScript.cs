/*
 * Works out where a banner sits and sends that to the ad host through VantorBinding. The overload
 * of UpdateBannerPosition without an alignment reads the place from the live layout, maps it to an
 * alignment and then refreshes the frame around the banner. SetBannerAlignment forwards the
 * alignment as it is, or on a tall screen maps it back to a place and computes a pixel corner.
 * Placement calls made before VantorManager is initialized are dropped, not queued, so they must
 * be repeated afterwards.
 */
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Debug;
using Pyrrix.App.Ads.Manager;
using Pyrrix.App.Screens.Layouts;
using Place = Pyrrix.App.Screens.Layouts.OrientationControllerScript.BannerPlacement;

namespace Pyrrix.App.Ads.Banner;

/// <summary>Turns the current layout's banner place into an alignment, or on a tall screen into a pixel position.</summary>
public sealed class VantorBannerCalcScript : Component
{
    private static readonly PerWorld<VantorBannerCalcScript?> shared = new();

    public BannerBorderScript? bannerBorderScript;
    public DebugDisplayerScript? displayerScript;
    public bool showAllDebugLogs;
    public bool startMethodsCalled;

    public static VantorBannerCalcScript? Instance => shared.Value;

    protected override void OnCreate()
    {
        // A duplicate destroys its own node and returns before it can claim the shared slot or ask
        // to be kept across scenes.
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        shared.Value = this;
        Node.KeepAcrossScenes();
        Debug("VantorBannerCalcScript created");
    }

    protected override void OnDestroy()
    {
        // The check matters for a duplicate: its destruction must leave the first instance
        // registered.
        if (Instance == this) shared.Value = null;
    }

    public void StartMethods()
    {
        // Each placement method calls this first, so the flag makes the repeats cheap. It also
        // protects a multiplier changed later from being set back to 1.
        if (startMethodsCalled) return;
        startMethodsCalled = true;
        PrefsManager.instance?.phoneScreenMultiplier = 1;
        UpdateDebugDisplays();
        Debug("VantorBannerCalcScript.StartMethods called!");
    }

    /// <summary>
    /// Uses the caller's alignment without looking at the layout, and leaves the frame as it is.
    /// </summary>
    public void UpdateBannerPosition(string bannerId, BannerAlignment chosenAlignment)
    {
        StartMethods();
        SetBannerAlignment(bannerId, chosenAlignment);
    }

    /// <summary>
    /// On a tall screen the banner keeps the tall-screen offsets, as the frame does, so the alignment becomes the
    /// pixel position of the same place.
    /// </summary>
    public void SetBannerAlignment(string bannerId, BannerAlignment alignment)
    {
        StartMethods();
        // The pixel formula works on places, so the alignment is mapped back first, for example
        // TopRight to TOP_RIGHT. Without a PrefsManager the screen counts as not tall and the
        // plain alignment is sent.
        if (PrefsManager.instance is { } prefs && prefs.IsTallScreenRes()) PlaceInPixels(bannerId, PlaceOf(alignment), prefs);
        else if (VantorManager.Instance is { initialized: true }) VantorBinding.SetPlacementAlignment(bannerId, alignment);
    }

    public void UpdateBannerPosition(string bannerId)
    {
        StartMethods();
        var place = OrientationControllerScript.Instance is { IsLive: true } layout ? layout.bannerPlacement : Place.BOT_CENTER;
        Debug($"VantorBannerCalcScript.UpdateBannerPosition called with banner placement = {place}");
        SetBannerAlignment(bannerId, Alignment(place));
        if (bannerBorderScript is { } frame)
        {
            // The cast goes by number, so the two BannerPlacement enums must give each place the
            // same value. The frame is updated even when the host was not ready for the banner.
            frame.currBannerPlace = (BannerBorderScript.BannerPlacement)place;
            frame.UpdateParams();
        }
    }

    /// <summary>The banner's top-left corner, in pixels from the top left of the screen.</summary>
    public static Vector2 TopLeft(Place place, PrefsManager prefs, Vector2 screen)
    {
        // A square screen counts as portrait because the comparison is strict.
        var landscape = screen.X > screen.Y;
        var o = landscape ? prefs.bannerPixelHorizPos : prefs.bannerPixelPos;
        var e = landscape ? prefs.bannerPixelHorizSideExtra : prefs.bannerPixelSideExtra;
        var s = prefs.bannerPixelSize;
        var (w, h) = (screen.X, screen.Y);
        // Centre places use o.X as a shift from the middle; corner places ignore it and use e.X as
        // the side margin. With a 1080x2400 screen, s = (320, 50), o = (0, 10) and e = (20, 5),
        // BOT_RIGHT gives (740, 2335) and BOT_CENTER gives (380, 2340).
        return place switch
        {
            Place.BOT_RIGHT => new(w - e.X - s.X, h - s.Y - o.Y - e.Y),
            Place.BOT_LEFT => new(e.X, h - s.Y - o.Y - e.Y),
            Place.TOP_CENTER => new(o.X + w / 2 - s.X / 2, o.Y),
            Place.TOP_RIGHT => new(w - e.X - s.X, o.Y + e.Y),
            Place.TOP_LEFT => new(e.X, o.Y + e.Y),
            _ => new(o.X + w / 2 - s.X / 2, h - s.Y - o.Y),
        };
    }

    public static BannerAlignment Alignment(Place place) => place switch
    {
        Place.BOT_RIGHT => BannerAlignment.BottomRight,
        Place.BOT_LEFT => BannerAlignment.BottomLeft,
        Place.TOP_CENTER => BannerAlignment.TopCenter,
        Place.TOP_RIGHT => BannerAlignment.TopRight,
        Place.TOP_LEFT => BannerAlignment.TopLeft,
        _ => BannerAlignment.BottomCenter,
    };

    /// <summary>
    /// Reverses Alignment for the six places. Any other alignment ends at the bottom centre, so a
    /// new place must be added to both maps and to TopLeft.
    /// </summary>
    private static Place PlaceOf(BannerAlignment alignment) => alignment switch
    {
        BannerAlignment.BottomRight => Place.BOT_RIGHT,
        BannerAlignment.BottomLeft => Place.BOT_LEFT,
        BannerAlignment.TopCenter => Place.TOP_CENTER,
        BannerAlignment.TopRight => Place.TOP_RIGHT,
        BannerAlignment.TopLeft => Place.TOP_LEFT,
        _ => Place.BOT_CENTER,
    };

    public void UpdateDebugDisplays()
    {
        if (displayerScript is not { } overlay) return;
        // The invariant culture keeps the decimal point the same in each locale.
        overlay.DisplayValue("DPI", Display.Dpi.ToString(System.Globalization.CultureInfo.InvariantCulture));
        overlay.DisplayValue("CurRes", $"{Display.Width}:{Display.Height}");
        overlay.DisplayValue("Size", $"{Display.Width}:{Display.Height}");
        overlay.DisplayValue("Scale", VantorBinding.GetScale().ToString(System.Globalization.CultureInfo.InvariantCulture));
        overlay.DisplayValue("NatScale", VantorBinding.GetNativeScale().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void PlaceInPixels(string bannerId, Place place, PrefsManager prefs)
    {
        // Runs ahead of the readiness check, so the overlay shows current screen values even while
        // the host is not initialized.
        UpdateDebugDisplays();
        var corner = TopLeft(place, prefs, Display.Size);
        if (VantorManager.Instance is not { initialized: true }) return;
        // The divisor is kept above zero where it is changed.
        var divisor = prefs.phoneScreenMultiplier;
        // The casts cut off the fraction: corner (740, 2335) with divisor 1.5 is sent as (493,
        // 1556).
        VantorBinding.SetPlacementPosition(bannerId, (int)(corner.X / divisor), (int)(corner.Y / divisor));
    }

    private void Debug(string message)
    {
        if (showAllDebugLogs) Log.Info(message);
    }
}
