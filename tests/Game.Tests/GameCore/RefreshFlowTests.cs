/*
 * Checks the refresh steps that follow a reward: a test seeds the local backend with one value and
 * the game with another, runs a GameGlobals flow through _backend.Run, and compares the game state
 * afterwards. Faults armed on a route make that read fail, which shows what the flow falls back
 * on. Listen counts the notifications sent to screens under a scope, so it has to be called before
 * the flow runs. The constructor logs in first, because the seeded documents are stored under the
 * logged-in user's id.
 */
using Backend.Contract.Records;
using game.battle;
using game.core;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Data;
using Game.Tests.Services;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.GameCore;

/// <summary>The flows that read backend-owned data again after a reward, over loopback to the stand-in.</summary>
[ServicesHost]
public sealed class RefreshFlowTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly RewardFixture _data = new();

    public RefreshFlowTests() => _backend.Login();

    private BackendDocuments Documents => _backend.Services.Backend.Documents;

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    /// <summary>
    /// Releases in reverse order of construction, so the fixture's resource overrides are cleared
    /// while the backend is still alive.
    /// </summary>
    public void Dispose()
    {
        _data.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// With a working backend, the 30 stored there replaces the local 25 and the granted "10" plays
    /// no part. With the route failing, the grant is added to the local balance instead: 25 + 10 =
    /// 35. The two sources are seeded with different numbers so the result tells which path ran.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 35)]
    public void Energy_follows_the_backend_or_takes_the_granted_amount_when_it_cannot_tell(bool fails, double expected)
    {
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.Energy = 30);
        Energy.SetAmount(25);
        if (fails)
        {
            Faults.Arm("user/energy", BackendFault.Status(500));
        }

        _backend.Run(() => GameGlobals.UpdateEnergy("10"));

        Assert.Equal(expected, Energy.Value);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 35)]
    public void Stamina_follows_the_backend_or_takes_the_granted_amount_when_it_cannot_tell(bool fails, double expected)
    {
        // The stored count carries a time stamp, taken here from the backend's own clock rather
        // than the machine's, so the 30 counts as of the moment of the test.
        var now = _backend.Services.Backend.Clock.GetUtcNow().ToUnixTimeSeconds();
        Documents.UpdatePlayer<CampaignState>(_backend.User.UserId, state => (state.Stamina, state.StaminaCountedAt) = (30, now));
        Stamina.SetValue(25);
        if (fails)
        {
            // This failure arrives with HTTP status 200 and an error code in the body, so the flow
            // has to look at the body's code as well as the status to reach the fallback of 25 +
            // 10 = 35.
            Faults.Arm("campaign/stamina", BackendFault.Body(200, """{"code":500}"""));
        }

        _backend.Run(() => GameGlobals.UpdateStamina("10"));

        Assert.Equal(expected, Stamina.Value);
    }

    [Fact]
    public void A_granted_amount_that_is_no_number_ends_the_flow_with_a_log_line()
    {
        // The fault is what makes the granted text matter, since a successful read takes the
        // backend's value. "ten" cannot be added to 25, so the balance stays put and the error is
        // logged under the method's name instead of reaching the caller.
        Faults.Arm("user/energy", BackendFault.Status(500));
        Energy.SetAmount(25);
        using var log = Engine.Log.Capture();

        _backend.Run(() => GameGlobals.UpdateEnergy("ten"));

        Assert.Equal(25, Energy.Value);
        Assert.True(log.Contains(Engine.LogLevel.Error, nameof(GameGlobals.UpdateEnergy)), log.All);
    }

    [Fact]
    public void A_granted_energy_reward_moves_the_energy_to_the_backend_in_the_background()
    {
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.Energy = 30);
        Energy.SetAmount(25);

        // GrantReward returns before its background refresh is done, so the test waits on the
        // currency's change event. The listener is attached before the grant so the change cannot
        // be missed, and TrySetResult keeps the first amount without throwing if another change
        // follows.
        var added = new TaskCompletionSource<int>();
        using var changes = new CurrencyChanges(Energy.CurrencyName);
        changes.Changed += amount => added.TrySetResult(amount);

        var amount = _backend.Run(() =>
        {
            GameGlobals.GrantReward(ItemType.Energy, "10");
            return added.Task;
        });

        // The event reports the difference, 30 - 25 = 5, while the balance ends at the backend's
        // 30 and not at 25 + 10. The reward entry is queued as well.
        Assert.Equal((5, 30), (amount, Energy.Value));
        Assert.Single(GameGlobals.PendingRewards);
    }

    /// <summary>
    /// Heroes are reloaded twice, and listeners hear of both reloads. The first takes the energy
    /// from 3 to the backend's 12; in the second the energy route fails and 3 is kept, because a
    /// reload has no granted amount to add.
    /// </summary>
    [Fact]
    public void A_hero_reload_sets_the_energy_only_when_the_backend_answers()
    {
        var reloads = 0;
        void Reloaded() => reloads++;
        GetHeroesData.OnHeroesUpdated += Reloaded;
        try
        {
            _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.Energy = 12);
            Energy.SetAmount(3);
            _backend.Run(GameGlobals.UpdateHeroes);
            Assert.Equal((1, 12.0), (reloads, Energy.Value));

            Faults.Arm("user/energy", BackendFault.Status(500));
            Energy.SetAmount(3);
            _backend.Run(GameGlobals.UpdateHeroes);
            Assert.Equal((2, 3.0), (reloads, Energy.Value));
        }
        finally
        {
            // Detaching in finally keeps the handler from staying subscribed when an assertion
            // above throws.
            GetHeroesData.OnHeroesUpdated -= Reloaded;
        }
    }

    /// <summary>
    /// Skin 777 is missing from the fixture's skin mapping, so no hero can be found for it and the
    /// flow ends before either route is called or an observer is told.
    /// </summary>
    [Fact]
    public void A_skin_purchase_of_an_unmapped_skin_makes_no_call_and_tells_nobody()
    {
        var told = Listen(GameGlobals.kHeroSkinScope);

        _backend.Run(() => GameGlobals.HeroSkinPurchase(777));

        Assert.Equal((0, 0), (_backend.Calls("hero-skin/shop/{heroId}"), _backend.Calls("hero-skin/inventory")));
        Assert.Equal(0, told());
    }

    [Fact]
    public void A_skin_purchase_reads_the_hero_offers_by_server_id_and_the_owned_skins()
    {
        // Emptied first so that the single entry asserted below must come from this purchase.
        GameService.ShopHeroSkinData = [];
        Documents.UpdateCatalogue<HeroSkinCatalogue>(catalogue =>
            catalogue.Offers = [new HeroSkinOffer("o1", 502, RewardFixture.HeroServerId, 10, 0)]);
        Documents.UpdatePlayer<HeroSkinState>(_backend.User.UserId,
            state => state.Owned = [new OwnedHeroSkin("s1", RewardFixture.SkinId, RewardFixture.HeroServerId, true)]);
        var told = Listen(GameGlobals.kHeroSkinScope);

        // The purchased skin 501 leads through the mapping to hero 42, whose server id 7042 is the
        // one the offers are stored under. The offered skin is 502 and the owned one 501, so the
        // two lists cannot be confused.
        _backend.Run(() => GameGlobals.HeroSkinPurchase(RewardFixture.SkinId));

        var entry = Assert.Single(GameService.ShopHeroSkinData);
        Assert.Equal((RewardFixture.HeroServerId, 502), (entry.heroId, Assert.Single(entry.skins).heroSkinID));
        Assert.Equal(RewardFixture.SkinId, Assert.Single(GameService.InventoryHeroSkinData).heroSkinID);
        Assert.Equal(1, told());
    }

    [Fact]
    public void A_map_skin_purchase_reads_the_shop_and_the_owned_skins_then_tells_the_skin_screens()
    {
        Documents.UpdateCatalogue<MapSkinCatalogue>(catalogue => catalogue.Offers = [new MapSkinOffer("m4", 4, 10, 0)]);
        Documents.UpdatePlayer<MapSkinState>(_backend.User.UserId, state => state.Owned = [4]);
        var told = Listen(GameGlobals.kMapSkinScope);

        _backend.Run(GameGlobals.MapSkinPurchase);

        Assert.Equal([4], GameService.ShopMapSkinData.Select(skin => skin.mapSkinID));
        // The in-game list holds skin 0 beside the owned 4, although the backend's owned list
        // contains just 4.
        Assert.Equal([0, 4], GameService.MapSkinInGame.Select(skin => skin.mapSkinID));
        Assert.Equal(1, told());
    }

    [Fact]
    public void World_boss_tickets_move_to_the_backend_and_the_doubler_is_read_again_even_when_it_fails()
    {
        Documents.UpdatePlayer<WorldBossState>(_backend.User.UserId, state => state.Tickets = 6);
        WorldBossTicket.SetValue(2);
        var toldBoss = Listen(GameGlobals.kWorldBossScope);
        var toldDoubler = Listen(GameGlobals.kHeroExpDoublerScope);
        // Only the doubler's route fails. Its observers must still be told once, as the ticket
        // observers are after their successful read.
        Faults.Arm("hero/exp-multiplier", BackendFault.Status(500));

        _backend.Run(GameGlobals.UpdateWBTicket);
        _backend.Run(GameGlobals.HeroEXPX2Purchase);

        Assert.Equal(6, WorldBossTicket.Value);
        Assert.Equal((1, 1), (toldBoss(), toldDoubler()));
    }

    [Fact]
    public void An_emoji_reward_reads_the_owned_emoji_again()
    {
        // The owned list read from the backend becomes the saved list, so exactly this one id is
        // expected.
        Documents.UpdatePlayer<EmojiState>(_backend.User.UserId, state => state.Owned = [13]);

        _backend.Run(GameGlobals.UpdateEmojiOwned);

        Assert.Equal([13], UserSaveData.Ins.EmojisOwn);
    }

    [Fact]
    public void Last_season_is_read_into_the_kept_list_and_a_failed_read_gives_the_list_held_before()
    {
        GameService.ConfigData = new GameServiceConfig { currentSeason = 2 };
        Documents.UpdateCatalogue<SeasonLeaderboardCatalogue>(catalogue =>
            catalogue.Seasons[2] = new SeasonRanking(1, 2, [new RankingRow("u1", "Ann", 2400, "g1"), new RankingRow("u2", "Bo", 2100, "")]));

        var list = _backend.Run(GameGlobals.GetListLastLeaderboard);
        Assert.Equal([("u1", "Ann", 2400, "g1"), ("u2", "Bo", 2100, "")], list.Select(row => (row.userID, row.name, row.rp, row.guildID)));
        Assert.Same(list, GameGlobals.LastSeasonLeaderboard);

        // A failed read hands back the very list instance filled before, with its two rows intact,
        // so the list must not be cleared before the answer is known.
        Faults.Arm("leaderboard/season", BackendFault.Status(500));
        Assert.Same(list, _backend.Run(GameGlobals.GetListLastLeaderboard));
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void A_season_ranking_that_is_not_a_list_fails_the_caller()
    {
        GameService.ConfigData = new GameServiceConfig { currentSeason = 1 };
        // The response reports success with code 0, but its records field is a string that does
        // not parse. Unlike a failed request, this surfaces as an exception to the caller, and the
        // kept list stays empty.
        Faults.Arm("leaderboard/season", BackendFault.Body(200, """{"code":0,"data":{"leaderboardRecords":"{broken"}}"""));

        Assert.ThrowsAny<Exception>(() => _backend.Run(GameGlobals.GetListLastLeaderboard));
        Assert.Empty(GameGlobals.LastSeasonLeaderboard);
    }

    /// <summary>Counts the notifications of the game manager's observers under the scope.</summary>
    private static Func<int> Listen(string scope)
    {
        // The listener and the returned function share this local, so calling the function later
        // gives the count at that time.
        var count = 0;
        GameManager.Ins.Observers.AddListener(scope, _ => count++);
        return () => count;
    }
}
