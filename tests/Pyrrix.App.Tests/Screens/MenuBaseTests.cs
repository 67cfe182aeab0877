/*
 * Checks what a menu screen does when it is enabled: it answers the back key, sets the ad banner
 * and closes its internal dialogs. The Screen helper builds each screen under a shared canvas, and
 * its callbacks write to one list, so a test compares both what ran and in which order. Banner
 * calls are caught by a recording ad service placed in a static slot, which Dispose empties again.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Dialogs;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Tests.Screens;

public sealed class MenuBaseTests : IDisposable
{
    // Without the menus, whose own views would take the back key.
    private readonly GameApp app = new(new GameSetup { Scene = GameDialogScene.Name });
    private readonly List<string> heard = [];
    private readonly UiRect canvas = Canvas.Create("ScreenCanvas").Rect;

    /// <summary>
    /// The ad service sits in a static property, so without this reset the recorder of one test
    /// would still be in place for the next.
    /// </summary>
    public void Dispose()
    {
        OptionalServices.Ads = null;
        app.Dispose();
    }

    /// <summary>
    /// Switching the screen off and on must not register the back key twice: one Escape gives one
    /// press, the button's own listener first and the screen's action second. The Escape after the
    /// screen is switched off adds nothing.
    /// </summary>
    [Fact]
    public void TheBackKeyPressesTheBackButtonOfAnEnabledScreenOnce()
    {
        var screen = Screen("Rules", withBackButton: true);
        screen.Node.Active = false;
        screen.Node.Active = true;
        app.Step();

        app.Escape();
        screen.Node.Active = false;
        app.Escape();

        Assert.Equal(["own listener", "back"], heard);
    }

    /// <summary>
    /// Three screens give just two calls, since the one with applyBannerValue off stays silent. The
    /// first two start inactive because the banner is set on enabling, so their flags must be in
    /// place before that.
    /// </summary>
    [Fact]
    public void EachScreenSetsTheBannerUnlessItLeavesItAlone()
    {
        var ads = new RecordingAds();
        OptionalServices.Ads = ads;
        var shown = Screen("WithBanner", active: false);
        shown.showBannerInThisScene = true;
        shown.Node.Active = true;
        var quiet = Screen("Quiet", active: false);
        quiet.applyBannerValue = false;
        quiet.Node.Active = true;
        Screen("WithoutBanner");
        app.Step();

        Assert.Equal(["add", "remove"], ads.Calls);
    }

    /// <summary>
    /// The list holds an empty slot, a shown dialog and a hidden one. The action must step over the
    /// null and hide the shown one, without raising the hide event of the dialog that is already
    /// closed.
    /// </summary>
    [Fact]
    public void TheBackKeyActionClosesOnlyVisibleInternalDialogs()
    {
        var screen = Screen("Settings");
        var blackout = canvas.AddBlackout();
        var open = canvas.AddPopUp("Open", new PanelDisplayBaseScript(), blackout, window => window.Title("Title", "Open"));
        var closed = canvas.AddPopUp("Closed", new PanelDisplayBaseScript(), blackout, window => window.Title("Title", "Closed"));
        closed.EventPanelHide += () => heard.Add("closed hidden again");
        screen.internalDialogsList = [null, open, closed];
        open.SetVisibleState(true);

        Assert.True(screen.anyInternalDialogIsVisible());
        screen.OnBackBtnInternalDialogAction();

        Assert.False(screen.anyInternalDialogIsVisible());
        Assert.Empty(heard);
    }

    /// <summary>
    /// The rect stays inactive until the component and its button are attached, so that enabling
    /// finds a complete screen. With active set to false the caller can change more fields first
    /// and then switch the node on.
    /// </summary>
    private MenuBaseScript Screen(string name, bool withBackButton = false, bool active = true)
    {
        var rect = new UiRect(name, canvas, active: false).FillParent();
        var screen = rect.Add(new MenuBaseScript { applyBackButtonAction = true, backButtonAction = () => heard.Add("back") });
        if (withBackButton) screen.backButton = rect.IconButton("Back", "back", () => heard.Add("own listener"));
        rect.Active = active;
        return screen;
    }

    /// <summary>
    /// Only adding and removing the banner are written down; the other members answer with fixed
    /// values or do nothing, so the list holds banner calls alone.
    /// </summary>
    private sealed class RecordingAds : IAdsManager
    {
        public List<string> Calls { get; } = [];

        public bool startInterstitialEnabled => false;

        public bool mainInterstitialEnabled => false;

        public bool isMainInterstitialAsPromo => false;

        public bool PromoWasShown { get; set; }

        public int PromoCounter { get; set; }

        public bool ShowMainInterstitial() => false;

        public bool ShowStartInterstitial() => false;

        public void AddBannerPlacementToView() => Calls.Add("add");

        public void RemoveBannerPlacementFromView() => Calls.Add("remove");

        public void SetBannerAlignment(BannerAlignment bannerAlignment) { }

        public bool IsBannerAvailableForScreenRatio() => true;

        public void ShowConsentDialog() { }

        public bool ShowConsentDialogIfNeeded() => false;

        public string GetFullVantorVersion() => "";
    }
}
