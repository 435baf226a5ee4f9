using System.Globalization;
using kolra.data.definitions;
using kolra.userdata.items;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>An amount of an item that a grant gave, with the player's item, its icon and its view template.</summary>
public sealed class InventoryIconItemData : IconItemData
{
    public const string kTextFormat = "{0} x{1}";

    public InventoryIconItemData(Item item, int amount)
        : base(item.Detail?.displayName ?? BaseData.kDefaultText, item.Detail?.icon, amount)
    {
        this.item = item;
        uiTemplate = item.Detail?.UITemplate;
        kind = IconItemKind.Item;
    }

    public Item item { get; set; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, kTextFormat, name, amount);
}
