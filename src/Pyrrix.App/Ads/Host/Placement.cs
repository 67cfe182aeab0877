using Pyrrix.App.Ads.Binding;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using BannerAlignment = Pyrrix.App.Foundation.Seams.BannerAlignment;

namespace Pyrrix.App.Ads.Host;

/// <summary>One ad space of the host: what it has loaded, whether it is in view, and where.</summary>
internal sealed class Placement(VantorHost host, AdLayer layer, string name, PlacementSize size)
{
    public static readonly Vector2 SmallBanner = new(320, 50);
    public static readonly Vector2 LargeBanner = new(768, 90);

    /// <summary>The ad after the one shown, so that a closed interstitial has a successor.</summary>
    private Loaded? ad;
    private bool loading;

    public string Name => name;

    public bool IsBanner => size != PlacementSize.Fullscreen && size != PlacementSize.Rewarded;

    public bool InView { get; private set; }

    public bool AutoReload { get; private set; }

    public BannerAlignment Alignment { get; private set; } = BannerAlignment.BottomCenter;

    public Vector2 Offset { get; private set; }

    /// <summary>Pixels from the top left; null while the banner follows its alignment.</summary>
    public Vector2? Position { get; private set; }

    public Sprite? Picture => ad?.Picture;

    /// <summary>What the ad in the space says, and the format whose design sets it out; null for a picture with words of its own.</summary>
    public (AdWords Words, AdFormat Format)? Copy => ad is { Words: { } words } loaded ? (words, loaded.Format) : null;

    /// <summary>A banner whose picture is of another size than its space now has.</summary>
    public bool HasOtherFormat => ad is { } shown && shown.Format != WantedFormat;

    private AdFormat WantedFormat => IsBanner
        ? PixelSize == LargeBanner ? AdFormat.WideBanner : AdFormat.Banner
        : Display.IsPortrait ? AdFormat.FullscreenPortrait : AdFormat.FullscreenLandscape;

    public Vector2 PixelSize => size switch
    {
        PlacementSize.Banner320x53 => new(320, 53),
        PlacementSize.Banner768x90 => LargeBanner,
        PlacementSize.Banner300x250 => new(300, 250),
        PlacementSize.Fullscreen or PlacementSize.Rewarded => Display.Size,
        _ => FittingBanner(),
    };

    /// <summary>The share of the window's height that the small banner takes in the window that the game opens at, 1280x720.</summary>
    private const float HeightShare = 50f / 720;

    /// <summary>What a banner leaves free at either side of a narrow window, for its frame.</summary>
    private const float SideMargin = 16;

    /// <summary>
    /// The large banner takes a window that has room for it twice over. In a window lower than the one the game opens at,
    /// the banner shrinks with it, so that the screens above it keep their room, and it never outgrows the window's width.
    /// </summary>
    public static Vector2 FittingBanner()
    {
        var banner = Display.Width >= 2 * LargeBanner.X && Display.Height >= 2 * LargeBanner.X ? LargeBanner : SmallBanner;
        var scale = Math.Min(Display.Height * HeightShare / banner.Y, (Display.Width - 2 * SideMargin) / banner.X);
        return scale >= 1 ? banner : Vector2.Max(Vector2.One, Vector2.Round(banner * scale));
    }

    /// <param name="forced">Drops the ad that is waiting, so that only a new one can be shown.</param>
    public bool Load(bool forced = false)
    {
        if (forced && !IsBanner) ad = null;
        if (host.AwaitsConsent) return false;
        if (loading) return true;
        loading = true;
        host.Count("request", this, AdNetwork.UNKNOWN);
        VantorHost.Ads.Load(WantedFormat, Received, _ => Failed());
        return true;
    }

    public void SetInView(bool inView)
    {
        if (InView == inView) return;
        InView = inView;
        if (inView && !host.AwaitsConsent) host.Count("adSpace", this, AdNetwork.UNKNOWN);
        layer.Refresh(this);
        if (inView && ad is not null) Impression();
    }

    public void SetAutoReload(bool on)
    {
        AutoReload = on;
        layer.Refresh(this);
        if (on && ad is null) Load();
    }

