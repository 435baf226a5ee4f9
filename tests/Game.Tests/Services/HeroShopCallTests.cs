/*
 * Exercises the hero shops of GameService: the gold, soul-stone, premium, flash-sale and rental
 * lists with their prices, buys, rents and refreshes. Each test builds a backend on its own
 * hand-moved clock, logs in and then creates the HeroAccount on it. Calls run through _backend.Run
 * and are judged three ways: by the answer's code, by the lists and prices GameService keeps in
 * static members, and by the balances and cards the server holds, read through _player. Price
 * lists are loaded by a call of their own, before the code that pairs them with heroes.
 */
using System.Globalization;
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using game.playerdata;
using Game.Tests.Framework;
using game_service;
using game_service.records;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The hero shop calls of the backend client against the backend stand-in over loopback, on a hand-moved clock of the
/// services and the game, so that no shop day or sale run ends under way.
/// </summary>
[ServicesHost]
public sealed class HeroShopCallTests : IDisposable
{
    /// <summary>
    /// The clock starts at noon and the shop day turns at 08:00 UTC, so the first turn is 20 hours
    /// away and comes only when a test advances the clock.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    public HeroShopCallTests()
    {
        _backend = new LocalBackend(clock: _clock);
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void The_drawn_shops_stay_the_same_until_a_refresh_and_each_hero_pairs_with_its_rarity_s_price()
    {
        var gold = _backend.Run(GameService.GetShopIGCData);
        var again = _backend.Run(GameService.GetShopIGCData);
        // This fills HeroDailyPriceDatas, which the next line reads; it is null until the daily
        // price list has been fetched.
        _backend.Run(() => GameService.GetPriceHeroShop(GameService.DailyHeroShopCode));
        // The pairs are built before the refresh, while the cached prices and the first list
        // belong together.
        var slots = HeroShopData.Of(gold, GameService.HeroDailyPriceDatas);

        var refresh = _backend.Run(GameService.RefeshIGCHero);
        var redrawn = _backend.Run(GameService.GetShopIGCData);

        Assert.Equal(4, gold.Count);
        Assert.Equal(gold.Select(hero => hero._id), again.Select(hero => hero._id));
        // Equal ids alone would not show that items and runes were drawn anew on the second read,
        // so the gear is compared too.
        Assert.Equal(gold.Select(Gear), again.Select(Gear));
        Assert.All(gold, hero => Assert.Equal((3, 3), (hero.items.Length, hero.runes.Length)));
        Assert.All(gold.SelectMany(hero => hero.items), key => Assert.InRange(key, 0, 8));
        // A key may be 0, so the range check alone would also pass if all gear were zero. At least
        // one key must be above it.
        Assert.Contains(gold.SelectMany(hero => hero.items.Concat(hero.runes)), key => key > 0);
        // The returned list and the cached one are the same object, so a change to either is seen
        // through both.
        Assert.Same(GameService.ShopIGCData, redrawn);
        Assert.All(slots, slot => Assert.Equal(slot.heroData.gen, slot.priceData!.gen));
        Assert.Equal((ResponseCode.SUCCESS, 1, _player.Balance(BackendLedger.Igc)), (refresh.code, refresh.refeshIGCCount, refresh.igc));
        // The player starts with 2000 gold and the first refresh takes 100. The answer's igc must
        // match the server's own balance.
        Assert.Equal(2000 - 100, refresh.igc);
        // A refresh replaces the whole list: no entry id may survive it.
        Assert.Empty(redrawn.Select(hero => hero._id).Intersect(gold.Select(hero => hero._id)));
    }

    [Fact]
    public void A_failed_list_read_empties_its_list_but_a_failed_flash_sale_read_keeps_the_sale()
    {
        _backend.Run(GameService.GetShopIGCData);
        _backend.Run(GameService.GetShopPremiumData);
        _backend.Run(GameService.GetShopEventIAPData);
        // The sale objects are held here so that the end of the test can prove they are the same
        // instances, not equal copies from a new read.
        var sale = (GameService.ShopEventIAPData, GameService.FlashSaleConfig);
        Faults.Arm("shop/hero/igc", BackendFault.Status(500));
        Faults.Arm("shop/hero/premium", BackendFault.Status(500));
        Faults.Arm("shop/hero/flash-sale", BackendFault.Status(500));

        var gold = _backend.Run(GameService.GetShopIGCData);
        var premium = _backend.Run(GameService.GetShopPremiumData);
        var flash = _backend.Run(GameService.GetShopEventIAPData);

        Assert.Empty(gold);
        // The failed reads leave an empty list rather than null or the earlier entries, so a shop
        // screen shows nothing instead of stale heroes.
        Assert.Empty(GameService.ShopIGCData!);
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, premium.code);
        Assert.Empty(GameService.ShopPremiumData!);
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, flash.code);
        Assert.Equal(2, sale.ShopEventIAPData!.Count);
        Assert.EndsWith("/pictures/banners/flash_sale_autumn.png", sale.FlashSaleConfig!.banner, StringComparison.Ordinal);
        // The flash sale is the exception: its failed read reports UNKNOWN_ERROR as the premium
        // one does, but list and configuration stay as they were.
        Assert.Same(sale.ShopEventIAPData, GameService.ShopEventIAPData);
        Assert.Same(sale.FlashSaleConfig, GameService.FlashSaleConfig);
    }

    [Fact]
    public void The_flash_sale_ends_with_its_run_under_way_and_the_backend_serves_its_banner_picture_only()
    {
        var sale = _backend.Run(GameService.GetShopEventIAPData);
        // The end date arrives as text and is measured against the hand-moved clock, the one the
        // backend works by; the system clock would give a meaningless remainder.
        var left = DateTimeOffset.Parse(sale.dataConfig!.toDate, CultureInfo.InvariantCulture) - _clock.GetUtcNow();
        using var http = new HttpClient();
        var banner = _backend.Run(() => http.GetAsync(sale.dataConfig.banner));
        var bytes = _backend.Run(() => banner.Content.ReadAsByteArrayAsync());
        // The same address with another picture name must give 404, so the backend does not answer
        // just any name under that path with the banner.
        var unknown = _backend.Run(() => http.GetAsync(sale.dataConfig.banner.Replace("flash_sale_autumn", "other", StringComparison.Ordinal)));

        Assert.InRange(left, TimeSpan.Zero, TimeSpan.FromDays(3));
        Assert.StartsWith(_backend.Services.BackendUrl.AbsoluteUri, sale.dataConfig.banner, StringComparison.Ordinal);
        Assert.Equal((HttpStatusCode.OK, "image/png"), (banner.StatusCode, banner.Content.Headers.ContentType?.MediaType));
        // These are the first four bytes of the PNG signature, which shows that the body really is
        // a picture of the type its header claims.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    [Fact]
    public void Only_the_codes_of_the_three_hero_shops_cache_their_price_list()
    {
        var soulstone = _backend.Run(() => GameService.GetPriceHeroShop(GameService.SoulstoneHeroShopCode));
        // Code 2 belongs to none of the three shops. The call succeeds with an empty list, and the
        // caches for the daily and flash-sale prices must remain null after it.
        var other = _backend.Run(() => GameService.GetPriceHeroShop(2));

        Assert.Equal((ResponseCode.SUCCESS, 0), (other.code, other.data.Count));
        Assert.Same(soulstone.data, GameService.HeroSoulstonePriceDatas);
        Assert.Null(GameService.HeroDailyPriceDatas);
        Assert.Null(GameService.HeroFlashSalePriceDatas);
    }

    [Fact]
    public void A_gold_hero_is_bought_once_for_its_price_and_its_card_joins_the_collection()
    {
        var entry = GoldPricedEntry();
        // Counted before the buy, since the new card is added to this same collection.
        var cards = _player.Collection.Cards.Count;

        var bought = _backend.Run(() => GameService.BuyShopIGCData(entry._id));
        // The entry can be sold once: the second buy is refused, and the balance check below shows
        // that it took nothing.
        var twice = _backend.Run(() => GameService.BuyShopIGCData(entry._id));
        // A sold entry stays in the list with mkstatus 1 rather than disappearing from it.
        var listed = _backend.Run(GameService.GetShopIGCData).Single(hero => hero._id == entry._id);
        var validated = _backend.Run(() => GameService.ValidateIAPHeroBuy(entry._id, 0));

        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR), (bought.code, twice.code));
        // An entry of gen 0 costs 500 and another 1500, so 1500 or 500 gold is left of the 2000.
        Assert.Equal(2000 - (entry.gen == 0 ? 500 : 1500), _player.Balance(BackendLedger.Igc));
        Assert.Equal(cards + 1, _player.Collection.Cards.Count);
        // The new card is recognised by its content: kind, gen, items and runes must all be those
        // of the shop entry, so the buyer gets exactly the hero that was on show.
        Assert.Contains(_player.Collection.Cards, card => card.HeroId == entry.heroId && card.Gen == entry.gen
            && card.Items.SequenceEqual(entry.items) && card.Runes.SequenceEqual(entry.runes));
        Assert.Equal(1, listed.mkstatus);
        Assert.Equal(ResponseCode.REQUEST_ERROR, validated.code);
    }

    [Fact]
    public void Buys_without_the_balance_or_of_a_store_priced_hero_change_nothing()
    {
        // Ten gold is below the lowest gold price of 500, so the buy fails whichever entry is
        // picked.
        _player.SetBalances((BackendLedger.Igc, 10));
        var gold = GoldPricedEntry();
        _backend.Run(() => GameService.GetPriceHeroShop(GameService.SoulstoneHeroShopCode));
        var soulstone = _backend.Run(GameService.GetShopIAPData);
        // Taken after the shops and prices have been read, so that only the refused buys lie
        // between the two snapshots.
        var before = _player.Snapshot();

        var poor = _backend.Run(() => GameService.BuyShopIGCData(gold._id));
        var soulPoor = soulstone.Select(hero => _backend.Run(() => GameService.BuyShopIAPData(hero._id)).code).ToList();
        var unknown = _backend.Run(() => GameService.BuyShopIGCData("no-such-entry"));

        Assert.Equal(ResponseCode.REQUEST_ERROR, poor.code);
        Assert.All(soulPoor, code => Assert.Equal(ResponseCode.REQUEST_ERROR, code));
        Assert.Equal(ResponseCode.REQUEST_ERROR, unknown.code);
        Assert.Equal(before, _player.Snapshot());
    }

    [Fact]
    public void A_rent_takes_the_rarity_s_price_in_zek_once_and_needs_the_balance()
    {
        // The rental catalogue is cut down to one hero with a known id, so that the calls below
        // and Assert.Single have a fixed target.
        _player.Service.Documents.UpdateCatalogue<RentShopCatalogue>(catalogue => catalogue.Heroes = [new HeroOffer("rent-a", 30, 2)]);
        // Validation does not look at the balance: it succeeds here without the ZEK, and only the
        // rent itself is refused.
        var poorCheck = _backend.Run(() => GameService.ValidateHeroRent("rent-a", 7));
        var poorRent = _backend.Run(() => GameService.HeroRent("rent-a", 7));
        _player.SetBalances((BackendLedger.Zek, 500));

        var check = _backend.Run(() => GameService.ValidateHeroRent("rent-a", 14));
        var rent = _backend.Run(() => GameService.HeroRent("rent-a", 14));
        var twice = _backend.Run(() => GameService.HeroRent("rent-a", 14));
        var badDays = _backend.Run(() => GameService.ValidateHeroRent("rent-a", 10));
        var listed = _backend.Run(GameService.GetShopRentData);

        Assert.Equal(ResponseCode.SUCCESS, poorCheck.code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, poorRent.code);
        // Fourteen days cost 220 ZEK for this hero, which leaves 280 of the 500. The second rent
        // is refused and takes nothing more.
        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS, 500 - 220), (check.code, rent.code, rent.zek));
        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR), (twice.code, badDays.code));
        Assert.Equal(280, _player.Balance(BackendLedger.Zek));
        Assert.Equal(1, Assert.Single(listed.hero).mkstatus);
    }

    [Fact]
    public void A_soul_stone_refresh_doubles_its_price_and_only_a_success_is_stored()
    {
        // The values 3 and 77 fit no answer a refresh gives here, so a refused call that overwrote
        // either of them would show.
        UserSaveData.Ins.RefeshIAPCount = 3;
        GameService.ShopRefreshPrice = 77;
        var refused = _backend.Run(GameService.RefeshIAPHero);
        var keptCount = UserSaveData.Ins.RefeshIAPCount;
        var keptPrice = GameService.ShopRefreshPrice;
        _player.SetBalances((BackendLedger.Soulstone, 200));

        // The answered price is that of the next refresh. The first costs 50 and answers 100, the
        // second costs 100 and answers 200; 50 stones are then left of the 200, too few for the
        // third.
        var first = _backend.Run(GameService.RefeshIAPHero);
        var second = _backend.Run(GameService.RefeshIAPHero);
        var third = _backend.Run(GameService.RefeshIAPHero);

        Assert.Equal(ResponseCode.REQUEST_ERROR, refused.code);
        Assert.Equal((3, 77), (keptCount, keptPrice));
        Assert.Equal((1, 100), (first.refeshIAPCount, first.price));
        Assert.Equal((2, 200), (second.refeshIAPCount, second.price));
        Assert.Equal(ResponseCode.REQUEST_ERROR, third.code);
        // The stored count and price are those of the second refresh, as the refused third one
        // does not touch them.
        Assert.Equal((2, 200), (UserSaveData.Ins.RefeshIAPCount, GameService.ShopRefreshPrice));
        Assert.Equal(200 - 50 - 100, _player.Balance(BackendLedger.Soulstone));
    }

    /// <summary>The soul-stone refresh count is the shop day's: it holds until the day turns at 08:00 and then starts over at the base price.</summary>
    [Fact]
    public void The_soul_stone_refresh_count_starts_over_when_the_shop_day_turns()
    {
        _player.SetBalances((BackendLedger.Soulstone, 500));
        _backend.Run(GameService.RefeshIAPHero);
        _backend.Run(GameService.RefeshIAPHero);
        // From 12:00 this leads to 07:59 on the next day, one minute before the turn.
        _clock.Advance(TimeSpan.FromHours(19) + TimeSpan.FromMinutes(59));
        // Each login answers the account's current count, so logging in again is how the test
        // reads it on either side of the turn.
        var beforeTurn = _backend.Login().user!.RefeshIAPShopCount;
        _clock.Advance(TimeSpan.FromMinutes(1));

        var afterTurn = _backend.Login().user!.RefeshIAPShopCount;
        var refreshed = _backend.Run(GameService.RefeshIAPHero);

        Assert.Equal(2, beforeTurn);
        Assert.Equal(0, afterTurn);
        // The count is back at 1 and the price at 100, as after a first refresh, and the balance
        // below confirms that 50 was charged and not 200.
        Assert.Equal((ResponseCode.SUCCESS, 1, 100), (refreshed.code, refreshed.refeshIAPCount, refreshed.price));
        Assert.Equal(500 - 50 - 100 - 50, _player.Balance(BackendLedger.Soulstone));
    }

    [Theory]
    [InlineData(true, 0, ResponseCode.UNDER_MAINTENANCE, "OnServerUnderMaintenance")]
    [InlineData(false, 8, ResponseCode.OLD_VERSION, "OnRequireClientUpdate")]
    [InlineData(false, 7, ResponseCode.SUCCESS, null)]
    public void Every_game_call_is_closed_under_maintenance_or_below_the_minimum_version_but_the_server_list_stays_open(bool maintenance,
        int minimum, ResponseCode code, string? raised)
    {
        // The options are changed on the running backend after the login, so the login itself is
        // not refused. The client passes at a minimum version of 7 but not at 8, which makes the
        // limit inclusive.
        var options = _backend.Services.Backend.Options;
        options.UnderMaintenance = maintenance;
        options.MinimumGameVersion = minimum;
        using var raw = new RawCalls(_backend);

        var shop = _backend.Run(GameService.GetShopPremiumData);
        // The server list is fetched with a raw request past GameService, so its status is the
        // backend's own and raises no client event.
        var servers = raw.Get("server/list/", null);

        Assert.Equal(code, shop.code);
        Assert.Equal(raised is null ? [] : [raised], _backend.Events);
        Assert.Equal(System.Net.HttpStatusCode.OK, servers.Status);
    }

    /// <summary>
    /// Joins items and then runes into one text, so that two heroes compare equal only with the
    /// same keys in the same order.
    /// </summary>
    private static string Gear(RemoteHeroData hero) => string.Join(',', hero.items.Concat(hero.runes));

    private RemoteHeroData GoldPricedEntry() => DailyShopDraws.GoldPricedEntry(_backend, _player.UserId);

    [Fact]
    public void A_rental_refresh_charges_its_doubling_gold_price_draws_four_of_the_pool_and_only_listed_heroes_can_be_rented()
    {
        // The gold covers two refreshes and not a third: each of the first two takes 100, from 250
        // to 150 to 50, and the third is refused.
        _player.SetBalances((BackendLedger.Igc, 250), (BackendLedger.Zek, 1000));
        var first = _backend.Run(GameService.GetShopRentData).hero.ConvertAll(static hero => hero._id);

        var lists = new List<List<string>>();
        var answers = new List<RefeshRentShopResult>();
        for (var i = 0; i < 3; i++)
        {
            answers.Add(_backend.Run(GameService.RefeshRentHero));
            // The list is read after the refused refresh as well, so the last one is what the shop
            // still offers at the end.
            lists.Add(_backend.Run(GameService.GetShopRentData).hero.ConvertAll(static hero => hero._id));
        }
        // Picks a hero of the pool that the current list does not offer. The pool must hold more
        // heroes than one list shows, or First would throw.
        var unlisted = _player.Service.HeroShops.Catalogue.RentPool.Select(static hero => hero.Id).Except(lists[^1]).First();
        var refused = _backend.Run(() => GameService.HeroRent(unlisted, 7));

        Assert.Equal(4, first.Count);
        Assert.Equal([(1, 150), (2, 50)], answers.Take(2).Select(static answer => (answer.refeshRentCount, answer.igc)));
        Assert.Equal(ResponseCode.REQUEST_ERROR, answers[2].code);
        // Rental refreshes have a counter of their own: it stands at 2 while that of the gold shop
        // stays 0, and the refused refresh is not counted.
        Assert.Equal((2, 0, 50), (_player.Account.RefeshRentShopCount, _player.Account.RefeshIgcShopCount, _player.Balance(BackendLedger.Igc)));
        var pool = _player.Service.HeroShops.Catalogue.RentPool.ConvertAll(static hero => hero.Id);
        // Four distinct ids must remain after the intersection with the pool, so a repeated hero
        // or one from elsewhere would fail any of the lists.
        Assert.All(lists.Prepend(first), list => Assert.Equal(4, list.Intersect(pool).Distinct().Count()));
        Assert.Equal(ResponseCode.REQUEST_ERROR, refused.code);
        // A refused rent charges nothing, so the ZEK is untouched.
        Assert.Equal(1000, _player.Balance(BackendLedger.Zek));
    }
}
