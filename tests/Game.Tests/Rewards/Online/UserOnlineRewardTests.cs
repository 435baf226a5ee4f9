/*
 * Checks the online-time ladder behind the UserOnlineReward singleton: one reward is drawn per
 * step, a step is claimed after enough online seconds, and the ladder is redrawn once the refresh
 * moment has passed. Each test starts at 10:00 with a host on a test device, a manual wall clock
 * and one new-day login already done. The tests then move the clock by hand and claim, so
 * durations come out exact. A restart saves and swaps the host while device and clock stay, which
 * shows what was stored. The last two tests exchange the state with a remote record instead.
 */
using Engine;
using Game.Tests.Framework;
using kolra;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.remotedata;
using kolra.util;
using static Game.Tests.Rewards.Online.OnlineRewardFixture;

namespace Game.Tests.Rewards.Online;

/// <summary>The player's online-time ladder on the headless host, its online time on a driven wall clock.</summary>
public sealed class UserOnlineRewardTests : IDisposable
{
    /// <summary>
    /// At 10:00 the next midnight is 14 hours off, which gives the 50400 seconds expected right
    /// after the first login.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2027, 5, 3, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(Start);
    private readonly TestDevice _device = new();
    private HeadlessHost _host;

    public UserOnlineRewardTests()
    {
        _host = NewHost(layered: false);
        NewDay();
    }

    public void Dispose()
    {
        _host.Dispose();
        _device.Dispose();
    }

    private static UserOnlineReward Data => UserOnlineReward.Ins;

