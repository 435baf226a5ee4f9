using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>A declared reference to an entry of another item kind.</summary>
public class ReferenceDefinition : BaseDefinition
{
    /// <summary>The item definition whose entries the reference may point to.</summary>
    public int itemDefinitionId;
    public int colWidth = 80;

    [JsonConstructor]
    public ReferenceDefinition()
    {
    }

    public ReferenceDefinition(string name)
        : base(name)
    {
    }
}
