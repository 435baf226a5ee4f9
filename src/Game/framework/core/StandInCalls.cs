namespace kolra;

/// <summary>
/// The calls made into the least forms of subsystems that are not built out yet, in the order they came, so the
/// order of calls of the code that uses them can be checked. Each least form records its operations here until its
/// subsystem replaces it. Nothing is kept until <see cref="Start"/> is called, so a long run does not grow the list.
/// Main thread only.
/// </summary>
internal static class StandInCalls
{
    private static readonly List<string> s_calls = new();
    private static bool s_recording;

    static StandInCalls()
    {
        SingletonStatics.Register(static () =>
        {
            s_calls.Clear();
            s_recording = false;
        });
    }

    public static IReadOnlyList<string> Calls => s_calls;

    public static bool IsRecording => s_recording;

    /// <summary>Forgets the calls so far and keeps every later one.</summary>
    public static void Start()
    {
        s_calls.Clear();
        s_recording = true;
    }

    public static void Record(string call)
    {
        if (s_recording)
        {
            s_calls.Add(call);
        }
    }

    /// <summary>The same for a call text with values in it, which is only put together while recording.</summary>
    public static void Record(ref StandInCallText call)
    {
        if (s_recording)
        {
            s_calls.Add(call.ToStringAndClear());
        }
    }

    public static void Clear() => s_calls.Clear();
}
