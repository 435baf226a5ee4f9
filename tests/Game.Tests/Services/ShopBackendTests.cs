/*
 * Exercises the backend's daily shop, offers, currency shop, gold reward, hero offers and bundle
 * events through the static GameService client, then compares the answers with the balances and
 * documents held on the server side. xUnit builds a new instance for each test, so each has its
 * own ClockedPlayer with a backend, an account and a manual clock. Time moves only through
 * Clock.Advance, and a purchase changes what the next list read reports, so the order of calls
 * inside a test is part of what it checks. GameService also keeps some results in static members,
 * which must be read before a later call replaces them.
 */
using Backend.Contract;
using Game.Tests.Framework;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The backend stand-in's item shops and offers over loopback, on a clock two hours ahead of UTC that starts on
/// Wednesday 6 May 2026 at 07:30 local time.
/// </summary>
[ServicesHost]
public sealed class ShopBackendTests : IDisposable
{
    /// <summary>
    /// These ids are used both as balance keys on the player and as the itemId of shop entries and
    /// rewards.
    /// </summary>
    private const int CommonScroll = 16;
    private const int EpicScroll = 17;

    /// <summary>
    /// 05:30 UTC is 07:30 in the UTC+2 zone, half an hour before the 08:00 restock, so a test can
    /// stay before the restock or cross it with small steps.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 5, 30, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private ManualWallClock Clock => _clocked.Clock;

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    [Fact]
    public void A_buy_spends_the_catalogue_price_gives_the_item_and_counts_the_day_until_sold_out()
    {
        // The starting balances are read first, so the checks below work on differences and not on
        // what a new account happens to own.
        var (gold, scrolls) = (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll));

