using Engine;
using Engine.Platform;

namespace kolra.services;

/// <summary>
/// Decides whether the game is online, after the updates of each frame and on the scaled game clock (both checks stand
/// while the time scale is 0). Every <see cref="checkReachableInterval"/> seconds it reads the device's reachability
/// report (<see cref="NetworkReachability"/>): no network is the offline verdict, and that frame skips the probe; a network
/// found leaves the verdict to the probe, so a failing probe's verdict does not flip back and forth. Every
/// <see cref="pingInterval"/> seconds, and at once through <see cref="CheckInternet"/>, it sends a GET to the probe
/// address <see cref="GlobalConfig.connectionCheckURL"/>: an answer without error, or with status 429 (too many
/// requests: the server was reached), is online; any other status, no answer or no answer within
/// <see cref="kPingTimeoutSeconds"/> seconds is offline. <see cref="OnNoConnection"/> and <see cref="OnHaveConnection"/>
/// are raised once per change of the verdict, which starts online. A probe waits until the services are in place
/// (<see cref="ServiceConnection.Ready"/>). The verdict and the events belong to the current world.
/// </summary>
public sealed class InternetConnectionWatcher : SingletonMono<InternetConnectionWatcher>
{
    public const int kTooManyRequests = 429;

    /// <summary>Seconds a probe may take before it counts as offline.</summary>
    public const double kPingTimeoutSeconds = 5;

    /// <summary>Seconds of game time between two probes.</summary>
    public float pingInterval = 5;

    /// <summary>Seconds of game time between two reachability checks.</summary>
    public float checkReachableInterval = 2;

    /// <summary>Game time from which the next probe may start.</summary>
    public float checkByPingTime;

    /// <summary>Game time of the next reachability check.</summary>
    public float internetReachableCheckingTime;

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

    /// <summary>The current verdict; setting a new one raises its event.</summary>
    public static bool HaveInternet
    {
        get => State.haveInternet;
        set => HandleResult(value);
    }

    /// <summary>Whether the device reports any network.</summary>
    public static bool InternetReachable => NetworkReachability.InternetReachable;

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Probes now; the answer sets the verdict.</summary>
    public static Task<bool> CheckInternet() => Ins.DoPing();

    /// <summary>One probe: the next periodic one is due <see cref="pingInterval"/> seconds after this one starts.</summary>
    public async Task<bool> DoPing()
    {
        checkByPingTime = Time.Now + pingInterval;
        if (!ServiceConnection.Ready.IsCompleted)
        {
            // A probe before the services are in place would ask an address they do not serve yet.
            await Task.WhenAny(ServiceConnection.Ready);
        }
        var url = GlobalConfig.Ins?.connectionCheckURL ?? GlobalConfig.kDefaultConnectionCheckURL;
        var online = await Answers(url);
        HandleResult(online);
        return online;
    }

    protected override void Awake()
    {
        base.Awake();
        checkByPingTime = Time.Now;
        internetReachableCheckingTime = Time.Now;
    }

    protected override void LateUpdate()
    {
        if (CheckInternetReachable())
        {
            CheckByPing();
        }
    }

    private bool CheckInternetReachable()
    {
        if (Time.Now < internetReachableCheckingTime)
        {
            return true;
        }
        internetReachableCheckingTime = Time.Now + checkReachableInterval;
        var reachable = InternetReachable;
        if (!reachable)
        {
            HandleResult(false);
        }
        return reachable;
    }

    private void CheckByPing()
    {
        if (Time.Now >= checkByPingTime)
        {
            _ = DoPing();
        }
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
            Log.Warning($"The connection probe of {url} failed: {failure.Message}");
            return false;
        }
        return request.Result == WebRequestResult.Success || request.ResponseCode == kTooManyRequests;
    }

    private static void HandleResult(bool haveInternet)
    {
        var state = State;
        if (haveInternet == state.haveInternet)
        {
            return;
        }
        state.haveInternet = haveInternet;
        (haveInternet ? state.onHaveConnection : state.onNoConnection)();
    }

    /// <summary>One world's verdict and its listeners.</summary>
    private sealed class WorldState
    {
        public bool haveInternet = true;
        public Action onNoConnection = static () => { };
        public Action onHaveConnection = static () => { };
    }
}
