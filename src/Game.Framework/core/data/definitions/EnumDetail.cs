using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>An entry's chosen value of one declared enum property; <see cref="name"/> is the chosen text.</summary>
public class EnumDetail
{
    public int id;
    public string name = BaseData.kDefaultText;
    public int definitionId;
    public bool distinct;

    private EnumDefinition? _definition;

    public EnumDetail()
    {
    }

    /// <summary>Starts with the first value of the property's enum; the default text when the enum is missing or empty.</summary>
    public EnumDetail(EnumPropertyDefinition enumProp)
    {
        id = enumProp.id;
        definitionId = enumProp.definitionId;
        var values = enumProp.Definition?.stringList;
        name = values is { Count: > 0 } ? values[0] : BaseData.kDefaultText;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public EnumDefinition? Definition => EnumLookup.Resolve(ref _definition, definitionId);

    public override string ToString() => name;
}
