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
public sealed class ShopBackendTests : IDisposable
{
    private const int CommonScroll = 16;
    private const int EpicScroll = 17;

    private static readonly TimeZoneInfo s_zone = TimeZoneInfo.CreateCustomTimeZone("two ahead", TimeSpan.FromHours(2), "two ahead", "two ahead");

    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 5, 6, 5, 30, 0, TimeSpan.Zero), s_zone);
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    public ShopBackendTests()
    {
        _backend = new LocalBackend(options =>
        {
            options.Clock = _clock;
            options.Cloud.IdTokenLifetimeSeconds = (int)TimeSpan.FromDays(60).TotalSeconds;
        });
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendService Service => _player.Service;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void A_buy_spends_the_catalogue_price_gives_the_item_and_counts_the_day_until_sold_out()
    {
        var (gold, scrolls) = (_player.Balance(BackendLedger.Igc), _player.Balance(CommonScroll));

        var buys = Enumerable.Range(0, 4).Select(_ => _backend.Run(() => GameService.BuyItemDailyShop("daily-scroll")).code).ToList();
        var entry = _backend.Run(GameService.GetListDaiLyShop).data.Single(each => each._id == "daily-scroll");

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], buys);
        Assert.Equal((gold - 3 * 300, scrolls + 3), (_player.Balance(BackendLedger.Igc), _player.Balance(CommonScroll)));
        Assert.Equal((0, 3, false, 300, 0, CommonScroll, "1"),
            (entry.countBuyDay, entry.maxQuantityDay, entry.isActive, entry.price, entry.currency, entry.itemId, entry.data));
        Assert.Equal(3, _player.Quests.Day.Count(QuestGoals.Purchase));
    }

    [Fact]
    public void The_shop_day_restocks_at_eight_and_its_current_day_plus_eight_hours_is_the_next_restock()
    {
        _backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));
        _clock.Advance(TimeSpan.FromMinutes(29));
        var before = _backend.Run(GameService.GetListDaiLyShop);
        var soldOut = _backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));
        var restockBefore = GameService.ShopDailyRefreshTime;
        _clock.Advance(TimeSpan.FromMinutes(1));
        var after = _backend.Run(GameService.GetListDaiLyShop);
        var restocked = _backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));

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
        var (gold, scrolls, epic) = (_player.Balance(BackendLedger.Igc), _player.Balance(CommonScroll), _player.Balance(EpicScroll));
        _player.SetBalances((BackendLedger.Cgc, 150));

        var starter = new[] { 0, 1 }.Select(_ => _backend.Run(() => GameService.BuyOfferShop("offer-starter")).code).ToList();
        var chests = new[] { 0, 1, 2 }.Select(_ => _backend.Run(() => GameService.BuyOfferShop("offer-crystals")).code).ToList();
        var offers = _backend.Run(GameService.GetOfferShop).data;
        _clock.Advance(TimeSpan.FromDays(-600));
        var early = _backend.Run(() => GameService.BuyOfferShop("offer-crystals"));
        var unopened = _backend.Run(GameService.GetOfferShop).data;

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], starter);
        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], chests);
        Assert.Equal((gold - 500, scrolls + 5, epic + 1, 30), (_player.Balance(BackendLedger.Igc), _player.Balance(CommonScroll),
            _player.Balance(EpicScroll), _player.Balance(BackendLedger.Cgc)));
        Assert.Equal([(0, false), (-1, true), (1, true)], offers.Select(offer => (offer.countBuyDay, offer.isActive)));
        Assert.Equal([(CommonScroll, "5"), (EpicScroll, "1")], offers[0].reward.Select(reward => (reward.itemId, reward.data)));
        Assert.Equal(ResponseCode.REQUEST_ERROR, early.code);
        Assert.All(unopened, offer => Assert.False(offer.isActive));
    }

    [Fact]
    public void The_currency_shop_sells_gold_for_soul_stones_and_marks_the_packages_that_still_pay_double_for_the_account()
    {
        _player.SetBalances((BackendLedger.Soulstone, 60));
        var gold = _player.Balance(BackendLedger.Igc);
        Service.Documents.UpdatePlayer<ShopState>(_player.UserId, state => state.StorePackages.Add("igc_small"));
        Service.Accounts.FindOrCreate("other-player");

        var store = _backend.Run(() => GameService.GetListCurrencyShop(0, 3)).data;
        var forStones = _backend.Run(() => GameService.GetListCurrencyShop(0, 22)).data;
        var bought = _backend.Run(() => GameService.BuyItemCurrencyShop("igc-for-soulstones"));
        var doubles = _backend.Run(GameService.GetFirstX2Purchase);

        Assert.Equal([("igc-small", false), ("igc-medium", true), ("igc-large", true)], store.Select(entry => (entry._id, entry.X2Value)));
        Assert.Equal(["igc-for-soulstones", "igc-for-soulstones-large"], forStones.Select(entry => entry._id));
        Assert.Equal(ResponseCode.SUCCESS, bought.code);
        Assert.Equal((10, gold + 1000), (_player.Balance(BackendLedger.Soulstone), _player.Balance(BackendLedger.Igc)));
        Assert.Equal(["igc_medium", "igc_large"], doubles!.package);
        Assert.Equal(["igc_small", "igc_medium", "igc_large"], Service.Shops.FirstPurchaseDoubles("other-player"));
    }

    [Fact]
    public void The_days_gold_reward_is_claimed_once_a_server_day()
    {
        var gold = _player.Balance(BackendLedger.Igc);

        var first = _backend.Run(GameService.ClaimIGCDailyReward);
        var again = _backend.Run(GameService.ClaimIGCDailyReward);
        var read = _backend.Run(GameService.GetIGCDailyReward);
        _clock.Advance(TimeSpan.FromHours(17));
        var tomorrow = _backend.Run(GameService.ClaimIGCDailyReward);

        Assert.Equal((ResponseCode.SUCCESS, 100), (first.code, first.igc));
        Assert.Equal((ResponseCode.REQUEST_ERROR, 1), (again.code, read.data!.status));
        Assert.Equal((ResponseCode.SUCCESS, gold + 200), (tomorrow.code, _player.Balance(BackendLedger.Igc)));
    }

    [Theory]
    [InlineData(0, 1010)]
    [InlineData(1, 1015)]
    [InlineData(2, 1020)]
    [InlineData(3, 1030)]
    public void The_hero_offer_of_a_rarity_is_a_card_of_that_rarity(int rarity, int heroId)
    {
        var offer = _backend.Run(() => GameService.GetOfferData(rarity));

        Assert.Equal((ResponseCode.SUCCESS, heroId, rarity), (offer.code, offer.hero!.heroId, offer.hero.gen));
    }

    [Fact]
    public void Bundle_events_list_their_store_package_and_their_detail_is_read_by_event_key()
    {
        var bundles = _backend.Run(GameService.GetListBundleEvent);
        var detail = _backend.Run(() => GameService.GetBundleEventDetail("harvest"));
        var unknown = _backend.Run(() => GameService.GetBundleEventDetail("winter/../harvest"));

        var bundle = Assert.Single(GameService.ShopEventBundleData);
        Assert.Equal(("harvest", "bundle_harvest", 1, 0), (bundle.eventName, bundle.packageIAP, bundle.limitBuy, bundle.buyCount));
        Assert.Same(bundles.data, GameService.ShopEventBundleData);
        Assert.Equal([0, EpicScroll], detail.data!.contentID);
        Assert.Equal(["5000", "3"], detail.data.contentData);
        Assert.Equal([0, EpicScroll, RewardGranter.Emoji], detail.data.rewardID);
        Assert.Equal(ResponseCode.REQUEST_ERROR, unknown.code);
    }
}
