using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.userdata.stats;

namespace kolra.ui;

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
