/*
 * Checks GameService's read calls against a local backend that each test starts and logs in to. A
 * test shapes the backend through its documents or catalogues, or arms a fault on one route, then
 * runs the call and compares three things: the answer's code and data, the copy GameService keeps
 * in a static member, and any effect on the local ticket currency. The cached members react
 * differently to a failure (one is replaced by a zero record, others keep their last value), so
 * each test pins the behaviour of its own call.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.shop.currencies;
using Game.Tests.Data;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>Stamina, the day's gold reward, world boss tickets, the hero-experience multiplier and past seasons.</summary>
[ServicesHost]
public class ReadCallTests
{
    [Fact]
    public void Stamina_starts_at_the_configured_amount_and_a_failed_validation_sends_nothing()
    {
        using var backend = new LocalBackend(options => options.Backend.StartingStamina = 40, refreshTokens: false);
        backend.Login();
        // Another player gets 3, so an answer of 40 proves the read is for the logged-in user.
        backend.Services.Backend.Documents.UpdatePlayer<CampaignState>("someone else", state => state.Stamina = 3);

        var result = backend.Run(GameService.GetStamina);

        Assert.Equal((ResponseCode.SUCCESS, 40, backend.User.UserId), (result.code, result.data!.stamina, result.data.userID));
        // The transport status is 200 and only the code in the body reports the failure, so the
        // client has to judge the refresh by the body.
        backend.Services.Backend.Faults.Arm("user/refresh-token", BackendFault.Body(200, "{\"code\":500}"));
        var token = backend.IdToken();
        backend.Run(() => GameService.RefreshToken(token));
        var refused = backend.Run(GameService.GetStamina);
        Assert.Equal((ResponseCode.TOKEN_EXPIRED, null), (refused.code, refused.data));
        // The one counted call is the successful read above; the refused read returned
        // TOKEN_EXPIRED without reaching the backend.
        Assert.Equal(1, backend.Calls("campaign/stamina"));
    }

    [Fact]
    public void The_day_reward_is_cached_and_a_failed_read_leaves_a_zero_record()
    {
        using var backend = new LocalBackend(options => options.Backend.DailyIgcReward = 75);
        backend.Login();

        var result = backend.Run(GameService.GetIGCDailyReward);
        Assert.Equal((75, 0), (result.data!.igc, result.data.status));
        // The cache holds the very object of the answer, not a copy with equal values.
        Assert.Same(result.data, GameService.DailyIGCRewardData);

        backend.Services.Backend.Faults.Arm("shop/igc-daily-reward", BackendFault.Status(500));
        var failed = backend.Run(GameService.GetIGCDailyReward);
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        // After the failure the cache is neither null nor still at 75: a fresh record with zeros
        // has replaced it.
        Assert.Equal((0, 0), (GameService.DailyIGCRewardData!.igc, GameService.DailyIGCRewardData.status));
    }

    /// <summary>
    /// With setValue false the ticket moves by backend minus local, so 3 against 5 reports a change
    /// of 2 and 7 against 5 one of -2. With true the value is overwritten and no change is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 5, new[] { 2.0 })]
    [InlineData(false, 7, 5, new[] { -2.0 })]
    [InlineData(true, 7, 5, new double[0])]
    public void World_boss_tickets_follow_the_backend(bool setValue, double local, int backendTickets, double[] adds)
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdatePlayer<WorldBossState>(backend.User.UserId, state => state.Tickets = backendTickets);
        WorldBossTicket.SetValue(local);
        // Recording starts after the local value is set, so the list holds just what the call
        // itself causes.
        using var changes = new CurrencyChanges(WorldBossTicket.CurrencyName);

        var result = backend.Run(() => GameService.GetWorldBoss(setValue));

        Assert.Equal(backendTickets, WorldBossTicket.Value);
        Assert.Same(result.data, GameService.WorldBossUIInfo);
        Assert.Equal(adds.Select(amount => (int)amount), changes.Changes);
    }

    [Fact]
    public void A_world_boss_answer_that_is_not_a_success_is_cached_but_moves_no_ticket()
    {
        using var backend = new LocalBackend();
        backend.Login();
        WorldBossTicket.SetValue(4);
        // The body carries a failure code together with data, which separates caching the data
        // from applying it.
        backend.Services.Backend.Faults.Arm("world-boss", BackendFault.Body(200, """{"code":500,"data":{"ticketWorldBoss":9}}"""));

        var refused = backend.Run(() => GameService.GetWorldBoss(true));
        Assert.Equal((ResponseCode.REQUEST_ERROR, 9), (refused.code, GameService.WorldBossUIInfo!.ticketWorldBoss));
        // The ticket keeps its 4 even though setValue is true, because the code is not a success.
        Assert.Equal(4, WorldBossTicket.Value);

        // A failed HTTP status brings no data at all, so the 9 cached by the call before must
        // survive.
        backend.Services.Backend.Faults.Arm("world-boss", BackendFault.Status(500));
        backend.Run(() => GameService.GetWorldBoss(true));
        Assert.Equal((9, 4.0), (GameService.WorldBossUIInfo!.ticketWorldBoss, WorldBossTicket.Value));
    }

    [Fact]
    public void The_multiplier_period_is_cleared_by_an_answer_without_one_and_kept_by_a_failure()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdateCatalogue<HeroExpMultiplierCatalogue>(period =>
        {
            period.FromDate = "2026-12-01";
            period.ToDate = "2026-12-31";
        });

        backend.Run(GameService.GetMultipliperHeroExp);
        Assert.Equal(("2026-12-01", "2026-12-31"), (GameService.HeroExpMultiBonus!.fromDate, GameService.HeroExpMultiBonus.toDate));

        backend.Services.Backend.Faults.Arm("hero/exp-multiplier", BackendFault.Status(500));
        backend.Run(GameService.GetMultipliperHeroExp);
        Assert.NotNull(GameService.HeroExpMultiBonus);

        // The armed fault was spent on the previous call, so this one gets a real answer. Clearing
        // the start date is enough to drop the whole period, though the end date is still set.
        backend.Services.Backend.Documents.UpdateCatalogue<HeroExpMultiplierCatalogue>(period => period.FromDate = null);
        backend.Run(GameService.GetMultipliperHeroExp);
        Assert.Null(GameService.HeroExpMultiBonus);
    }

    /// <summary>
    /// Season 0 and a missing configuration both fall back to season 1; 5 is asked for as it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(null, 1)]
    public void The_season_ranking_is_asked_for_the_configured_season(int? currentSeason, int asked)
    {
        using var backend = new LocalBackend();
        backend.Login();
        GameService.ConfigData = currentSeason is { } season ? new GameServiceConfig { currentSeason = season } : null;
        // The ranking is stored under the expected season alone and carries its number in the
        // name, so finding "Best of 5" shows which season was requested.
        backend.Services.Backend.Documents.UpdateCatalogue<SeasonLeaderboardCatalogue>(catalogue =>
            catalogue.Seasons[asked] = new SeasonRanking(1, 2, [new RankingRow("u1", $"Best of {asked}", 2400, "g")]));

        var result = backend.Run(GameService.GetSeasonLeaderboard);

        Assert.Equal(ResponseCode.SUCCESS, result.code);
        Assert.Contains($"Best of {asked}", result.data!.leaderboardRecords);
    }
}
