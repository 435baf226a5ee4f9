using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;

namespace kolra.userdata.items;

/// <summary>
/// A kind of item the player can own; every item of the kind carries its declared properties. The kind's name is the
/// name of the item class the inventory makes for it.
/// </summary>
public class ItemDefinition : BaseObjectDefinition
{
    public const string kDefaultScriptableCastName = "ItemConfig";

    /// <summary>Items of the kind may appear in shops.</summary>
    public bool sellInShop;

    /// <summary>Items of the kind start locked and are unlocked by progress conditions.</summary>
    public bool unlockedByProgress;

    /// <summary>The starting amount copied into each new item of the kind.</summary>
    public int init;

    /// <summary>The capacity copied into each new item of the kind; below 1 for no bound.</summary>
    public int capacity = -1;

    public StorageType storageType = StorageType.Single;

    /// <summary>The view that shows an item of this kind; may be absent.</summary>
    public SceneObject? uiTemplate;

    public ItemDrawMethod drawMethod = ItemDrawMethod.Table;
    public ItemFilter itemFilter = new();
    public bool showDisplayName;
    public bool showInitAmount;
    public bool showCapacity;
    public bool showExtended;
    public string scriptableCastName = kDefaultScriptableCastName;

    [JsonConstructor]
    public ItemDefinition()
    {
    }

    public ItemDefinition(string name)
        : base(name)
    {
    }

    /// <summary>Whether any stat of the kind tells owned copies of one item apart.</summary>
    [JsonIgnore]
    public bool HasDistinctStat => stats.Exists(static stat => stat.distinct);
}
