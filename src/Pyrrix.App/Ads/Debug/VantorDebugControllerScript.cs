using System.Globalization;
using Pyrrix.App.Ads.Manager;

namespace Pyrrix.App.Ads.Debug;

/// <summary>Tunes the divisor of the banner's pixel position on tall screens.</summary>
public sealed class VantorDebugControllerScript : Component
{
    public const float Step = 0.05f;

    /// <summary>The divisor stays positive, so that a position can always be computed.</summary>
    public const float SmallestMultiplier = 0.05f;

    public Label? scaleDisplayText;

    protected override void OnStart() => RunAfter(1, UpdateContent);

    public void UpdateContent()
    {
        if (PrefsManager.instance is { } prefs) scaleDisplayText?.Text = prefs.phoneScreenMultiplier.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPlusClicked() => Change(+Step);

    public void OnMinusClicked() => Change(-Step);

    public void OnExtraDebugClicked() =>
        Log.Info(PrefsManager.instance?.IsTallScreenRes() == true ? "Is tall screen" : "Is not tall screen");

    private void Change(float step)
    {
        if (PrefsManager.instance is not { } prefs) return;
        // Rounded to the step, so that four presses from 1 give exactly 1.2.
        prefs.phoneScreenMultiplier = MathF.Max(SmallestMultiplier, MathF.Round((prefs.phoneScreenMultiplier + step) / Step) * Step);
        UpdateContent();
        VantorManager.Instance?.UpdateBannerPosition();
    }
}
