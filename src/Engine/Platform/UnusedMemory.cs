using System.Runtime;

namespace Engine.Platform;

/// <summary>
/// Gives the memory the process holds but no longer uses back to the system: a full blocking collection that compacts
/// the managed heap, its large objects too, and returns its free space, then the native release that a host sets for
/// its world (<see cref="NativeRelease"/>). Meant for the moment after a long load, whose scratch has become
/// garbage; it pauses every thread while it collects.
/// </summary>
public static class UnusedMemory
{
    /// <summary>
    /// Lets go of the host's native memory that no frame uses (its caches' idle copies, the native heap's free pages);
    /// without one only the managed heap is released.
    /// </summary>
    public static Action? NativeRelease
    {
        get => World.Current?.State<Holder>().release;
        set => World.CurrentState<Holder>().release = value;
    }

    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeRelease?.Invoke();
    }

    private sealed class Holder
    {
        public Action? release;
    }
}
