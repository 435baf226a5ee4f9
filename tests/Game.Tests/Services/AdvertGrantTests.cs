/*
 * Checks that advert rewards are paid for with tickets earned by watching adverts. A test watches
 * through WatchedAdverts, which takes the same backend and manual clock as the test, and then
 * spends the ticket by buying the advert entry or refreshing the gold shop. Purchases go out as
 * raw posts so that the HTTP status can be compared, while shop contents are read through the
 * game's own client. Both kinds of reward draw on the same tickets.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Routes;
using Game.Tests.Framework;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>
/// The backend grants an advert reward (the daily shop's watched entry, the gold shop's advert refresh) only for a
/// ticket of a rewarded view the caller watched to its end at the ad service, once each, over loopback.
/// </summary>
[ServicesHost]
public sealed class AdvertGrantTests : IDisposable
{
    private const string AdvertEntry = "daily-ad-crystal";

    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    public AdvertGrantTests()
    {
        _backend = new LocalBackend(clock: _clock);
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    public enum Watcher
    {
        Nobody,
        SignedOut,
        AnotherPlayer,
        ThePlayer,
    }

    private HttpStatusCode BuyAdvertEntry() => _player.Post(ShopRoutes.BuyDailyShop, null, (FormFields.IdBuy, AdvertEntry)).Status;

    /// <summary>
    /// Despite its name, countBuyDay holds the purchases left: a granted purchase lowers it by one,
    /// and it is 0 once the entry is sold out. Single throws if the entry is missing or listed
    /// twice.
    /// </summary>
    private int Bought() => _backend.Run(GameService.GetListDaiLyShop).data.Single(entry => entry._id == AdvertEntry).countBuyDay;

    [Theory]
    [InlineData(Watcher.Nobody, HttpStatusCode.Forbidden)]
    [InlineData(Watcher.SignedOut, HttpStatusCode.Forbidden)]
    [InlineData(Watcher.AnotherPlayer, HttpStatusCode.Forbidden)]
    [InlineData(Watcher.ThePlayer, HttpStatusCode.OK)]
    public void The_advert_entry_is_granted_only_for_a_view_the_buyer_watched_to_its_end(Watcher watcher, HttpStatusCode expected)
    {
        var left = Bought();
        // Nobody and SignedOut both end up with a null token; they differ in that SignedOut still
        // watches a view below. AnotherPlayer gets a valid token, but one of a fresh anonymous
        // account.
        var token = watcher switch
        {
            Watcher.AnotherPlayer => _backend.Services.Cloud.Tokens.SignInAnonymously().IdToken,
            Watcher.ThePlayer => _backend.IdToken(),
            _ => null,
        };
        if (watcher != Watcher.Nobody)
        {
            // Watching has to succeed for each of these watchers, so a later Forbidden can only
            // come from who watched and not from a failed view.
            Assert.Equal(HttpStatusCode.OK, WatchedAdverts.Watch(_backend, _clock, token).Status);
        }

        Assert.Equal(expected, BuyAdvertEntry());
        Assert.Equal(expected == HttpStatusCode.OK ? left - 1 : left, Bought());
    }

    [Fact]
    public void One_ticket_grants_once_and_each_new_watch_grants_again()
    {
        WatchedAdverts.Ticket(_backend, _clock);

        // The initializer runs the purchases from left to right: the first spends the only ticket
        // and the second finds none.
        var statuses = new List<HttpStatusCode> { BuyAdvertEntry(), BuyAdvertEntry() };
        WatchedAdverts.Ticket(_backend, _clock);
        statuses.Add(BuyAdvertEntry());

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.Forbidden, HttpStatusCode.OK], statuses);
        // Two grants bring the count to 0, so the day starts with two purchases. The refused one
        // in between took nothing from it.
        Assert.Equal(0, Bought());
    }

    [Fact]
    public void A_ticket_kept_while_the_entry_is_sold_out_stays_for_the_next_grant()
    {
        WatchedAdverts.Ticket(_backend, _clock);
        WatchedAdverts.Ticket(_backend, _clock);
        WatchedAdverts.Ticket(_backend, _clock);
        // The third purchase still has a ticket but no stock, hence Conflict instead of Forbidden.
        // Three tickets minus two grants leaves one.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.Conflict], [BuyAdvertEntry(), BuyAdvertEntry(), BuyAdvertEntry()]);

        _player.SetBalances((BackendLedger.Igc, 300));
        // No advert is watched between the sold-out answer and this refresh, so its success proves
        // that the leftover ticket was kept and is valid for another kind of reward. The balance
        // of 300 shows that no gold was taken in its place.
        var refresh = _player.Post(ShopRoutes.RefreshIgcHero, null, (FormFields.Advert, "1"));

        Assert.Equal(HttpStatusCode.OK, refresh.Status);
        Assert.Equal(300, _player.Balance(BackendLedger.Igc));
    }

    [Fact]
    public void The_advert_refresh_takes_no_gold_but_a_ticket_and_without_one_changes_nothing()
    {
        _player.SetBalances((BackendLedger.Igc, 300));
        // Only the ids are kept, in shop order, so the comparison below notices a changed hero as
        // well as a changed order.
        var before = _backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id);

        var refused = _player.Post(ShopRoutes.RefreshIgcHero, null, (FormFields.Advert, "1")).Status;
        var unchanged = _backend.Run(GameService.GetShopIGCData).ConvertAll(static hero => hero._id);
        var bad = _player.Post(ShopRoutes.RefreshIgcHero, null, (FormFields.Advert, "2")).Status;
        WatchedAdverts.Ticket(_backend, _clock);
        // The count of 1 here shows that neither the refused nor the malformed request was
        // counted. The paid refresh that follows makes it 2, so both kinds share one counter, and
        // only the paid one lowers the 300 gold.
        var advert = _backend.Run(GameService.RefeshIGCHeroByAdvert);
        var paid = _backend.Run(GameService.RefeshIGCHero);

        Assert.Equal((HttpStatusCode.Forbidden, HttpStatusCode.BadRequest), (refused, bad));
        Assert.Equal(before, unchanged);
        Assert.Equal((ResponseCode.SUCCESS, 1, 300), (advert.code, advert.refeshIGCCount, advert.igc));
        Assert.Equal((ResponseCode.SUCCESS, 2), (paid.code, paid.refeshIGCCount));
        Assert.True(paid.igc < 300);
    }

    [Fact]
    public void Only_a_rewarded_format_completed_with_a_valid_token_issues_a_ticket()
    {
        // Four watches are made before anything is bought. The interstitial and the signed-out
        // view complete without a ticket, the invalid token is turned away, and only the rewarded
        // interstitial yields one.
        var interstitial = WatchedAdverts.Watch(_backend, _clock, _backend.IdToken(), "hd-applovin-inter", "INTERSTITIAL");
        var forged = WatchedAdverts.Watch(_backend, _clock, "not-a-token");
        var signedOut = WatchedAdverts.Watch(_backend, _clock, null);
        var rewardedInterstitial = WatchedAdverts.Watch(_backend, _clock, _backend.IdToken(), "hd-admob-rewarded-inter", "RWD_INTER", "ADMOB");

        Assert.Equal((HttpStatusCode.OK, null), (interstitial.Status, interstitial.Answer!["ticket"]));
        Assert.Equal(HttpStatusCode.Unauthorized, forged.Status);
        Assert.Equal((HttpStatusCode.OK, null), (signedOut.Status, signedOut.Answer!["ticket"]));
        Assert.Equal(HttpStatusCode.OK, rewardedInterstitial.Status);
        Assert.NotNull(rewardedInterstitial.Answer!["ticket"]);
        // One grant followed by a refusal confirms that the four watches left exactly one ticket
        // on the server, whatever their answers said.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.Forbidden], [BuyAdvertEntry(), BuyAdvertEntry()]);
    }
}
