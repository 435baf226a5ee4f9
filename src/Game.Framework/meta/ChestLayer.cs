using System.Text.Json.Serialization;
using kolra.data;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>A progress layer's content of one chest, in place of the chest's own.</summary>
public class ChestLayer : Cloneable
{
    public int chestId;
    public ChestContent content = new();

    [JsonConstructor]
    public ChestLayer()
    {
    }

    /// <summary>Takes the chest's id and a copy of its content.</summary>
    public ChestLayer(ChestDetail chest)
    {
        chestId = chest.id;
        content = chest.content.Clone();
    }
}
