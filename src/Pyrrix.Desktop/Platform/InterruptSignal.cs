using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Platform;

/// <summary>
/// A program started in the background by a script inherits Ctrl+C as ignored, and the runtime then never reports it.
/// The game promises to end cleanly on it however it was started, so it takes the default disposition back before asking
/// to hear of it.
/// </summary>
internal static partial class InterruptSignal
{
    private const int SigInt = 2;
    private const nint Default = 0;

    public static void Restore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) _ = Signal(SigInt, Default);
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint Signal(int signal, nint handler);
}
