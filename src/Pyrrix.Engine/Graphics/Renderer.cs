namespace Pyrrix.Engine.Graphics;

/// <summary>Something that paints. Live renderers paint far to near by their own depth, whatever the tree says.</summary>
public abstract class Renderer : Component
{
    /// <summary>The key of this frame's order: the greater paints first.</summary>
    internal float PaintDepth { get; set; }

    /// <summary>When set, the renderer paints in screen pixels over the whole world, the higher number on top.</summary>
    protected internal virtual int? OverlayOrder => null;

    protected internal abstract void Paint(Painter painter);

    private protected override void OnLiveChanged()
    {
        if (IsLive) World.Renderers.Add(this);
        else World.Renderers.Remove(this);
        Node.CountChange();
    }
}
