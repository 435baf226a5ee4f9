/*
 * Checks when the shop tab shows its notification dot: for a chest shop item whose key the player
 * owns, or for a free item in the daily shop. Tab provides and refreshes both shops and then
 * enables a tab bound to them. Tests vary the daily price before that or add keys to the inventory
 * after it.
 */
using Engine.UI;
using game.shop;
using kolra.userdata.items;
using static Game.Tests.Shop.RotatingShopFixture;

namespace Game.Tests.Shop;

/// <summary>The shop tab's notification dot over a chest shop and a daily rotating shop of the player's shops.</summary>
public sealed class ShopTabDotTests : IDisposable
{
    private const int ChestShop = 8101;
    private const int DailyShop = 8102;
    private const int Chest = 31;

    private readonly RotatingShopFixture _shops = new();

    public void Dispose() => _shops.Dispose();

    private UIShopTabItem Tab(int dailyPrice)
    {
        // The chest item gets its contentId by inserting text in front of the "kind" property of
        // its JSON, which ties it to inventory item 31.
        Provide([ShopJson(ChestShop, refresh: false), ShopJson(DailyShop, refresh: false)],
            [ItemJson(1, ChestShop).Replace("\"kind\"", $"\"contentId\": {Chest}, \"kind\""), ItemJson(2, DailyShop, price: dailyPrice)]);
        _shops.Refresh(PlayerShop(ChestShop));
        _shops.Refresh(PlayerShop(DailyShop));
        var canvas = UiFactory.Canvas("Tabs");
        var root = UiFactory.Element(canvas, "Shop tab");
        // The object stays inactive until the shop ids and the dot are assigned, so the tab never
        // becomes active without them.
        root.SceneObject.SetActive(false);
        var tab = root.SceneObject.AddComponent<UIShopTabItem>();
        (tab.chestShop, tab.dailyShop) = (ChestShop, DailyShop);
        tab.notify = UiFactory.Element(root, "Dot").SceneObject;
        root.SceneObject.SetActive(true);
        return tab;
    }

    [Fact]
    public void The_dot_is_hidden_without_a_key_or_free_item_and_shows_when_a_key_for_a_chest_shop_item_arrives()
    {
        var tab = Tab(dailyPrice: 10);
        var hidden = !tab.notify.ActiveSelf && !tab.HasOpenableChest && !tab.HasFreeDailyItem;

        // Item 32 matches nothing in the chest shop, so owning it must leave the dot hidden.
        UserInventory.FindOrCreate(Chest + 1).AddAmount(1);
        var otherKey = tab.notify.ActiveSelf;
        UserInventory.FindOrCreate(Chest).AddAmount(1);

        Assert.True(hidden);
        Assert.False(otherKey);
        Assert.True(tab.HasOpenableChest);
        // No frame is stepped after the key is added, so the dot has to follow the inventory
        // change at once.
        Assert.True(tab.notify.ActiveSelf);
    }

    [Fact]
    public void A_free_item_of_the_daily_shop_shows_the_dot()
    {
        var tab = Tab(dailyPrice: 0);

        Assert.True(tab.HasFreeDailyItem);
        Assert.False(tab.HasOpenableChest);
        Assert.True(tab.notify.ActiveSelf);
    }
}
