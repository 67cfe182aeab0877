using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* frame;
    private SKSurface? surface;

    // The frame's memory is the game's own, so it still holds the last frame when the next is painted.
    private bool holdsFrame;

    // The frame that straight pictures were painted over.
    private SKImage? setAside;

    public void Present(int width, int height, FramePainting paint)
    {
        if (frame is null || (frame->w, frame->h) != (width, height)) Resize(width, height);
        if (surface is null) return;
        FrameSetAside.PutBack(ref setAside, surface.Canvas);
        _ = paint(surface.Canvas, holdsFrame ? 1 : 0);
        holdsFrame = true;
        Show();
    }

    public void PresentStraight(int width, int height, Action<SKCanvas> paint)
    {
        if (frame is null || (frame->w, frame->h) != (width, height)) Resize(width, height);
        if (surface is null) return;
        if (holdsFrame) setAside ??= surface.Snapshot();
        paint(surface.Canvas);
        Show();
    }

    public void RestoreFrame()
    {
        if (surface is null || setAside is null) return;
        FrameSetAside.PutBack(ref setAside, surface.Canvas);
        Show();
    }

    // The whole frame is copied to the window each time.
    public void MarkExposed() { }

    public void Dispose()
    {
        setAside?.Dispose();
        setAside = null;
        surface?.Dispose();
        SDL_DestroySurface(frame);
        surface = null;
        frame = null;
    }

    private void Show()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;
        SDL_BlitSurface(frame, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    // The window's own memory may have any format, so painting goes to a known one and the copy converts.
    private void Resize(int width, int height)
    {
        Dispose();
        holdsFrame = false;
        frame = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (frame is null) return;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque), frame->pixels, frame->pitch);
    }
}
