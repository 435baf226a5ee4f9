/*
 * Gives a shop its item type: ShopDetail looks the definition up by id through ShopAsset and falls
 * back to All when none is found.
 */
using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.shop;

/// <summary>A kind of shop: what its items grant.</summary>
public class ShopDefinition : BaseDefinition
{
    public ShopItemType type;
    public int itemDefinitionId;

    [JsonConstructor]
    public ShopDefinition()
    {
    }

    /// <summary>
    /// Leaves type at All, the enum's zero value.
    /// </summary>
    public ShopDefinition(string name)
        : base(name)
    {
    }

    public ShopDefinition(ShopItemType type, string name)
        : base(name)
    {
        this.type = type;
    }
}
