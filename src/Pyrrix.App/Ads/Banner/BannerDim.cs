using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Ads.Banner;

/// <summary>
/// Darkens the banner, or its frame, as much as the dim layers darken the screen. The banner lies over every scene, so
/// without it the dim of a pop-up or of the side menu would leave the banner lit on top, as if it were the dialog.
/// </summary>
public sealed class BannerDim : Component
{
    public Picture? dim;

    /// <summary>A dim over the whole of <paramref name="target"/>, drawn over it.</summary>
    public static BannerDim Over(UiRect target, float cornerRadius = 0)
    {
        var rect = new UiRect("Dim", target, active: false).FillParent();
        var picture = rect.Add(new Picture { Color = Color.Black.WithAlpha(0), CornerRadius = cornerRadius, TouchTarget = false });
        return target.Add(new BannerDim { dim = picture });
    }

    protected override void OnEnable()
    {
        ScreenDim.Changed.Add(Follow);
        Follow();
    }

    protected override void OnDisable() => ScreenDim.Changed.Remove(Follow);

    private void Follow()
    {
        if (dim is null) return;
        var alpha = ScreenDim.Alpha;
        dim.Color = ScreenDim.Color.WithAlpha(alpha);
        dim.Node.Active = alpha > 0;
    }
}
