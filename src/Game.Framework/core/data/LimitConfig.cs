namespace kolra.data;

/// <summary>How many entries a refresh of a group keeps: all of them, or <see cref="value"/> with <see cref="LimitType.ByAmount"/>.</summary>
public sealed class LimitConfig
{
    public LimitType type = LimitType.Unlimit;
    public int value = -1;
}
