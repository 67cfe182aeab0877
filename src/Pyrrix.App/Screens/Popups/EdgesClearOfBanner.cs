using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// Ends a panel as tall as its parent, such as the side menu's, short of the banner's frame where the two overlap, as
/// they do in a portrait window: the banner is drawn over every scene and would cover the panel's foot or head.
/// </summary>
public sealed class EdgesClearOfBanner : Component
{
    private (float Below, float Above) kept;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (Node is not UiRect panel || panel.Parent is not UiRect parent || parent.Size.Y <= 0) return;
        var bounds = parent.ScreenBounds();
        var units = parent.Size.Y / bounds.Height;
        var (below, above) = Overlaps(bounds) ? ClearOfBanner.Band(bounds) : (0, 0);
        var edges = (Below: Clear(below * units), Above: Clear(above * units));
        if (edges == kept) return;
        kept = edges;
        panel.FillParent(new Edges(0, edges.Below, 0, edges.Above));
    }

    /// <summary>With a gap, as between two panels: a panel flush with the frame looks run into it.</summary>
    private static float Clear(float band) => band > 0 ? band + KitStyle.Gap : 0;

    private static bool Overlaps(Rect bounds) =>
        OptionalServices.BannerFrame?.ShownArea is { } frame && frame.Min.X < bounds.Max.X && frame.Max.X > bounds.Min.X;
}