    /// <param name="offset">Pixels to the right and down from the aligned place.</param>
    public void Align(BannerAlignment alignment, Vector2 offset = default)
    {
        (Alignment, Offset, Position) = (alignment, offset, null);
        layer.Refresh(this);
    }

    public void MoveTo(Vector2 position)
    {
        Position = position;
        layer.Refresh(this);
    }

    /// <summary>Fullscreen only: false while nothing has loaded.</summary>
    public bool Show()
    {
        if (IsBanner || ad is not { } shown || layer.IsInterstitialOpen) return false;
        ad = null;
        host.Answer("OnPauseForAd", Name);
        Impression(shown);
        layer.OpenInterstitial(shown.Picture, shown.Words, () => Click(shown), () => Closed());
        return true;
    }

    public void Click()
    {
        if (ad is { } shown) Click(shown);
    }

    /// <summary>After the first consent answer: what the placement held back until then, the load of its creation above all.</summary>
    public void Resume()
    {
        if (InView) host.Count("adSpace", this, AdNetwork.UNKNOWN);
        Load();
    }

    /// <summary>An interstitial that reloads by itself tries again after a failure, such as a server that was away.</summary>
    public void Retry()
    {
        if (!IsBanner && AutoReload && ad is null && !loading) Load();
    }

    /// <summary>
    /// An interstitial that waits with a picture of the other shape than the window has now asks for one of the new
    /// shape, and keeps the old one until it comes.
    /// </summary>
    public void FollowWindowShape()
    {
        if (!IsBanner && HasOtherFormat) Load();
    }

    /// <summary>A banner that is in view and reloads by itself gets its next picture.</summary>
    public void Refill()
    {
        if (IsBanner && InView && AutoReload) Load();
    }

    private void Closed()
    {
        host.Answer("OnResumeAfterAd", Name);
        if (AutoReload) Load();
    }

    private void Click(Loaded shown)
    {
        host.Count("click", this, shown.Network);
        Links.OpenWeb(shown.Link.AbsoluteUri);
    }

    private void Impression() => Impression(ad!);

    private void Impression(Loaded shown)
    {
        host.Count("impression", this, shown.Network);
        host.Answer("didCountImpression", Json.Write(new VantorImpressionData
        {
            PlacementName = Name,
            BannerSize = FormattableString.Invariant($"{(int)PixelSize.X}x{(int)PixelSize.Y}"),
            AdNetworkName = shown.Network.ToString(),
            NetworkKey = shown.Link.AbsoluteUri,
            AdNetwork = (int)shown.Network,
        }));
    }

    // A full-screen picture takes tens of milliseconds to decode, for which the table would stand still: it is decoded
    // beside the game, and kept for its first draw.
    private void Received(HouseAd offer)
    {
        if (!host.IsNetworkEnabled(offer.Network))
        {
            Failed();
            return;
        }

        var world = World.Current;
        Task.Run(() => Sprite.Decode(Name, offer.Picture, keep: true)).ContinueWith(
            decoding => world.Post(() => Show(offer, decoding.IsCompletedSuccessfully ? decoding.Result : null)),
            TaskScheduler.Default);
    }

    private void Show(HouseAd offer, Sprite? picture)
    {
        if (picture is null)
        {
            Failed();
            return;
        }

        loading = false;
        var network = Enum.IsDefined((AdNetwork)offer.Network) ? (AdNetwork)offer.Network : AdNetwork.UNKNOWN;
        var previous = ad;
        ad = new Loaded(picture, offer.Link, network, offer.Format, offer.Words);
        host.Count("response", this, network);
        host.Answer("OnHaveAd", Name);
        layer.Refresh(this);
        if (previous is not null && previous.Picture != Picture) previous.Picture.Unload();
        if (IsBanner && InView) Impression();
    }

    private void Failed()
    {
        loading = false;
        host.Answer("OnNoAd", Name);
        layer.Refresh(this);
    }

    private sealed record Loaded(Sprite Picture, Uri Link, AdNetwork Network, AdFormat Format, AdWords? Words);
}
