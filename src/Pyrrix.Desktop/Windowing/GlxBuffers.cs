using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pyrrix.Desktop.Windowing;

/// <summary>
/// Shows parts of the window's back buffer, where the X server's OpenGL can: a software renderer pays for a copy of every
/// pixel when the buffers are swapped, however little of the frame has changed, and the back buffer that is shown in
/// parts still holds the frame, to paint the next one over.
/// </summary>
internal sealed unsafe partial class GlxBuffers
{
    private const string GlLibrary = "libGL.so.1", XLibrary = "libX11.so.6";
    private readonly nint display, drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copyPart;

    private GlxBuffers(nint display, nint drawable, nint copyPart)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copyPart = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copyPart;
    }

    /// <summary>Null unless the window's current OpenGL context is a GLX one that can show parts of its back buffer.</summary>
    public static GlxBuffers? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11") return null;
        try
        {
            var (display, drawable) = (glXGetCurrentDisplay(), glXGetCurrentDrawable());
            if (display == 0 || drawable == 0) return null;
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copyPart = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            return copyPart == 0 ? null : new GlxBuffers(display, drawable, copyPart);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows that part of the back buffer, in pixels from the top left, once what was drawn there is done.</summary>
    public void ShowPart(SKRectI area, int windowHeight) => copyPart(display, drawable, area.Left, windowHeight - area.Bottom, area.Width, area.Height);

    [LibraryImport(GlLibrary)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(GlLibrary)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(GlLibrary)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(XLibrary)]
    private static partial int XDefaultScreen(nint display);
}
