/*
 * Buys map skins and an emoji through the local store and checks the grant in the backend's stored
 * documents as well as in the game's own lists. The constructor loads the skin and emoji data,
 * then makes an empty content element in which the page tests build their sections. A purchase
 * starts on a price view or popup button, continues on the store sheet through BuyOnSheet, and is
 * checked after the group or popup task has ended. Handlers on onPerformPurchase record which
 * package was performed, to show that it is the one on the view.
 */
using System.Numerics;
using Engine.UI;
using game.core;
using game.heroes.mapskins;
using game.shop;
using game.shop.cosmetics;
using game_service;
using kolra.iap;
using kolra.ui.meta.iap;
using LocalServices.Backend.State;

namespace Game.Tests.Shop;

/// <summary>
/// Map skins and emoji bought through the store from the shop page and from the map skin purchase popup, over
/// loopback: the local store sells the package the view shows, and the backend's verification alone grants the item.
/// </summary>
[ServicesHost]
public sealed class CosmeticStorePurchaseTests : IDisposable
{
    private const int NightGarden = 4;
    private const int LoveVavara = 13;
    private const int WthLeah = 20;

    private readonly DailyShopFixture _shop = new();
    private readonly RectTransform _content;

    public CosmeticStorePurchaseTests()
    {
        // Run returns after the three reads have ended, so the tests can build sections and popups
        // from loaded data straight away.
        _shop.Backend.Run(async () =>
        {
            await GameService.GetListMapSkinConfig();
            await GameService.GetMapSkinShopList();
            await GameService.GetShopEmojiData();
        });
        _content = UiFactory.Element(_shop.Screen, "Content").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ShopSectionLook.kWidth, 800));
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Builds a new list on each read, so a value captured earlier keeps its contents when the
    /// backend state changes later.
    /// </summary>
    private List<int> OwnedSkins => [.. _shop.Service.Documents.Player<MapSkinState>(_shop.UserId).Owned];

    private List<int> OwnedEmoji => [.. _shop.Service.Documents.Player<EmojiState>(_shop.UserId).Owned];

    private int VerifyCalls => _shop.Backend.Calls("shop/verify");

    [Fact]
    public void A_map_skin_bought_in_the_store_from_the_page_is_granted_once_and_a_second_buy_is_refused_before_the_store()
    {
        var top = 0f;
        var group = ShopCosmeticsSections.BuildMapSkins(_content, ref top);
        // First throws when the skin is not listed; items that are switched off are passed over.
        var price = group.mapSkinList.UIList.First(item => item.SceneObject.ActiveSelf && item.mapSkinID == NightGarden).price;
        var product = price.uIIAPPackage.InStorePackage?.Detail?.productId;
        var performed = new List<UIIAPPackage>();
        price.uIIAPPackage.onPerformPurchase += performed.Add;

        price.BuyMapSkin();
        _shop.BuyOnSheet();
        _shop.Settle(() => group.Settled);
        // Captured before the second buy, so that the first grant and the effect of the refused
        // attempt are checked apart.
        var (ownedAfterPurchase, readAfterPurchase) = (OwnedSkins, GameService.MapSkinInGame.Select(skin => skin.mapSkinID).ToList());
        // No sheet is pressed for this attempt: the price view must refuse an owned skin itself,
        // and the wait would otherwise leave the sheet open.
        price.BuyMapSkin();
        _shop.Settle(() => group.Settled);

        Assert.Equal(MapSkinPriceLook.kProduct, product);
        Assert.Equal([NightGarden], ownedAfterPurchase);
        // The game's list also holds skin 0, which the backend's owned list does not: [0, 4] here
        // against [4] there.
        Assert.Equal([0, NightGarden], readAfterPurchase);
        // One verification over both attempts shows that the second never got that far.
        Assert.Equal(1, VerifyCalls);
        Assert.Equal([price.uIIAPPackage], performed);
        Assert.False(LocalStoreService.Sheet.IsShown);
        Assert.Equal([NightGarden], OwnedSkins);
        Assert.Contains((MapSkinPrice.kFailedTitle, MapSkinPrice.kOwnedText), _shop.Messages());
    }

    [Fact]
    public void An_emoji_bought_in_the_store_from_the_page_is_granted_alone_and_leaves_the_list_while_another_of_its_rarity_stays()
    {
        var top = 0f;
        var (_, group) = ShopCosmeticsSections.BuildEmoji(_content, ref top);
        _shop.Backend.Host.Step();
        var entry = group.emojiList.UIList.First(item => item.SceneObject.ActiveSelf && item.data!.emojiID == LoveVavara);
        var product = entry.price?.priceView.uIIAPPackage?.InStorePackage?.Detail?.productId;
        var performed = new List<UIIAPPackage>();
        entry.price!.priceView.uIIAPPackage!.onPerformPurchase += performed.Add;

        entry.BuyEmoji();
        _shop.BuyOnSheet();
        _shop.Settle(() => group.Settled);
        _shop.Backend.Host.Step();
        var shown = group.emojiList.UIList.Where(item => item.SceneObject.ActiveSelf).Select(item => item.data!.emojiID).ToList();

        Assert.Equal("emoji_ssr", product);
        Assert.Equal(1, VerifyCalls);
        Assert.Equal([entry.price.priceView.uIIAPPackage], performed);
        // The product is named by rarity, so the purchase must still resolve to a single emoji.
        // Only the two ids of interest are kept, which leaves out whatever else the player owns;
        // granting both would give 13 and 20.
        Assert.Equal([LoveVavara], OwnedEmoji.Where(id => id is LoveVavara or WthLeah));
        Assert.DoesNotContain(LoveVavara, shown);
        Assert.Contains(WthLeah, shown);
        Assert.Contains(GameService.EmojiDataOwned!, owned => owned.emojiID == LoveVavara);
    }

    [Fact]
    public void A_store_option_of_the_map_skin_popup_is_recorded_as_its_skin_id_and_granted()
    {
        // Single requires the backend to offer exactly one option for this skin.
        var option = _shop.Backend.Run(() => GameService.GetItemMapSkinShop(NightGarden)).data.Single();
        var popup = MapskinBuyConfirmPopup.Show(option, null);
        _shop.Backend.Host.Step();
        var performed = new List<UIIAPPackage>();
        popup.buttonBuy1!.uIIAPPackage.onPerformPurchase += performed.Add;

        popup.buttonBuy1.OnBuyClicked();
        // The pending record is read while the sheet is open, before the purchase can end and
        // change it.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingMapSkinId);
        _shop.BuyOnSheet();
        // BuyOnSheet settles the screen's tasks, so the popup's own Purchase task is waited for
        // separately before the grant is checked.
        _shop.Backend.Host.Wait(popup.Purchase);

        // The skin id is recorded as text, so 4 becomes "4".
        Assert.Equal((PurchaseKind.MapSkin, "4"), pending);
        Assert.Equal([popup.buttonBuy1.uIIAPPackage], performed);
        Assert.Equal([NightGarden], OwnedSkins);
    }
}