    /// <summary>
    /// The clock, the profile and the reward data are put in place before the singleton is read, so
    /// that read comes last; its value is dropped because only the access matters.
    /// </summary>
    private HeadlessHost NewHost(bool layered)
    {
        var host = _device.NewHost();
        host.World.Clock.Wall = _clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false, syncDate = false };
        Install(layered);
        _ = Data;
        return host;
    }

    /// <summary>
    /// Saving comes first because the old host is gone before the new one reads the device.
    /// Whatever a test needs from before the restart it copies out beforehand, as with the drawn
    /// reward id.
    /// </summary>
    private void Restart(bool layered = false)
    {
        Data.Save();
        _host.Dispose();
        _host = NewHost(layered);
    }

    /// <summary>
    /// The login finishes within the call, so nothing is awaited; a task still running or failed
    /// makes the assertion fail.
    /// </summary>
    private static void NewDay()
    {
        var login = Data.UpdateNewDayLogin();
        Assert.True(login.IsCompletedSuccessfully);
    }

    private void Online(int seconds) => _clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void The_new_day_draws_one_candidate_per_step_sorted_by_minutes_and_moves_the_refresh_to_the_next_midnight()
    {
        Assert.Equal([1, 2, 3], Data.Rewards.Select(static reward => reward.Id));
        // The draw is not pinned, so either candidate of the second step passes, and later checks
        // read the drawn id instead of assuming one.
        Assert.Contains(Data.Rewards[1].RewardId, new[] { 21, 22 });
        Assert.Same(OnlineRewardAsset.Ins!.FindReward(2, Data.Rewards[1].RewardId), Data.Rewards[1].Reward);
        Assert.Equal(14 * 3600, Data.LastSeconds);
        Assert.Equal("5 min", Data.Rewards[1].ToString());
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_step_is_claimed_once_its_own_minutes_have_passed_since_the_previous_claim(int seconds, bool claimed)
    {
        // The first step needs 0 minutes, and its claim puts the counter back to 0. The 1000
        // seconds are therefore not carried over: 299 more miss the 5-minute step and 300 reach it
        // exactly.
        Online(1000);
        Data.ClaimReward();
        Assert.True(Data.Rewards[0].Claimed);
        var gold = GoldBalance;

        Online(seconds);
        Data.ClaimReward();

        Assert.Equal(claimed, Data.Rewards[1].Claimed);
        // One is taken off for the first step, which was claimed earlier.
        Assert.Equal(claimed ? 1 : 0, Data.Rewards.Count(static reward => reward.Claimed) - 1);
        Assert.Equal(claimed ? gold + (Data.Rewards[1].RewardId == 21 ? 50 : 60) : gold, GoldBalance);
        Assert.Equal(claimed ? 0 : seconds, Data.OnlineDuration, 3);
    }

    [Fact]
    public void The_0_minute_step_is_claimed_at_once_and_a_claim_raises_its_event_and_tells_the_observers()
    {
        var claimed = new List<int>();
        Data.onRewardClaimed += reward => claimed.Add(reward.Id);
        var told = 0;
        Data.Subscribe(new CountingObserver(() => told++));
        // Zeroed after subscribing, so that a notification sent by the subscription itself would
        // not be counted as the claim's.
        told = 0;

        Data.ClaimReward();

        Assert.Equal([1], claimed);
        Assert.Equal(1, told);
        Assert.Equal(10, GoldBalance);
        Assert.Equal(2, Data.CurrentReward!.Id);
    }

    [Fact]
    public void With_every_step_claimed_there_is_no_current_step_a_claim_gives_nothing_and_the_refresh_still_counts_down()
    {
        // These are the waits of the three steps, 0, 5 and 10 minutes, each counted from the claim
        // before it.
        foreach (var seconds in new[] { 0, 300, 600 })
        {
            Online(seconds);
            Data.ClaimReward();
        }
        var gold = GoldBalance;
        var left = Data.LastSeconds;

        Online(3600);
        Data.ClaimReward();

        Assert.Null(Data.CurrentReward);
        Assert.Equal(gold, GoldBalance);
        Assert.Equal(left - 3600, Data.LastSeconds);
    }

    [Fact]
    public void A_new_day_login_before_the_refresh_moment_changes_nothing_and_one_after_it_starts_a_fresh_day()
    {
        Online(400);
        Data.ClaimReward();
        Data.DisableFirstTime();
        // The claim reset the counter, so these 120 seconds, without the 400 before them, are what
        // the early login must leave alone.
        Online(120);
        Data.UpdateOnlineDuration();
        var refreshed = 0;
        Data.onRefreshed += () => refreshed++;

        NewDay();
        Assert.Equal((true, 120f, false, 0), (Data.Rewards[0].Claimed, Data.OnlineDuration, Data.FirstTimeReceive, refreshed));

        // With 520 seconds gone since 10:00, 14 more hours lead to 00:08:40 of the next day, past
        // the refresh. The following midnight is then 86400 - 520 = 85880 seconds away.
        _clock.Advance(TimeSpan.FromHours(14));
        NewDay();
        Assert.Equal((false, 0f, true, 1), (Data.Rewards[0].Claimed, Data.OnlineDuration, Data.FirstTimeReceive, refreshed));
        Assert.Equal(24 * 3600 - 520, Data.LastSeconds, 3);
    }

    [Fact]
    public void A_restart_keeps_the_claims_finds_the_drawn_rewards_again_and_counts_no_time_while_the_game_was_closed()
    {
        Data.ClaimReward();
        var drawn = Data.Rewards[1].RewardId;
        Online(100);
        Data.OnPause();

        Restart();
        // The clock stood still during the restart, so the expected 3700 is the 100 seconds
        // counted before the pause plus these 3600.
        Online(3600);
        _host.World.Clock.Wall = _clock;
        Data.UpdateOnlineDuration();

        Assert.Equal([true, false, false], Data.Rewards.Select(static reward => reward.Claimed));
        Assert.Same(OnlineRewardAsset.Ins!.FindReward(2, drawn), Data.Rewards[1].Reward);
        Assert.Equal(3600 + 100, Data.OnlineDuration, 3);
    }

    [Fact]
    public void An_active_layer_replaces_the_candidates_and_a_step_it_does_not_replace_is_logged_and_left_out()
    {
        Restart(layered: true);
        using var log = Log.Capture();
        // The saved ladder was drawn without the layer and is redrawn only past its refresh
        // moment, so a day has to go by before the login.
        _clock.Advance(TimeSpan.FromDays(1));

        NewDay();
        Data.ClaimReward();

        Assert.Equal((Layer, 1, 1.0), (Data.layerId, Data.Rewards.Count(static reward => reward.Id == 1), GoldBalance));
        Assert.Equal([111, 211], Data.Rewards.Select(static reward => reward.RewardId));
        Assert.Contains(log.Lines, static line => line.Message == UserOnlineReward.kNoReplacement + "Ten");

        Restart(layered: true);
        // The stored id 211 has to be found among the layer's candidates after the restart, not
        // among the default ones.
        Assert.Same(OnlineRewardAsset.Ins!.FindReward(OnlineRewardAsset.Ins.GetLayerById(Layer), 2, 211), Data.Rewards[1].Reward);
    }

    [Fact]
    public void With_layers_off_in_the_asset_no_layer_is_found_and_a_layer_argument_that_is_missing_is_an_error()
    {
        // A layer is made active first, so the nulls below come from the asset and not from the
        // lack of an active layer.
        LayerHelper.UpdateActiveLayer(Medals);
        var asset = OnlineRewardAsset.Ins!;

        Assert.Equal((null, null), (asset.GetActiveLayer(), asset.GetLayerById(Layer)));
        Assert.Equal(-1, Data.layerId);
        Assert.Throws<NullReferenceException>(() => asset.FindReward(null, 1, 11));
    }

    [Fact]
    public void A_stored_record_gives_the_seconds_the_claims_and_the_steps_back_and_skips_a_step_the_asset_lacks()
    {
        var record = new FirestoreUserData
        {
            OnlineReward = new RemoteOnlineReward
            {
                LayerId = -1,
                NextRefreshTime = Start.AddDays(1).UtcDateTime,
                DurationTime = 125,
                Datas = new()
                {
                    ["1"] = new RewardOnlineRewardData { Id = 1, RewardId = 11, Claimed = true },
                    ["2"] = new RewardOnlineRewardData { Id = 2, RewardId = 22, Claimed = false },
                    ["9"] = new RewardOnlineRewardData { Id = 9, RewardId = 91, Claimed = true },
                },
            },
        };
        // With step 2 gone, the record has to create it again and find its reward by id 22.
        Data.onlineRewards.Remove(2);

        Data.OnRemoteDataSync(record);

        Assert.Equal(125, Data.OnlineDuration);
        Assert.Equal((true, 22, false), (Data.onlineRewards[1].Claimed, Data.onlineRewards[2].RewardId, Data.onlineRewards[2].Claimed));
        Assert.Same(OnlineRewardAsset.Ins!.FindReward(2, 22), Data.onlineRewards[2].Reward);
        Assert.False(Data.onlineRewards.ContainsKey(9));
        Assert.Equal(Start.AddDays(1), Data.refreshTime.localTime);
    }

    [Fact]
    public void A_new_document_takes_the_ladder_with_its_claimed_steps_and_the_whole_seconds_counted()
    {
        Data.ClaimReward();
        Online(90);
        Data.UpdateOnlineDuration();
        // Makes the count 90.75, which the record cuts to 90; rounding would give 91.
        Data.onlineDuration += 0.75f;
        var document = new FirestoreUserData();

        Data.OnRemoteDataCreated(document);

        var record = document.OnlineReward!;
        Assert.Equal((-1, 90), (record.LayerId, record.DurationTime));
        Assert.Equal(Start.Date, record.NextRefreshTime);
        Assert.Equal([("1", true), ("2", false), ("3", false)], record.Datas!.OrderBy(static pair => pair.Key).Select(static pair => (pair.Key, pair.Value.Claimed)));
    }

    private sealed class CountingObserver(Action told) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => told();
    }
}
