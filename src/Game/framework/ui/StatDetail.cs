using System.Text.Json.Serialization;

namespace kolra;

/// <summary>One stat value of a configured entry, starting from its stat definition's initial value.</summary>
public class StatDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public StatValue value;

    [JsonConstructor]
    public StatDetail()
    {
    }

    public StatDetail(StatDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        value = definition.initValue;
    }
}
