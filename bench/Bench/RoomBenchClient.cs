using System.Diagnostics;
using System.Numerics;
using Engine.Platform;
using Wire;

namespace Bench;

/// <summary>How a benchmark client loads its room: pings in flight one after another, or pings and states at steady rates.</summary>
internal sealed record RoomLoad(double PingsPerSecond, double StatesPerSecond)
{
    /// <summary>The creating client pings again as soon as its echo is back; nothing else is sent.</summary>
    public static RoomLoad ClosedLoop { get; } = new(0, 0);

    public bool IsClosedLoop => PingsPerSecond == 0;
}

/// <summary>
/// One client of a benchmark room: the creator opens the room, the joiner joins it once it is open, and each puts a
/// networked object of its own in it. Running, a client sends pings (events stamped with its clock) that the other
/// echoes at once, and streams its object's state; it keeps the round trip of each echo while measuring. Every call
/// on it comes from the one pump thread that owns it.
/// </summary>
internal sealed class RoomBenchClient : IRoomCallbacks, IDisposable
{
    private const byte PingCode = 1;
    private const byte EchoCode = 2;
    private static readonly byte[] State = new byte[16];

    /// <summary>How long a benchmark client waits on a silent connection: twice the game's, so a loaded machine drops none.</summary>
    public const int LenientTimeoutMs = 10_000;

    private readonly LiteNetRoomTransport _transport;
    private readonly RoomClient _client;
    private readonly string _room;
    private readonly RoomBenchClient? _creator;
    private readonly RoomLoad _load;
    private readonly Random _random;
    private readonly List<double> _samples = new();
    private readonly List<double> _samplesAfterSplit = new();
    private RoomServiceSettings? _connectTo;
    private long _flushedAt = Stopwatch.GetTimestamp();
    private bool _joinSent;
    private bool _inFlight;
    private int _view;
    private long _nextPing;
    private long _nextState;

    public RoomBenchClient(string room, RoomBenchClient? creator, RoomLoad load, string token, int seed, int disconnectTimeoutMs = LenientTimeoutMs)
    {
        _transport = new LiteNetRoomTransport(disconnectTimeoutMs, pumped: true);
        _room = room;
        _creator = creator;
        _load = load;
        _random = new Random(seed);
        _client = new RoomClient(_transport, new InlineContext()) { Callbacks = this, IdentityToken = () => Task.FromResult(token) };
    }

    /// <summary>Set once the creator is in its room, for the joiner to follow.</summary>
    public volatile bool Opened;

    /// <summary>Whether pings and states go out.</summary>
    public volatile bool Running;

    /// <summary>Whether round trips are kept and deliveries counted.</summary>
    public volatile bool Measuring;

    /// <summary>The timestamp from which round trips are also kept apart, in <see cref="SamplesAfterSplit"/>.</summary>
    public long SplitAt = long.MaxValue;

    /// <summary>The timestamp at which the client lost its connection; 0 while connected.</summary>
    public long DisconnectedAt => Volatile.Read(ref _disconnectedAt);

    private long _disconnectedAt;

    public string Room => _room;

    public bool IsReady => _client.InRoom && _client.CurrentRoom!.PlayerCount == 2 && _view != 0;

    public bool IsCreator => _creator is null;

    public int EventsReceived { get; private set; }

    public int StatesReceived { get; private set; }

    public IReadOnlyList<double> Samples => _samples;

    public IReadOnlyList<double> SamplesAfterSplit => _samplesAfterSplit;

    /// <summary>What the client saw, for a kill report.</summary>
    public ClientOutcome Outcome() => new(_room, DisconnectedAt, [.. _samples], [.. _samplesAfterSplit]);

    /// <summary>The socket the client reads, once it connects.</summary>
    public System.Net.Sockets.Socket? Socket => _transport.Socket;

    /// <summary>Asks the client to connect on its pump thread's next turn.</summary>
    public void Connect(RoomServiceSettings settings) => Volatile.Write(ref _connectTo, settings);

