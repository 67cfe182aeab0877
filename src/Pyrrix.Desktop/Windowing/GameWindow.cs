using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

/// <summary>The native window, with OpenGL behind it or, where there is none, plain memory.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int SmallestSide = 360;
    private readonly IWindowSurface surface;
    private int wakePending;

    /// <summary>The size is in logical pixels.</summary>
    public GameWindow((int Width, int Height) size)
    {
        StartVideo();
        var scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        size = ((int)(size.Width * scale), (int)(size.Height * scale));

        GlSurface.RequestFormat();
        Handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.TryCreate(Handle) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            if (Handle is not null) SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = Create(size, 0);
            if (Handle is null) throw new StartException($"Cannot open a window: {SDL_GetError()}");
            surface = new SoftwareSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, (int)(SmallestSide * scale), (int)(SmallestSide * scale));
        SDL_ShowWindow(Handle);
        Measure();
    }

    public WindowMetrics Metrics { get; private set; }

    public string DrawsWith => surface is GlSurface ? "OpenGL" : "software";

    /// <summary>Physical pixels for each unit of the system's window coordinates.</summary>
    internal float PixelDensity { get; private set; } = 1;

    internal SDL_Window* Handle { get; }

    /// <summary>Brings the window back from the task bar and in front of the others. Main thread only.</summary>
    public void Raise()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>Has the frame painted and shown, telling the painting how many frames ago the canvas was painted: 0 when unknown.</summary>
    public void Present(FramePainting paint) => surface.Present(Metrics.Width, Metrics.Height, paint);

    /// <summary>What the window showed was lost, as when it was covered: the next frame is shown whole.</summary>
    internal void MarkExposed() => surface.MarkExposed();

    /// <summary>Has a picture painted whole onto the window itself and shown, as a plain program would: for comparison.</summary>
    public void PresentStraight(Action<SKCanvas> paint) => surface.PresentStraight(Metrics.Width, Metrics.Height, paint);

    /// <summary>
    /// Shows the last frame again after straight pictures, whole, so that the next frame still paints only what changed
    /// since it, as if they had never been.
    /// </summary>
    public void RestoreFrame() => surface.RestoreFrame();

    /// <summary>
    /// Returns when an event arrives, or after that long at the most, and answers whether one came. The event stays for
    /// the pump.
    /// </summary>
    internal static bool WaitForEvent(TimeSpan longest)
    {
        var milliseconds = longest >= TimeSpan.FromMilliseconds(int.MaxValue) ? -1 : (int)Math.Ceiling(longest.TotalMilliseconds);
        return SDL_WaitEventTimeout(null, milliseconds);
    }

    /// <summary>Ends a wait for events, from any thread. Calls before the pump has seen the first add nothing.</summary>
    internal void Wake()
    {
        if (Interlocked.Exchange(ref wakePending, 1) == 1) return;
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        if (!SDL_PushEvent(&wake)) Volatile.Write(ref wakePending, 0);
    }

    internal void Woken() => Volatile.Write(ref wakePending, 0);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    internal void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        PixelDensity = SDL_GetWindowPixelDensity(Handle);
        var metrics = new WindowMetrics(width, height, SDL_GetWindowDisplayScale(Handle));
        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
        Metrics = mode is null
            ? metrics
            : metrics with { MonitorWidth = (int)(mode->w * mode->pixel_density), MonitorHeight = (int)(mode->h * mode->pixel_density) };
    }

    internal void SetIcon(Sprite? icon)
    {
        if (icon?.ImageFor(1) is not { } image) return;
        var picture = SDL_CreateSurface(image.Width, image.Height, SDL_PIXELFORMAT_RGBA32);
        if (picture is null) return;
        // A white picture is kept as its alpha alone, which takes its colour from the paint.
        using var colored = new SKBitmap(image.Width, image.Height);
        using (var canvas = new SKCanvas(colored))
        using (var white = new SKPaint { Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, white);
        }

        var form = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (colored.PeekPixels().ReadPixels(form, picture->pixels, picture->pitch)) SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
    }

    private const string NoDisplay = "There is no display to open a window on.";

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetAppMetadata(Device.ProductName, Device.AppVersion, "pyrrix");
        ChooseLinuxDisplay();

        // Without a display the library falls back to a driver that shows nothing.
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy")) return;
        throw new StartException(NoDisplay);
    }

    // Probing for a compositor that is not there makes the display libraries print their own errors, so the one line of
    // ours is said first, and an X session is not probed for a compositor it does not have.
    private static void ChooseLinuxDisplay()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is { Length: > 0 }) return;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        var x11 = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        if (!wayland && !x11) throw new StartException(NoDisplay);
        if (!wayland) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private static SDL_Window* Create((int Width, int Height) size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(Device.ProductName, size.Width, size.Height,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
}

/// <summary>
/// Paints a frame onto a canvas that still shows the frame painted on it that many frames ago, 0 when its pixels are
/// unknown, and answers where it painted.
/// </summary>
public delegate IReadOnlyList<SKRectI> FramePainting(SKCanvas canvas, int framesBehind);

internal interface IWindowSurface : IDisposable
{
    void Present(int width, int height, FramePainting paint);

    /// <summary>Paints over the window's picture; the frame it showed is kept, for <see cref="RestoreFrame"/>, where that is cheap.</summary>
    void PresentStraight(int width, int height, Action<SKCanvas> paint);

    void RestoreFrame();

    /// <summary>What the window showed was lost, as when it was covered: the next frame is shown whole.</summary>
    void MarkExposed();
}
