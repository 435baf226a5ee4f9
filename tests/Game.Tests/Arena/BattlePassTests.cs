/*
 * Tests the pass with seasons counted on the device, under a manual clock and with server sync
 * switched off. The constructor leaves the arena before its first season, so most tests call
 * StartSeason before raising the token stat. Rises of that stat become EXP, EXP passes levels, and
 * passed levels land in the claims lists that the claim methods empty. Expected numbers follow
 * from the fixture's requirements of 100, 150, 100, 100 and 100.
 */
using Engine;
using Game.Tests.Framework;
using kolra;
using kolra.meta.progress;
using kolra.userdata;
using kolra.util;
using static Game.Tests.Arena.ArenaFixture;

namespace Game.Tests.Arena;

/// <summary>The battle pass on the headless host: EXP from the require stat, premium, claims and device seasons.</summary>
public sealed class BattlePassTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2027, 5, 3, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(Start);
    private readonly HeadlessHost _host = new();

    public BattlePassTests()
    {
        _host.World.Clock.Wall = _clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncArena = false, storeRemoteData = false };
        ArenaFixture.Install();
        _ = UserArena.Ins;
    }

    public void Dispose() => _host.Dispose();

    private static UserArena Arena => UserArena.Ins;

    private void StartSeason() => _host.Wait(Arena.CheckSeason);

    [Fact]
    public void Before_the_first_season_the_stat_gives_no_exp_and_the_first_check_starts_season_one()
    {
        SetTokens(500);
        Assert.Equal((-1, 0, 0), (Arena.Level, Arena.EXP, Arena.Season));

        StartSeason();

        Assert.Equal((1, 0, 1), (Arena.Level, Arena.EXP, Arena.Season));
        // Starting a season also sets the token stat back to 0, so the 500 gathered earlier never
        // turn into EXP.
        Assert.Equal(0, UserData.Stat(Tokens).AsInt);
    }

    [Theory]
    [InlineData(false, 260, 3, 10, new[] { 1, 2 }, new int[0])]
    [InlineData(true, 260, 3, 10, new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData(false, 100, 2, 0, new[] { 1 }, new int[0])]
    [InlineData(false, 99, 1, 99, new int[0], new int[0])]
    public void One_stat_rise_passes_each_level_it_completes_once(bool premium, int tokens, int level, int exp, int[] claims, int[] premiumClaims)
    {
        StartSeason();
        if (premium)
        {
            BuyPremium();
        }

        SetTokens(tokens);

        Assert.Equal((level, exp), (Arena.Level, Arena.EXP));
        Assert.Equal(claims, Arena.claims);
        Assert.Equal(premiumClaims, Arena.premiumClaims);
    }

    [Fact]
    public void A_falling_stat_changes_nothing_and_only_the_later_rise_counts()
    {
        StartSeason();
        SetTokens(50);
        SetTokens(30);
        Assert.Equal(50, Arena.EXP);

        // The drop to 30 takes no EXP away but becomes the new base, so the rise to 40 adds 10 to
        // the 50 already held.
        SetTokens(40);

        Assert.Equal((1, 60), (Arena.Level, Arena.EXP));
    }

    [Fact]
    public void Premium_bought_at_level_five_makes_the_passed_levels_premium_claimable_and_five_joins_both_tracks_when_passed()
    {
        StartSeason();
        // 450 is exactly the sum of the first four requirements, so level 5 is reached but not
        // passed, and buying premium must leave it out.
        SetTokens(450);
        Assert.Equal(5, Arena.Level);

        BuyPremium();
        Assert.Equal([1, 2, 3, 4], Arena.premiumClaims);

        SetTokens(550);
        Assert.Equal([1, 2, 3, 4, 5], Arena.premiumClaims);
        Assert.Equal([1, 2, 3, 4, 5], Arena.claims);
    }

    [Fact]
    public void A_level_is_granted_once_per_track_and_a_second_claim_changes_nothing()
    {
        StartSeason();
        BuyPremium();
        SetTokens(260);
        var gold = GoldBalance;
        var notified = 0;
        Arena.onUpdated += () => notified++;

        Arena.ClaimReward(2, false);
        Arena.ClaimReward(2, false);
        Arena.ClaimReward(2, true);
        // Level 4 has not been passed, so this claim is ignored just like the repeated one. Two
        // claims succeed, paying 20 gold free and 2 premium and notifying twice.
        Arena.ClaimReward(4, false);

        Assert.Equal(gold + 20 + 2, GoldBalance);
        Assert.Equal(2, notified);
        Assert.Equal([1], Arena.claims);
        Assert.Equal([1], Arena.premiumClaims);
    }

    [Fact]
    public void The_final_reward_takes_the_exp_to_zero_and_the_level_one_past_the_last()
    {
        StartSeason();
        SetTokens(550);
        Assert.Equal((6, 0, false), (Arena.Level, Arena.EXP, Arena.CanClaimFinalReward));
        // 100 EXP would cover the final requirement of 50 twice, yet the first claim clears all of
        // it and moves to level 7, so the second pays nothing.
        SetTokens(650);
        Assert.Equal((6, 100), (Arena.Level, Arena.EXP));
        var gold = GoldBalance;

        Arena.ClaimFinalReward();
        Arena.ClaimFinalReward();

        Assert.Equal((7, 0, true), (Arena.Level, Arena.EXP, Arena.IsMaxLevel));
        Assert.Equal(gold + 1000, GoldBalance);
        Assert.Equal(50, Arena.Require);
    }

    [Fact]
    public void A_check_three_days_after_the_season_end_starts_exactly_one_season_ending_thirty_days_after_today()
    {
        StartSeason();
        BuyPremium();
        SetTokens(260);
        // The season end is pulled in to one day after the start, so advancing four days puts the
        // check three days past it.
        Arena.nextSeasonTime = Start.AddDays(1);
        _clock.Advance(TimeSpan.FromDays(4));

        StartSeason();
        StartSeason();

        Assert.Equal(2, Arena.Season);
        // The clock stands at 10:00 on 7 May; thirty days counted from that date, not from that
        // hour, give midnight on 6 June.
        Assert.Equal(new DateTimeOffset(2027, 6, 6, 0, 0, 0, TimeSpan.Zero), Arena.nextSeasonTime);
        Assert.Equal((1, 0, false), (Arena.Level, Arena.EXP, Arena.PaidPremium));
        Assert.Empty(Arena.claims);
        Assert.Equal(-1, Arena.LeagueReward);
        Assert.Equal((0, 0), (UserData.Stat(Tokens).AsInt, UserData.Stat(Premium).AsInt));
    }

    [Fact]
    public void A_league_number_the_asset_lacks_stays_waiting_and_still_notifies()
    {
        var notified = 0;
        Arena.leagueReward = 7;
        Arena.Subscribe(new CountingObserver(() => notified++));
        // The counter is cleared after subscribing, so only the notification caused by the claim
        // is counted.
        notified = 0;

        Arena.ClaimLeagueReward();

        Assert.Equal((7, 1), (Arena.LeagueReward, notified));
    }

    private sealed class CountingObserver(Action onNotify) : IScopeObserver
    {
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => onNotify();
    }
}
