using Pyrrix.App.Ads.Banner;
using Pyrrix.App.Ads.Binding;
using Pyrrix.App.Ads.Consent;
using Pyrrix.App.Ads.Manager;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Ads;

/// <summary>The ads' objects of the start scene, each on a root of its own; the binding comes before the manager.</summary>
public static class AdsObjects
{
    /// <summary>Just below the banner, so that the frame shows around it.</summary>
    public const int FrameOrder = Host.AdLayer.BannerOrder - 1;

    private const float FrameCorner = 6;

    private static readonly Color FrameColor = FixedColors.Night;

    public static void Create()
    {
        Root(nameof(VantorBinding)).Add(new VantorBinding());
        var frame = CreateFrame();
        Root(nameof(VantorBannerCalcScript)).Add(new VantorBannerCalcScript { bannerBorderScript = frame });
        PrefsManager.instance?.bannerBorderScript = frame;
        var manager = Root(nameof(VantorManager)).Add(new VantorManager { testMode = false });
        BindLayoutNotifications(manager);
        Root(nameof(ATTrackingController)).Add(new ATTrackingController());
    }

    private static BannerBorderScript CreateFrame()
    {
        var canvas = Canvas.CreateOverlay("BannerFrameCanvas", Root("BannerFrame"), FrameOrder, inPixels: true);
        canvas.TakesInput = false;
        var baseObj = new UiRect("BannerFrameBase", canvas.Rect).FillParent();
        var image = new UiRect("BannerBorder", baseObj);
        image.Add(new Picture { Color = FrameColor, CornerRadius = FrameCorner });
        BannerDim.Over(image, FrameCorner);
        var frame = image.Add(new BannerBorderScript { myBaseObj = baseObj });
        baseObj.Active = false;
        return frame;
    }

    // The static events outlive every scene; the first layout engine that starts takes these as its own.
    private static void BindLayoutNotifications(VantorManager manager)
    {
        (OrientationControllerScript.OnOrientationChangeStaticEvent ??= new Trigger()).Add(manager.OnOrientationChange);
        (OrientationControllerScript.OnPostOrientationChangeStaticEvent ??= new Trigger()).Add(manager.OnOrientationEnable);
        (OrientationControllerScript.OnStartOrEnableStaticEvent ??= new Trigger()).Add(manager.OnOrientationNewScene);
    }

    private static Node Root(string name)
    {
        var node = new Node(name);
        node.KeepAcrossScenes();
        return node;
    }
}
