using System.Runtime.InteropServices;

namespace Pyrrix.Engine.Hosting;

/// <summary>
/// Gives the system back what the C library's allocator keeps of freed memory, in holes between the blocks in use and in
/// each thread's arena, as after pictures decoded on a worker. Only glibc keeps it so; elsewhere this does nothing.
/// </summary>
public static class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
