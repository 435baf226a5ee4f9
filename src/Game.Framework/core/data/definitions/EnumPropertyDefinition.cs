using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>A declared enum property: one value out of the texts of an <see cref="EnumDefinition"/>.</summary>
public class EnumPropertyDefinition : BaseData
{
    public int definitionId;
    public bool savable;
    public bool distinct;
    public int colWidth = 80;

    private EnumDefinition? _definition;

    [JsonConstructor]
    public EnumPropertyDefinition()
    {
    }

    public EnumPropertyDefinition(string name)
        : base(name)
    {
    }

    /// <summary>The enum definition of <see cref="definitionId"/> in the game definition asset, or null.</summary>
    [JsonIgnore]
    public EnumDefinition? Definition => EnumLookup.Resolve(ref _definition, definitionId);
}
