using Engine;

/// <summary>
/// Named triggers armed with their arguments for a handler that runs later, keyed by the name itself, in the current
/// world.
/// </summary>
public static class PendingTriggers
{
    private static Dictionary<string, object[]> Armed => World.Require().State<ArmedTriggers>().byName;

    /// <summary>Arms the trigger; arming it again replaces its arguments.</summary>
    public static void Arm(string name, params object[] args) => Armed[name] = args;

    /// <summary>The trigger's arguments when it is armed.</summary>
    public static bool TryGetArmed(string name, out object[] args) => Armed.TryGetValue(name, out args!);

    /// <summary>One world's armed triggers.</summary>
    private sealed class ArmedTriggers
    {
        public readonly Dictionary<string, object[]> byName = new(StringComparer.Ordinal);
    }
}
