using System.Text.Json.Serialization;
using kolra.data;

namespace kolra.userdata.items;

/// <summary>One weighted entry of a random table: an item with the distinct values it is given, or another table.</summary>
public class RandomContentDetail
{
    public int itemDefinitionId = -1;

    /// <summary>The item detail's id, or for a sub-table entry the sub-table's id.</summary>
    public int contentId = -1;

    public RandomContentType type = RandomContentType.Item;
    public DistinctStat[] stats = [];
    public int weight = 100;

    /// <summary>Shown to the player; the draw does not read it.</summary>
    public float probability;

    [JsonIgnore]
    public ItemDetail? Item => ItemAsset.Ins?.Find(contentId);
}
