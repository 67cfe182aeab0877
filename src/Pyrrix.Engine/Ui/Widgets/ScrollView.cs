namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>
/// Moves its content by drag, wheel and scroll bar, and clips it to the content's parent. In a layout group it is
/// flexible along the axes that scroll, and prefers the size of its content.
/// </summary>
public sealed class ScrollView : Component, ITouchTarget, IDragHandler, IWheelHandler, ILayoutContent, ILayoutArranger
{
    private const float WheelStepInPixels = 70;
    private const float WheelEasing = 22;
    private const float Friction = 3.5f;
    private const float SlowestGlide = 20;
    private Vector2 velocity;
    private Vector2 wheelDistance;
    private Vector2 draggedInFrame;
    private bool dragging;

    /// <summary>Content that is smaller than the view is aligned by its pivot.</summary>
    public required UiRect Content { get; init; }

    public bool Horizontal { get; set => SetVisual(ref field, value); }

    public bool Vertical { get; set => SetVisual(ref field, value); } = true;

    public Trigger Scrolled { get; } = new();

    public bool TouchTarget => true;

    public UiRect View => (UiRect)Content.Parent!;

    /// <summary>How far the content can move: by how much it is larger than the view.</summary>
    public Vector2 Range => Vector2.Max(ContentSize - View.Size, Vector2.Zero);

    /// <summary>How far the view has moved right and down from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get
        {
            var corner = Content.LocalPosition.XY() + ContentSize * (Vector2.UnitY - Content.Pivot);
            return new Vector2(View.Area.Min.X - corner.X, corner.Y - View.Area.Max.Y);
        }
        set
        {
            Stop();
            MoveTo(value);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set
        {
            Layout.Rebuild(Rect);
            Offset = Offset with { Y = (1 - value) * Range.Y };
        }
    }

    public bool IsMoving => dragging || velocity != Vector2.Zero || wheelDistance != Vector2.Zero;

    private Vector2 ContentSize => Content.Size * Content.LocalScale.XY();

    private Vector2 FreeAxes => new(CanScroll(Axis.Horizontal) ? 1 : 0, CanScroll(Axis.Vertical) ? 1 : 0);

    /// <summary>
    /// A scroll view on the rectangle, with a "Content" child that spans it and is as long as its layout group needs.
    /// </summary>
    public static ScrollView AddTo(UiRect rect, Axis direction = Axis.Vertical)
    {
        var vertical = direction == Axis.Vertical;
        var content = new UiRect("Content", rect)
        {
            AnchorMin = vertical ? Vector2.UnitY : Vector2.Zero,
            AnchorMax = vertical ? Vector2.One : Vector2.UnitY,
            Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f),
            SizeDelta = Vector2.Zero,
        };
        content.Add(new SizeToContent { Width = !vertical, Height = vertical });
        return rect.Add(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical });
    }

    public bool CanScroll(Axis axis) => (axis == Axis.Horizontal ? Horizontal : Vertical) && Range[(int)axis] > 0.5f;

    public void Stop() => velocity = wheelDistance = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show a descendant of the content.</summary>
    public void Reveal(UiRect item)
    {
        Layout.Rebuild(Rect);
        var min = View.ToLocal(item.ToWorld(item.Area.Min.WithZ())).XY() - View.Area.Min;
        var max = View.ToLocal(item.ToWorld(item.Area.Max.WithZ())).XY() - View.Area.Max;
        Offset += new Vector2(Math.Min(min.X, Math.Max(max.X, 0)), -Math.Max(max.Y, Math.Min(min.Y, 0))) * FreeAxes;
    }

    Extent ILayoutContent.MeasureWidth()
    {
        var width = Layout.WidthOf(Content);
        return Horizontal ? new Extent(0, width.Preferred, 1) : new Extent(0, width.Preferred);
    }

    Extent ILayoutContent.MeasureHeight(float width)
    {
        var spansView = Content.AnchorMax.X > Content.AnchorMin.X;
        var height = Layout.HeightOf(Content, spansView ? width + Content.SizeDelta.X : Content.Size.X);
        return Vertical ? new Extent(0, height.Preferred, 1) : new Extent(height.Min, height.Preferred);
    }

    void ILayoutArranger.Arrange()
    {
        Layout.FitToContent(Content);
        MoveTo(Offset);
    }

    // A drag across the only axis that scrolls is left to whatever surrounds the view, if that wants it.
    bool IDragHandler.AcceptsDrag(Vector2 direction)
    {
        var axis = Math.Abs(direction.X) > Math.Abs(direction.Y) ? Axis.Horizontal : Axis.Vertical;
        return CanScroll(axis) || (FreeAxes != Vector2.Zero && Node.Parent?.GetAbove<IDragHandler>() is null);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        dragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = View.FromScreen(pointer.Position) - View.FromScreen(pointer.Position - pointer.Delta);
        draggedInFrame = new Vector2(-moved.X, moved.Y) * FreeAxes;
        MoveTo(Offset + draggedInFrame);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => dragging = false;

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        // Most mice have one wheel, so it also moves a view that scrolls sideways only.
        var turn = (Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0)) * FreeAxes;
        if (turn == Vector2.Zero) return false;
        var step = WheelStepInPixels * Display.Scale * View.Size.Y / Math.Max(View.ScreenBounds().Height, 1);
        velocity = Vector2.Zero;
        wheelDistance = (Vector2.Clamp(Offset + wheelDistance + turn * step, Vector2.Zero, Range) - Offset) * FreeAxes;
        return true;
    }

    protected override void OnCreate() => View.GetOrAdd<Clip>();

    protected override void OnDisable()
    {
        Stop();
        dragging = false;
    }

    protected internal override double UpdateDue => IsMoving ? EveryFrame : AtRest;

    protected internal override void OnUpdate()
    {
        var time = Clock.RealDelta;
        if (!IsMoving || time <= 0) return;
        if (dragging) velocity = Vector2.Lerp(velocity, draggedInFrame / time, Scalars.Clamp01(20 * time));
        else if (Input.PointerPressed) Stop();
        else Glide(time);
        draggedInFrame = Vector2.Zero;
    }

    private void Glide(float time)
    {
        var wheelStep = wheelDistance.Length() < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-WheelEasing * time));
        wheelDistance -= wheelStep;
        var moved = MoveTo(Offset + wheelStep + velocity * time);
        velocity *= MathF.Exp(-Friction * time);
        if (!moved || velocity.Length() < SlowestGlide) velocity = Vector2.Zero;
    }

    private bool MoveTo(Vector2 wanted)
    {
        var (offset, spare) = (Offset, View.Size - ContentSize);
        var change = new Vector2(
            Allowed(wanted.X, offset.X, spare.X, Content.Pivot.X, Horizontal),
            Allowed(wanted.Y, offset.Y, spare.Y, 1 - Content.Pivot.Y, Vertical)) - offset;
        if (change.Length() < Layout.Tolerance) return false;
        Content.AnchoredPosition += new Vector2(-change.X, change.Y);
        Scrolled.Invoke();
        return true;

        static float Allowed(float wanted, float now, float spare, float share, bool scrolls) =>
            spare <= 0 ? Math.Clamp(wanted, 0, -spare) : scrolls ? -spare * share : now;
    }
}
