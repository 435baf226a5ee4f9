namespace game.units.heroes;

/// <summary>A tuning number that grows with level: value + grow × (level - 1), the last answer cached by its level.</summary>
public sealed class ValueGrowable
{
    public float value;
    public float grow;

    private int _cachedLevel = -1;
    private float _cachedValue;

    public ValueGrowable()
    {
    }

    public ValueGrowable(float value, float grow)
    {
        this.value = value;
        this.grow = grow;
    }

    /// <summary>0 when both numbers are 0 (nothing cached); levels below 1 extrapolate downwards.</summary>
    public float ValueAt(int level)
    {
        if (value == 0 && grow == 0)
        {
            return 0;
        }
        if (level == _cachedLevel)
        {
            return _cachedValue;
        }
        _cachedLevel = level;
        _cachedValue = value + grow * (level - 1);
        return _cachedValue;
    }
}
