using Engine;

namespace game.battle.hud.connection;

/// <summary>
/// A rate over the last 60 samples: each sample keeps its value and the game-clock time since the sample before it.
/// The first sample only starts the clock; before 60 samples the rate covers the samples so far.
/// </summary>
public sealed class RollingRateSampler
{
    public const int kWindowSize = 60;

    private readonly float[] _values = new float[kWindowSize];
    private readonly float[] _intervals = new float[kWindowSize];
    private int _index;
    private bool _firstSample = true;
    private float _lastSampleTime = Time.Now;

    public void AddSample(float value)
    {
        var now = Time.Now;
        var interval = now - _lastSampleTime;
        _lastSampleTime = now;
        if (_firstSample)
        {
            _firstSample = false;
            return;
        }
        _values[_index] = value;
        _intervals[_index] = interval;
        _index = (_index + 1) % kWindowSize;
    }

    /// <summary>The sum of the values over the sum of the intervals; 0 when no time has been recorded.</summary>
    public float Rate
    {
        get
        {
            var time = _intervals.Sum();
            return time > 0 ? _values.Sum() / time : 0;
        }
    }
}
