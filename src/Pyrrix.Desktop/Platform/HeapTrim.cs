using System.Runtime.InteropServices;

namespace Pyrrix.Desktop.Platform;

/// <summary>
/// Hands the C library's free pages back to the system a while after each change of scene. Its allocator keeps what the
/// start of a scene freed (pictures decoded and uploaded, shaders compiled, the server's start on its own threads) in holes
/// between the blocks still in use and in each thread's arena, and the process goes on paying for it: some ten MiB at the
/// table. Only glibc keeps them so; elsewhere this does nothing.
/// </summary>
internal sealed partial class HeapTrim : IDisposable
{
    // A new scene has drawn what it shows and compiled its shaders within its first seconds.
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(10);
    private static bool unavailable = !OperatingSystem.IsLinux();
    private readonly Timer timer = new(_ => Trim());
    private object? scene;

    /// <summary>Called each frame with the scene shown: a new one sets the trim off after the delay.</summary>
    public void Notice(object shown)
    {
        if (ReferenceEquals(shown, scene) || unavailable) return;
        scene = shown;
        timer.Change(Delay, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => timer.Dispose();

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
