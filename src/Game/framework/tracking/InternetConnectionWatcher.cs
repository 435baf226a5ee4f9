using Engine;
using Engine.Platform;

namespace kolra;

/// <summary>
/// Watches the internet connection with two checks on the engine's real-time clock. Every
/// <see cref="reachabilityInterval"/> seconds it asks whether the network is reachable at all
/// (<see cref="GlobalConfig.reachabilityCheckURL"/>, the health check of the local services): an unanswered check means
/// no connection. Every <see cref="pingInterval"/> seconds, and now through <see cref="CheckInternet"/>, it pings
/// <see cref="GlobalConfig.connectionCheckURL"/>, whose answer decides either way. A request that is answered, also
/// with status 429 (too many requests), counts as answered. <see cref="OnNoConnection"/> and
/// <see cref="OnHaveConnection"/> are raised only when the known state changes; it starts as connected. The state and
/// the events belong to the current world.
/// </summary>
public sealed class InternetConnectionWatcher : SingletonMono<InternetConnectionWatcher>
{
    public const int kTooManyRequests = 429;

    /// <summary>Seconds a request may take before it counts as unanswered.</summary>
    public const double kPingTimeoutSeconds = 5;

    /// <summary>Seconds of real time between two reachability checks of the watcher.</summary>
    public float reachabilityInterval = 2;

    /// <summary>Seconds of real time between two pings of the watcher.</summary>
    public float pingInterval = 5;

    private readonly Repeating _reachability = new();
    private readonly Repeating _ping = new();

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

    /// <summary>The known state: the last ping was answered and no reachability check failed since.</summary>
    public static bool Connected => State.connected;

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Pings now; the answer sets the known state.</summary>
    public static async Task<bool> CheckInternet()
    {
        var connected = await Answers(GlobalConfig.Ins?.connectionCheckURL ?? GlobalConfig.kDefaultConnectionCheckURL);
        SetConnected(connected);
        return connected;
    }

    /// <summary>Asks the reachability address now; an unanswered check sets the known state to not connected.</summary>
    public static async Task<bool> CheckReachability()
    {
        var reachable = await Answers(GlobalConfig.Ins?.reachabilityCheckURL ?? GlobalConfig.kDefaultReachabilityCheckURL);
        if (!reachable)
        {
            SetConnected(false);
        }
        return reachable;
    }

    protected override void Update()
    {
        var now = Time.RealtimePrecise;
        _reachability.RunWhenDue(now, reachabilityInterval, CheckReachability);
        _ping.RunWhenDue(now, pingInterval, CheckInternet);
    }

    private static async Task<bool> Answers(string url)
    {
        var request = WebRequest.Get(url);
        request.Timeout = kPingTimeoutSeconds;
        try
        {
            await request.SendAsync();
        }
        catch (Exception failure)
        {
            Log.Warning($"The connection check of {url} failed: {failure.Message}");
            return false;
        }
        return request.Result == WebRequestResult.Success || request.ResponseCode == kTooManyRequests;
    }

    private static void SetConnected(bool connected)
    {
        var state = State;
        if (connected == state.connected)
        {
            return;
        }
        state.connected = connected;
        (connected ? state.onHaveConnection : state.onNoConnection)();
    }

    /// <summary>A check that runs when due, one at a time; the next is due an interval after the last one ended.</summary>
    private sealed class Repeating
    {
        private double _due;
        private bool _running;

        public void RunWhenDue(double now, float interval, Func<Task<bool>> check)
        {
            if (_running || now < _due)
            {
                return;
            }
            _running = true;
            _ = Run(interval, check);
        }

        private async Task Run(float interval, Func<Task<bool>> check)
        {
            try
            {
                await check();
            }
            finally
            {
                _running = false;
                _due = Time.RealtimePrecise + interval;
            }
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
