using kolra.userdata.stats;

namespace kolra.data.definitions;

/// <summary>An entry's value of one declared attribute, found by the attribute's id.</summary>
public class AttributeDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public AttributeValue value;

    public AttributeDetail()
    {
    }

    /// <summary>Starts from a copy of the definition's initial value.</summary>
    public AttributeDetail(AttributeDefinition definition)
    {
        id = definition.id;
        name = definition.name;
        value = definition.initValue;
    }
}
