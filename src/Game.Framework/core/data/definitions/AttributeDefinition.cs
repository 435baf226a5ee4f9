using System.Text.Json.Serialization;
using Engine;
using kolra.userdata.stats;

namespace kolra.data.definitions;

/// <summary>A declared attribute: a text, sprite or template that every entry of the kind carries.</summary>
public class AttributeDefinition : BaseData
{
    public string displayName = kDefaultText;
    public Texture? displayIcon;
    public bool deletable = true;

    /// <summary>Mirrored to remote player data; only text attributes are.</summary>
    public bool sync = true;
    public AttributeType type = AttributeType.String;
    public AttributeValue initValue;
    public int colWidth = 80;

    [JsonConstructor]
    public AttributeDefinition()
    {
    }

    public AttributeDefinition(string name, AttributeType type)
        : base(name)
    {
        this.type = type;
    }
}
