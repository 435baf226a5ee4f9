using System.Diagnostics;

namespace Bench;

/// <summary>
/// A few threads that take turns over the benchmark clients, each thread over its own share, about once a millisecond;
/// a client is only ever touched by its own thread.
/// </summary>
internal sealed class ClientPump : IDisposable
{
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

    private void Run(RoomBenchClient[] share)
    {
        var last = Stopwatch.GetTimestamp();
        while (_running)
        {
            var now = Stopwatch.GetTimestamp();
            var elapsed = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            foreach (var client in share)
            {
                client.Pump(elapsed, Stopwatch.GetTimestamp());
            }
            Thread.Sleep(1);
        }
    }
}
