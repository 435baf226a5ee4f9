/*
 * Runs price labels and a shop of five items against real user data: gold, gems, owned items and
 * remaining stock. The constructor replaces the shop asset with JSON after the grant data and the
 * driver exist, and before a test builds its shop. A shop test sets the gold, calls `Shop()` to
 * build the widgets, finds a view with `Item`, and buys through a button click or
 * `OnShopItemClicked`. Results are then read from the static user stores as well as from the
 * views, so both sides of a purchase are checked.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Rewards;
using kolra.shop;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Prices, and a local shop over the grant fixture's gold, gems, knight, hero table and chest.</summary>
public sealed class ShopWidgetTests : IDisposable
{
    /// <summary>
    /// The shop's id, followed by the ids of its items. They are written into the JSON below and
    /// used again to look up views and stock.
    /// </summary>
    private const int kShop = 70;
    private const int kKnights = 71;
    private const int kAnyHero = 72;
    private const int kGems = 73;
    private const int kBundle = 74;
    private const int kFreeChest = 75;

    private readonly GrantData _data = new();
    private readonly UiDriver _ui;

    public ShopWidgetTests()
    {
        _ui = new UiDriver(_data.Host);
        // With three dollar signs only triple braces interpolate, so the JSON's own single and
        // double braces stay text. Knights have a stock of one, which a single purchase uses up,
        // and the bundle starts at three.
        Resources.Override(ShopAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{kShop}}}, "name": "Market"}],
             "datas": [
                {"id": {{{kKnights}}}, "name": "Knights", "shopId": {{{kShop}}}, "type": "Item", "contentId": {{{GrantData.Knight}}}, "contentValue": 2, "quantity": 1, "price": {"currencyId": {{{GrantData.Gold}}}, "value": 150}},
                {"id": {{{kAnyHero}}}, "name": "Any hero", "shopId": {{{kShop}}}, "type": "Random", "contentId": {{{GrantData.HeroTable}}}, "price": {"currencyId": {{{GrantData.Gold}}}, "value": 100}},
                {"id": {{{kGems}}}, "name": "Gems", "shopId": {{{kShop}}}, "type": "Currency", "contentId": {{{GrantData.Gem}}}, "contentValue": 30, "price": {"currencyId": {{{GrantData.Gold}}}, "value": 50}},
                {"id": {{{kBundle}}}, "name": "Bundle", "shopId": {{{kShop}}}, "type": "All", "contentId": {{{GrantData.Gem}}}, "contentValue": 5, "quantity": 3, "price": {"currencyId": {{{GrantData.Gold}}}, "value": 40}},
                {"id": {{{kFreeChest}}}, "name": "Free chest", "shopId": {{{kShop}}}, "type": "Chest", "contentId": {{{GrantData.WoodenChest}}}, "quantity": 1, "price": {"currencyId": {{{GrantData.Gold}}}, "value": 0}}]}
            """);
    }

    public void Dispose() => _ui.Dispose();

    private static Currency Gold => UserCurrency.Get(GrantData.Gold)!;

    private static UIPrice Price(Component parent)
    {
        var row = UiFactory.Element(parent, "Price");
        var price = row.SceneObject.AddComponent<UIPrice>();
        price.icon = UiFactory.Image(row, "Coin", Color.White, 20);
        price.priceText = UiFactory.Label(row, "", 20, Color.White, name: "Value");
        return price;
    }

    /// <summary>
    /// Worked out: 150 × 1.5 = 225; 5 × 0.5 = 2.5 goes down to 2; 7 × 0.5 = 3.5 goes up to 4.
    /// Rounding halves upwards would give 3 for the second row.
    /// </summary>
    [Theory]
    [InlineData(150, 1.5f, 225)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    public void A_price_times_a_factor_keeps_its_currency_and_rounds_halves_to_even(long value, float factor, long product)
    {
        var price = new PriceConfig { currencyId = GrantData.Gold, value = value } * factor;

        Assert.Equal((GrantData.Gold, product, "Gold"), (price.currencyId, price.value, price.CurrencyName));
    }

    [Theory]
    [InlineData(0, false, UIPrice.kZeroPriceText)]
    [InlineData(999, true, "999")]
    [InlineData(1000, true, "1.0")]
    public void A_zero_price_shows_its_label_without_icon_and_the_decimals_start_at_1000(long value, bool icon, string shown)
    {
        // With three digits allowed, 999 is still written in full, while 1000 is shortened and
        // gets its one decimal, "1.0".
        var price = Price(_ui.Canvas);
        (price.digit, price.precision) = (3, 1);

        price.SetPrice(new PriceConfig { currencyId = GrantData.Gold, value = value });

        // Only the start is compared, which leaves open whatever the formatter writes after the
        // number.
        Assert.StartsWith(shown, price.priceText!.text, StringComparison.Ordinal);
        Assert.Equal(icon, price.icon!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The root is inactive until the shop id and the item row are complete, so the shop starts
    /// with everything in place. Only one row is made by hand; the views for the other items have
    /// to come from the shop.
    /// </summary>
    private UIShop Shop()
    {
        var root = UiFactory.Element(_ui.Canvas, "Shop");
        root.SceneObject.SetActive(false);
        var shop = root.SceneObject.AddComponent<UIShop>();
        shop.shopId = kShop;
        var row = UiFactory.Element(root, "Item");
        var item = row.SceneObject.AddComponent<UIShopItem>();
        item.icon = UiFactory.Image(row, "Icon", Color.White);
        item.nameText = UiFactory.Label(row, "", 20, Color.White, name: "Name");
        item.valueText = UiFactory.Label(row, "", 20, Color.White, name: "Value");
        item.price = Price(row);
        item.button = UiFactory.Button(row, "Buy", "Buy", Color.White);
        item.outStockNode = UiFactory.Element(row, "Sold out").SceneObject;
        root.SceneObject.SetActive(true);
        // Gives the activated shop two frames to fill its list before a test looks up a view.
        _ui.Frames(2);
        return shop;
    }

    /// <summary>
    /// `Single` throws when an item has no view or more than one, so each lookup also checks that
    /// the list was filled properly.
    /// </summary>
    private static UIShopItem Item(UIShop shop, int detailId) => shop.UIShopItems.Single(view => view.ShopItem!.detailId == detailId);

    /// <summary>
    /// The knights cost 150, so 150 coins are just enough and 149 are not. Being selectable changes
    /// the button only: the third row is pressable although its price has the colour for too little
    /// money.
    /// </summary>
    [Theory]
    [InlineData(150, false, true, true)]
    [InlineData(149, false, false, false)]
    [InlineData(149, true, false, true)]
    public void Exactly_enough_coins_pay_and_one_less_turns_the_price_red_and_locks_the_item_unless_it_stays_selectable(int coins, bool selectable, bool payColour, bool pressable)
    {
        Gold.SetValue(coins);
        var shop = Shop();
        var knights = Item(shop, kKnights);
        knights.selectable = selectable;

        // `selectable` was changed after the shop had drawn its items, so the view has to work out
        // its button state again.
        knights.UpdateUI();

        Assert.Equal(payColour ? knights.price!.color : knights.price!.cantPayColor, knights.price.priceText!.color);
        Assert.Equal(pressable, knights.button!.interactable);
    }

    [Fact]
    public void Buying_the_last_unit_pays_grants_and_turns_the_item_out_of_stock_and_a_press_on_it_then_only_selects()
    {
        Gold.SetValue(400);
        var shop = Shop();
        var knights = Item(shop, kKnights);
        var selected = new List<UIShopItem>();
        var bought = new List<(ShopItem, Item)>();
        shop.onShopItemSelected = selected.Add;
        shop.onBuyItem = (item, owned) => bought.Add((item, owned));

        knights.button!.Click();

        // 400 − 150 leaves 250 gold, and one purchase gives the content value of 2 knights.
        Assert.Equal((250d, 2L), (Gold.Value, GrantData.Amount(GrantData.Knight)));
        Assert.Single(bought);
        Assert.Equal((true, false), (knights.outStockNode!.ActiveSelf, knights.button.interactable));
        // The button is locked by now, so the handler is called directly. One entry in `selected`
        // also shows that the purchase before it raised no selection.
        shop.OnShopItemClicked(knights);
        Assert.Equal([knights], selected);
        Assert.Equal((250d, 2L), (Gold.Value, GrantData.Amount(GrantData.Knight)));
    }

    [Fact]
    public void A_random_item_is_granted_as_an_item_and_an_item_of_no_content_takes_price_and_stock_but_grants_nothing()
    {
        Gold.SetValue(400);
        var shop = Shop();
        // The random item has its content before it is bought. Reading it first lets the test
        // require that the purchase grants this very item.
        var drawn = UserShop.Find(kShop)!.FindShopItem(kAnyHero)!.ContentId;
        var granted = new List<string>();
        // Both callbacks write to one list, so its order shows that `onBuyItem` comes before
        // `onBuyShopItem`. The bundle adds only its own name, because no item was granted for it.
        shop.onBuyItem = (_, owned) => granted.Add(owned.ToString());
        shop.onBuyShopItem = view => granted.Add(view.ShopItem!.Detail!.name);

        shop.OnShopItemClicked(Item(shop, kAnyHero));
        shop.OnShopItemClicked(Item(shop, kBundle));

        Assert.Contains(drawn, new[] { GrantData.Knight, GrantData.Archer });
        Assert.Equal([ItemAsset.Ins!.Find(drawn)!.name, "Any hero", "Bundle"], granted);
        // 400 − 100 − 40 = 260 gold. The bundle's stock falls from 3 to 2, yet the gems it names
        // stay at 0.
        Assert.Equal((1L, 260d, 0d, 2), (GrantData.Amount(drawn), Gold.Value, UserCurrency.Get(GrantData.Gem)!.Value, UserShop.Find(kShop)!.FindShopItem(kBundle)!.quantity));
    }

    [Fact]
    public void Currencies_and_chests_are_granted_by_their_kind_and_an_amount_of_one_shows_only_while_values_always_show()
    {
        Gold.SetValue(50);
        var shop = Shop();

        shop.OnShopItemClicked(Item(shop, kGems));
        // No gold is left at this point, so this also shows that a price of zero can be paid with
        // nothing.
        shop.OnShopItemClicked(Item(shop, kFreeChest));

        // The gems took the 50 gold; the chest holds 10 gold and a knight.
        Assert.Equal((10d, 30d, 1L), (Gold.Value, UserCurrency.Get(GrantData.Gem)!.Value, GrantData.Amount(GrantData.Knight)));
        var chest = Item(shop, kFreeChest);
        Assert.Equal(("1", true), (chest.valueText!.text, chest.valueText.SceneObject.ActiveSelf));
        // The flag is turned off on the chest's view alone and takes effect with `UpdateUI`. The
        // gems' view keeps its own setting and still shows its amount.
        chest.alwaysShowValue = false;
        chest.UpdateUI();
        Assert.False(chest.valueText.SceneObject.ActiveSelf);
        Assert.True(Item(shop, kGems).valueText!.SceneObject.ActiveSelf);
    }
}
