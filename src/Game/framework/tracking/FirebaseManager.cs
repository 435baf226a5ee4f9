using Engine;
using Engine.Platform;

namespace kolra;

/// <summary>
/// Start-up of the cloud backend client: available once <see cref="Init"/> found it pointed at a service, which runs
/// the <see cref="onInitialized"/> callbacks once. A client pointed nowhere stays unavailable, and the failure is
/// logged. The state and the callbacks belong to the current world.
/// </summary>
public static class FirebaseManager
{
    private const string kNotConfigured = "The cloud backend is not configured: the cloud services stay unavailable.";

    /// <summary>The cloud backend is available.</summary>
    public static bool Initialized => State.initialized;

    /// <summary>Callbacks run once when the cloud backend becomes available.</summary>
    public static event Action onInitialized
    {
        add => State.onInitialized += value;
        remove => State.onInitialized = (State.onInitialized - value)!;
    }

    private static WorldState State => World.Require().State<WorldState>();

    public static void Init()
    {
        var state = State;
        if (state.initialized)
        {
            return;
        }
        if (!CloudBackend.IsConfigured)
        {
            Log.Error(kNotConfigured);
            return;
        }
        state.initialized = true;
        var callbacks = state.onInitialized;
        state.onInitialized = static () => { };
        callbacks();
    }

    /// <summary>One world's cloud start-up state.</summary>
    private sealed class WorldState
    {
        public bool initialized;
        public Action onInitialized = static () => { };
    }
}
