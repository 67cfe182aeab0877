using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Platform;

/// <summary>
/// Linux's sound library prints its own complaints to standard error, nine lines of them on a computer without a sound
/// card, where the game only goes on without sound. The game's log says that once instead.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Must come before the audio starts. The library stays loaded, as the handler lives in it.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // Called with a format and its arguments after these, which are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
