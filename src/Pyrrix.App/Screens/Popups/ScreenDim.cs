namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// How much the dim layers darken the screen now, for what is drawn over every scene and must darken with the screen
/// under a pop-up or the side menu: the banner. It also names the layer that a tap on such a thing answers to.
/// </summary>
public static class ScreenDim
{
    private static readonly PerWorld<Register> register = new(() => new Register());

    /// <summary>Raised whenever the darkness or the top layer may have changed: at every step of a fade, among others.</summary>
    public static Trigger Changed => register.Value.changed;

    /// <summary>From 0 to 1: the live dim pictures over one another, as the screen shows them.</summary>
    public static float Alpha
    {
        get
        {
            var light = 1f;
            foreach (var picture in Pictures()) light *= 1 - picture.Color.A;
            return 1 - light;
        }
    }

    /// <summary>The colour of the darkest live dim picture; black while none darkens.</summary>
    public static Color Color => Pictures().MaxBy(picture => picture.Color.A)?.Color.WithAlpha(1) ?? Color.Black;

    /// <summary>The layer shown last of those shown now, whose tap a tap on the dimmed banner is.</summary>
    public static BlackoutPanelScript? Top => register.Value.layers
        .Where(layer => layer.isVisible)
        .MaxBy(layer => layer.shownAt);

    internal static void Live(BlackImageScript image, bool live) => Change(register.Value.images, image, live);

    internal static void Live(BlackoutPanelScript layer, bool live) => Change(register.Value.layers, layer, live);

    internal static void Shown(BlackoutPanelScript layer)
    {
        layer.shownAt = ++register.Value.showings;
        register.Value.changed.Invoke();
    }

    internal static void Refresh() => register.Value.changed.Invoke();

    private static IEnumerable<Picture> Pictures() => register.Value.images
        .Where(image => image.Node.LocalScale is { X: not 0, Y: not 0 })
        .Select(image => image.myImage)
        .OfType<Picture>()
        .Where(picture => picture.IsLive && picture.Color.A > 0);

    private static void Change<T>(List<T> live, T item, bool isLive)
    {
        live.Remove(item);
        if (isLive) live.Add(item);
        register.Value.changed.Invoke();
    }

    private sealed class Register
    {
        public readonly Trigger changed = new();
        public readonly List<BlackImageScript> images = [];
        public readonly List<BlackoutPanelScript> layers = [];
        public long showings;
    }
}
