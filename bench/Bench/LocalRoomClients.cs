using System.Runtime;
using Engine.Platform;

namespace Bench;

/// <summary>
/// A share of a room benchmark's rooms, two clients each, pumped by a few threads of this process: the rooms numbered
/// from the first given on, each client signed in with its own token.
/// </summary>
internal sealed class LocalRoomClients : IRoomBenchClients
{
    /// <summary>The threads that pump all the clients: few, so that the clients leave the machine's cores to the service.</summary>
    private const int ClientThreads = 4;

    /// <summary>What the clients may allocate through the warm-up and the measuring without a collection (they allocate about 60 MB a second).</summary>
    private const long HeldOffBytes = 1_000_000_000;
    private static readonly TimeSpan SetupBound = TimeSpan.FromSeconds(180);
    private readonly RoomServiceSettings _settings;
    private readonly List<RoomBenchClient> _clients = new();
    private readonly ClientPump _pump;
    private bool _collectionsHeldOff;

    public LocalRoomClients(RoomServiceSettings settings, int firstRoom, IReadOnlyList<string> tokens, RoomLoad load, int timeoutMs)
    {
        _settings = settings;
        for (var i = 0; i < tokens.Count / 2; i++)
        {
            var room = firstRoom + i;
            var creator = new RoomBenchClient("bench-" + room, null, load, tokens[2 * i], 2 * room, timeoutMs);
            _clients.Add(creator);
            _clients.Add(new RoomBenchClient("bench-" + room, creator, load, tokens[2 * i + 1], 2 * room + 1, timeoutMs));
        }
        _pump = new ClientPump(_clients, ClientThreads);
    }

    public TimeSpan CpuTime => ClientPump.ProcessCpuTime;

    public Collections CollectionsSoFar() => Collections.OfThisProcess;

    public void JoinAll()
    {
        foreach (var client in _clients)
        {
            client.Connect(_settings);
        }
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (!_clients.All(client => client.IsReady))
        {
            if (deadline.Elapsed > SetupBound)
            {
                throw new TimeoutException($"{_clients.Count(client => !client.IsReady)} of {_clients.Count} clients did not join their room within {SetupBound.TotalSeconds} s.");
            }
            Thread.Sleep(20);
        }
    }

    public void Run()
    {
        _clients.ForEach(client => client.Running = true);
        // Holding collections off begins with a full collection of this process, which stops every client for
        // tens of milliseconds: it comes before the warm-up, so the round trips it holds up are not measured.
        _collectionsHeldOff = HoldOffCollections();
    }

    public void Measure(bool on) => _clients.ForEach(client => client.Measuring = on);

    public void SplitAt(long timestamp) => _clients.ForEach(client => Volatile.Write(ref client.SplitAt, timestamp));

    public RoomClientResults Stop()
    {
        if (_collectionsHeldOff && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }
        _clients.ForEach(client => client.Running = false);
        _pump.Dispose();
        return new RoomClientResults(RoundTripSamples.Merge(_clients.Select(client => client.Samples)),
            _clients.Sum(client => client.EventsReceived), _clients.Sum(client => client.StatesReceived));
    }

    public IReadOnlyList<ClientOutcome> Outcomes() => [.. _clients.Select(client => client.Outcome())];

    /// <summary>
    /// Holds this process's garbage collections off while measuring, so that a pause of the thousands of clients does
    /// not pass for the service's; false when the runtime cannot set that much aside.
    /// </summary>
    private static bool HoldOffCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(HeldOffBytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _pump.Dispose();
        _clients.ForEach(client => client.Dispose());
    }
}
