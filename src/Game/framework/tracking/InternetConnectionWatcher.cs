using Engine;
using Engine.Platform;

namespace kolra;

/// <summary>
/// Watches the internet connection by pinging the configured address (<see cref="GlobalConfig.connectionCheckURL"/>)
/// every <see cref="pingInterval"/> seconds of real time, and now through <see cref="CheckInternet"/>. A ping that is
/// answered, also with status 429 (too many requests), counts as connected. <see cref="OnNoConnection"/> and
/// <see cref="OnHaveConnection"/> are raised only when the known state changes; it starts as connected. The state and
/// the events belong to the current world. This platform reports no reachability of its own, so pings alone decide.
/// </summary>
public sealed class InternetConnectionWatcher : SingletonMono<InternetConnectionWatcher>
{
    public const int kTooManyRequests = 429;

    /// <summary>Seconds a ping may take before it counts as unanswered.</summary>
    public const double kPingTimeoutSeconds = 5;

    /// <summary>Seconds of real time between two pings of the watcher.</summary>
    public float pingInterval = 5;

    private double _nextPing;
    private bool _pinging;

    public static event Action OnNoConnection
    {
        add => State.onNoConnection += value;
        remove => State.onNoConnection = (State.onNoConnection - value)!;
    }

    public static event Action OnHaveConnection
    {
        add => State.onHaveConnection += value;
        remove => State.onHaveConnection = (State.onHaveConnection - value)!;
    }

    /// <summary>The known state: the last ping was answered.</summary>
    public static bool Connected => State.connected;

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Pings now; the answer sets the known state.</summary>
    public static async Task<bool> CheckInternet()
    {
        var state = State;
        var request = WebRequest.Get(GlobalConfig.Ins?.connectionCheckURL ?? GlobalConfig.kDefaultConnectionCheckURL);
        request.Timeout = kPingTimeoutSeconds;
        await request.SendAsync();
        var connected = request.Result == WebRequestResult.Success || request.ResponseCode == kTooManyRequests;
        if (connected != state.connected)
        {
            state.connected = connected;
            (connected ? state.onHaveConnection : state.onNoConnection)();
        }
        return connected;
    }

    protected override void Update()
    {
        if (_pinging || Time.RealtimePrecise < _nextPing)
        {
            return;
        }
        _pinging = true;
        _ = Ping();
    }

    private async Task Ping()
    {
        try
        {
            await CheckInternet();
        }
        finally
        {
            _pinging = false;
            _nextPing = Time.RealtimePrecise + pingInterval;
        }
    }

    /// <summary>One world's known connection state and its listeners.</summary>
    private sealed class WorldState
    {
        public bool connected = true;
        public Action onNoConnection = static () => { };
        public Action onHaveConnection = static () => { };
    }
}
