/*
 * Shows the system's dialog for opening a picture and reports the chosen path through a callback.
 * Show returns at once; SDL calls Answer later, perhaps on another thread, and a GCHandle carries
 * the delegate across.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Platform;

internal static unsafe class PictureChooser
{
    // The dialog reads its filter after the call has returned, so the filter lives as long as the process.
    private static readonly SDL_DialogFileFilter* Filter = MakeFilter();

    public static void Show(SDL_Window* window, Action<string?> chosen) =>
        SDL_ShowOpenFileDialog(&Answer, GCHandle.ToIntPtr(GCHandle.Alloc(chosen)), window, Filter, 1, (byte*)null, false);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answer(nint callback, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(callback);
        var chosen = (Action<string?>)handle.Target!;
        // Each Show allocates one handle and its single answer frees it, before the callback runs,
        // so that an exception there cannot leak it.
        handle.Free();
        // SDL passes a null list on an error and a list whose first entry is null on a cancel;
        // both reach the callback as null.
        chosen(paths is null ? null : Marshal.PtrToStringUTF8((nint)paths[0]));
    }

    private static SDL_DialogFileFilter* MakeFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("PNG, JPEG");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
        return filter;
    }
}
