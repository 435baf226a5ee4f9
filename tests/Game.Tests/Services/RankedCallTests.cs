/*
 * Checks the ranking, tournament and world boss calls of GameService from two sides: the answers
 * and caches the game ends up with, and the requests the backend receives. Each test builds its
 * own LocalBackend, because some need one that cannot renew tokens, and most log in before the
 * first call. Answers are shaped by arming a fault on a route, while requests are inspected
 * through EchoedCall or counted with Calls. The caches are static members of GameService, so they
 * are read from the class and not from the backend.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.battle.standins;
using game.core;
using game.decks;
using game.playerdata;
using game_service;
using game_service.records;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The ranking, tournament and world boss calls as the backend reads them off the wire, and the caches they keep.</summary>
[ServicesHost]
public sealed class RankedCallTests
{
    /// <summary>
    /// Holds values for fields that must reach the wire under other names, such as matchId sent as
    /// tournamentMatchId, and for fields that must stay off it, such as profileId and eventSummary.
    /// </summary>
    private static MatchResult Result() => new()
    {
        matchId = "bracket-1",
        opponentId = "o1",
        won = true,
        modeId = 1,
        latencyLog = "{}",
        eventSummary = "{\"countBoss\":2}",
        profileId = "profile-1",
    };

    /// <summary>
    /// Numbers are compared as numbers, so 5 comes before 11 although text order would reverse
    /// them. The range 12_to_20 counts as 12 and follows 11. The code 2_x starts with a digit but
    /// is not a range, so it goes last with the plain words instead of next to 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "3", "top players", "1", "2" }, new[] { "1", "2", "3", "top players" })]
    [InlineData(false, new[] { "12_to_20", "5", "2_x", "11" }, new[] { "5", "11", "12_to_20", "2_x" })]
    [InlineData(true, new[] { "3", "1", "rest", "2" }, new[] { "1", "2", "3", "rest" })]
    public void Reward_brackets_sort_by_their_number_a_range_by_its_first_place_and_a_code_without_one_last(bool worldBoss, string[] codes, string[] sorted)
    {
        using var backend = new LocalBackend();
        backend.Login();
        var body = "{\"code\":0,\"data\":[" + string.Join(',', codes.Select(code => $"{{\"code\":\"{code}\",\"reward\":[]}}")) + "]}";
        // The world boss table has its own route and its own cache, so the same flag picks the
        // armed route, the call and the list compared below.
        backend.Services.Backend.Faults.Arm(worldBoss ? "leaderboard/event-reward/{event}" : "leaderboard/reward", BackendFault.Body(200, body));

        var table = worldBoss ? backend.Run(GameService.GetEventLeaderboardRewards) : backend.Run(GameService.GetRewardLeaderboard);

        Assert.Equal(ResponseCode.SUCCESS, table.code);
        Assert.Equal(sorted, (worldBoss ? GameService.EventLeaderboardRewards : GameService.LeaderboardRewards).Select(bracket => bracket.code));
    }

    [Fact]
    public void The_shipped_tables_arrive_sorted_and_a_failed_read_keeps_the_season_table()
    {
        using var backend = new LocalBackend();
        backend.Login();

        backend.Run(GameService.GetRewardLeaderboard);
        backend.Run(GameService.GetEventLeaderboardRewards);
        // Armed after the first read, so the cache already holds the season table when the second
        // read fails.
        backend.Services.Backend.Faults.Arm("leaderboard/reward", BackendFault.Status(500));
        var failed = backend.Run(GameService.GetRewardLeaderboard);

        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        // Unlike the user rank, whose cache takes over the failure record, this table survives the
        // failed read.
        Assert.Equal(["1", "2", "3", "4_to_10", "11_to_100"], GameService.LeaderboardRewards.Select(bracket => bracket.code));
        Assert.Equal(["1", "2", "3", "4_to_20"], GameService.EventLeaderboardRewards.Select(bracket => bracket.code));
        Assert.Contains(GameService.EventLeaderboardRewards[0].reward!, reward => reward.itemId == (int)ItemType.HeroSkin);
    }

    [Fact]
    public void A_rank_read_that_fails_leaves_its_failure_record_in_the_cache()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var read = backend.Run(() => GameService.GetUserRank(backend.User.UserId));
        // A good record has to be cached first, otherwise the test could not show that the failure
        // replaces it.
        Assert.Equal((ResponseCode.SUCCESS, 1), (read.code, read.data!.Rank));
        backend.Services.Backend.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        var failed = backend.Run(() => GameService.GetUserRank(backend.User.UserId));

        Assert.Same(failed, GameService.UserRankData);
        Assert.Equal((ResponseCode.UNKNOWN_ERROR, null), (failed.code, failed.data));
    }

    [Fact]
    public void The_season_reward_table_is_read_with_an_expired_token_which_is_refreshed_and_the_read_repeated()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Cloud.Tokens.ExpireTokensOf(backend.User.UserId);

        var table = backend.Run(GameService.GetRewardLeaderboard);

        // Two calls reach the route: the one with the expired token and the repeat after the
        // refresh.
        Assert.Equal((ResponseCode.SUCCESS, 2), (table.code, backend.Calls("leaderboard/reward")));
        Assert.Contains(nameof(GameService.OnTokenExpired), backend.Events);
    }

    [Fact]
    public void Calls_whose_token_cannot_be_renewed_send_nothing_but_world_boss_starts_and_ends_are_sent()
    {
        // No login is made here, and the backend refuses to renew tokens. The first three calls
        // therefore stop before sending, while the two world boss calls go out regardless.
        using var backend = new LocalBackend(refreshTokens: false);

        var end = backend.Run(() => GameService.UpdateEndTournamentMatch("t1", Result(), CheatState.None));
        var rank = backend.Run(() => GameService.GetUserRank("someone"));
        backend.Run(() => GameService.QuitTournament("t1"));
        backend.Run(() => GameService.OnStartWorldBoss(1));
        backend.Run(() => GameService.OnEndWorldBoss(10, new UserDeck([0, 0, 0, 0, 0])));

        Assert.Equal((ResponseCode.TOKEN_EXPIRED, null), (end.code, end.data));
        // The rank call returns a failure record but leaves the cache null, in contrast to a read
        // that the backend answers with an error.
        Assert.Equal((ResponseCode.TOKEN_EXPIRED, null), (rank.code, GameService.UserRankData));
        Assert.Equal((0, 0, 0), (backend.Calls("tournament/match/end"), backend.Calls("leaderboard/user/{id}"), backend.Calls("tournament/quit")));
        Assert.Equal((1, 1), (backend.Calls("world-boss/start"), backend.Calls("world-boss/end")));
    }

    /// <summary>
    /// The end and join-match texts stop right after the sessionId key, so the session's value is
    /// left unchecked. The leading space in the quit text keeps its first quote apart from the raw
    /// string delimiter and is trimmed before comparing.
    /// </summary>
    [Theory]
    [InlineData("create", """["bet","40"],["betCurrency","1"],["deckMode","1"],["size","4"]]""", true)]
    [InlineData("quit", """ "form":[["tournamentId","t 1"]]""", false)]
    [InlineData("end", """[["tournamentId","t 1"],["tournamentMatchId","bracket-1"],["opponentId","o1"],["win","1"],["mode","1"],["actionCount","0"],["cheat","None"],["sessionId",""", true)]
    [InlineData("join-match", """[["tournamentId","t 1"],["tournamentMatchId","m2"],["sessionId",""", true)]
    public void Tournament_calls_send_their_pairs_as_their_contract_says(string call, string expected, bool encrypted)
    {
        using var backend = new LocalBackend();
        backend.Login();

        var echoed = EchoedCall.Log(backend, call switch
        {
            "create" => () => GameService.CreateTournament(40, BetCurrency.eCGC, DeckMode.Random, 4),
            "quit" => () => GameService.QuitTournament("t 1"),
            "end" => () => GameService.UpdateEndTournamentMatch("t 1", Result(), CheatState.None),
            _ => () => GameService.JoinTournamentMatch("t 1", "m2"),
        });

        Assert.Contains(expected.Trim(), echoed);
        Assert.Contains($"\"encrypted\":{(encrypted ? "true" : "false")}", echoed);
        // These names belong to MatchResult; the quoted form of matchId is needed because
        // tournamentMatchId is a legitimate key.
        Assert.DoesNotContain("profileId", echoed);
        Assert.DoesNotContain("eventSummary", echoed);
        Assert.DoesNotContain("\"matchId\"", echoed);
    }

    [Fact]
    public void A_tournament_is_read_by_an_id_in_its_path()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var (address, echo) = EchoedCall.Run(backend, () => GameService.RequestGetTournament("T/7"));
        // The slash in the id is escaped as %2F, so T/7 stays one path segment and the backend
        // decodes it back to the whole id.
        Assert.EndsWith("/tournament/get/T%2F7/", address);
        Assert.Equal(["tournament", "get", "T/7"], echo.path.TakeLast(3));
        Assert.Empty(echo.query);
    }

    [Fact]
    public void A_world_boss_end_sends_the_default_text_for_a_slot_without_an_owned_card_and_leaves_it_out_of_the_deck()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Run(async () =>
        {
            // The deck has to be registered before the heroes are reloaded, since the code below
            // needs an owned hero with a record id in all five slots.
            await StandInHeroes.RegisterDeckAsync();
            await GetHeroesData.ReloadHeroes();
        });
        var deck = UserSaveData.Ins.UsingDeck;
        var cards = deck.OwnedHeroes.Select(hero => hero!.recordId).ToList();
        // The third slot gets -5, an id with no owned card, while the other four keep their
        // heroes.
        var gap = new UserDeck([deck.heroIds[0], deck.heroIds[1], -5, deck.heroIds[3], deck.heroIds[4]]);

        var echoed = EchoedCall.Log(backend, () => GameService.OnEndWorldBoss(321, gap)).Replace("\\u0022", "\"");

        // The two commas in a row are the empty text of the third slot, which keeps the later
        // cards in position. The deck list has no such placeholder and drops the card altogether.
        Assert.Contains($$"""[["score","321"],["heroIds","{{cards[0]}},{{cards[1]}},,{{cards[3]}},{{cards[4]}}"],["deck","[{"_id":"{{cards[0]}}",""", echoed);
        Assert.DoesNotContain($"\"_id\":\"{cards[2]}\"", echoed);
        Assert.Contains("\"encrypted\":true", echoed);
    }
}
