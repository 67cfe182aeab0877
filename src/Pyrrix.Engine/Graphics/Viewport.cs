using SkiaSharp;

namespace Pyrrix.Engine.Graphics;

public enum OrientationLock { None, Portrait, Landscape }

/// <summary>Where the app's screen lies in the window: all of it, unless an orientation is locked or a size simulated.</summary>
public sealed class Viewport
{
    private Vector2 offset;
    private float zoom = 1;

    public int Width { get; private set; } = 1;

    public int Height { get; private set; } = 1;

    /// <summary>The size or the display scale differs from the previous frame's.</summary>
    public bool Changed { get; private set; }

    internal WindowMetrics Window { get; private set; }

    internal OrientationLock Lock { get; set; }

    internal (int Width, int Height)? Simulated { get; set; }

    internal SKMatrix ScreenToWindow => SKMatrix.CreateScaleTranslation(zoom, zoom, offset.X, offset.Y);

    /// <summary>From window pixels (from the top left) to screen pixels (from the lower left).</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => FlipY((windowPoint - offset) / zoom);

    public Vector2 ToWindow(Vector2 screenPoint) => FlipY(screenPoint) * zoom + offset;

    /// <summary>Answers whether the picture has to be painted anew.</summary>
    internal bool Update(WindowMetrics window)
    {
        // A minimised window reports no size; the screen keeps the last one.
        if (window.Width <= 0 || window.Height <= 0) window = Window;
        var (width, height) = Simulated ?? Letterbox(window);
        Changed = width != Width || height != Height || window.Scale != Window.Scale;
        var windowChanged = window != Window;
        (Width, Height, Window) = (Math.Max(width, 1), Math.Max(height, 1), window);
        zoom = Math.Min(1, Math.Min(window.Width / (float)Width, window.Height / (float)Height));
        offset = Vector2.Round((new Vector2(window.Width, window.Height) - new Vector2(Width, Height) * zoom) / 2);
        return Changed || windowChanged;
    }

    private Vector2 FlipY(Vector2 point) => new(point.X, Height - point.Y);

    private (int Width, int Height) Letterbox(WindowMetrics window)
    {
        if (Lock == OrientationLock.None) return (window.Width, window.Height);
        var (across, down) = Lock == OrientationLock.Landscape ? (16, 9) : (9, 16);
        return (Math.Min(window.Width, window.Height * across / down), Math.Min(window.Height, window.Width * down / across));
    }
}
