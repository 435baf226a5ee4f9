/*
 * Runs one shop through three refreshes: one that works, one whose server time call throws and one
 * that works again. The time function is replaced by a wrapper controlled by a local flag, and
 * each refresh task is driven to its end by Flush. The offer and stamp saved after the first
 * refresh are the yardstick for the failed one.
 */
using Game.Tests.Config;
using kolra;
using kolra.userdata.stats;
using static Game.Tests.Shop.RotatingShopFixture;

namespace Game.Tests.Shop;

/// <summary>A shop refresh whose server stamp fails, against the cloud stand-in's time functions on loopback.</summary>
[ServicesHost]
public sealed class ShopRefreshFailureTests
{
    [Fact]
    public void A_failed_stamp_keeps_the_old_offer_and_clears_the_running_flag_so_the_next_refresh_works()
    {
        using var time = new ServerTime(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
        UserStatIds.SetUserId(ServerTime.Key);
        Provide([ShopJson(1, maxSlot: 3)], Enumerable.Range(200, 9).Select(static id => ItemJson(id, 1)));
        Assert.True(time.Functions.TryGet(SyncDate.kPushSecondsFunction, out var push));
        var failing = false;
        // The lambda captures the variable, so flipping failing switches the answer without
        // registering again. While it is false the call goes to the function fetched just above.
        time.Answer(SyncDate.kPushSecondsFunction, call => failing ? throw new InvalidOperationException("time service down") : push(call));
        var shop = PlayerShop(1);
        var first = shop.DoRefreshAsync(true);
        time.Flush(first);
        // A separate list of ids, so it stays as it was even if the failed refresh were to change
        // the shop's items.
        var offer = shop.ShopItems.ConvertAll(static item => item.detailId);
        var stamp = shop.refreshTime.localTime;

        failing = true;
        var failed = shop.DoRefreshAsync(true);
        time.Flush(failed);

        Assert.True(failed.IsFaulted);
        Assert.Equal(offer, shop.ShopItems.ConvertAll(static item => item.detailId));
        Assert.Equal((stamp, false), (shop.refreshTime.localTime, shop.Refreshing));

        failing = false;
        var retried = shop.DoRefreshAsync(true);
        time.Flush(retried);

        Assert.True(retried.IsCompletedSuccessfully);
        Assert.Equal(3, shop.ShopItems.Count);
        Assert.Equal(600, shop.LastSeconds, 1);
    }
}
