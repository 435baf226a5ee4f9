using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Headless frames with UI against an empty frame (the baseline): a popup that did not change, the same popup
/// with one label changed each frame, and the match HUD of a full board whose units move. The memory column is
/// the bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private static readonly string[] s_headers = { "Daily rewards", "Weekly rewards" };

    private HeadlessHost? _host;
    private PopupFixture? _popup;
    private HudFixture? _hud;
    private int _frame;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty() => _host = Settled(new HeadlessHost());

    [GlobalSetup(Targets = new[] { nameof(PopupUnchanged), nameof(PopupOneLabelChanged) })]
    public void SetupPopup()
    {
        _host = new HeadlessHost();
        _popup = PopupFixture.Build();
        Settled(_host);
    }

    [GlobalSetup(Target = nameof(MatchHud))]
    public void SetupHud()
    {
        _host = new HeadlessHost();
        _hud = new HudFixture();
        Settled(_host);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host!.Step();

    [Benchmark]
    public void PopupUnchanged() => _host!.Step();

    [Benchmark]
    public void PopupOneLabelChanged()
    {
        _popup!.header!.text = s_headers[++_frame & 1];
        _host!.Step();
    }

    [Benchmark]
    public void MatchHud()
    {
        _hud!.Advance();
        _host!.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    private static HeadlessHost Settled(HeadlessHost host)
    {
        host.Step(10);
        return host;
    }
}
