using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// The per-frame hook loop over many counting components, each on a scene object of its own, against the same number
/// of virtual calls on plain objects (the baseline). The frame includes the world's fixed per-frame work, which is small
/// beside 10,000 hooks. The same virtual calls on objects spread through memory a scene object's worth apart (each
/// allocated with a scene object between them) show what the components would cost if each lay beside its object
/// rather than beside the other components of its type, and a direct call on each of the hook loop's own components
/// in its order shows the cost of touching them.
/// </summary>
[MemoryDiagnoser]
public class HookLoopBenchmark
{
    private const int Count = 10_000;

    private readonly PlainCounter[] _plain = new PlainCounter[Count];
    private readonly PlainCounter[] _spread = new PlainCounter[Count];
    private readonly Counter[] _components = new Counter[Count];
    private readonly List<object> _between = new();
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Count; i++)
        {
            _plain[i] = new PlainCounter();
        }
        _host = new HeadlessHost();
        for (var i = 0; i < Count; i++)
        {
            _components[i] = new SceneObject("Counter " + i).AddComponent<Counter>();
        }
        for (var i = 0; i < Count; i++)
        {
            _spread[i] = new PlainCounter();
            _between.Add(new SceneObject("Spacer " + i));
        }
        _host.Step(10);
    }

    [Benchmark(Baseline = true)]
    public void VirtualCalls()
    {
        var plain = _plain;
        for (var i = 0; i < plain.Length; i++)
        {
            plain[i].Update();
        }
    }

    [Benchmark]
    public void VirtualCallsSpread()
    {
        var spread = _spread;
        for (var i = 0; i < spread.Length; i++)
        {
            spread[i].Update();
        }
    }

    [Benchmark]
    public void ComponentsDirect()
    {
        var components = _components;
        for (var i = 0; i < components.Length; i++)
        {
            components[i].Count();
        }
    }

    [Benchmark]
    public void HookLoop() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
