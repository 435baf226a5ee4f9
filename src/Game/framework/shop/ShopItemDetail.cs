using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>One configured shop item: what it grants (by <see cref="type"/>, <see cref="contentId"/> and <see cref="contentValue"/>), its stock per renewal and its price.</summary>
public class ShopItemDetail : BaseData
{
    public int shopId;

    /// <summary>Shown in place of the content's own icon.</summary>
    public Texture? icon;

    /// <summary>The currency, item, chest or random table granted.</summary>
    public int contentId = -1;

    /// <summary>The amount one purchase grants.</summary>
    public int contentValue = 1;

    /// <summary>The stock; -1 is unlimited.</summary>
    public int quantity = -1;
    public SceneObject? itemTemplate;
    public ShopItemType type;
    public PriceConfig price = new();

    [JsonConstructor]
    public ShopItemDetail()
    {
    }

    public ShopItemDetail(string name, int shopId)
        : base(name)
    {
        this.shopId = shopId;
    }
}