    /// <summary>Takes in what arrived (the callbacks, an echo among them, run here) and lets what that sent leave.</summary>
    public void Receive(long now)
    {
        _transport.Receive();
        Flush(now);
    }

    /// <summary>One turn on the pump thread: connects when asked, joins once the room is open, sends what is due and lets it leave.</summary>
    public void Tick(long now)
    {
        if (Volatile.Read(ref _connectTo) is { } settings)
        {
            _connectTo = null;
            _client.ConnectUsingSettings(settings);
        }
        if (_creator is { Opened: true } && !_joinSent && _client.State == ClientState.ConnectedToMaster)
        {
            _joinSent = _client.JoinRoom(_room);
        }
        if (Running && IsReady)
        {
            SendDue(now);
        }
        Flush(now);
    }

    private void Flush(long now)
    {
        _transport.Flush((float)Stopwatch.GetElapsedTime(_flushedAt, now).TotalMilliseconds);
        _flushedAt = now;
    }

    private void SendDue(long now)
    {
        if (_load.IsClosedLoop)
        {
            if (IsCreator && !_inFlight)
            {
                _inFlight = _client.RaiseEvent(PingCode, Stopwatch.GetTimestamp(), RoomReceivers.Others);
            }
            return;
        }
        if (now >= _nextPing)
        {
            _client.RaiseEvent(PingCode, Stopwatch.GetTimestamp(), RoomReceivers.Others);
            _nextPing = now + Interval(_load.PingsPerSecond);
        }
        if (now >= _nextState)
        {
            _client.SendState(_view, State);
            _nextState = Math.Max(_nextState + Interval(_load.StatesPerSecond, jitter: false), now);
        }
    }

    /// <summary>The ticks to the next send at the rate, spread by up to a half either way so the clients do not beat in step.</summary>
    private long Interval(double perSecond, bool jitter = true) =>
        (long)(Stopwatch.Frequency / perSecond * (jitter ? 0.5 + _random.NextDouble() : 1));

    public void OnConnectedToMaster()
    {
        if (IsCreator)
        {
            _client.CreateRoom(_room, new RoomOptions { MaxPlayers = 2 }, null);
        }
    }

    /// <summary>A master's copy of the room directory may not have the new room yet: the joiner asks again at its next turn.</summary>
    public void OnJoinRoomFailed(short code, string message) => _joinSent = false;

    public void OnJoinedRoom()
    {
        _view = _client.AllocateViewId();
        _client.SendInstantiate(new NetworkInstantiation(_view, _client.LocalPlayer.ActorNumber, _client.LocalPlayer.ActorNumber,
            "bench", Vector3.Zero, Quaternion.Identity, []), roomObject: false);
        var now = Stopwatch.GetTimestamp();
        _nextPing = now + Interval(_load.PingsPerSecond == 0 ? 1 : _load.PingsPerSecond);
        _nextState = now + (long)(_random.NextDouble() * Interval(_load.StatesPerSecond == 0 ? 1 : _load.StatesPerSecond, jitter: false));
        Opened = IsCreator;
    }

    public void OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent.CustomData is not long sent)
        {
            return;
        }
        if (Measuring)
        {
            EventsReceived++;
        }
        if (roomEvent.Code == PingCode)
        {
            _client.RaiseEvent(EchoCode, sent, RoomReceivers.Others);
            return;
        }
        _inFlight = false;
        if (Measuring)
        {
            var roundTrip = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
            _samples.Add(roundTrip);
            if (sent >= Volatile.Read(ref SplitAt))
            {
                _samplesAfterSplit.Add(roundTrip);
            }
        }
        if (_load.IsClosedLoop && Running)
        {
            _inFlight = _client.RaiseEvent(PingCode, Stopwatch.GetTimestamp(), RoomReceivers.Others);
        }
    }

    public void OnDisconnected(DisconnectCause cause) => Interlocked.CompareExchange(ref _disconnectedAt, Stopwatch.GetTimestamp(), 0);

    public void OnState(int viewId, RoomPlayer? sender, byte[] state)
    {
        if (Measuring)
        {
            StatesReceived++;
        }
    }

    public void Dispose() => _client.Dispose();
}
