/*
 * Fills icon item lists by hand from the definitions in GrantData and checks the look-ups by kind,
 * the text form and the fields of single items. GrantData overrides the definition assets in its
 * constructor, so the field has to be set up before a test looks up gold, the knight or the chest.
 */
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.items;
using kolra.util;

namespace Game.Tests.Rewards;

/// <summary>The icon items a grant lists, and the list's look-ups by kind and text form.</summary>
public sealed class IconItemListTests : IDisposable
{
    private readonly GrantData _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void An_empty_list_has_no_kind_and_shows_the_default_text()
    {
        var list = new IconItemList();

        Assert.Equal(BaseData.kDefaultText, list.ToString());
        Assert.All(Enum.GetValues<IconItemKind>(), kind => Assert.False(list.HasKind(kind)));
        Assert.Empty(list.OfKind(IconItemKind.Currency));
    }

    /// <summary>
    /// Chest and stat items sit between the two gold items, so [5, 7] shows that filtering by kind
    /// keeps list order and does not merge equal currencies.
    /// </summary>
    [Fact]
    public void Items_keep_their_kind_their_order_and_one_text_line_each()
    {
        var gold = UserCurrency.Get(GrantData.Gold)!;
        var knight = UserInventory.FindById<Item>(GrantData.Knight)!;
        var list = new IconItemList
        {
            items =
            [
                new CurrencyIconItemData(gold, 5),
                new InventoryIconItemData(knight, 2),
                new ChestIconItemData(null, GrantData.Wooden, 3),
                new PropertyIconItemData(GrantData.Trophy, 40),
                new CurrencyIconItemData(gold, 7),
            ],
        };

        Assert.Equal([5, 7], list.OfKind(IconItemKind.Currency).Select(item => item.amount));
        Assert.True(list.HasKind(IconItemKind.Stat));
        Assert.False(list.HasKind(IconItemKind.None));
        // The text ends with a separator, so splitting five items gives six pieces, and the range
        // drops the empty last one.
        Assert.Equal(["Gold +5", "Knight x2", "WoodenChest keys x3", "Trophy = 40", "Gold +7"], list.ToString().Split(IconItemList.kSeparator)[..^1]);
        // An item's name is the display name, "Wooden chest", whereas the text line above uses the
        // definition name, "WoodenChest".
        Assert.Equal(("Knight", "Wooden chest"), (list.items[1].name, list.items[2].name));
    }

    [Fact]
    public void A_stat_item_carries_the_new_value_with_no_amount_and_a_currency_item_keeps_a_given_icon()
    {
        // The 20 is the stat's new total and not a gain, so it lands in value and amount stays 0.
        var stat = new PropertyIconItemData(GrantData.Trophy, 20);
        var own = new Texture("textures/own.png");
        var currency = new CurrencyIconItemData(own, UserCurrency.Get(GrantData.Gold)!, 4);

        Assert.Equal((0, 20, IconItemKind.Stat), (stat.amount, stat.value, stat.kind));
        Assert.Same(own, currency.icon);
        // Without a given icon the item falls back to the currency definition's icon, not its
        // bigIcon.
        Assert.Equal("textures/gold.png", new CurrencyIconItemData(UserCurrency.Get(GrantData.Gold)!, 4).icon?.Path);
    }
}
