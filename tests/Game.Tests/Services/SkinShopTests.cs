/*
 * Covers buying, equipping and checking map and hero skins, together with the map skin display
 * list, the selection and the display data. The constructor signs in and wraps the account in a
 * HeroAccount, whose balances and snapshots show what a call changed on the server side. Tests set
 * up ownership by writing the player's document through OwnMapSkins or by buying skins, then call
 * GameService and compare its static members with the stored state. Refused calls are run between
 * two snapshots, which must be equal.
 */
using Backend.Contract;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The map skin and hero skin calls that buy, equip and check skins, the map skin display list and the selection, over
/// loopback.
/// </summary>
[ServicesHost]
public sealed class SkinShopTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public SkinShopTests()
    {
        // The sign-in comes first because the account helper is built on the signed-in backend.
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendService Service => _backend.Services.Backend;

    public void Dispose()
    {
        // Released in reverse order of creation, since the account helper uses the backend.
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void The_display_list_puts_the_skin_in_use_first_and_adds_the_default_map_beside_it()
    {
        OwnMapSkins([1, 4], inUse: 4);

        var answer = _backend.Run(GameService.GetListMapSkinByUserID);

        // isActive marks owned skins and ingameStatus the one in use. The order is the skin in use
        // (4), the default map, the other owned skin (1), then the ones not owned (2 and 3).
        Assert.Equal([(4, true, 1), (0, true, 0), (1, true, 0), (2, false, 0), (3, false, 0)],
            GameService.MapSkinDatas!.Select(skin => (skin.mapSkinID, skin.isActive, skin.ingameStatus)));
        Assert.Equal(GameService.DefaultMapSkinId, GameService.MapSkinDatas![1]._id);
        // The answer keeps the backend's order and has no default map, so the rearranged cache is
        // a separate list.
        Assert.Equal([1, 2, 3, 4], answer.data!.Select(skin => skin.mapSkinID));
    }

    [Fact]
    public void An_empty_display_list_caches_the_default_map_in_use_and_a_failed_read_keeps_the_list()
    {
        // Failing before any good read shows that the cache stays null and does not receive the
        // default map.
        Service.Faults.Arm("map-skin/user", BackendFault.Status(500));
        _backend.Run(GameService.GetListMapSkinByUserID);
        var neverRead = GameService.MapSkinDatas;
        // A successful but empty answer is a different case from a failure: the default map is
        // cached as owned and in use.
        Service.Faults.Arm("map-skin/user", BackendFault.Body(200, """{"code":0,"data":[]}"""));
        _backend.Run(GameService.GetListMapSkinByUserID);
        var cached = GameService.MapSkinDatas;
        Service.Faults.Arm("map-skin/user", BackendFault.Status(500));
        var failed = _backend.Run(GameService.GetListMapSkinByUserID);

        Assert.Null(neverRead);
        Assert.Equal([(0, true, 1)], cached!.Select(skin => (skin.mapSkinID, skin.isActive, skin.ingameStatus)));
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        Assert.Same(cached, GameService.MapSkinDatas);
    }

    [Fact]
    public void The_skin_in_use_becomes_the_selection_and_a_failure_or_another_code_keeps_it()
    {
        OwnMapSkins([2, 3], inUse: 3);
        // The local selection differs from the 3 in use on the backend, so the first read has to
        // change it.
        UserStatIds.SetEquippedMapSkin(2);

        _backend.Run(GameService.GetUserEquippedMapSkin);
        // Taken as a plain number now, because the calls that follow work on the same stat.
        var inUse = UserStatIds.EquippedMapSkin.AsInt;
        Service.Faults.Arm("map-skin/equipped", BackendFault.Status(500));
        _backend.Run(GameService.GetUserEquippedMapSkin);
        // The HTTP call succeeds here and only the code inside the body reports the error; the
        // selection must survive that too.
        Service.Faults.Arm("map-skin/equipped", BackendFault.Body(200, """{"code":500,"data":[]}"""));
        _backend.Run(GameService.GetUserEquippedMapSkin);
        var kept = UserStatIds.EquippedMapSkin.AsInt;
        // 0 is a real selection, the default map, and must be written like any other id, not
        // passed over as a missing value.
        OwnMapSkins([2, 3], inUse: 0);
        _backend.Run(GameService.GetUserEquippedMapSkin);

        Assert.Equal((3, 3, 0), (inUse, kept, UserStatIds.EquippedMapSkin.AsInt));
    }

    [Fact]
    public void The_skin_checks_put_the_id_into_their_paths()
    {
        var (_, check) = EchoedCall.Run(_backend, () => GameService.CheckSkinMapNotExist(7));
        var (_, validate) = EchoedCall.Run(_backend, () => GameService.ValidateMapSkinData(7));
        var (_, heroSkin) = EchoedCall.Run(_backend, () => GameService.ValidateHeroSkinData(31));
        var (_, buy) = EchoedCall.Run(_backend, () => GameService.BuyMapSkin(1, 3));

        Assert.Equal(["map-skin", "check", "7"], check.path);
        Assert.Equal(["map-skin", "validate", "7"], validate.path);
        Assert.Equal(["hero-skin", "validate", "31"], heroSkin.path);
        // The id travels only in the path; nothing is repeated in the query.
        Assert.All(new[] { check, validate, heroSkin }, echo => Assert.Empty(echo.query));
        Assert.Equal([["currency", "1"], ["mapSkinID", "3"]], buy.form);
        Assert.True(buy.encrypted);
    }

    [Fact]
    public void A_map_skin_is_bought_once_for_its_price_and_only_an_owned_one_is_put_in_use()
    {
        // Skin 1 takes 500 of the 1000 gold, and map-lava later takes 60 of the 70 Cgc, leaving
        // 500 and 10.
        _player.SetBalances((BackendLedger.Igc, 1000), (BackendLedger.Cgc, 70));

        // This check succeeds while the skin is not owned; the same call is among the refusals
        // once it has been bought.
        var notOwned = _backend.Run(() => GameService.CheckSkinMapNotExist(1)).code;
        var bought = _backend.Run(() => GameService.BuyMapSkin(0, 1));
        var before = _player.Snapshot();
        // Among these are an owned skin bought again in either currency, the unknown id 99, and
        // skins equipped or validated without being owned. A refusal that still charged or stored
        // something would show in the snapshot taken afterwards.
        var refused = new[]
        {
            _backend.Run(() => GameService.BuyMapSkin(0, 1)).code,
            _backend.Run(() => GameService.BuyMapSkin(0, 2)).code,
            _backend.Run(() => GameService.BuyMapSkin(3, 4)).code,
            _backend.Run(() => GameService.BuyMapSkin(1, 1)).code,
            _backend.Run(() => GameService.BuyMapSkin(0, 99)).code,
            _backend.Run(() => GameService.EquipMapSkin(2)).code,
            _backend.Run(() => GameService.EquipMapSkin(99)).code,
            _backend.Run(() => GameService.BuyMapSkinShop("map-night")).code,
            _backend.Run(() => GameService.CheckSkinMapNotExist(1)).code,
            _backend.Run(() => GameService.ValidateMapSkinData(2)).code,
            _backend.Run(() => GameService.ValidateMapSkinData(99)).code,
        };
        var unchanged = _player.Snapshot();
        // This call takes the id of a shop entry, not a skin id; map-lava delivers skin 3, which
        // makes the next two calls valid.
        var entry = _backend.Run(() => GameService.BuyMapSkinShop("map-lava"));
        var equipped = _backend.Run(() => GameService.EquipMapSkin(3));
        var valid = _backend.Run(() => GameService.ValidateMapSkinData(3));

        Assert.Equal(ResponseCode.SUCCESS, notOwned);
        // The price fields of the answer hold the balances left after the purchase, not the cost:
        // 1000 - 500 gold, and 70 Cgc untouched.
        Assert.Equal((ResponseCode.SUCCESS, 500, 70), (bought.code, bought.price.igc, bought.price.cgc));
        Assert.All(refused, code => Assert.Equal(ResponseCode.REQUEST_ERROR, code));
        Assert.Equal(before, unchanged);
        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS), (entry.code, equipped.code, valid.code));
        Assert.Equal((500, 10), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.Cgc)));
        var state = Service.Documents.Player<MapSkinState>(_player.UserId);
        Assert.Equal([1, 3], state.Owned);
        Assert.Equal(3, state.InUse);
    }

    [Fact]
    public void A_hero_skin_is_bought_once_and_one_owned_skin_is_worn_per_hero()
    {
        _player.SetBalances((BackendLedger.Igc, 1000), (BackendLedger.Cgc, 100));

        var bought = _backend.Run(() => GameService.BuyHeroSkin(0, 31));
        var before = _player.Snapshot();
        // Skin 31 is owned by now, while 41 and 32 are not and 99 does not exist. None of these
        // calls may change the account.
        var refused = new[]
        {
            _backend.Run(() => GameService.BuyHeroSkin(0, 31)).code,
            _backend.Run(() => GameService.BuyHeroSkin(0, 41)).code,
            _backend.Run(() => GameService.BuyHeroSkin(3, 51)).code,
            _backend.Run(() => GameService.BuyHeroSkin(0, 99)).code,
            _backend.Run(() => GameService.EquipHeroSkin(41, 1)).code,
            _backend.Run(() => GameService.EquipHeroSkin(99, 1)).code,
            _backend.Run(() => GameService.ValidateHeroSkinData(32)).code,
        };
        var unchanged = _player.Snapshot();
        // Bought only after the second snapshot, so its cost of 90 Cgc stays out of that
        // comparison. 31 and 32 belong to the same hero, which the wearing steps need.
        _backend.Run(() => GameService.BuyHeroSkin(1, 32));
        var worn = new List<(int, bool)[]>();
        // Putting on 32 has to take off 31, and taking off 32 must not bring 31 back.
        foreach (var (skin, equip) in new[] { (31, 1), (32, 1), (32, 0) })
        {
            Assert.Equal(ResponseCode.SUCCESS, _backend.Run(() => GameService.EquipHeroSkin(skin, equip)).code);
            // Each step is copied into its own array, since the next equip call changes the stored
            // skins.
            worn.Add([.. Service.Documents.Player<HeroSkinState>(_player.UserId).Owned.Select(owned => (owned.HeroSkinId, owned.Equipped))]);
        }

        // Again the balances left over: 31 cost 800 of the 1000 gold and no Cgc.
        Assert.Equal((ResponseCode.SUCCESS, 200, 100), (bought.code, bought.price.igc, bought.price.cgc));
        Assert.All(refused, code => Assert.Equal(ResponseCode.REQUEST_ERROR, code));
        Assert.Equal(before, unchanged);
        Assert.Equal([[(31, true), (32, false)], [(31, false), (32, true)], [(31, false), (32, false)]], worn);
        Assert.Equal(ResponseCode.SUCCESS, _backend.Run(() => GameService.ValidateHeroSkinData(32)).code);
        Assert.Equal(10, _player.Balance(BackendLedger.Cgc));
    }

    [Fact]
    public void The_display_data_of_map_and_hero_skins_are_cached_and_a_failure_leaves_empty_lists()
    {
        _backend.Run(GameService.GetListMapSkinConfig);
        _backend.Run(GameService.GetListHeroSkinConfig);
        // ToList copies the values before the failing reads below empty the static lists.
        var names = GameService.MapSkinConfigs.Select(config => config.name).ToList();
        var heroSkins = GameService.ShopHeroSkinConfig.Select(config => (config.heroSkinID, config.heroId)).ToList();
        Service.Faults.Arm("map-skin/config", BackendFault.Status(500));
        Service.Faults.Arm("hero-skin/config", BackendFault.Status(500));
        _backend.Run(GameService.GetListMapSkinConfig);
        _backend.Run(GameService.GetListHeroSkinConfig);

        Assert.Equal(["Frost Road", "Desert Road", "Lava Road", "Night Garden"], names);
        Assert.Equal([(31, 1), (32, 1), (41, 2), (42, 2), (51, 3)], heroSkins);
        Assert.Equal((0, 0), (GameService.MapSkinConfigs.Count, GameService.ShopHeroSkinConfig.Count));
    }

    /// <summary>
    /// Writes the stored state directly, without the purchase and equip rules. The owned list is
    /// replaced whole, and inUse may be 0 although map 0 is not among the owned ids.
    /// </summary>
    private void OwnMapSkins(int[] owned, int inUse) => Service.Documents.UpdatePlayer<MapSkinState>(_player.UserId, state =>
    {
        state.Owned = [.. owned];
        state.InUse = inUse;
    });
}
