using System.Runtime;

namespace Pyrrix.Desktop.Platform;

/// <summary>
/// Hands memory that a change of scene freed back to the system. The collector gives the regions of the last scene's
/// garbage back only at a later collection, which steady frames, allocating nothing, never bring: one that compacts in the
/// frame of the change, a long frame anyway, costs nothing that the player sees. The C library's allocator keeps what a
/// scene's start freed (pictures decoded, shaders compiled, the server's start on its own threads) in holes between the
/// blocks in use and in each thread's arena, and gives it back when asked to, a while after the change. Only glibc keeps
/// them so; elsewhere that part does nothing.
/// </summary>
internal sealed class HeapTrim : IDisposable
{
    // A new scene has drawn what it shows and compiled its shaders within its first seconds.
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(10);
    private readonly Timer timer = new(_ => NativeHeap.Trim());
    private object? scene;

    /// <summary>Called each frame with the scene shown, before it is painted. The first scene is the start's, which nothing precedes.</summary>
    public void Notice(object shown)
    {
        if (ReferenceEquals(shown, scene)) return;
        if (scene is not null) Collect();
        scene = shown;
        timer.Change(Delay, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => timer.Dispose();

    private static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
