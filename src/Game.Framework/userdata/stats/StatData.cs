/*
 * Copies a stat definition into a mutable record whose value keeps its integer or float kind,
 * where SafeStatData cuts it to an integer.
 */
using kolra.data.definitions;
using kolra.ui;

namespace kolra.userdata.stats;

/// <summary>One plain statistic of the player.</summary>
public sealed class StatData
{
    public int id;
    public string name = BaseData.kDefaultText;
    public bool sync;
    public StatValue value;

    public StatData()
    {
    }

    public StatData(StatDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        sync = definition.sync;
        value = definition.initValue;
    }
}
