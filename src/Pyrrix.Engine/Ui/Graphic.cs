namespace Pyrrix.Engine.Ui;

/// <summary>Something that a canvas paints in its node's rectangle.</summary>
public abstract class Graphic : Component, ITouchTarget
{
    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at this rectangle, however transparent it is.</summary>
    public bool TouchTarget { get; set => SetVisual(ref field, value); }

    /// <summary>What a control's state multiplies <see cref="Color"/> by.</summary>
    public Color StateTint { get; internal set => SetVisual(ref field, value); } = Color.White;

    /// <summary>Draws in the node's space, which the painter has been placed in.</summary>
    protected abstract void Paint(Painter painter, Color color);

    internal void Paint(Painter painter, float alpha)
    {
        var color = Color * StateTint;
        if (color.A > 0) Paint(painter, color.WithAlpha(color.A * alpha));
    }

    private protected override void OnLiveChanged() => Node.CountChange();
}
