using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.userdata.items;

/// <summary>
/// Every item kind, every concrete item in authoring order and the random tables that pick items. At load, items whose
/// kind no longer exists are dropped and the rest are grouped by kind.
/// </summary>
public class ItemAsset : SingletonScriptObject<ItemAsset>
{
    public List<ItemDefinition> definitions = new();
    public List<ItemDetail> items = new();
    public List<RandomDetail> itemRandoms = new();

    [JsonIgnore]
    public Dictionary<ItemDefinition, List<ItemDetail>> definitionItemsMap = new();

    /// <summary>Groups the items by kind, in order; an item whose kind does not resolve is removed from <see cref="items"/>.</summary>
    public void Init()
    {
        definitionItemsMap.Clear();
        foreach (var item in items.ToList())
        {
            if (item.Definition is { } definition)
            {
                GetOrCreateList(definition).Add(item);
            }
            else
            {
                items.Remove(item);
            }
        }
    }

    /// <summary>The first item with that id, or none.</summary>
    public ItemDetail? Find(int id) => items.Find(item => item.id == id);

    public ItemDefinition? FindDefinition(int id) => definitions.Find(definition => definition.id == id);

    public ItemDefinition? FindDefinition(string name) => definitions.Find(definition => definition.name == name);

    /// <summary>A new list of the kind's items the selector accepts (all of them without one); empty for no kind.</summary>
    public List<ItemDetail> FindByDefinition(ItemDefinition? definition, Predicate<ItemDetail>? selector = null)
    {
        if (definition is null)
        {
            return [];
        }
        var group = GetOrCreateList(definition);
        return selector is null ? new List<ItemDetail>(group) : group.FindAll(selector);
    }

    public List<ItemDetail> FindByDefinition(int definitionId) => FindByDefinition(FindDefinition(definitionId));

    public List<ItemDetail> FindByDefinition(string definitionName, Predicate<ItemDetail>? selector) =>
        FindByDefinition(FindDefinition(definitionName), selector);

    /// <summary>Every item of the kinds unlocked by progress whose unlock content is the condition's id, kind by kind.</summary>
    public List<ItemDetail> FindByUnlockCondition(UnlockConditionDetail unlockCondition) =>
        definitionItemsMap
            .Where(static group => group.Key.unlockedByProgress)
            .SelectMany(group => group.Value.Where(item => item.unlockContentId == unlockCondition.id))
            .ToList();

    public RandomDetail? FindRandomDetail(int id) => itemRandoms.Find(random => random.id == id);

    /// <summary>The kind's group, made empty on first use.</summary>
    public List<ItemDetail> GetOrCreateList(ItemDefinition definition)
    {
        if (!definitionItemsMap.TryGetValue(definition, out var group))
        {
            definitionItemsMap[definition] = group = [];
        }
        return group;
    }

    /// <summary>Empties the groups and the items.</summary>
    public void Clear()
    {
        definitionItemsMap.Clear();
        items.Clear();
    }

    /// <summary>Removes the kind's items from <see cref="items"/>.</summary>
    public void RemoveItemByDefinition(ItemDefinition definition) => items.RemoveAll(item => item.definitionId == definition.id);
}
