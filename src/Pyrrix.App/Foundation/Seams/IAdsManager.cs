namespace Pyrrix.App.Foundation.Seams;

public enum BannerAlignment { TopLeft, TopCenter, TopRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>What screens and the table ask of the ads manager.</summary>
public interface IAdsManager
{
    bool startInterstitialEnabled { get; }
    bool mainInterstitialEnabled { get; }
    bool isMainInterstitialAsPromo { get; }
    bool PromoWasShown { get; set; }
    int PromoCounter { get; set; }

    bool ShowMainInterstitial();
    bool ShowStartInterstitial();

    void AddBannerPlacementToView();
    void RemoveBannerPlacementFromView();
    void SetBannerAlignment(BannerAlignment bannerAlignment);
    bool IsBannerAvailableForScreenRatio();

    void ShowConsentDialog();
    bool ShowConsentDialogIfNeeded();

    string GetFullVantorVersion();
}

/// <summary>The frame drawn around the ad banner.</summary>
public interface IBannerFrame
{
    void SetBaseObjActive(bool newActive);
    void UpdateParams();

    /// <summary>The frame's box in screen pixels from the lower left while it is shown; null while it is not.</summary>
    Rect? ShownArea { get; }
}

/// <summary>The platform's own question about tracking, where it has one.</summary>
public interface ITrackingPrompt
{
    bool ShowConsentDialogIfNeeded();
}
