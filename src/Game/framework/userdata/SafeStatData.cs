namespace kolra;

/// <summary>One protected statistic of the player: always an integer, held in its protected wrapper.</summary>
public sealed class SafeStatData
{
    public int id;
    public string name = BaseData.kDefaultText;
    public bool sync;
    public ProtectedInt value;

    public SafeStatData()
    {
    }

    /// <summary>Built from the definition's initial value, which must be an integer (else an invalid cast).</summary>
    public SafeStatData(StatDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        sync = definition.sync;
        value = (int)definition.initValue;
    }
}
