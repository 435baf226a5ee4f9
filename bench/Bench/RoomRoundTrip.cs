using System.Diagnostics;
using System.Net;
using Engine.Platform;
using LocalServices.Cloud;
using LocalServices.Rooms;
using LocalServices.Storage;
using Rooms.Protocol;

namespace Bench;

/// <summary>
/// Event round trips through the room service over loopback: 100 rooms of two clients; in each room the first client
/// sends an event to the second, which echoes it back, and the next event leaves when the echo arrives. Reports the
/// delivered events per second and the round trip's p50 and p99. Bounded: a fixed warm-up and measuring time, then
/// everything stops.
/// </summary>
internal static class RoomRoundTrip
{
    private const int Rooms = 100;
    private const int InFlight = 1;
    private const byte PingCode = 1;
    private const byte EchoCode = 2;
    private static readonly TimeSpan SetupBound = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Measure = TimeSpan.FromSeconds(5);

    public static void Run()
    {
        using var accounts = new ServiceDatabase(null);
        var tokens = new IdentityTokens(accounts, new CloudOptions(), TimeProvider.System);
        using var server = RoomServer.Start(IPAddress.Loopback, tokens, new RoomServerOptions { MaxConnectionsPerAddress = 2 * Rooms });
        var settings = new RoomServiceSettings("127.0.0.1", server.Port);
        var context = new InlineContext();
        var pairs = Enumerable.Range(0, Rooms).Select(i => new Pair(i, settings, context, tokens)).ToList();
        try
        {
            WaitAll(pairs, pair => pair.Connected(settings), "connect");
            pairs.ForEach(pair => pair.Open());
            WaitAll(pairs, pair => pair.BothInRoom, "join");
            pairs.ForEach(pair => pair.Start());
            Thread.Sleep(WarmUp);
            pairs.ForEach(pair => pair.Measuring = true);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(Measure);
            pairs.ForEach(pair => pair.Measuring = false);
            var seconds = clock.Elapsed.TotalSeconds;
            pairs.ForEach(pair => pair.Stop());
            Report(pairs, seconds);
        }
        finally
        {
            pairs.ForEach(pair => pair.Dispose());
        }
    }

    private static void Report(List<Pair> pairs, double seconds)
    {
        var samples = pairs.SelectMany(pair => pair.Samples()).OrderBy(value => value).ToArray();
        var events = samples.Length * 2;
        double Percentile(double p) => samples.Length == 0 ? double.NaN : samples[Math.Min(samples.Length - 1, (int)(p * samples.Length))];
        Console.WriteLine($"Room service, {Rooms} rooms of two clients over loopback, {InFlight} pings in flight per room, {seconds:F1} s measured:");
        Console.WriteLine($"  round trips: {samples.Length}, events delivered: {events} ({events / seconds:F0} events/s)");
        Console.WriteLine($"  round trip p50 {Percentile(0.5):F3} ms, p99 {Percentile(0.99):F3} ms");
    }

    private static void WaitAll(List<Pair> pairs, Func<Pair, bool> done, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (!pairs.All(done))
        {
            if (deadline.Elapsed > SetupBound)
            {
                throw new TimeoutException($"Not every client could {what} within {SetupBound.TotalSeconds} s.");
            }
            Thread.Sleep(5);
        }
    }

    /// <summary>One room: the pinging client and the echoing one, each sending only under its own lock.</summary>
    private sealed class Pair : IDisposable
    {
        private readonly string _room;
        private readonly RoomClient _pinger;
        private readonly RoomClient _echoer;
        private readonly List<double> _samples = new();
        private volatile bool _running;

        public Pair(int index, RoomServiceSettings settings, SynchronizationContext context, IdentityTokens tokens)
        {
            _room = "bench-" + index;
            var (pingerToken, echoerToken) = (tokens.SignInAnonymously().IdToken, tokens.SignInAnonymously().IdToken);
            _pinger = new RoomClient(new LiteNetRoomTransport(), context) { IdentityToken = () => Task.FromResult(pingerToken) };
            _echoer = new RoomClient(new LiteNetRoomTransport(), context) { IdentityToken = () => Task.FromResult(echoerToken) };
            _pinger.Callbacks = new Callbacks(OnPing);
            _echoer.Callbacks = new Callbacks(OnEcho);
            _pinger.ConnectUsingSettings(settings);
            _echoer.ConnectUsingSettings(settings);
        }

        public volatile bool Measuring;

        /// <summary>Whether both clients are on the master server; a client whose attempt failed tries again.</summary>
        public bool Connected(RoomServiceSettings settings)
        {
            foreach (var client in new[] { _pinger, _echoer })
            {
                lock (client)
                {
                    if (client.State == ClientState.Disconnected)
                    {
                        client.ConnectUsingSettings(settings);
                    }
                }
            }
            return _pinger.State == ClientState.ConnectedToMaster && _echoer.State == ClientState.ConnectedToMaster;
        }

        public bool BothInRoom => _pinger.InRoom && _echoer.InRoom && _pinger.CurrentRoom!.PlayerCount == 2;

        public void Open()
        {
            lock (_pinger)
            {
                _pinger.CreateRoom(_room, new RoomOptions { MaxPlayers = 2 }, null);
            }
            WaitForRoom();
            lock (_echoer)
            {
                _echoer.JoinRoom(_room);
            }
        }

        public void Start()
        {
            _running = true;
            for (var i = 0; i < InFlight; i++)
            {
                Ping();
            }
        }

        public void Stop() => _running = false;

        public List<double> Samples()
        {
            lock (_samples)
            {
                return [.. _samples];
            }
        }

        public void Dispose()
        {
            _pinger.Dispose();
            _echoer.Dispose();
        }

        private void WaitForRoom()
        {
            var deadline = Stopwatch.StartNew();
            while (!_pinger.InRoom && deadline.Elapsed < SetupBound)
            {
                Thread.Sleep(1);
            }
        }

        private void Ping()
        {
            lock (_pinger)
            {
                _pinger.RaiseEvent(PingCode, Stopwatch.GetTimestamp(), RoomReceivers.Others);
            }
        }

        private void OnEcho(RoomEvent roomEvent)
        {
            lock (_echoer)
            {
                _echoer.RaiseEvent(EchoCode, roomEvent.CustomData, RoomReceivers.Others);
            }
        }

        private void OnPing(RoomEvent roomEvent)
        {
            if (roomEvent.CustomData is not long sent)
            {
                return;
            }
            if (Measuring)
            {
                var milliseconds = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
                lock (_samples)
                {
                    _samples.Add(milliseconds);
                }
            }
            if (_running)
            {
                Ping();
            }
        }
    }

    private sealed class Callbacks(Action<RoomEvent> onEvent) : IRoomCallbacks
    {
        public void OnEvent(RoomEvent roomEvent) => onEvent(roomEvent);
    }
}
