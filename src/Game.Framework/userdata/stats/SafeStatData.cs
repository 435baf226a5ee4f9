using kolra.data;
using kolra.data.definitions;
using kolra.ui;

namespace kolra.userdata.stats;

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

    /// <summary>Holds the value as an integer; a float value is cut toward zero.</summary>
    public SafeStatData(StatValue value)
    {
        this.value = value.AsInt;
    }

    /// <summary>Built from the definition's initial value, taken as an integer as the value constructor does.</summary>
    public SafeStatData(StatDefinition definition)
        : this(definition.initValue)
    {
        id = definition.id;
        name = definition.name;
        sync = definition.sync;
    }
}
