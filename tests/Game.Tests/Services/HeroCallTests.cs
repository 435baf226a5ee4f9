/*
 * Drives the static GameService client against a LocalBackend over loopback and checks what it
 * returns, caches and raises. Each test gets its own backend, which is logged in before the
 * HeroAccount is built on it. Client calls run through _backend.Run, server-side cards and
 * balances are set and read through _player, and failures are armed by route just before the call
 * that should meet them. The client keeps many answers in static members of GameService, so the
 * tests compare those members as well as the returned values.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.heroes.cards;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata.heroes;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The hero collection and summon calls of the backend client over loopback to the stand-in.</summary>
[ServicesHost]
public sealed class HeroCallTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public HeroCallTests()
    {
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Theory]
    [InlineData(true, 0, 0, 9, 0, HeroRarity.R)]
    [InlineData(true, 0, 0, 0, 0, HeroRarity.B)]
    [InlineData(true, 9, 9, 9, 0, HeroRarity.SSR)]
    [InlineData(true, 9, 1, 0, 3, HeroRarity.R)]
    [InlineData(false, 9, 9, 9, 2, HeroRarity.SR)]
    public void A_records_rarity_comes_from_its_parts_when_token_bound_else_its_gen_and_is_worked_out_once(bool token,
        int a, int b, int c, int gen, HeroRarity expected)
    {
        // Parts and gen disagree on purpose. The token row with parts 9, 1, 0 and gen 3 must give
        // R, so gen is ignored there; the row without a token has parts 9, 9, 9, which give SSR
        // for a token, yet its gen 2 must give SR.
        var record = new RemoteHeroData { isNFT = token, items = [a, b, c], gen = gen, original = true };

        var first = record.Rarity;
        // Both inputs change after the first read. Three zero parts would make a token card B, so
        // a Rarity worked out again on the second read would differ from the first in the other
        // token rows.
        record.items = [0, 0, 0];
        record.gen = -1;

        Assert.Equal((expected, expected), (first, record.Rarity));
        Assert.Equal(Hero.RarityBonus(expected, false) + 1, record.Bonus);
    }

    [Fact]
    public void A_soul_stone_exchange_reaches_the_server_with_the_zek_pair_first_and_answers_the_new_balance()
    {
        // The first call goes to the echo address with request logging on, so the captured log
        // shows the form as it was sent. The address and profile are restored before the real
        // exchange, and the balances are set only then.
        using var capture = Log.Capture();
        GlobalConfig.SelectedProfile = new ProfileConfig { logRestApi = true };
        var url = GameService.GameServiceURL;
        GameService.GameServiceURL = url + "diagnostics/echo/";
        _backend.Run(() => GameService.ConvertSoulStone(120, 25));
        GameService.GameServiceURL = url;
        GlobalConfig.SelectedProfile = null;
        _player.SetBalances((BackendLedger.Cgc, 120), (BackendLedger.Zek, 25));

        var result = _backend.Run(() => GameService.ConvertSoulStone(120, 25));

        // The call passes the CGC amount first, but the form must list zek before cgc. The log is
        // searched for that exact text, so the order of the pairs counts.
        Assert.Contains("""
            "form":[["zek","25"],["cgc","120"]]
            """, capture.All);
        // 2 stones for the CGC and 2.5 for the ZEK: the half goes to the even neighbour.
        Assert.Equal((ResponseCode.SUCCESS, 22, 4), (result.code, result.data!.itemId, result.data.quantity));
        // The half stone lost in rounding is not paid back: both balances are spent to zero.
        Assert.Equal((0, 0), (_player.Balance(BackendLedger.Cgc), _player.Balance(BackendLedger.Zek)));
    }

    [Fact]
    public void Token_materials_are_read_once_until_forced_and_an_answer_that_is_not_a_success_leaves_them_empty()
    {
        // The tokenId is what makes this card a material and has it answered with isNFT true.
        _player.ChangeCollection(state => state.Cards.Add(HeroAccount.NewCard("token-1", 3, tokenId: "42")));

        var first = _backend.Run(() => GameService.GetListNFTMaterial(1, 100, false));
        var cached = _backend.Run(() => GameService.GetListNFTMaterial(1, 100, false));

        Assert.Equal(("token-1", true, GameService.HeroUid("token-1")), (Assert.Single(first)._id, first[0].isNFT, first[0].uid));
        Assert.Same(first, cached);
        Assert.Equal(1, _backend.Calls("hero/nft-materials"));

        // The HTTP status is 200 and only the code in the body reports the failure. The forced
        // read replaces the cached list with an empty one, and the unforced read after it answers
        // from that, so the route has been called twice and not three times.
        Faults.Arm("hero/nft-materials", BackendFault.Body(200, """{"code":500}"""));
        Assert.Empty(_backend.Run(() => GameService.GetListNFTMaterial(1, 100, true)));
        Assert.Empty(_backend.Run(() => GameService.GetListNFTMaterial(1, 100, false)));
        Assert.Equal(2, _backend.Calls("hero/nft-materials"));
    }

    [Fact]
    public void A_hero_page_that_is_not_a_success_but_carries_data_sets_the_counters_and_answers_an_empty_list()
    {
        // The body carries a failure code together with usable data. The counters 7, 3 and 2 are
        // taken from it while the one card in docs is dropped; three different numbers make a
        // mix-up between the counters show.
        Faults.Arm("hero/list", BackendFault.Body(200, """
            {"code":500,"data":{"docs":[{"_id":"x","heroId":1}],"totalDocs":7,"totalPages":3,"pageCounter":2}}
            """));
        using var capture = Log.Capture();

        var heroes = _backend.Run(() => GameService.GetHeroes(2, 3));

        Assert.Empty(heroes);
        Assert.Equal((7, 3, 2), (GameService.TotalHero, GameService.TotalHeroPage, GameService.HeroPageCounter));
        Assert.Single(capture.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("REQUEST_ERROR"));
    }

    [Fact]
    public void A_level_up_whose_answer_is_lost_to_an_expired_token_is_repeated_with_its_request_id_and_charged_once()
    {
        var card = _player.CardId(0);
        var igc = _player.Balance(BackendLedger.Igc);
        // The server carries out the level-up, but the client receives a 403 with the
        // expired-token code in place of the answer. The client then raises OnTokenExpired and
        // sends the call again.
        Faults.Arm("hero/level-up", BackendFault.AnswerLost((int)ResponseCode.TOKEN_EXPIRED, 403));

        var result = _backend.Run(() => GameService.UpLevelHero(card, 2));

        Assert.Equal(ResponseCode.SUCCESS, result.code);
        Assert.Equal([nameof(GameService.OnTokenExpired)], _backend.Events);
        Assert.Equal(2, _backend.Calls("hero/level-up"));
        // Two calls arrived but 53 was taken once, the amount the level 2 requirement lists for
        // item 0. Without the repeated request id the second call would count as a new level-up.
        Assert.Equal((2, igc - 53), (_player.Card(card).Grade, _player.Balance(BackendLedger.Igc)));
        // A new call for the same level has a request id of its own, so it is judged afresh and
        // refused, since the card is already at grade 2.
        Assert.Equal(ResponseCode.REQUEST_ERROR, _backend.Run(() => GameService.UpLevelHero(card, 2)).code);
    }

    [Fact]
    public void Every_post_carries_a_request_id_of_its_own()
    {
        var card = _player.CardId(0);

        var first = _backend.Run(() => GameService.UpLevelHero(card, 2));
        // If this call reused the first one's request id, it would be answered as a repeat and the
        // grade would stay at 2.
        var second = _backend.Run(() => GameService.UpLevelHero(card, 3));

        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS), (first.code, second.code));
        Assert.Equal(3, _player.Card(card).Grade);
    }

    [Fact]
    public void Upgrades_answer_their_cards_processed()
    {
        var cards = _player.Collection.Cards;
        var (card, twin, third) = (cards[0].Id, cards[6].Id, cards[7].Id);

        var evolved = _backend.Run(() => GameService.EvolutionHero(card, twin));
        var transcended = _backend.Run(() => GameService.TranscendHero(card, GameService.JoinMaterialIds([third])));

        // A processed card has its uid filled with HeroUid of its server id. Both upgrades must do
        // this for the card they answer.
        Assert.Equal((ResponseCode.SUCCESS, 2, GameService.HeroUid(card)), (evolved.code, evolved.hero!.expert, evolved.hero.uid));
        Assert.Equal((ResponseCode.SUCCESS, true, 1), (transcended.code, transcended.success, transcended.hero!.hyperExpert));
        Assert.Equal(GameService.HeroUid(card), transcended.hero.uid);
    }

    [Theory]
    [InlineData("level 2", ResponseCode.SUCCESS, "0:53 8:104")]
    [InlineData("evolution 2 of C", ResponseCode.SUCCESS, "19:4 2:1")]
    [InlineData("transcendence 1 of SSR", ResponseCode.SUCCESS, "15:4")]
    [InlineData("level 31", ResponseCode.REQUEST_ERROR, "")]
    public void Requirements_list_the_item_kinds_and_amounts_of_the_tier_to_reach(string tier, ResponseCode code, string expected)
    {
        // Level 31 falls to the default arm and is the refused case.
        var result = _backend.Run(() => tier switch
        {
            "level 2" => GameService.GetUpgradeHeroRequirement(2),
            "evolution 2 of C" => GameService.GetEvolutionHeroRequirement(2, (int)HeroRarity.C),
            "transcendence 1 of SSR" => GameService.GetTranscendHeroRequirement(1, (int)HeroRarity.SSR),
            _ => GameService.GetUpgradeHeroRequirement(31),
        });

        Assert.Equal(code, result.code);
        // Each requirement becomes itemId:require, so "0:53 8:104" means 53 of item 0 and 104 of
        // item 8. The refused case must still hand over an empty list, as null would throw here.
        Assert.Equal(expected, string.Join(' ', result.data.Select(requirement => $"{requirement.itemId}:{requirement.require}")));
    }

    [Fact]
    public void A_summon_answers_processed_cards_and_a_milestone_claim_answers_its_cards_as_sent()
    {
        // The count for 18 is raised on the server so that the claim of milestone 18 below is
        // granted.
        _player.ChangeCollection(state => state.SummonCounts[18] = 10);

        var summon = _backend.Run(() => GameService.DoSummon(1, 16));
        var claim = _backend.Run(() => GameService.ClaimRewardSummon(18));

        var drawn = Assert.Single(summon.dataHero!);
        Assert.Equal((GameService.HeroUid(drawn._id), false, false), (drawn.uid, drawn.isNFT, drawn.original));
        Assert.Equal(1, summon.data!.commonCount);
        var given = Assert.Single(claim.data!);
        // The claimed card keeps uid 0, unlike the drawn card above, whose uid was filled in by
        // the client. Code that needs a uid cannot take it from a claim's answer.
        Assert.Equal((44, 0), (given.heroId, given.uid));
    }

    [Fact]
    public void The_summon_state_follows_every_answer_and_a_transport_failure_keeps_it()
    {
        var read = _backend.Run(GameService.GetSummonByUserID);
        Assert.Same(read.data, GameService.SummonUserInfo);
        Assert.Equal(30, read.data!.maxRewardCommon);
        Assert.Equal(["16", "17", "18"], read.data.rewards.Select(reward => reward.code));

        // An HTTP 500 gives no answer to store, so the earlier state object stays in place. The
        // body armed further down is an answer with a failure code, and that one clears the state
        // to null.
        Faults.Arm("summon/info", BackendFault.Status(500));
        _backend.Run(GameService.GetSummonByUserID);
        Assert.Same(read.data, GameService.SummonUserInfo);

        Faults.Arm("summon/info", BackendFault.Body(200, """{"code":500}"""));
        _backend.Run(GameService.GetSummonByUserID);
        Assert.Null(GameService.SummonUserInfo);
    }

    [Fact]
    public void A_summon_that_fails_hands_over_its_code_without_cards()
    {
        // Code 31 in the body is what the client reports as NOT_ENOUGHT_CGC; dataHero stays null,
        // so callers must check the code before they read the cards.
        Faults.Arm("summon/do", BackendFault.Body(200, """{"code":31}"""));

        var result = _backend.Run(() => GameService.DoSummon(10, 17));

        Assert.Equal(ResponseCode.NOT_ENOUGHT_CGC, result.code);
        Assert.Null(result.dataHero);
    }
}
