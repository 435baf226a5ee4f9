namespace kolra;

/// <summary>Every item kind and every concrete item, in authoring order.</summary>
public class ItemAsset : SingletonScriptObject<ItemAsset>
{
    public List<ItemDefinition> definitions = new();
    public List<ItemDetail> items = new();

    /// <summary>The first item with that id, or none.</summary>
    public ItemDetail? Find(int id) => items.Find(item => item.id == id);

    public ItemDefinition? FindDefinition(int id) => definitions.Find(definition => definition.id == id);
}
