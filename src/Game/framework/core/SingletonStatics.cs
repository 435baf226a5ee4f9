namespace kolra;

/// <summary>
/// Keeps a reset for the statics of every singleton class that has been used, so test cases can start from a clean run.
/// </summary>
internal static class SingletonStatics
{
    private static readonly List<Action> s_resets = new();

    internal static void Register(Action reset) => s_resets.Add(reset);

    /// <summary>Forgets every stored singleton instance, quitting flag and queued main-thread work (for tests).</summary>
    internal static void ResetAll()
    {
        foreach (var reset in s_resets)
        {
            reset();
        }
    }
}
