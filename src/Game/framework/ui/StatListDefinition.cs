using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>The stat list property kind: a list of numbers of one value kind that entries carry.</summary>
public class StatListDefinition : BaseDefinition
{
    public string displayName = kDefaultText;
    public Texture? displayIcon;
    public StatValueType valueType = StatValueType.Int;

    [JsonConstructor]
    public StatListDefinition()
    {
    }

    public StatListDefinition(string name)
        : base(name)
    {
    }
}
