/*
 * Checks where periodic quest progress comes from under each storage setting. With remote data,
 * device actions leave the quests alone, and a summon shows up only after the backend's lists are
 * read, either directly or by opening the popup. With local data, the same kind of action counts
 * at once. A listener on the game-action event records which action ids are reported along the
 * way.
 */
using Backend.Contract;
using Engine.Tests.UI;
using game.liveops.quests;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.userdata;

namespace Game.Tests.Quests;

/// <summary>
/// The shipped daily, weekly and monthly quests with the player's data stored remotely show the backend's counts, read
/// over loopback (at start-up, after a claim and at each opening of their popup): the device's own actions count
/// nothing towards them, and a summon is reported as the summon action.
/// </summary>
[ServicesHost]
public sealed class PeriodicQuestBackendTests : IDisposable
{
    private const int kDailySummon = 102105;
    private const int kDailyPurchase = 102106;
    private const int kWeeklySummon = 102205;
    private const int kMonthlySummon = 102305;
    private const int kCommonScroll = 16;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly List<int> _reported = [];
    private readonly UiDriver _ui;

    public PeriodicQuestBackendTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        // The event is static, so the listener outlives the test unless Dispose removes it.
        CoreHandler.OnGameActionEvent += Report;
        UserQuest.Ins.UpdateLogin();
        Backend.Host.RunUntil(static () => UserQuest.Ins.FindByGroup(PeriodicQuestNames.kMonthlyGroup).Count > 0, 60, "the periods' groups are built");
    }

    public void Dispose()
    {
        CoreHandler.OnGameActionEvent -= Report;
        _clocked.Dispose();
    }

    private LocalBackend Backend => _clocked.Backend;

    /// <summary>
    /// Throws if the quest does not exist yet, which is why the constructor waits for the groups.
    /// </summary>
    private static int Progress(int questId) => UserQuest.Ins.Find(questId)!.progress.value;

    [Fact]
    public void The_periodic_quests_take_the_backends_counts_and_the_devices_own_actions_count_nothing()
    {
        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);
        CoreHandler.DoAction(GameActionIds.OpenChest(1), 1);
        // Taken before the lists are read, since reading them replaces the device's counts.
        var deviceCounted = (Progress(kDailySummon), Progress(kDailyPurchase));

        var summoned = Backend.Run(() => GameService.DoSummon(1, kCommonScroll)).code;
        Backend.Run(GameService.GetListDailyQuest);
        Backend.Run(GameService.GetListWeeklyQuest);
        Backend.Run(GameService.GetListMonthlyQuest);

        Assert.Equal((0, 0), deviceCounted);
        Assert.Equal(ResponseCode.SUCCESS, summoned);
        Assert.Contains(GameActionIds.kSummonHero, _reported);
        // One summon counts once for the day, the week and the month, while the purchase quest
        // stays at 0 despite the chest opened on the device.
        Assert.Equal((1, 0, 1, 1), (Progress(kDailySummon), Progress(kDailyPurchase), Progress(kWeeklySummon), Progress(kMonthlySummon)));
        Assert.True(UserQuest.Ins.Find(kDailySummon)!.CanClaim);
    }

    [Fact]
    public void Opening_the_popup_reads_the_periods_again_so_a_summon_made_since_the_last_read_shows()
    {
        Backend.Run(GameService.GetListDailyQuest);
        // Earlier reads, such as those at start-up, are in this count, so the test checks for
        // exactly one more.
        var reads = Backend.Calls("quest/daily");
        Backend.Run(() => GameService.DoSummon(1, kCommonScroll));
        // The summon has reached the backend, but nothing has read it back yet, so this is still
        // 0.
        var beforeOpening = Progress(kDailySummon);

        var popup = MonthlyQuestPopup.Show()!;
        _ui.Host.Step(2);
        _ui.Host.Wait(popup.Reading);
        _ui.Host.RunUntil(static () => Progress(kDailySummon) == 1, what: "the daily summon quest shows the backend's count");

        Assert.Equal(0, beforeOpening);
        Assert.Equal(reads + 1, Backend.Calls("quest/daily"));
    }

    [Fact]
    public void A_summon_reported_in_local_play_counts_towards_the_summon_quests_and_a_bought_hero_does_not()
    {
        // Switched after the groups were built, so the same quests now take the device's own
        // actions.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };

        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);
        CoreHandler.DoAction(GameActionIds.SummonHero(), 10);

        // A single action with an amount of 10 gives 10 everywhere; had the bought hero counted as
        // well, it would be 11.
        Assert.Equal((10, 10, 10), (Progress(kDailySummon), Progress(kWeeklySummon), Progress(kMonthlySummon)));
    }

    private void Report(ActionData action) => _reported.Add(action.id);
}
