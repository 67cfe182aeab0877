using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Protocol.Services;
using BannerAlignment = Pyrrix.App.Foundation.Seams.BannerAlignment;

namespace Pyrrix.App.Ads.Host;

/// <summary>Draws the host's banner, interstitial and consent dialog over every scene, and keeps them through scene changes.</summary>
internal sealed partial class AdLayer : Component
{
    public const int BannerOrder = 150;
    public const int InterstitialOrder = 160;
    public const int ConsentOrder = 170;

    /// <summary>Real seconds between two banner pictures, and between two tries while the server is away.</summary>
    public const float BannerRefreshSeconds = 30;
    public const float RetrySeconds = 10;

    private static readonly Color Filler = Color.Hex(0x1d3b47);

    public required VantorHost host;
    private UiRect banner = null!;
    private Picture bannerPicture = null!;
    private AdCopy bannerCopy = null!;
    private Placement? bannerPlacement;
    private GameLanguages writtenIn;
    private float untilRefill;
    private float untilRetry = RetrySeconds;

    public Placement? Banner => bannerPlacement;

    protected override int Order => -1000;

    protected override void OnCreate()
    {
        var canvas = Canvas.CreateOverlay("VantorBannerCanvas", Node, BannerOrder, inPixels: true);
        canvas.Node.Active = true;
        banner = new UiRect("VantorBanner", canvas.Rect, active: false) { Pivot = new Vector2(0.5f) };
        bannerPicture = banner.Add(new Picture { Color = Color.White, Fit = PictureFit.KeepAspect });
        banner.Add(new Button()).Clicked.Add(ClickBanner);
        bannerCopy = new AdCopy(banner);
        writtenIn = LanguageManager.Instance.gameLanguage;
        // Last, so that the dim lies over the ad's words as well as its picture.
        BannerDim.Over(banner);
        BuildInterstitial();
        BuildConsent();
    }

    // Under a pop-up or the side menu the banner is dimmed with the screen, and a tap on it is a tap on the dim.
    private void ClickBanner()
    {
        if (ScreenDim.Top is { } layer) layer.OnBlackButtonClick();
        else bannerPlacement?.Click();
    }

    /// <summary>Brings the drawing into line with a banner placement's state.</summary>
    public void Refresh(Placement placement)
    {
        if (!placement.IsBanner) return;
        bannerPlacement = placement;
        banner.Active = placement.InView;
        bannerPicture.Sprite = placement.Picture;
        // Without an ad the space keeps a quiet filler, so that the frame around it is never empty.
        bannerPicture.Color = placement.Picture is null ? Filler : Color.White;
        WriteBanner();
        Place(placement);
    }

    /// <summary>The code of the game's language, in which the house ads' words are written.</summary>
    private static string Language => LanguageManager.Instance.GetCountryCode();

    private void WriteBanner()
    {
        var copy = bannerPlacement?.Copy;
        bannerCopy.Write(copy?.Words, AdDesign.For(copy?.Format ?? AdFormat.Banner), Language);
    }

    /// <summary>An ad on the screen changes its words with the game's language, at once.</summary>
    private void FollowLanguage()
    {
        var language = LanguageManager.Instance.gameLanguage;
        if (language == writtenIn) return;
        writtenIn = language;
        WriteBanner();
        if (bannerPlacement is not null) Place(bannerPlacement);
        laidOutFor = default;
    }

    // The blocker follows the camera, and the keys are the player's: only the timers have work of their own.
    protected override double UpdateDue =>
        Clock.Real + (bannerPlacement is { InView: true, AutoReload: true } ? Math.Min(untilRetry, untilRefill) : untilRetry);

    protected override void OnUpdate()
    {
        HoldKeys();
        UpdateBlocker();
        FollowLanguage();
        if (IsInterstitialOpen) LayOutInterstitial();
        RetryInterstitials();
        if (Display.Changed)
        {
            foreach (var placement in host.Placements) placement.FollowWindowShape();
        }

        if (bannerPlacement is not { InView: true, AutoReload: true } shown) return;
        Place(shown);
        if (Display.Changed && shown.HasOtherFormat) untilRefill = 0;
        untilRefill -= Clock.RealDelta + Clock.Skipped;
        if (untilRefill > 0) return;
        untilRefill = shown.Picture is null ? RetrySeconds : BannerRefreshSeconds;
        shown.Refill();
    }

    private void RetryInterstitials()
    {
        untilRetry -= Clock.RealDelta + Clock.Skipped;
        if (untilRetry > 0) return;
        untilRetry = RetrySeconds;
        foreach (var placement in host.Placements) placement.Retry();
    }

    private void Place(Placement placement)
    {
        var size = placement.PixelSize;
        banner.Size = size;
        PlaceBannerCopy(size);
        if (placement.Position is { } topLeft)
        {
            (banner.AnchorMin, banner.AnchorMax) = (new Vector2(0, 1), new Vector2(0, 1));
            banner.AnchoredPosition = new Vector2(topLeft.X + size.X / 2, -topLeft.Y - size.Y / 2);
            return;
        }

        var anchor = Anchor(placement.Alignment);
        (banner.AnchorMin, banner.AnchorMax) = (anchor, anchor);
        var gap = (new Vector2(0.5f) - anchor) * 2 * VantorHost.AlignedEdgeGap;
        banner.AnchoredPosition = new Vector2((0.5f - anchor.X) * size.X + placement.Offset.X, (0.5f - anchor.Y) * size.Y - placement.Offset.Y) + gap;
    }

    /// <summary>The words go over the picture where it is drawn, as large as it is drawn, which keeps its shape in any space.</summary>
    private void PlaceBannerCopy(Vector2 space)
    {
        var design = AdDesign.For(bannerPlacement?.Copy?.Format ?? AdFormat.Banner).Size;
        var scale = Math.Min(space.X / design.X, space.Y / design.Y);
        var corner = (space - design * scale) / 2;
        bannerCopy.Place(new Vector2(corner.X, -corner.Y), scale, new Vector2(corner.X, -corner.Y), scale);
    }

    private static Vector2 Anchor(BannerAlignment alignment) => alignment switch
    {
        BannerAlignment.TopLeft => new(0, 1),
        BannerAlignment.TopCenter => new(0.5f, 1),
        BannerAlignment.TopRight => new(1, 1),
        BannerAlignment.BottomLeft => new(0, 0),
        BannerAlignment.BottomRight => new(1, 0),
        _ => new(0.5f, 0),
    };

    // The back key belongs to an open dialog or interstitial, not to the screen behind it; the dialog lies on top.
    private void HoldKeys()
    {
        if (IsConsentOpen)
        {
            if (Input.TakeKey(Key.Escape)) CloseConsent();
        }
        else if (IsInterstitialOpen && Input.TakeKey(Key.Escape))
        {
            CloseInterstitial();
        }
    }
}
