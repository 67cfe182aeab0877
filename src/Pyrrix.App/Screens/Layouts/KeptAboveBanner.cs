namespace Pyrrix.App.Screens.Layouts;

/// <summary>
/// Lifts the lowest parts of a view together until they clear the banner's frame at the bottom of the window. The
/// layout places them by shares of the window, while the frame keeps its size and offset in pixels, so on a narrow, tall
/// window it would cover them.
/// </summary>
public sealed class KeptAboveBanner : Component
{
    private const float Margin = 16;

    // Measured from where the parts stand, the lift comes out a little different each time it is worked out: a change
    // smaller than this would move them, and so paint the screen again, at every frame for nothing.
    private const float Tolerance = 0.01f;

    /// <summary>The parts that move as one; the lowest of them decides how far.</summary>
    public List<UiRect> lifted = [];

    // Where the layout put each part, and where this component put it since; a difference means the layout moved it.
    private readonly Dictionary<UiRect, Vector3> placed = [], written = [];
    private float lift;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        foreach (var rect in lifted)
        {
            if (!written.TryGetValue(rect, out var mine) || rect.LocalPosition != mine) placed[rect] = rect.LocalPosition;
        }

        Place();
        var wanted = WantedLift();
        if (MathF.Abs(wanted - lift) < Tolerance) return;
        lift = wanted;
        Place();
    }

    private void Place()
    {
        var frame = OptionalServices.BannerFrame?.ShownArea;
        foreach (var rect in lifted)
        {
            var rises = frame is { } area && Above(area).Contains(rect);
            rect.LocalPosition = placed[rect] + LocalLift(rect, placed[rect], rises ? lift : 0);
            written[rect] = rect.LocalPosition;
        }
    }

    /// <summary>In pixels: what the parts already rise by, plus what they still lack, never below nothing.</summary>
    private float WantedLift()
    {
        if (OptionalServices.BannerFrame?.ShownArea is not { } frame || frame.Center.Y > Display.Height / 2f) return 0;
        var shown = Above(frame).Where(rect => rect.ActiveInTree).Select(rect => rect.ScreenBounds()).ToList();
        if (shown.Count == 0) return 0;
        var bottom = shown.Min(bounds => bounds.Min.Y);
        return Math.Max(0, lift + frame.Max.Y + Margin - bottom);
    }

    /// <summary>
    /// The parts in the frame's columns. One beside the banner, as on a wide window, stays where the layout put it: lifted
    /// for nothing, it would run into what stands above it.
    /// </summary>
    private IEnumerable<UiRect> Above(Rect frame) => lifted.Where(rect =>
        rect.ScreenBounds() is var bounds && bounds.Min.X < frame.Max.X && bounds.Max.X > frame.Min.X);

    /// <summary>From where the layout put the part, so that the same lift always comes out the same.</summary>
    private static Vector3 LocalLift(UiRect rect, Vector3 placedAt, float pixels)
    {
        if (pixels == 0 || rect.Parent is not { } parent) return Vector3.Zero;
        var from = parent.ToScreen(placedAt.XY());
        return (parent.FromScreen(from + new Vector2(0, pixels)) - parent.FromScreen(from)).WithZ();
    }
}
