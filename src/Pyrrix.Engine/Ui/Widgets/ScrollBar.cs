namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>A track whose thumb shows and sets a scroll view's position. It vanishes while there is nothing to scroll.</summary>
public sealed class ScrollBar : Control, IDragHandler, ILayoutArranger
{
    private const float ShortestThumb = 80;
    private float grip;

    public required ScrollView View { get; init; }

    /// <summary>A child of the track. Its anchors along the track are set for it.</summary>
    public required UiRect Thumb { get; init; }

    public Axis Direction { get; init; } = Axis.Vertical;

    private int Along => (int)Direction;

    private float ThumbShare
    {
        get
        {
            var visible = View.View.Size[Along];
            return Scalars.Clamp01(Math.Max(visible / (visible + View.Range[Along]), ShortestThumb / Rect.Size[Along]));
        }
    }

    /// <summary>Where the thumb begins, as a share of the track from its top or left end.</summary>
    private float ThumbStart => View.Offset[Along] / View.Range[Along] * (1 - ThumbShare);

    /// <summary>A slim bar over the right or bottom edge of the view, with a wider grip than it shows.</summary>
    public static ScrollBar AddTo(ScrollView view, Color color, float thickness = 12)
    {
        var vertical = view.Vertical;
        var track = new UiRect("ScrollBar", view.Node)
        {
            AnchorMin = vertical ? Vector2.UnitX : Vector2.Zero,
            AnchorMax = vertical ? Vector2.One : Vector2.UnitX,
            Pivot = vertical ? new Vector2(1, 0.5f) : new Vector2(0.5f, 0),
            SizeDelta = vertical ? new Vector2(2 * thickness, -thickness) : new Vector2(-thickness, 2 * thickness),
        };
        var thumb = new UiRect("Thumb", track).FillParent(vertical ? new Edges(thickness / 2, 0) : new Edges(0, thickness / 2));
        var picture = thumb.Add(new Picture { Color = color, CornerRadius = thickness });
        var direction = vertical ? Axis.Vertical : Axis.Horizontal;
        return track.Add(new ScrollBar { View = view, Thumb = thumb, Target = picture, Direction = direction });
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!View.CanScroll(Direction)) return;
        grip = ShareAt(pointer.Position) - ThumbStart;
        if (grip < 0 || grip > ThumbShare) grip = ThumbShare / 2;
        MoveThumbTo(pointer.Position);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveThumbTo(pointer.Position);

    void ILayoutArranger.Arrange()
    {
        var needed = View.CanScroll(Direction) && Rect.Size[Along] > 0;
        var group = Node.GetOrAdd<UiGroup>();
        (group.Alpha, group.TakesInput) = (needed ? 1 : 0, needed);
        if (!needed) return;
        var (min, max) = (Thumb.AnchorMin, Thumb.AnchorMax);
        min[Along] = Direction == Axis.Vertical ? 1 - ThumbStart - ThumbShare : ThumbStart;
        max[Along] = min[Along] + ThumbShare;
        (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
    }

    private float ShareAt(Vector2 screenPoint)
    {
        var share = (Rect.FromScreen(screenPoint) - Rect.Area.Min) / Rect.Size;
        return Direction == Axis.Vertical ? 1 - share.Y : share.X;
    }

    private void MoveThumbTo(Vector2 screenPoint)
    {
        if (!IsInteractable || !View.CanScroll(Direction) || ThumbShare >= 1) return;
        var offset = View.Offset;
        offset[Along] = (ShareAt(screenPoint) - grip) / (1 - ThumbShare) * View.Range[Along];
        View.Offset = offset;
    }
}