        // ToList makes the four purchases happen here. A lazy Select would postpone them until the
        // assertion, after the entry had been read with its full stock.
        var buys = Enumerable.Range(0, 4).Select(_ => Backend.Run(() => GameService.BuyItemDailyShop("daily-scroll")).code).ToList();
        var entry = Backend.Run(GameService.GetListDaiLyShop).data.Single(each => each._id == "daily-scroll");

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], buys);
        // Three purchases at 300 take 900 gold; the refused fourth neither charges nor gives a
        // scroll.
        Assert.Equal((gold - 3 * 300, scrolls + 3), (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll)));
        // countBuyDay is what is left today, not what was bought: 3 allowed minus 3 bought is 0,
        // and the entry turns inactive.
        Assert.Equal((0, 3, false, 300, 0, CommonScroll, "1"),
            (entry.countBuyDay, entry.maxQuantityDay, entry.isActive, entry.price, entry.currency, entry.itemId, entry.data));
        Assert.Equal(3, Player.Quests.Day.Count(QuestGoals.Purchase));
    }

    [Fact]
    public void The_shop_day_restocks_at_eight_and_its_current_day_plus_eight_hours_is_the_next_restock()
    {
        // Uses up the gift's single purchase of the day, so the later attempts show whether the
        // stock has come back.
        Backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));
        // 07:59, the last minute before the restock.
        Clock.Advance(TimeSpan.FromMinutes(29));
        var before = Backend.Run(GameService.GetListDaiLyShop);
        var soldOut = Backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));
        // Kept in a local because the next list read overwrites the static value.
        var restockBefore = GameService.ShopDailyRefreshTime;
        // Exactly 08:00, which already counts as restocked.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var after = Backend.Run(GameService.GetListDaiLyShop);
        var restocked = Backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));

        // Before 08:00 the answer names 6 May and from 08:00 on it names 7 May. Midnight of that
        // day plus eight hours is therefore the coming restock, not the last one.
        Assert.Equal(("2026-05-06T00:00:00+02:00", "2026-05-07T00:00:00+02:00"), (before.currentDay, after.currentDay));
        Assert.Equal(0, before.data.Single(entry => entry._id == "daily-gift").countBuyDay);
        Assert.Equal(1, after.data.Single(entry => entry._id == "daily-gift").countBuyDay);
        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS), (soldOut.code, restocked.code));
        Assert.Equal(new DateTimeOffset(2026, 5, 6, 8, 0, 0, TimeSpan.FromHours(2)), restockBefore);
        Assert.Equal(new DateTimeOffset(2026, 5, 7, 8, 0, 0, TimeSpan.FromHours(2)), GameService.ShopDailyRefreshTime);
    }

    [Fact]
    public void Offers_pay_their_rewards_for_their_price_within_their_daily_limit_and_sale_period()
    {
        var (gold, scrolls, epic) = (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll), Player.Balance(EpicScroll));
        Player.SetBalances((BackendLedger.Cgc, 150));

        var starter = new[] { 0, 1 }.Select(_ => Backend.Run(() => GameService.BuyOfferShop("offer-starter")).code).ToList();
        // Two purchases leave 30 of the 150. The third is refused although only the starter offer
        // is inactive afterwards, so it is the balance that stops it and not a daily limit.
        var chests = new[] { 0, 1, 2 }.Select(_ => Backend.Run(() => GameService.BuyOfferShop("offer-crystals")).code).ToList();
        var offers = Backend.Run(GameService.GetOfferShop).data;
        // Goes back to September 2024, before the offers' sale period. The regular list has to be
        // read before this step.
        Clock.Advance(TimeSpan.FromDays(-600));
        var early = Backend.Run(() => GameService.BuyOfferShop("offer-crystals"));
        var unopened = Backend.Run(GameService.GetOfferShop).data;

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], starter);
        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], chests);
        Assert.Equal((gold - 500, scrolls + 5, epic + 1, 30), (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll),
            Player.Balance(EpicScroll), Player.Balance(BackendLedger.Cgc)));
        Assert.Equal([(0, false), (-1, true), (1, true), (1, true), (1, true)], offers.Select(offer => (offer.countBuyDay, offer.isActive)));
        Assert.Equal([(CommonScroll, "5"), (EpicScroll, "1")], offers[0].reward.Select(reward => (reward.itemId, reward.data)));
        Assert.Equal(ResponseCode.REQUEST_ERROR, early.code);
        Assert.All(unopened, offer => Assert.False(offer.isActive));
    }

    [Fact]
    public void The_currency_shop_sells_gold_for_soul_stones_and_marks_the_packages_that_still_pay_double_for_the_account()
    {
        Player.SetBalances((BackendLedger.Soulstone, 60));
        var gold = Player.Balance(BackendLedger.Igc);
        // Records igc_small as already bought by this account, which uses up its double payout.
        // Package names have underscores, while the shop entries' own ids have hyphens.
        Service.Documents.UpdatePlayer<ShopState>(Player.UserId, state => state.StorePackages.Add("igc_small"));
        // A second account without purchases shows that the doubles are tracked per account.
        Service.Accounts.FindOrCreate("other-player");

        // The last argument selects the group of entries: 3 answers the store packages, 22 the
        // gold sold for soul stones.
        var store = Backend.Run(() => GameService.GetListCurrencyShop(0, 3)).data;
        var forStones = Backend.Run(() => GameService.GetListCurrencyShop(0, 22)).data;
        var bought = Backend.Run(() => GameService.BuyItemCurrencyShop("igc-for-soulstones"));
        var doubles = Backend.Run(GameService.GetFirstX2Purchase);

        Assert.Equal([("igc-small", false), ("igc-medium", true), ("igc-large", true), ("gold-club", false)], store.Select(entry => (entry._id, entry.X2Value)));
        Assert.Equal(["igc-for-soulstones", "igc-for-soulstones-large"], forStones.Select(entry => entry._id));
        Assert.Equal(ResponseCode.SUCCESS, bought.code);
        Assert.Equal((10, gold + 1000), (Player.Balance(BackendLedger.Soulstone), Player.Balance(BackendLedger.Igc)));
        // Only igc_small is missing; buying gold for soul stones just before did not use up any
        // double.
        Assert.Equal(["igc_medium", "igc_large", "soulstone_small"], doubles!.package);
        Assert.Equal(["igc_small", "igc_medium", "igc_large", "soulstone_small"], Service.Shops.FirstPurchaseDoubles("other-player"));
    }

    [Fact]
    public void The_days_gold_reward_is_claimed_once_a_server_day()
    {
        var gold = Player.Balance(BackendLedger.Igc);

        var first = Backend.Run(GameService.ClaimIGCDailyReward);
        var again = Backend.Run(GameService.ClaimIGCDailyReward);
        var read = Backend.Run(GameService.GetIGCDailyReward);
        // 07:30 plus 17 hours is 00:30 on 7 May local time, still 22:30 on 6 May in UTC and before
        // the 08:00 restock. The claim day therefore turns at local midnight, unlike the shop day.
        Clock.Advance(TimeSpan.FromHours(17));
        var tomorrow = Backend.Run(GameService.ClaimIGCDailyReward);

        Assert.Equal((ResponseCode.SUCCESS, 100), (first.code, first.igc));
        Assert.Equal((ResponseCode.REQUEST_ERROR, 1), (again.code, read.data!.status));
        Assert.Equal((ResponseCode.SUCCESS, gold + 200), (tomorrow.code, Player.Balance(BackendLedger.Igc)));
    }

    [Theory]
    [InlineData(0, 10, "offer-hero-c")]
    [InlineData(1, 15, "offer-hero-r")]
    [InlineData(2, 20, "offer-hero-sr")]
    [InlineData(3, 30, "offer-hero-ssr")]
    public void The_hero_offer_of_a_rarity_is_a_card_of_that_rarity_under_the_offer_s_id(int rarity, int heroId, string id)
    {
        var offer = Backend.Run(() => GameService.GetOfferData(rarity));

        // The card carries the offer's id in _id, and gen repeats the rarity asked for: rarity 2
        // gives hero 20 with gen 2.
        Assert.Equal((ResponseCode.SUCCESS, heroId, rarity, id), (offer.code, offer.hero!.heroId, offer.hero.gen, offer.hero._id));
    }

    [Fact]
    public void Bundle_events_list_their_store_package_and_their_detail_is_read_by_event_key()
    {
        var bundles = Backend.Run(GameService.GetListBundleEvent);
        var detail = Backend.Run(() => GameService.GetBundleEventDetail("harvest"));
        // The whole text has to count as one unknown key. If it were resolved like a path, it
        // would end at harvest and succeed.
        var unknown = Backend.Run(() => GameService.GetBundleEventDetail("winter/../harvest"));

        Assert.Equal([("harvest", "bundle_harvest", 1, 0), ("frost", "event_bundle", 2, 0)],
            GameService.ShopEventBundleData.Select(bundle => (bundle.eventName, bundle.packageIAP, bundle.limitBuy, bundle.buyCount)));
        // The cache holds the very list that was answered, not a copy.
        Assert.Same(bundles.data, GameService.ShopEventBundleData);
        // contentID and contentData match by position: 5000 of item 0 and 3 epic scrolls.
        Assert.Equal([0, EpicScroll], detail.data!.contentID);
        Assert.Equal(["5000", "3"], detail.data.contentData);
        Assert.Equal([0, EpicScroll, RewardGranter.Emoji], detail.data.rewardID);
        Assert.Equal(ResponseCode.REQUEST_ERROR, unknown.code);
    }
}
