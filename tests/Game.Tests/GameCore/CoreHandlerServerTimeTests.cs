using game.liveops.quests;
using Game.Tests.Config;
using kolra;
using kolra.meta.progress;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.GameCore;

/// <summary>The login cycle with server time stamps, against the cloud stand-in on loopback.</summary>
[ServicesHost]
public sealed class CoreHandlerServerTimeTests
{
    private static readonly DateTimeOffset Noon = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private const int ShippedDailyQuests = 1001;

    /// <summary>The shipped earn quest groups, which renew every day as well.</summary>
    private static readonly int[] ShippedEarnQuests = [1101, 1102, 1103];

    /// <summary>The shipped store package groups that refresh: the offers and the daily items.</summary>
    private const int ShippedOffers = 4;
    private const int ShippedDailyItems = 9;

    [Fact]
    public void A_first_login_reads_the_players_stamps_and_moves_the_next_day_online_reward_and_daily_quest_stamps_through_the_server()
    {
        using var time = new ServerTime(Noon);
        UserStatIds.SetUserId(ServerTime.Key);
        var newDays = new List<bool>();
        var loginRaised = new TaskCompletionSource();
        var handler = CoreHandler.Ins;
        handler.Init();
        UserData.Ins.onLogin += newDay => loginRaised.TrySetResult();
        CoreHandler.OnLoginEvent += newDays.Add;

        Task login = Task.CompletedTask;
        time.Host.Wait(() =>
        {
            login = handler.DoLogin();
            return Task.CompletedTask;
        });
        time.Host.Wait(Task.WhenAny(login, loginRaised.Task));
        time.Flush(login);

        Assert.Equal(ServerTime.Key, (string)Assert.Single(time.Calls(SyncDate.kGetsFunction))["key"]!);
        var push = Assert.Single(time.Calls(SyncDate.kPushDaysFunction));
        // The online-time ladder's refresh, the shipped daily and earn quest groups' renewals and the refreshing store
        // package groups move to the next day in the same push.
        Assert.Equal([UserData.kNextDayTimerId, ShippedOffers, ShippedDailyItems, ShippedDailyQuests, PeriodicQuestNames.kDailyGroup, .. ShippedEarnQuests, UserOnlineReward.kOnlineRewardTime],
            push["ids"]!.AsArray().Select(static id => (int)id!).Order());
        Assert.Equal([true], newDays);
        Assert.Equal(12 * 3600 + CoreHandler.kGapLoginTime, handler.nextDayLoginDT!.Duration, 1);
    }
}
