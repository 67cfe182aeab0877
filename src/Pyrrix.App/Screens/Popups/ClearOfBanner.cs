using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// Keeps a pop-up's area, in which its window is centred and which caps the window's height, off the banner's frame, and
/// shrinks the area as a whole when the window's content is taller than what is left. A panel that opens over a view
/// leaves that view's banner showing, and the banner keeps its size in pixels, so in a short window it takes a large
/// share of a canvas that is laid out in units.
/// </summary>
public sealed class ClearOfBanner : Component
{
    public UiRect? window;

    private (Edges Edges, float Scale) kept = (default, 1);

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (Node is not UiRect area || area.Parent is not UiRect parent || parent.Size.Y <= 0) return;
        var bounds = parent.ScreenBounds();
        var pixels = bounds.Height / parent.Size.Y;
        if (pixels <= 0) return;
        var (below, above) = Band(bounds);
        var (room, centre) = (parent.Size.Y - (below + above) / pixels, below / pixels);
        centre += room / 2;
        var scale = Need() is > 0 and var need ? Math.Min(1, (room - 2 * KitStyle.Padding) / need) : kept.Scale;
        if (scale <= 0) return;

        // Unscaled, the area is as much larger as it is shrunk, so that its window may grow to its content.
        var size = new Vector2(parent.Size.X, room) / scale;
        var edges = new Edges((parent.Size.X - size.X) / 2, centre - size.Y / 2, (parent.Size.X - size.X) / 2, parent.Size.Y - centre - size.Y / 2);
        if ((edges, scale) == kept) return;
        kept = (edges, scale);
        area.Pivot = new Vector2(0.5f);
        area.FillParent(edges);
        area.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>In pixels, what the frame takes at the bottom and at the top of the parent: nothing while it is hidden.</summary>
    internal static (float Below, float Above) Band(Rect bounds)
    {
        if (OptionalServices.BannerFrame?.ShownArea is not { } frame) return (0, 0);
        return frame.Center.Y < bounds.Center.Y ? (Math.Max(0, frame.Max.Y - bounds.Min.Y), 0) : (0, Math.Max(0, bounds.Max.Y - frame.Min.Y));
    }

    /// <summary>The window's content with its padding, in its own units: more than its height when the cap cut it short.</summary>
    private float Need()
    {
        if (window is not { ActiveInTree: true, Size.Y: > 0 }) return 0;
        var pixels = window.ScreenBounds().Height / window.Size.Y;
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);

        // It runs in every frame that the pop-up is open, so it makes no garbage.
        for (var i = 0; i < window.Children.Count; i++)
        {
            if (window.Children[i] is not UiRect { ActiveInTree: true } part || part.Get<LayoutElement>() is { IgnoreLayout: true }) continue;
            var bounds = part.ScreenBounds();
            (top, bottom) = (Math.Min(top, bounds.Min.Y), Math.Max(bottom, bounds.Max.Y));
        }

        if (pixels <= 0 || top > bottom) return 0;
        return (bottom - top) / pixels + 2 * KitStyle.Padding;
    }
}
