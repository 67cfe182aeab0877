namespace Pyrrix.Engine.Ui.Widgets;

/// <summary>A value chosen along a horizontal track. It tells of every real change, also from code.</summary>
public class Slider : Control, IDragHandler, ILayoutArranger
{
    private float current;

    public float Min { get; set => SetVisual(ref field, value); }

    public float Max { get; set => SetVisual(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Its right anchor follows the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Its anchors travel across its parent, which is the track that the pointer is measured on.</summary>
    public UiRect? Handle { get; set; }

    public Trigger<float> ValueChanged { get; } = new();

    public float Value
    {
        get => Allowed(current);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before) ValueChanged.Invoke(Value);
        }
    }

    /// <summary>From 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public void SetSilently(float value) => SetVisual(ref current, Allowed(value));

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveTo(pointer.Position);
    }

    bool IDragHandler.AcceptsDrag(Vector2 direction) => IsInteractable && Math.Abs(direction.X) >= Math.Abs(direction.Y);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(pointer.Position);

    void ILayoutArranger.Arrange()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }

    private float Allowed(float value) => Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(value) : value, Max));

    private void MoveTo(Vector2 screenPoint)
    {
        var track = (Handle ?? Fill)?.Parent as UiRect ?? Rect;
        if (!IsInteractable || track.Size.X <= 0) return;
        Value = Scalars.Blend(Min, Max, (track.FromScreen(screenPoint).X - track.Area.Min.X) / track.Size.X);
    }
}
