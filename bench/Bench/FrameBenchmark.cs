using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// The cost of one headless frame with many scene objects, each with one per-frame component. Steady frames should
/// allocate nothing: the memory column is the bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost? _host;

    [Params(10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
        {
            new SceneObject("Ticker " + i).AddComponent<Ticker>();
        }
        // Past the first frames: pending starts have run and every list has reached its size.
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
