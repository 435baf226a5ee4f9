/*
 * Tests hero shop entries: how a card draws a hero record, how price records are matched to
 * heroes, and how a purchase runs for gold or through the store. The constructor loads the daily
 * shop and its prices into static GameService state; Daily pairs them, GoldHero picks a slot
 * priced in gold, and Entry draws one slot on the screen. Purchases are started from the entry or
 * from the information popup and settled before the results are checked. Game events land in a
 * shared journal, which shows whether a buy was reported, how often and in what order.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.gear;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.store;
using Game.Tests.Services;
using game_service;
using game_service.records;
using kolra;
using kolra.iap;
using kolra.ui.overlays;
using kolra.userdata;
using kolra.userdata.heroes;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>Hero shop entries over loopback: the card of a shop record, and buying for a currency or in the store.</summary>
[ServicesHost]
public sealed class HeroShopEntryTests : IDisposable
{
    private const string IgcBuy = "shop/hero/igc/buy";

    private readonly DailyShopFixture _shop = new();
    /// <summary>
    /// Keeps events in the order they arrive, so tests can check sequence as well as count. Actions
    /// other than a hero purchase are written as "other" and filtered out where order matters.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// The shop data is read before the journal starts listening, so messages from these first
    /// reads are not recorded. Daily and GoldHero rely on the prices loaded here.
    /// </summary>
    public HeroShopEntryTests()
    {
        _shop.Backend.Run(GameService.GetShopIGCData);
        _shop.Backend.Run(() => GameService.GetPriceHeroShop(GameService.DailyHeroShopCode));
        ShopMessages.Subscribe(ShopMessages.HeroShopChanged, _ => _journal.Add(ShopMessages.HeroShopChanged));
        CoreHandler.OnGameActionEvent += action => _journal.Add(action.id == GameActionIds.kBuyHero ? "buy hero" : "other");
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Accepts data whose price record is null, which the tests that look only at the card make use
    /// of.
    /// </summary>
    private ShopHeroItem Entry(HeroShopData data)
    {
        var item = ShopHeroItem.Build(_shop.Screen, Vector2.Zero);
        item.SetData(data);
        return item;
    }

    /// <summary>
    /// The daily shop's entries as last read. The test's presses of the game's views follow, so the host's main thread
    /// becomes the caller's context again (the test runner and a wait put back their own): the views' awaits resume in
    /// the host's frames, as in the game, not on a thread of the runner's while the test reads the screen.
    /// </summary>
    private List<HeroShopData> Daily()
    {
        _shop.Backend.Host.Enter();
        return HeroShopData.Of(GameService.ShopIGCData!, GameService.HeroDailyPriceDatas);
    }

    /// <summary>A gold-priced hero of the daily shop, drawn again without a charge until the draw holds one.</summary>
    private HeroShopData GoldHero()
    {
        var entry = DailyShopDraws.GoldPricedEntry(_shop.Backend, _shop.UserId);
        // Drawing the shop again may itself raise messages; clearing the journal leaves only what
        // the test's own purchase reports.
        _journal.Clear();
        // The slots are paired again after the draw, because earlier ones may no longer match the
        // shop. Single throws unless exactly one slot has the drawn id and a gold price.
        return Daily().Single(slot => slot.heroData._id == entry._id && IsGoldPriced(slot));
    }

    /// <summary>
    /// A slot without a price record does not match, nor does one whose packageID is null: the
    /// package name must be present and have length zero, and the currency must be 0.
    /// </summary>
    private static bool IsGoldPriced(HeroShopData slot) => slot.priceData is { packageID.Length: 0, currency: 0 };

    [Theory]
    [InlineData(HeroRarity.B, false)]
    [InlineData(HeroRarity.C, true)]
    [InlineData(HeroRarity.SSR, true)]
    public void The_rarity_label_and_icon_show_for_every_rarity_but_B(HeroRarity rarity, bool shown)
    {
        var record = new RemoteHeroData { _id = "x", heroId = Daily()[0].heroData.heroId, gen = (int)rarity };

        var card = Entry(new HeroShopData(record, null)).card;

        Assert.Equal((shown, shown), (card.rateText!.SceneObject.ActiveSelf, card.rateIcon!.SceneObject.ActiveSelf));
        // For B only the hiding is checked; its text is compared with itself, so any text passes.
        Assert.Equal(shown ? rarity.ToString() : card.rateText.text, card.rateText.text);
    }

    [Fact]
    public void An_unknown_second_equipment_leaves_slot_two_empty_in_a_white_frame_between_class_coloured_slots()
    {
        var hero = Daily()[0].heroData;
        // Pieces without detail are left out, so the two known pieces around the unknown key can
        // be drawn.
        var pieces = EquipmentDetail.All.Where(piece => piece.detail is not null).ToList();
        var record = new RemoteHeroData { _id = "x", heroId = hero.heroId, heroClass = hero.heroClass, items = [pieces[0].Key, 987654, pieces[1].Key] };

        var card = Entry(new HeroShopData(record, null)).card;

        var classColour = GameConfig.Ins!.GetClass(hero.heroClass)!.color;
        Image[] slots = [card.item1!, card.item2!, card.item3!];
        Assert.Equal([true, false, true], slots.Select(slot => slot.Enabled));
        // The frame is the Image on each slot's parent. An empty slot must turn its frame white
        // instead of keeping the class colour.
        Assert.Equal([classColour, Color.White, classColour], slots.Select(slot => slot.SceneObject.Transform.Parent!.SceneObject.GetComponent<Image>()!.color));
        // The third piece stays in the third slot; it must not move up to fill the gap.
        Assert.Equal(Sprite.Of(pieces[1].Icon), card.item3!.sprite);
    }

    [Fact]
    public void A_press_on_the_card_shows_the_tooltip_with_the_definitions_target_mode_and_the_records_slots()
    {
        var hero = Daily()[0].heroData;
        var definition = HeroDetail.FindByServerId(hero.heroId);
        // The record is given a mode whose text differs from the definition's, since with equal
        // texts the test could not tell which of the two the tooltip shows.
        var otherMode = Enum.GetValues<HeroTargetType>().First(mode => GameGlobals.TargetModeText(mode) != GameGlobals.TargetModeText(definition.TargetType));
        var pieces = EquipmentDetail.All.Where(piece => piece.detail is not null).ToList();
        var record = new RemoteHeroData { _id = "x", heroId = hero.heroId, heroClass = hero.heroClass, targetType = otherMode, items = [pieces[0].Key, 987654, pieces[1].Key] };
        var entry = Entry(new HeroShopData(record, null));

        entry.card.cardDetailBtn!.Click();
        // The tooltip is looked up only after the host has run a step following the click.
        _shop.Backend.Host.Step();

        var shown = Assert.IsType<HeroShopTooltip>(BaseTooltip.Ins).display;
        var classColour = GameConfig.Ins!.GetClass(hero.heroClass)!.color;
        // The record carries the other mode, so this passes only if the tooltip takes its text
        // from the hero's definition.
        Assert.Equal((definition.Name, GameGlobals.TargetModeText(definition.TargetType)), (shown.heroText!.text, shown.targetTypeText!.text));
        Image[] slots = [shown.item1!, shown.item2!, shown.item3!];
        Assert.Equal([true, false, true], slots.Select(slot => slot.Enabled));
        Assert.Equal([classColour, Color.White, classColour], slots.Select(slot => slot.SceneObject.Transform.Parent!.SceneObject.GetComponent<Image>()!.color));
    }

    [Fact]
    public void Two_heroes_of_one_gen_share_its_price_record_and_the_first_record_of_a_gen_wins()
    {
        var hero = Daily()[0].heroData;
        var twin = new RemoteHeroData { _id = "twin", heroId = hero.heroId, gen = hero.gen };
        HeroShopPriceData Price(string id, int gen) => new() { _id = id, shopCode = GameService.DailyHeroShopCode, gen = gen, price = 1 };

        // The other gen's record comes first and two matching ones follow, so both heroes must get
        // "first". The third hero's gen is ten higher and has no record, which gives a null price
        // and not an error.
        var slots = HeroShopData.Of([hero, twin, new RemoteHeroData { _id = "unpriced", gen = hero.gen + 10 }],
            [Price("other", hero.gen + 1), Price("first", hero.gen), Price("second", hero.gen)]);

        Assert.Equal(["first", "first", null], slots.Select(slot => slot.priceData?._id));
    }

    /// <summary>
    /// Shop 3 informs about gold and store prices but not soul stones. Shop 4 with a gold price has
    /// neither information nor button. Shop 5 shows the button for a store price without an
    /// information price, because there the button opens the offer instead.
    /// </summary>
    [Theory]
    [InlineData(3, (int)PriceCurrency.IGC, "", false, true, true)]
    [InlineData(3, (int)PriceCurrency.IAP, "hero_daily_sr", true, true, true)]
    [InlineData(3, (int)PriceCurrency.SoulStone, "", false, false, false)]
    [InlineData(4, (int)PriceCurrency.IGC, "", false, false, false)]
    [InlineData(5, (int)PriceCurrency.IAP, "hero_daily_sr", true, false, true)]
    [InlineData(5, (int)PriceCurrency.IGC, "", false, false, false)]
    public void A_daily_shop_hero_priced_in_gold_or_the_store_has_an_information_price_and_a_store_priced_flash_sale_hero_an_offer_button(
        int shopCode, int currency, string package, bool iap, bool informed, bool button)
    {
        var hero = Daily()[0].heroData;
        var price = new HeroShopPriceData { _id = "p", shopCode = shopCode, gen = hero.gen, price = 700, currency = currency, packageID = package };
        var entry = Entry(new HeroShopData(hero, price));

        Assert.Equal(button, entry.infoButton.SceneObject.ActiveSelf);
        // A new entry is built for the comparison, so IAPPackageEntry has to compare by its
        // values. The iap column matters only where an information price is expected.
        Assert.Equal(informed ? new IAPPackageEntry(iap, 700, package) : null, ShopHeroItem.InformationPrice(entry.data!));
    }

    [Fact]
    public void A_flash_sale_heros_button_offers_the_hero_at_its_sale_package_in_the_rarity_of_its_grade()
    {
        var hero = Daily()[0].heroData;
        var price = new HeroShopPriceData { _id = "p", shopCode = GameService.FlashSaleShopCode, gen = hero.gen, price = 99, currency = (int)PriceCurrency.IAP, packageID = "hero_daily_sr" };
        var entry = Entry(new HeroShopData(hero, price));

        entry.infoButton.Click();
        _shop.Backend.Host.Step();

        var offer = World.FindAll<game.liveops.events.EventHeroPopup>().Single(static popup => popup.Popup.IsVisible);
        // The popup's rarity is the hero's gen plus one, so a hero of gen 2 must open it at rarity
        // level 3.
        Assert.Equal((hero._id, IAPPackageAsset.Ins!.Find("hero_daily_sr")!.id, (RarityLevel)(hero.gen + 1)),
            (offer.heroData!._id, offer.pricePackageID.id, offer.rarity));
    }

    [Theory]
    [InlineData(3, PurchaseKind.IGCHeroShop)]
    [InlineData(4, PurchaseKind.HeroShopIAP)]
    [InlineData(5, PurchaseKind.EventHero)]
    public void A_store_priced_entry_buys_as_the_pending_kind_of_its_shop_code(int shopCode, PurchaseKind kind)
    {
        var hero = Daily()[0].heroData;
        var price = new HeroShopPriceData { _id = "p", shopCode = shopCode, gen = hero.gen, price = 199, currency = (int)PriceCurrency.IAP, packageID = "hero_daily_sr" };
        var entry = Entry(new HeroShopData(hero, price));

        entry.buyButton.OnBuyClicked();
        // A store price leads to the store sheet without a confirmation dialog of the shop's own.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        // Each purchase kind keeps its hero id in a different global, so the id is read from the
        // one that belongs to the expected kind, and before the purchase is cancelled.
        var pending = kind switch
        {
            PurchaseKind.IGCHeroShop => GameGlobals.PendingIgcHeroShopId,
            PurchaseKind.HeroShopIAP => GameGlobals.PendingIapHeroShopId,
            _ => GameGlobals.PendingHeroId,
        };
        LocalStoreService.Sheet.CancelButton.Click();
        // Waits until the shared purchase manager is idle again. The pending kind is read only
        // afterwards, so it has to outlast the cancelled purchase.
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);

        Assert.Equal((kind, hero._id), (GameGlobals.PendingPurchaseKind, pending));
        Assert.True(entry.buyButton.iapObj.ActiveSelf);
    }

    [Fact]
    public void A_confirmed_gold_hero_is_bought_by_its_id_reports_one_buy_joins_the_collection_and_the_balances_are_the_backends()
    {
        var data = GoldHero();
        var entry = Entry(data);
        // Puts the local gold 77 away from the backend's. The final comparison can then hold only
        // if the purchase replaces the local balance with the backend's.
        IGC.Add(77);

        entry.buyButton.OnBuyClicked();
        // Counted before the confirmation is answered; pressing the button alone must not reach
        // the backend.
        var calledBeforeYes = _shop.Backend.Calls(IgcBuy);
        _shop.Confirmation()!.OnConfirm();
        // Looked at between the confirmation and the settling, while the purchase is still
        // running.
        var spinnerShown = LoadingBuyPopup.Instance is not null;
        _shop.Settle(() => entry.Settled);

        Assert.Equal((0, 1), (calledBeforeYes, _shop.Backend.Calls(IgcBuy)));
        Assert.True(spinnerShown);
        // Exactly one buy is expected, and it must be reported before the message that the shop
        // has changed.
        Assert.Equal(["buy hero", ShopMessages.HeroShopChanged], _journal.Where(line => line != "other"));
        Assert.Contains(Hero.GetAllHeroes(), card => card.GetServerId == data.heroData.heroId);
        Assert.Equal((_shop.ServerGold, _shop.Balance(BackendLedger.Cgc), _shop.Balance(BackendLedger.Zek), _shop.Balance(BackendLedger.HeroExp)),
            ((int)IGC.Value, (int)CGC.Value, (int)ZEK.Value, (int)HeroExp.Amount));
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
    }

    [Fact]
    public void A_currency_price_in_the_flash_sale_shows_the_failure_and_reports_nothing()
    {
        var hero = Daily()[0].heroData;
        // Currency 0 is a gold price, which the flash sale does not sell for. The confirmation
        // still appears, and the failure comes only after it is accepted.
        var price = new HeroShopPriceData { _id = "p", shopCode = GameService.FlashSaleShopCode, gen = hero.gen, price = 1, currency = 0 };
        var entry = Entry(new HeroShopData(hero, price));
        var cards = Hero.GetAllHeroes().Count;

        entry.buyButton.OnBuyClicked();
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => entry.Settled);

        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], _shop.Messages());
        Assert.DoesNotContain("buy hero", _journal);
        Assert.DoesNotContain(ShopMessages.HeroShopChanged, _journal);
        Assert.Equal(cards, Hero.GetAllHeroes().Count);
    }

    [Fact]
    public void The_information_popups_gold_button_buys_the_record_and_reports_the_buy_only_when_the_backend_sold_it()
    {
        var data = GoldHero();
        var entry = new IAPPackageEntry(false, data.priceData!.price, string.Empty);

        var popup = ShopHeroInfoPopup.Show(data.heroData, entry)!;
        _shop.Settle(() => popup.Settled);
        // Read before buying, while the popup still offers the gold button with its price.
        var buttons = (popup.igcBtn.ActiveSelf, popup.iapBtn.ActiveSelf, popup.igcPriceText.text);
        popup.BuyHero();
        _shop.Settle(() => popup.Settled);
        var afterFirst = _journal.Count(line => line == "buy hero");
        // Offers the same record a second time after it has been sold. The backend is asked again
        // and refuses, so the calls reach two while the reported buys stay at one.
        var again = ShopHeroInfoPopup.Show(data.heroData, entry)!;
        _shop.Settle(() => again.Settled);
        again.BuyHero();
        _shop.Settle(() => again.Settled);

        Assert.Equal((true, false, data.priceData.price.ToString(System.Globalization.CultureInfo.InvariantCulture)), buttons);
        Assert.Equal(2, _shop.Backend.Calls(IgcBuy));
        Assert.Equal((1, 1), (afterFirst, _journal.Count(line => line == "buy hero")));
        Assert.Contains(Hero.GetAllHeroes(), card => card.GetServerId == data.heroData.heroId);
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
    }

    [Fact]
    public void A_refused_validation_in_the_information_popup_starts_no_store_purchase()
    {
        // The heroId is a real one, so the popup can draw the hero, but the record's id is not on
        // sale and validation has to fail.
        var hero = new RemoteHeroData { _id = "not-on-sale", heroId = Daily()[0].heroData.heroId };

        var popup = ShopHeroInfoPopup.Show(hero, new IAPPackageEntry(true, 0, "hero_daily_sr"))!;
        _shop.Settle(() => popup.Settled);
        // Runs the validation that precedes a store purchase. After the refusal there must be no
        // purchase in progress, no sheet and no reported buy, only the failure message.
        popup.CheckBeforeBuyIAP();
        _shop.Settle(() => popup.Settled);

        Assert.False(IAPManager.Ins.purchaseInProgress);
        Assert.False(LocalStoreService.Sheet.IsShown);
        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], _shop.Messages());
        Assert.DoesNotContain("buy hero", _journal);
    }
}
