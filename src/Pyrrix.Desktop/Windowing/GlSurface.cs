using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics) : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private (int, int) size;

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
        return new GlSurface(window, context, graphics);
    }

    // A page of the glyph atlas took 4 MiB by default, in the game's own memory with a software renderer, for the few
    // hundred glyphs that a screen shows: a quarter of that holds them, and further pages come when a screen needs them.
    private static GRContextOptions Options() => new() { GlyphCacheTextureMaximumBytes = 1 << 20 };

    public void Present(int width, int height, Action<SKCanvas> paint)
    {
        if (size != (width, height)) Resize(width, height);
        if (canvas is null) return;
        paint(canvas);
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void Resize(int width, int height)
    {
        size = (width, height);
        surface?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface?.Canvas;
    }
}
