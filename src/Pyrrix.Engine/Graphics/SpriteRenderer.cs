namespace Pyrrix.Engine.Graphics;

/// <summary>A sprite in the world: a quad around its node.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get => field.OrNull(); set => SetVisual(ref field, value); }

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>The drawn size before the node's scale; until it is set, the sprite's own.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => SetVisual(ref size, value);
    }

    /// <summary>Keeps the sprite's border at its natural size and stretches only the middle.</summary>
    public bool Sliced { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// Opaque wherever another solid sprite is: set it on pictures that share one outline, such as cards, so that one lying
    /// exactly over another in the same parent hides it.
    /// </summary>
    public bool Solid { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// Black, see-through and in the shape of the solid sprite on its parent node, such as a card's rim: the shades of solid
    /// sprites lying exactly on each other are painted as one, as dark as all of them together.
    /// </summary>
    public bool Shade { get; set => SetVisual(ref field, value); }

    protected internal override void Paint(Painter painter)
    {
        if (Sprite is not { } sprite) return;
        var covered = painter.CoveredPart(this);
        if (!painter.Place(Node)) return;
        var area = Geometry.Rect.Around(Vector2.Zero, Size);
        if (painter.ShadeLayers > 1) painter.DrawShades(sprite, area, Color);
        else if (Sliced) painter.DrawSliced(sprite, area, Color, 1 / sprite.PixelsPerUnit);
        else if (covered is { } hidden) painter.DrawAround(sprite, area, Color, hidden);
        else painter.Draw(sprite, area, Color);
    }
}
