using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>A kind of item the player can own; every item of the kind carries its declared properties.</summary>
public class ItemDefinition : BaseObjectDefinition
{
    /// <summary>The view that shows an item of this kind; may be absent.</summary>
    public SceneObject? uiTemplate;

    [JsonConstructor]
    public ItemDefinition()
    {
    }

    public ItemDefinition(string name)
        : base(name)
    {
    }
}
