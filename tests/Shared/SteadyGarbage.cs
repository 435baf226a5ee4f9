namespace HeroDefence.Testing;

/// <summary>
/// Bytes a cycle of work allocates on the calling thread once warm. A measured pass of cycles is taken again, up to
/// three passes in all, while it allocated anything: work that reached the thread once during a pass (a continuation
/// another thread handed to the world's main thread late on a loaded machine, a one-off growth) is not a cycle's
/// garbage, while a cycle that allocates does so in every pass.
/// </summary>
public static class SteadyGarbage
{
    public const int kPasses = 3;

    /// <summary>Runs the cycle <paramref name="warmUp"/> times, then passes of <paramref name="cycles"/>: the fewest bytes a pass allocated.</summary>
    public static long OfCycles(Action cycle, int warmUp, int cycles)
    {
        for (var i = 0; i < warmUp; i++)
        {
            cycle();
        }
        var least = long.MaxValue;
        for (var pass = 0; pass < kPasses && least > 0; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < cycles; i++)
            {
                cycle();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
