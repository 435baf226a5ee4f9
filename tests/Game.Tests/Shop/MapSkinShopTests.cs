/*
 * Exercises the map skin section of the shop page, from binding its entries to buying one for
 * gold, a token or through the store. The constructor loads the skin data from the local backend
 * and builds the section, and the tests then press an entry's price and wait for the group's
 * Settled. A purchase passes up to three gates: the client's own balance, the backend's ownership
 * check, and the buy route or the store sheet. Counting calls per route shows at which gate an
 * attempt stopped.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.heroes.mapskins;
using game.shop;
using game.shop.cosmetics;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.iap;
using LocalServices.Backend;
using LocalServices.Backend.State;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>The shop page's map skin section over loopback: entries with their pictures and prices, and buying a skin for a currency.</summary>
[ServicesHost]
public sealed class MapSkinShopTests : IDisposable
{
    private const string CheckRoute = "map-skin/check/{id}";
    private const string BuyRoute = "map-skin/buy";
    private const int FrostRoad = 1;
    private const int NightGarden = 4;

    private static readonly (int, int) BannerDrawerSize = (640, 220);

    private readonly DailyShopFixture _shop = new();
    private readonly ShopMapSkinGroup _group;

    /// <summary>
    /// Both lists must be loaded before the section is built, because the tests look up entries
    /// straight away without binding again.
    /// </summary>
    public MapSkinShopTests()
    {
        _shop.Backend.Run(async () =>
        {
            await GameService.GetListMapSkinConfig();
            await GameService.GetMapSkinShopList();
        });
        var content = UiFactory.Element(_shop.Screen, "Content").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ShopSectionLook.kWidth, 800));
        var top = 0f;
        _group = ShopCosmeticsSections.BuildMapSkins(content, ref top);
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Inactive entries are skipped, so one left over from an earlier binding is not picked up.
    /// First throws when the skin is not on show, which fails the test at the lookup.
    /// </summary>
    private ShopMapSkinItem Entry(int mapSkinId) => _group.mapSkinList.UIList.First(item => item.SceneObject.ActiveSelf && item.mapSkinID == mapSkinId);

    /// <summary>
    /// Replaces the client's list with a single record and binds again. The backend's own shop list
    /// is not touched, so this suits tests that stay on the client.
    /// </summary>
    private void Show(ShopMapSkinData record)
    {
        GameService.ShopMapSkinData = [record];
        _group.Bind();
    }

    [Theory]
    [InlineData(PriceCurrency.IGC, ScriptTerms.TXT_NOT_ENOUGH_IGC)]
    [InlineData(PriceCurrency.eCGC, ScriptTerms.TXT_NOT_ENOUGH_CGC)]
    [InlineData(PriceCurrency.eZEK, ScriptTerms.TXT_NOT_ENOUGH_ZEK)]
    public void A_price_one_above_the_balance_shows_only_its_currency_face_and_the_not_enough_message_without_a_call(PriceCurrency currency, string term)
    {
        // All three balances are 300 against a price of 301, so whichever currency the row names
        // is short by exactly one and the refusal happens before any request.
        SetBalances(300, 300, 300);
        Show(new ShopMapSkinData { _id = "entry", mapSkinID = FrostRoad, price = 301, currency = (int)currency });
        var price = Entry(FrostRoad).price;

        price.BuyMapSkin();
        _shop.Settle(() => _group.Settled);

        // Exactly one face matches the row's currency; the store face is false in all three rows.
        Assert.Equal([currency == PriceCurrency.IGC, currency == PriceCurrency.eCGC, currency == PriceCurrency.eZEK, false],
            new[] { price.igcPriceObj, price.cgcPriceObj, price.zekPriceObj, price.iapPriceObj }.Select(face => face.ActiveSelf));
        Assert.Equal([(ScriptLocalization.TXT_INFORMATION, Localization.Get(term))], _shop.Messages());
        Assert.Equal((0, 0), (_shop.Backend.Calls(CheckRoute), _shop.Backend.Calls(BuyRoute)));
    }

    [Fact]
    public void An_empty_picture_address_shows_the_definitions_icon_and_an_address_shows_the_picture_the_services_serve()
    {
        var served = Entry(FrostRoad);
        // The picture arrives after the entry is bound, so its load is awaited before the sprite
        // is read. The sprite is kept in a local because the entry is bound again below.
        _shop.Settle(() => served.PictureLoad);
        var loaded = served.mapImg.sprite;
        // The address sits on the skin's config and not on the shop record, so it has to be
        // cleared before Show binds the entry again.
        GameService.MapSkinConfigs.Find(config => config.mapSkinID == FrostRoad)!.img = string.Empty;

        Show(new ShopMapSkinData { _id = "entry", mapSkinID = FrostRoad, price = 10, currency = 0 });

        Assert.NotNull(loaded?.Texture);
        Assert.Equal(BannerDrawerSize, (loaded!.Texture!.Width, loaded.Texture.Height));
        // Guards the next line, where two nulls would also count as the same object.
        Assert.NotNull(MapSkinDetail.Find(FrostRoad).Icon);
        Assert.Same(MapSkinDetail.Find(FrostRoad).Icon, Entry(FrostRoad).mapImg.sprite?.Texture);
        Assert.Equal("Frost Road", Entry(FrostRoad).mapNameTxt.text);
    }

    [Fact]
    public void A_gold_purchase_sets_only_the_gold_from_the_answer_and_reads_the_shop_and_owned_skins_again()
    {
        _shop.SetBalance(BackendLedger.Igc, 800);
        // The client's gold agrees with the ledger, while 77 and 66 are set on the client alone.
        // An answer that overwrote every currency would therefore show up as a change in those
        // two.
        SetBalances(800, 77, 66);
        var changed = 0;
        ShopMessages.Subscribe(ShopMessages.MapSkinShopChanged, _ => changed++);
        // The constructor has already called the backend, so the counts are taken here and
        // compared as one more of each.
        var (lists, owned) = (_shop.Backend.Calls("map-skin/shop"), _shop.Backend.Calls("map-skin/inventory"));

        Entry(FrostRoad).price.BuyMapSkin();
        _shop.Settle(() => _group.Settled);

        // 800 less the skin's price of 500 leaves 300, on the client and in the ledger.
        Assert.Equal((300d, 77d, 66d), (IGC.Value, CGC.Value, ZEK.Value));
        Assert.Equal(300, _shop.ServerGold);
        Assert.Contains(GameService.MapSkinInGame, skin => skin.mapSkinID == FrostRoad);
        Assert.Equal((lists + 1, owned + 1, 1), (_shop.Backend.Calls("map-skin/shop"), _shop.Backend.Calls("map-skin/inventory"), changed));
    }

    [Fact]
    public void An_owned_skin_is_refused_by_the_check_and_nothing_is_bought()
    {
        _shop.SetBalance(BackendLedger.Igc, 800);
        IGC.SetValue(800);
        // Ownership is added straight to the backend's document, so the client has not heard of it
        // and the refusal has to come from the check route. The snapshot is taken afterwards so
        // that this change is not mistaken for a purchase.
        _shop.Service.Documents.UpdatePlayer<MapSkinState>(_shop.UserId, state => state.Owned.Add(FrostRoad));
        var before = _shop.Snapshot();

        Entry(FrostRoad).price.BuyMapSkin();
        _shop.Settle(() => _group.Settled);

        Assert.Equal([(MapSkinPrice.kFailedTitle, MapSkinPrice.kOwnedText)], _shop.Messages());
        Assert.Equal((1, 0), (_shop.Backend.Calls(CheckRoute), _shop.Backend.Calls(BuyRoute)));
        Assert.Equal((before, 800d), (_shop.Snapshot(), IGC.Value));
    }

    [Fact]
    public void A_store_purchase_checks_ownership_then_records_the_skins_id_beside_the_kind()
    {
        var sold = Entry(NightGarden);

        sold.price.BuyMapSkin();
        // The purchase stays open until the sheet is answered, so the test waits for the sheet to
        // appear.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        // Read while the sheet is still open, since these fields describe a purchase in progress.
        // The skin id is held as text, hence "4".
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingMapSkinId);
        LocalStoreService.Sheet.CancelButton.Click();
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle(() => _group.Settled);

        Assert.True(sold.price.iapPriceObj.ActiveSelf);
        Assert.Equal((PurchaseKind.MapSkin, "4"), pending);
        Assert.Equal((1, 0), (_shop.Backend.Calls(CheckRoute), _shop.Backend.Calls(BuyRoute)));
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
    }


    /// <summary>
    /// Sets the client's values alone; a test that really pays must also set the ledger through the
    /// fixture.
    /// </summary>
    private static void SetBalances(double gold, double cgc, double zek)
    {
        IGC.SetValue(gold);
        CGC.SetValue(cgc);
        ZEK.SetValue(zek);
    }
}
