using System.Diagnostics;
using System.Net.Sockets;

namespace Bench;

/// <summary>
/// A few threads over the benchmark clients, each over its own share: a client is only ever touched by its own thread.
/// </summary>
internal sealed class ClientPump : IDisposable
{
    private static readonly TimeSpan TurnInterval = TimeSpan.FromMilliseconds(10);

    /// <summary>Clients given their turn between two looks for data, so a long round of turns holds no echo back.</summary>
    private const int TurnChunk = 100;
    private readonly List<Thread> _threads = new();
    private volatile bool _running = true;

    public ClientPump(IReadOnlyList<RoomBenchClient> clients, int threads)
    {
        for (var t = 0; t < threads; t++)
        {
            var share = clients.Where((_, i) => i % threads == t).ToArray();
            var thread = new Thread(() => Run(share)) { IsBackground = true, Name = "Bench client pump" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>The CPU time the pump threads' process has used so far (the clients' share of the load).</summary>
    public static TimeSpan ProcessCpuTime => Process.GetCurrentProcess().TotalProcessorTime;

    public void Dispose()
    {
        _running = false;
        foreach (var thread in _threads)
        {
            thread.Join();
        }
    }

    /// <summary>
    /// Waits until one of the share's sockets has data (one system call for them all) and takes it in on those that
    /// do at once, so that an echo leaves as soon as its ping arrives; every 10 ms it gives every
    /// client its turn to send what is due.
    /// </summary>
    private void Run(RoomBenchClient[] share)
    {
        using var sockets = new ReadySockets();
        var clientOf = new Dictionary<Socket, RoomBenchClient>(ReferenceEqualityComparer.Instance);
        var ready = new List<Socket>(share.Length);
        var nextTurn = Stopwatch.GetTimestamp();
        while (_running)
        {
            var wait = Math.Max(0, (int)Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), nextTurn).TotalMicroseconds);
            ReceiveReady(sockets, ready, clientOf, wait);
            if (Stopwatch.GetTimestamp() < nextTurn)
            {
                continue;
            }
            for (var first = 0; first < share.Length; first += TurnChunk)
            {
                var now = Stopwatch.GetTimestamp();
                for (var i = first; i < Math.Min(first + TurnChunk, share.Length); i++)
                {
                    var client = share[i];
                    client.Tick(now);
                    if (client.Socket is { } socket && clientOf.TryAdd(socket, client))
                    {
                        sockets.Add(socket);
                    }
                }
                ReceiveReady(sockets, ready, clientOf, 0);
            }
            nextTurn = Stopwatch.GetTimestamp() + (long)(TurnInterval.TotalSeconds * Stopwatch.Frequency);
        }
    }

    /// <summary>Waits up to the given time for data on any of the sockets and takes it in on those that have some.</summary>
    private static void ReceiveReady(ReadySockets sockets, List<Socket> ready, Dictionary<Socket, RoomBenchClient> clientOf, int waitMicroseconds)
    {
        if (sockets.Count == 0)
        {
            Thread.Sleep(1);
            return;
        }
        sockets.Wait(ready, waitMicroseconds);
        var now = Stopwatch.GetTimestamp();
        foreach (var socket in ready)
        {
            clientOf[socket].Receive(now);
        }
    }
}
