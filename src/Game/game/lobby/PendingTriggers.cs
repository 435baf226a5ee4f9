using Engine;

namespace game.lobby;

/// <summary>
/// Events remembered by name until the lobby can show them: a trigger is armed with its arguments, each name has at
/// most one plain handler and one argument handler, and an invoke runs the armed trigger's handler (the argument
/// handler when arguments are stored, else the plain one) and, when asked, disarms it and drops its arguments.
/// One registry per world.
/// </summary>
public static class PendingTriggers
{
    private static Registry State => World.Require().State<Registry>();

    /// <summary>Arms the trigger; arming it again replaces its arguments.</summary>
    public static void Add(string name, params object[] args)
    {
        State.armed[name] = true;
        State.arguments[name] = args;
    }

    /// <summary>Marks the trigger not armed; its stored arguments stay.</summary>
    public static void Disarm(string name) => State.armed[name] = false;

    /// <summary>Sets the name's plain handler, replacing an earlier one.</summary>
    public static void Register(string name, Action handler) => State.plainHandlers[name] = handler;

    /// <summary>Sets the name's argument handler, replacing an earlier one.</summary>
    public static void Register(string name, Action<object[]> handler) => State.argumentHandlers[name] = handler;

    /// <summary>Runs the armed trigger's handler; with <paramref name="offTrigger"/> the trigger is then disarmed and its arguments dropped, armed or not.</summary>
    public static void Invoke(string triggerName, bool offTrigger)
    {
        var state = State;
        if (state.armed.GetValueOrDefault(triggerName))
        {
            if (state.argumentHandlers.TryGetValue(triggerName, out var withArgs) && state.arguments.TryGetValue(triggerName, out var args))
            {
                withArgs(args);
            }
            else if (state.plainHandlers.TryGetValue(triggerName, out var plain))
            {
                plain();
            }
        }
        if (offTrigger)
        {
            state.armed[triggerName] = false;
            state.arguments.Remove(triggerName);
        }
    }

    /// <summary>The trigger's arguments when it is armed.</summary>
    public static bool TryGetArmed(string name, out object[] args)
    {
        var state = State;
        if (state.armed.GetValueOrDefault(name) && state.arguments.TryGetValue(name, out var stored))
        {
            args = stored;
            return true;
        }
        args = [];
        return false;
    }

    /// <summary>One world's triggers and handlers, keyed by trigger name.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, bool> armed = new(StringComparer.Ordinal);
        public readonly Dictionary<string, object[]> arguments = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Action> plainHandlers = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Action<object[]>> argumentHandlers = new(StringComparer.Ordinal);
    }
}
