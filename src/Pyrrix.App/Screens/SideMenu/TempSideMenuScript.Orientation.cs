/*
 * Lays the menu out from named float parameters: the content's height, whether it scrolls, and an
 * orientation that may be fractional. SetParam picks the step by key; for an orientation,
 * PresetFor blends two neighbouring presets and ApplyOrientation writes the result to the
 * containers. GetParamsDictionary goes the other way and derives the orientation from the
 * container's width, since the value itself is not stored.
 */
namespace Pyrrix.App.Screens.SideMenu;

public sealed partial class TempSideMenuScript
{
    private const string HeightKey = "Height";
    private const string ScrollableKey = "Scrollable";
    private const string OrientationKey = "Orientation";

    /// <summary>The sliding container, whose width the orientation chooses.</summary>
    public UiRect? containerRTransform;

    /// <summary>The inner container, re-anchored and scaled by the orientation.</summary>
    public UiRect? secondContainerRTransform;

    // Orientation 2 and above, 1, 0, and -1 and below. The move distance is the container's width.
    public float veryHorizontalMoveDist = 900;
    /// <summary>
    /// The anchors stay zero unless set, and count only when there is a secondContainerRTransform.
    /// </summary>
    public Vector2 veryHorizontalAnchorMin, veryHorizontalAnchorMax;
    public Vector3 veryHorizontalScale = Vector3.One;
    public float horizontalMoveDist = 900;
    public Vector2 horizontalAnchorMin, horizontalAnchorMax;
    public Vector3 horizontalScale = Vector3.One;
    public float verticalMoveDist = 600;
    public Vector2 verticalAnchorMin, verticalAnchorMax;
    public Vector3 verticalScale = Vector3.One;
    public float veryVerticalMoveDist = 600;
    public Vector2 veryVerticalAnchorMin, veryVerticalAnchorMax;
    public Vector3 veryVerticalScale = Vector3.One;

    public override void SetParam(string key, float value)
    {
        // An unknown key changes nothing.
        switch (key)
        {
            case HeightKey:
                contentRTransform?.SizeDelta = contentRTransform.SizeDelta with { Y = value };
                break;
            case ScrollableKey:
                SetScrollable(value != 0);
                break;
            case OrientationKey:
                ApplyOrientation(value);
                break;
        }
    }

    /// <summary>The orientation that the current width stands for, so that an animated change starts from there.</summary>
    public override Dictionary<string, float> GetParamsDictionary()
    {
        var width = containerRTransform?.SizeDelta.X ?? 0;
        // With widths of 600 and 900 the span is -300, so a width of 675 gives -75 / -300 = 0.25.
        // The clamp reports widths beyond these two as 0 or 1.
        var span = verticalMoveDist - horizontalMoveDist;
        // Equal widths leave nothing to tell the orientations apart by.
        var orientation = span == 0 ? 0 : Math.Clamp((verticalMoveDist - width) / span, 0, 1);
        return new() { [OrientationKey] = orientation };
    }

    private void SetScrollable(bool scrollable)
    {
        scrollScript?.Vertical = scrollable;
        // Back to the top, since content left part-way could no longer be scrolled back by hand.
        if (!scrollable) contentRTransform?.AnchoredPosition = contentRTransform.AnchoredPosition with { Y = 0 };
    }

    private void ApplyOrientation(float value)
    {
        var preset = PresetFor(value);
        if (containerRTransform is { } container)
        {
            // Both are read before the width changes, as the share needs the old pair: 300 of 600
            // becomes 450 of 900.
            var (x0, w0) = (container.AnchoredPosition.X, container.SizeDelta.X);
            container.SizeDelta = container.SizeDelta with { X = preset.Width };
            // A container slid out by a share of its width stays slid out by that share; one without width is closed.
            container.AnchoredPosition = container.AnchoredPosition with { X = w0 == 0 ? 0 : x0 / w0 * preset.Width };
        }

        if (secondContainerRTransform is { } inner)
        {
            inner.AnchorMin = preset.AnchorMin;
            inner.AnchorMax = preset.AnchorMax;
            inner.LocalScale = preset.Scale;
        }
    }

    /// <summary>
    /// The arms are tried in order, and each blend starts where the one before ends, so the layout
    /// does not jump at a whole number. With widths of 600 and 900, 0.25 gives 675.
    /// </summary>
    private Preset PresetFor(float value) => value switch
    {
        <= -1 => VeryVertical,
        <= 0 => Preset.Blend(VeryVertical, Vertical, value + 1),
        <= 1 => Preset.Blend(Vertical, Horizontal, value),
        < 2 => Preset.Blend(Horizontal, VeryHorizontal, value - 1),
        _ => VeryHorizontal,
    };

    private Preset VeryVertical => new(veryVerticalMoveDist, veryVerticalAnchorMin, veryVerticalAnchorMax, veryVerticalScale);

    private Preset Vertical => new(verticalMoveDist, verticalAnchorMin, verticalAnchorMax, verticalScale);

    private Preset Horizontal => new(horizontalMoveDist, horizontalAnchorMin, horizontalAnchorMax, horizontalScale);

    private Preset VeryHorizontal => new(veryHorizontalMoveDist, veryHorizontalAnchorMin, veryHorizontalAnchorMax, veryHorizontalScale);

    private readonly record struct Preset(float Width, Vector2 AnchorMin, Vector2 AnchorMax, Vector3 Scale)
    {
        public static Preset Blend(Preset from, Preset to, float t) => new(
            float.Lerp(from.Width, to.Width, t),
            Vector2.Lerp(from.AnchorMin, to.AnchorMin, t),
            Vector2.Lerp(from.AnchorMax, to.AnchorMax, t),
            Vector3.Lerp(from.Scale, to.Scale, t));
    }
}
