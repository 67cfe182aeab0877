/*
 * Sizes and places a frame around the banner from the pixel measures held by PrefsManager. The
 * first component created in a world registers itself as the shared instance and as
 * OptionalServices.BannerFrame. UpdateParams then runs at start and on each language change
 * message: it looks up its parts, adds the border to the banner's size, and asks Place for the
 * anchor and centre. Without a banner size the frame collapses to zero, which ShownArea reports as
 * null.
 */
namespace Pyrrix.App.Ads.Banner;

/// <summary>The frame drawn around the banner, on a canvas whose units are pixels.</summary>
public sealed class BannerBorderScript : Component, IBannerFrame
{
    public enum BannerPlacement { BOT_CENTER, BOT_RIGHT, BOT_LEFT, TOP_CENTER, TOP_RIGHT, TOP_LEFT }

    private static readonly PerWorld<BannerBorderScript?> shared = new();

    public Canvas? myCanvas;
    public Picture? myImage;
    public UiRect? myRTransform;
    public Node? myBaseObj;
    /// <summary>
    /// A fraction of the camera's pixel size for each axis, added to the fixed pixels of
    /// screenTotalBorder. Both are totals for two opposite sides, not widths of one side.
    /// </summary>
    public Vector2 screenPartBorder = Vector2.Zero;
    public Vector2 screenTotalBorder = new(10, 10);
    public bool showDebugLogs;
    /// <summary>
    /// Setting this moves nothing until UpdateParams runs again.
    /// </summary>
    public BannerPlacement currBannerPlace = BannerPlacement.BOT_CENTER;

    public static BannerBorderScript? instance => shared.Value;

    protected override void OnCreate()
    {
        // A second frame removes its own node and returns before registering, so the first one
        // stays in charge.
        if (instance is not null && instance != this)
        {
            Node.Destroy();
            return;
        }

        shared.Value = this;
        OptionalServices.BannerFrame = this;
    }

    protected override void OnStart() => UpdateParams();

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage) UpdateParams();
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the registration of the frame
        // that is still in use.
        if (instance != this) return;
        shared.Value = null;
        if (OptionalServices.BannerFrame == this) OptionalServices.BannerFrame = null;
    }

    public void SetBaseObjActive(bool newActive)
    {
        if (myBaseObj is not null) myBaseObj.Active = newActive;
    }

    /// <summary>
    /// Null while the rectangle is not yet found, is inactive anywhere up the tree, or has no area.
    /// </summary>
    public Rect? ShownArea => myRTransform is { ActiveInTree: true } rect && rect.Size is { X: > 0, Y: > 0 } ? rect.ScreenBounds() : null;

    public static bool IsScreenHorizontal() => Display.Width > Display.Height;

    public void UpdateParams()
    {
        Debug("BannerBorderScript UpdateParams called.");
        // Each lookup is kept once it succeeds and tried again on the next call if it found
        // nothing.
        myRTransform ??= Node as UiRect;
        if (myRTransform is null) return;
        myCanvas ??= Node.GetAbove<Canvas>();
        myImage ??= Node.Get<Picture>();
        var prefs = PrefsManager.instance;
        if (prefs is null || IsZero(prefs.bannerPixelSize) || myCanvas is null || myImage is null)
        {
            myRTransform.Size = Vector2.Zero;
            return;
        }

        Debug("BannerBorderScript.UpdateParams: All needed components needed Proceeding to calc params.");
        // With the default borders a 320 by 50 banner gets a 330 by 60 frame. The centred pivot
        // spreads the extra evenly, 5 pixels on each side.
        var extraPixels = (Camera.Main?.PixelSize ?? Display.Size) * screenPartBorder + screenTotalBorder;
        var resultSize = prefs.bannerPixelSize + extraPixels;
        DebugPair("screenPartBorder = ", screenPartBorder);
        DebugPair("extraPixels = ", extraPixels);
        DebugPair("screenTotalBorder = ", screenTotalBorder);
        DebugPair("PrefsManager.instance.bannerPixelSize = ", prefs.bannerPixelSize);
        DebugPair("PrefsManager.instance.bannerPixelPos = ", prefs.bannerPixelPos);
        DebugPair("resultSize = ", resultSize);

        // Equal minimum and maximum anchors make a single point, so Size is the frame's full size
        // and the position is that of its centre.
        var (anchor, position) = Place(prefs);
        (myRTransform.AnchorMin, myRTransform.AnchorMax, myRTransform.Pivot) = (anchor, anchor, new Vector2(0.5f));
        var scale = myCanvas.Node.LocalScale;
        myRTransform.AnchoredPosition = new Vector2(position.X * scale.X, position.Y * scale.Y);
        myRTransform.Size = resultSize;
    }

    /// <summary>Anchors with y up. The top rows sit V below the top edge, so their centre lies V + S.y/2 below it.</summary>
    private (Vector2 Anchor, Vector2 Position) Place(PrefsManager prefs)
    {
        // A square screen counts as upright and takes the upright values.
        var horizontal = IsScreenHorizontal();
        var v = horizontal ? prefs.bannerPixelHorizPos.Y : prefs.bannerPixelPos.Y;
        var e = horizontal ? prefs.bannerPixelHorizSideExtra : prefs.bannerPixelSideExtra;

        // Where the host aligns the banner itself, it keeps it off the edges; the frame stays centred on it.
        if (!prefs.IsTallScreenRes()) (v, e) = (v + Host.VantorHost.AlignedEdgeGap, e with { X = e.X + Host.VantorHost.AlignedEdgeGap });
        var s = prefs.bannerPixelSize;
        // Each position is the banner's centre measured from the anchor. For BOT_RIGHT with s =
        // (320, 50), e = (10, 0) and v = 20 it is (-170, 45). The centre placements ignore e, and
        // BOT_CENTER is handled by the default arm.
        return currBannerPlace switch
        {
            BannerPlacement.BOT_RIGHT => (new(1, 0), new(-s.X / 2 - e.X, v + s.Y / 2 + e.Y)),
            BannerPlacement.BOT_LEFT => (new(0, 0), new(e.X + s.X / 2, v + s.Y / 2 + e.Y)),
            BannerPlacement.TOP_CENTER => (new(0.5f, 1), new(0, -v - s.Y / 2)),
            BannerPlacement.TOP_RIGHT => (new(1, 1), new(-s.X / 2 - e.X, -v - s.Y / 2 - e.Y)),
            BannerPlacement.TOP_LEFT => (new(0, 1), new(e.X + s.X / 2, -v - s.Y / 2 - e.Y)),
            _ => (new(0.5f, 0), new(0, v + s.Y / 2)),
        };
    }

    /// <summary>
    /// Compares squared lengths, so a size shorter than 0.00001 pixels counts as zero.
    /// </summary>
    private static bool IsZero(Vector2 size) => Vector2.DistanceSquared(size, Vector2.Zero) < 1e-10f;

    private void DebugPair(string text, Vector2 pair) => Debug($"BannerBorderScript.UpdateParams: {text}{pair.X}/{pair.Y}");

    private void Debug(string message)
    {
        if (showDebugLogs) Log.Info(message);
    }
}
