namespace kolra.data;

/// <summary>The refresh settings of a refreshing group: whether it refreshes, what it keeps and how often.</summary>
public sealed class RefreshConfig
{
    public bool enabled;
    public LimitConfig limit = new();
    public PeriodConfig period = new();
}
