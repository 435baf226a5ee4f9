using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.shop;

/// <summary>
/// One configured shop: its name, its refresh, how it draws its offer, the item view its items are shown with,
/// whether the player gets it, whether its items may come from the active layer and whether it is mirrored to the
/// player's cloud document.
/// </summary>
public class ShopDetail : BaseDetail<ShopDefinition>
{
    public string displayName = kDefaultText;
    public ShopRotateConfig refreshConfig = new();
    public ShopType type;
    public SceneObject? itemTemplate;
    public bool activeOnLoad = true;

    /// <summary>The shop view makes each item's widget from the item's own view template.</summary>
    public bool replaceTemplate;

    /// <summary>The shop's items may come from the asset's active layer.</summary>
    public bool layerEnabled;

    /// <summary>The shop is mirrored to the player's cloud document.</summary>
    public bool sync;

    [JsonConstructor]
    public ShopDetail()
    {
    }

    public ShopDetail(string name)
    {
        id = NewId();
        this.name = name;
        displayName = name;
    }

    public ShopDetail(ShopDefinition definition)
        : base(definition)
    {
        displayName = definition.name;
    }

    [JsonIgnore]
    public ShopItemType ItemType => Definition?.type ?? ShopItemType.All;

    public override string ToString() => Definition?.name ?? name;

    protected override ShopDefinition? GetDefinition(int definitionId) => ShopAsset.Ins?.FindShopDefinition(definitionId);
}
