namespace kolra;

/// <summary>
/// The calls made into the least forms of subsystems that are not built out yet, in the order they came, so the
/// order of calls of the code that uses them can be checked. Each least form records its operations here until its
/// subsystem replaces it. Main thread only.
/// </summary>
internal static class StandInCalls
{
    private static readonly List<string> s_calls = new();

    static StandInCalls()
    {
        SingletonStatics.Register(static () => s_calls.Clear());
    }

    public static IReadOnlyList<string> Calls => s_calls;

    public static void Record(string call) => s_calls.Add(call);

    public static void Clear() => s_calls.Clear();
}
