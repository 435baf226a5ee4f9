using Engine;
using Engine.Platform;

namespace kolra;

/// <summary>
/// Start-up of the cloud backend client: <see cref="Init"/> gives a client pointed at a service the device's store of
/// the sign-in and signs the kept user in again, then the client is available and the <see cref="onInitialized"/>
/// callbacks run once. A client pointed nowhere stays unavailable, and the failure is logged. The state and the
/// callbacks belong to the current world.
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
        if (state.initialized || state.starting)
        {
            return;
        }
        if (!CloudBackend.IsConfigured)
        {
            Log.Error(kNotConfigured);
            return;
        }
        state.starting = true;
        var store = LocalData.Ins;
        CloudBackend.Auth.SessionStore = new CloudSessionStore(store.Files, store.password);
        Start(state);
    }

    /// <summary>Restores the kept sign-in (at once when none is kept), then makes the client available.</summary>
    private static async void Start(WorldState state)
    {
        await CloudBackend.Auth.RestoreAsync();
        state.starting = false;
        state.initialized = true;
        var callbacks = state.onInitialized;
        state.onInitialized = static () => { };
        callbacks();
    }

    /// <summary>One world's cloud start-up state.</summary>
    private sealed class WorldState
    {
        public bool initialized;
        public bool starting;
        public Action onInitialized = static () => { };
    }
}
