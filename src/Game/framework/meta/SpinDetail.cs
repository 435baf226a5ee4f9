namespace kolra;

/// <summary>A spin wheel of the gacha: its prizes, and whether a free spin comes back each day.</summary>
public class SpinDetail : BaseData
{
    public bool freePerDay;
    public List<SpinItemConfig> items = new();
}
