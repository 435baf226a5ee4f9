namespace kolra;

/// <summary>One plain statistic of the player.</summary>
public sealed class StatData
{
    public int id;
    public string name = BaseData.kDefaultText;
    public bool sync;
    public StatValue value;
}
