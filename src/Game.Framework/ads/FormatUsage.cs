namespace kolra.ads;

/// <summary>How a network is used for one ad format: as the main or the backup source.</summary>
public sealed class FormatUsage
{
    public enum ORDER
    {
        __ = 0,
        MAIN = 1,
        BACKUP = 2,
    }

    public AdsType type;
    public ORDER order;
}
