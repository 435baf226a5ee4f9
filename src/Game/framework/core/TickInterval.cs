using Engine;

namespace kolra;

/// <summary>
/// A real-time ticker: raises <see cref="onTick"/> on the first frame it runs, then each time <see cref="interval"/>
/// seconds of real time have passed. Disabling the component stops the ticks; game-clock pauses do not.
/// </summary>
public sealed class TickInterval : Component
{
    public float interval = 1;
    public Action onTick = static () => { };

    private double _nextTick;

    protected override void Awake() => _nextTick = Time.RealtimePrecise;

    protected override void Update()
    {
        var now = Time.RealtimePrecise;
        if (now < _nextTick)
        {
            return;
        }
        onTick();
        _nextTick = now + interval;
    }
}
