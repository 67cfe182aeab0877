using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

/// <summary>
/// Paints with OpenGL. A frame is painted again only where it changed, which needs pixels that stay: either the back
/// buffer, where only the changed parts of it are shown and it is never swapped, or else a picture of the frame kept
/// apart and copied to the window each frame, which costs far less than painting the frame whole.
/// </summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics, GlxBuffers? parts) : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private SKSurface? surface;
    private SKSurface? kept;

    // The frame that straight pictures were painted over, in a back buffer that is shown in parts.
    private SKImage? setAside;
    private bool holdsFrame, exposed, resized;
    private (int Width, int Height) size;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        // Under GLX every name resolves to something, and the painting library would crash calling the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions, Options()) is not { } graphics)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, context, graphics, GlxBuffers.TryCreate());
    }

    // A page of the glyph atlas took 4 MiB by default, in the game's own memory with a software renderer, for the few
    // hundred glyphs that a screen shows: a quarter of that holds them, and further pages come when a screen needs them.
    private static GRContextOptions Options() => new() { GlyphCacheTextureMaximumBytes = 1 << 20 };

    public void Present(int width, int height, FramePainting paint)
    {
        if (size != (width, height)) Resize(width, height);
        if (surface is null) return;
        if (parts is not null) PresentInParts(parts, surface.Canvas, paint);
        else if (kept is not null)
        {
            paint(kept.Canvas, holdsFrame ? 1 : 0);
            kept.Draw(surface.Canvas, 0, 0, null);
            Swap();
            holdsFrame = true;
        }
        else
        {
            // A window larger than the card's largest picture has no kept one: it is painted whole each frame.
            paint(surface.Canvas, 0);
            Swap();
        }
    }

    public void PresentStraight(int width, int height, Action<SKCanvas> paint)
    {
        if (size != (width, height)) Resize(width, height);
        if (surface is null) return;
        if (parts is not null && holdsFrame) setAside ??= surface.Snapshot();
        paint(surface.Canvas);
        Swap();

        // A swapped back buffer holds anything; a kept picture still holds the frame.
        holdsFrame &= kept is not null || setAside is not null;
        exposed = true;
    }

    public void RestoreFrame()
    {
        if (parts is null || surface is null || setAside is null) return;
        FrameSetAside.PutBack(ref setAside, surface.Canvas);
        graphics.Flush();
        parts.ShowPart(SKRectI.Create(size.Width, size.Height), size.Height);
        exposed = false;
    }

    public void MarkExposed() => exposed = true;

    public void Dispose()
    {
        surface?.Dispose();
        kept?.Dispose();
        setAside?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void PresentInParts(GlxBuffers glx, SKCanvas back, FramePainting paint)
    {
        FrameSetAside.PutBack(ref setAside, back);
        var painted = paint(back, holdsFrame ? 1 : 0);

        // The driver learns the window's new size from a swap: until then its back buffer keeps the old one, and showing
        // a part of it that is not there is an error that ends the program. A swapped buffer then holds anything.
        if (resized)
        {
            Swap();
            (resized, holdsFrame) = (false, false);
            return;
        }

        graphics.Flush();
        if (exposed || !holdsFrame) glx.ShowPart(SKRectI.Create(size.Width, size.Height), size.Height);
        else
        {
            for (var i = 0; i < painted.Count; i++) glx.ShowPart(painted[i], size.Height);
        }

        (holdsFrame, exposed) = (true, false);
    }

    private void Swap()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    private void Resize(int width, int height)
    {
        size = (width, height);
        (holdsFrame, resized) = (false, true);
        setAside?.Dispose();
        setAside = null;
        surface?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (parts is not null) return;
        kept?.Dispose();
        kept = SKSurface.Create(graphics, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }
}
