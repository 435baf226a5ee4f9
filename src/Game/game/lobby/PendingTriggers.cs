using Engine;

/// <summary>Named triggers armed with their arguments for a handler that runs later, keyed by the name's hash.</summary>
public static class PendingTriggers
{
    private static readonly Dictionary<uint, object[]> s_armed = new();

    /// <summary>Arms the trigger; arming it again replaces its arguments.</summary>
    public static void Arm(string name, params object[] args) => s_armed[StableHash.Of(name)] = args;

    /// <summary>The trigger's arguments when it is armed.</summary>
    public static bool TryGetArmed(string name, out object[] args) => s_armed.TryGetValue(StableHash.Of(name), out args!);

    internal static void Clear() => s_armed.Clear();
}
