namespace Engine;

/// <summary>
/// A sampled curve: keys of (time, value) joined by straight lines, flat before the first key and after the last.
/// Used as a custom ease (time and value in [0, 1]) and wherever data gives a shape by points.
/// </summary>
public sealed class EaseCurve
{
    private readonly CurveKey[] _keys;

    public EaseCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>A curve of values sampled at even steps over [0, 1].</summary>
    public static EaseCurve Sampled(params float[] values)
    {
        if (values.Length == 1)
        {
            return new EaseCurve(new CurveKey(0, values[0]));
        }
        var keys = new CurveKey[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            keys[i] = new CurveKey(i / (float)(values.Length - 1), values[i]);
        }
        return new EaseCurve(keys);
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time <= b.Time)
            {
                var a = _keys[i - 1];
                var span = b.Time - a.Time;
                return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
            }
        }
        return _keys[^1].Value;
    }
}

public readonly record struct CurveKey(float Time, float Value);
