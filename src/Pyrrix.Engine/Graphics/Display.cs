namespace Pyrrix.Engine.Graphics;

/// <summary>The app's screen in physical pixels. It stays the same within a frame.</summary>
public static class Display
{
    public static int Width => World.Current.Viewport.Width;

    public static int Height => World.Current.Viewport.Height;

    public static Vector2 Size => new(Width, Height);

    public static bool IsPortrait => Height >= Width;

    /// <summary>The system's display scale.</summary>
    public static float Scale => World.Current.Viewport.Window.Scale;

    /// <summary>From the display scale, because what monitors say of themselves is unreliable.</summary>
    public static float Dpi => 160 * Scale;

    /// <summary>The size or the display scale differs from the previous frame's.</summary>
    public static bool Changed => World.Current.Viewport.Changed;

    public static Vector2 MonitorSize => new(World.Current.Viewport.Window.MonitorWidth, World.Current.Viewport.Window.MonitorHeight);

    /// <summary>From the next frame on, confines the screen to the largest centred 16:9 or 9:16 area of the window.</summary>
    public static OrientationLock Lock
    {
        get => World.Current.Viewport.Lock;
        set => World.Current.Viewport.Lock = value;
    }

    /// <summary>From the next frame on, gives the screen this size and shrinks it into the window; null ends that.</summary>
    public static (int Width, int Height)? Simulated
    {
        get => World.Current.Viewport.Simulated;
        set => World.Current.Viewport.Simulated = value;
    }
}
