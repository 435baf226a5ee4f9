using Engine;
using Engine.Platform;
using kolra.boot.accounts;
using kolra.tracking;
using kolra.userdata;

namespace kolra.services;

/// <summary>
/// Start-up of the cloud backend client: <see cref="Init"/> gives the client the device's store of the sign-in and
/// signs the kept user in again; the rest runs on the main thread through <see cref="MainThreadDispatcher"/>, after
/// the step that called <see cref="Init"/> has returned: the client is available, the <see cref="onInitialized"/>
/// callbacks run once, and push messaging is set up for a signed-in user (its messaging token, which the attribution
/// wrapper <see cref="AppsFlyerTracking"/> is given on the main thread, and the players' topic). A client pointed nowhere stays unavailable: the failure is logged and <see cref="onInitializeFailed"/> runs.
/// The state and the callbacks belong to the current world.
/// </summary>
public static class FirebaseManager
{
    /// <summary>The messaging topic every player is subscribed to.</summary>
    public const string kMessagingTopic = "all_players";

    private const string kStartFailed = "The cloud backend cannot start: ";
    private const string kNotConfigured = "NotConfigured";

    /// <summary>The cloud backend is available.</summary>
    public static bool Initialized => State.initialized;

    /// <summary>
    /// The start-up under way or ended, including the messaging set-up; none before <see cref="Init"/>.
    /// </summary>
    public static Task? Starting => State.starting;

    /// <summary>Callbacks run once when the cloud backend becomes available.</summary>
    public static event Action onInitialized
    {
        add => State.onInitialized += value;
        remove => State.onInitialized = (State.onInitialized - value)!;
    }

    /// <summary>Callbacks run once when the cloud backend cannot start.</summary>
    public static event Action onInitializeFailed
    {
        add => State.onInitializeFailed += value;
        remove => State.onInitializeFailed = (State.onInitializeFailed - value)!;
    }

    /// <summary>Raised after each fetch of the remote configuration with its result.</summary>
    public static event Action<bool> OnRemoteConfigFetchedCompleted
    {
        add => State.onRemoteConfigFetched += value;
        remove => State.onRemoteConfigFetched = (State.onRemoteConfigFetched - value)!;
    }

    private static WorldState State => World.Require().State<WorldState>();

    public static void Init()
    {
        var state = State;
        if (state.initialized || state.starting is not null)
        {
            return;
        }
        if (!CloudBackend.IsConfigured)
        {
            state.starting = Task.CompletedTask;
            Log.Error(kStartFailed + kNotConfigured);
            Run(ref state.onInitializeFailed);
            return;
        }
        var store = LocalData.Ins;
        CloudBackend.Auth.SessionStore = new CloudSessionStore(store.Files, store.password);
        // The dispatcher is made here, on the main thread; the start-up queues into it from the I/O threads.
        _ = MainThreadDispatcher.Ins;
        state.starting = StartAsync(state);
    }

    /// <summary>The identity token of the user signed in to the cloud backend, refreshed first when asked to.</summary>
    public static Task<string> TokenAsync(bool forceRefresh) => CloudBackend.Auth.CurrentUser is { } user
        ? user.TokenAsync(forceRefresh)
        : Task.FromException<string>(new CloudBackendException("no user is signed in to the cloud backend"));

    public static void NotifyRemoteConfigFetchedCompleted(bool fetched) => State.onRemoteConfigFetched(fetched);

    /// <summary>
    /// Restores the kept sign-in (at once when none is kept), then makes the client available on the main thread.
    /// </summary>
    private static async Task StartAsync(WorldState state)
    {
        await CloudBackend.Auth.RestoreAsync().ConfigureAwait(false);
        await MainThreadDispatcher.EnqueueAsync(() =>
        {
            state.initialized = true;
            Run(ref state.onInitialized);
        }).ConfigureAwait(false);
        await SetUpMessagingAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Takes the signed-in user's messaging token and subscribes the user to the players' topic; failures are logged.
    /// </summary>
    private static async Task SetUpMessagingAsync()
    {
        if (CloudBackend.Auth.CurrentUser is null)
        {
            Log.Info("Push messaging is not set up: no user is signed in to the cloud backend.");
            return;
        }
        try
        {
            var token = await CloudBackend.Messaging.GetTokenAsync().ConfigureAwait(false);
            Log.Info("The push messaging token is ready.");
            MainThreadDispatcher.Enqueue(() => AppsFlyerTracking.UpdateUninstallToken(token));
            await CloudBackend.Messaging.SubscribeAsync(kMessagingTopic).ConfigureAwait(false);
        }
        catch (CloudBackendException failure)
        {
            Log.Warning("Push messaging could not be set up: " + failure.Message);
        }
    }

    /// <summary>Runs the callbacks once: they are replaced by an empty one first.</summary>
    private static void Run(ref Action callbacks)
    {
        var pending = callbacks;
        callbacks = static () => { };
        pending();
    }

    /// <summary>One world's cloud start-up state.</summary>
    private sealed class WorldState
    {
        public bool initialized;
        public Task? starting;
        public Action onInitialized = static () => { };
        public Action onInitializeFailed = static () => { };
        public Action<bool> onRemoteConfigFetched = static _ => { };
    }
}
