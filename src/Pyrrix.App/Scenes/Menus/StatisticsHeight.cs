using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>
/// Gives the statistics lists the height between the view's title and the foot of the window, so that a tall window
/// shows more rows instead of empty space around a short card. The card stays centred where the layout puts it.
/// </summary>
internal sealed class StatisticsHeight : Component
{
    /// <summary>Below this the list would show too few rows to be of use; the card then overlaps what it must.</summary>
    private const float Least = 760;

    public UiRect? body;
    public UiRect? title;

    /// <summary>The tabs' lists: one shows at a time, and all keep the same height so that a tab change does not jump.</summary>
    public List<UiRect> lists = [];

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (body is not { Size.Y: > 0 } card || title is null || lists.Find(list => list.ActiveInTree) is not { } shown) return;
        var bounds = card.ScreenBounds();
        var pixels = bounds.Height / card.Size.Y;
        if (pixels <= 0) return;
        var gap = KitStyle.Gap * pixels;
        var room = 2 * MathF.Min(title.ScreenBounds().Min.Y - gap - bounds.Center.Y, bounds.Center.Y - Floor() - gap);
        var wanted = MathF.Max(Least, MathF.Floor(room / pixels - (card.Size.Y - shown.Size.Y)));
        if (MathF.Abs(wanted - shown.Size.Y) < 1) return;
        foreach (var list in lists) list.FixedSize(height: wanted);
    }

    /// <summary>The top of a banner at the foot of the window, else the window's edge.</summary>
    private static float Floor() =>
        OptionalServices.BannerFrame?.ShownArea is { } frame && frame.Center.Y < Display.Height / 2f ? frame.Max.Y : 0;
}
