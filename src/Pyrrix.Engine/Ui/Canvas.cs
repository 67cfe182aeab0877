namespace Pyrrix.Engine.Ui;

public enum CanvasMode
{
    /// <summary>In front of the main camera, sorted among the world's sprites by its plane distance.</summary>
    Camera,

    /// <summary>Over the whole world; one unit is one pixel.</summary>
    Overlay,

    /// <summary>Over the whole world, in the units of a camera canvas.</summary>
    ScaledOverlay,
}

/// <summary>The root of an interface: it keeps its rectangle over the screen and paints its subtree in sibling order.</summary>
public sealed class Canvas : Renderer
{
    private StillPicture? still;

    public CanvasMode Mode { get; init; }

    public float PlaneDistance { get; set => SetVisual(ref field, value); } = 5;

    /// <summary>Among overlays, the higher one lies on top.</summary>
    public int SortOrder { get; set => SetVisual(ref field, value); }

    /// <summary>The canvas is always this high; its width follows the screen's shape.</summary>
    public Vector2 ReferenceResolution { get; set => SetVisual(ref field, value); } = new(1080, 1920);

    /// <summary>When off, the pointer passes through the whole canvas.</summary>
    public bool TakesInput { get; set => SetVisual(ref field, value); } = true;

    /// <summary>
    /// Paints the canvas once into a picture of its own and shows that until something in it changes: for a backdrop that
    /// the rest of the frame only moves over.
    /// </summary>
    public bool Still
    {
        get => still is not null;
        init => still = value ? new StillPicture() : null;
    }

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float Scale => Mode == CanvasMode.Overlay ? 1 : World.Viewport.Height / ReferenceResolution.Y;

    protected internal override int? OverlayOrder => Mode == CanvasMode.Camera ? null : SortOrder;

    protected internal override int Order => -10_000;

    /// <summary>A camera canvas on a new node, already as large as the screen.</summary>
    public static Canvas Create(string name, Node? parent = null, float planeDistance = 5, bool still = false) =>
        Place(new Canvas { PlaneDistance = planeDistance, Still = still }, name, parent);

    public static Canvas CreateOverlay(string name, Node? parent = null, int sortOrder = 0, bool inPixels = false)
    {
        var mode = inPixels ? CanvasMode.Overlay : CanvasMode.ScaledOverlay;
        return Place(new Canvas { Mode = mode, SortOrder = sortOrder }, name, parent);
    }

    internal bool IsInFrontOf(Canvas other) => (OverlayOrder, other.OverlayOrder) switch
    {
        (null, null) => PlaneDistance < other.PlaneDistance,
        ({ } own, { } others) => own > others,
        _ => OverlayOrder is not null,
    };

    /// <summary>Whether the child is shown as part of its parent's canvas: a nested canvas is a root of its own.</summary>
    internal static bool Includes(Node child) => child is { Active: true, IsDoomed: false } && child.Get<Canvas>() is null;

    /// <summary>Happens by itself in every frame; call it to measure against a canvas that has only just been activated.</summary>
    public void FitToScreen()
    {
        var screen = new Vector2(World.Viewport.Width, World.Viewport.Height);
        Rect.Size = screen / Scale;
        if (Mode != CanvasMode.Camera)
        {
            Pose((screen / 2).WithZ(), Quaternion.Identity, Scale);
        }
        else if (World.MainCamera is { } camera)
        {
            var unit = camera.VisibleSize(PlaneDistance).Y / ReferenceResolution.Y;
            Pose(camera.ViewportToWorld(new Vector2(0.5f), PlaneDistance), camera.Node.Rotation, unit);
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (still is null) PaintTree(painter, Node, 1);
        else painter.PaintStill(still, Node, Node, static (painter, node) => PaintTree(painter, node, 1));
    }

    protected override void OnCreate() => FitToScreen();

    protected override void OnEnable()
    {
        World.Ui.Add(this);
        FitToScreen();
    }

    protected override void OnStart() => FitToScreen();

    protected override void OnDisable() => World.Ui.Remove(this);

    protected override void OnDestroy() => still?.Dispose();

    private static Canvas Place(Canvas canvas, string name, Node? parent)
    {
        new UiRect(name, parent).Add(canvas).FitToScreen();
        return canvas;
    }

    private static void PaintTree(Painter painter, Node node, float alpha)
    {
        alpha *= node.GetEnabled<UiGroup>()?.Alpha ?? 1;
        if (alpha <= 0 || node.IsCollapsed()) return;
        var clip = node.GetEnabled<Clip>();
        if (clip is not null)
        {
            if (!painter.Place(node)) return;
            painter.Save();
            painter.Clip(clip.Rect.Area, clip.CornerRadius);
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic && painter.Place(node)) graphic.Paint(painter, alpha);
        }

        for (var i = FirstUnhiddenChild(painter, node, alpha); i < node.Children.Count; i++)
        {
            if (Includes(node.Children[i])) PaintTree(painter, node.Children[i], alpha);
        }

        if (clip is not null) painter.Restore();
    }

    // A wallpaper that fills the screen hides the children before it, and filling pixels twice costs a software renderer dearly.
    private static int FirstUnhiddenChild(Painter painter, Node node, float alpha)
    {
        for (var i = node.Children.Count - 1; i > 0; i--)
        {
            if (node.Children[i] is var child && Includes(child) && child.GetEnabled<Clip>() is null &&
                child.GetEnabled<Picture>() is { } picture && picture.CoversTarget(painter, alpha * (child.GetEnabled<UiGroup>()?.Alpha ?? 1)))
            {
                return i;
            }
        }

        return 0;
    }

    private void Pose(Vector3 position, Quaternion rotation, float unit)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        Node.Scale = new Vector3(unit);
    }
}
