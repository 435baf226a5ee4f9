using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata.stats;

namespace kolra.ui;

/// <summary>One stat value of a configured entry, starting from its stat definition's initial value.</summary>
public class StatDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public StatValue value;

    /// <summary>Copied from the stat definition: the stat tells owned copies of the entry apart.</summary>
    public bool distinct;

    [JsonConstructor]
    public StatDetail()
    {
    }

    /// <summary>A stat known only by its name: an integer 0 that tells no copies apart.</summary>
    public StatDetail(string name)
    {
        this.name = name;
        value = 0;
    }

    public StatDetail(StatDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        value = definition.initValue;
        distinct = definition.distinct;
    }

    public override string ToString() => name;
}
