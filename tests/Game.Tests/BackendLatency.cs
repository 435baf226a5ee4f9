namespace Game.Tests;

/// <summary>
/// A wall-clock wait before each backend call, for the soak runs that play the suite against a slow backend: with
/// HERODEFENCE_TEST_BACKEND_LATENCY_MS set to N, the k-th call of the run waits a spread-out amount of 0 to N
/// milliseconds drawn from k; without it, calls wait nothing.
/// </summary>
public static class BackendLatency
{
    public const string Variable = "HERODEFENCE_TEST_BACKEND_LATENCY_MS";

    private static readonly int s_maxMs = int.TryParse(Environment.GetEnvironmentVariable(Variable), out var ms) && ms > 0 ? ms : 0;

    private static int s_calls;

    /// <summary>The wait of the next call: done at once when no latency is set.</summary>
    public static Task Next()
    {
        if (s_maxMs == 0)
        {
            return Task.CompletedTask;
        }
        var call = (uint)Interlocked.Increment(ref s_calls);
        return Task.Delay((int)(call * 2654435761u % (uint)(s_maxMs + 1)));
    }
}
