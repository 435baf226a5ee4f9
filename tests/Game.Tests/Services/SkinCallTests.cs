/*
 * Checks what the skin reads of GameService leave in its static lists and in the selected map
 * skin. Each test opens its own LocalBackend, signs in, writes catalogue or player documents
 * directly and then runs the read, so the documents must be in place before the call that should
 * see them. Failures are armed right before the call they should hit. The outcome of a failure
 * differs by call: the offers of a hero are kept, the owned skins and the map skin shop are
 * emptied, and the map selection stays.
 */
using Backend.Contract;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The hero skin and map skin reads and what they keep.</summary>
[ServicesHost]
public class SkinCallTests
{
    [Fact]
    public void Hero_skin_offers_are_cached_once_per_hero_in_first_read_order()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // The list is static and gains an entry per hero read, so it has to start empty for the
        // positions below to hold.
        GameService.ShopHeroSkinData = [];
        backend.Services.Backend.Documents.UpdateCatalogue<HeroSkinCatalogue>(catalogue => catalogue.Offers =
        [
            new HeroSkinOffer("o1", 51, 5, 100, 0),
            new HeroSkinOffer("o2", 52, 5, 300, 1),
            new HeroSkinOffer("o3", 91, 9, 200, 0),
        ]);

        backend.Run(() => GameService.GetShopHeroSkin(5));
        backend.Run(() => GameService.GetShopHeroSkin(9));
        // Owning skin 51 takes it out of hero 5's offers, so the next read has to answer only 52
        // and a stale cache would show.
        backend.Services.Backend.Documents.UpdatePlayer<HeroSkinState>(backend.User.UserId,
            state => state.Owned = [new OwnedHeroSkin("s1", 51, 5, true)]);
        var again = backend.Run(() => GameService.GetShopHeroSkin(5));

        // The second read of hero 5 replaces the skins in its existing entry; it neither adds a
        // duplicate nor moves the hero behind 9.
        Assert.Equal([5, 9], GameService.ShopHeroSkinData.Select(entry => entry.heroId));
        Assert.Equal([52], GameService.ShopHeroSkinData[0].skins.Select(skin => skin.heroSkinID));
        Assert.Same(again.data, GameService.ShopHeroSkinData[0].skins);

        // The fault is armed on the route template, not on the path with the hero id filled in.
        backend.Services.Backend.Faults.Arm("hero-skin/shop/{heroId}", BackendFault.Status(500));
        backend.Run(() => GameService.GetShopHeroSkin(5));
        Assert.Equal([52], GameService.ShopHeroSkinData[0].skins.Select(skin => skin.heroSkinID));
        // No catalogue offer belongs to hero 12, yet the read still adds an entry with an empty
        // list.
        backend.Run(() => GameService.GetShopHeroSkin(12));
        Assert.Equal([5, 9, 12], GameService.ShopHeroSkinData.Select(entry => entry.heroId));
        Assert.Empty(GameService.ShopHeroSkinData[2].skins);
    }

    [Fact]
    public void Owned_hero_skins_are_replaced_whole_and_a_failure_leaves_an_empty_list()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdatePlayer<HeroSkinState>(backend.User.UserId,
            state => state.Owned = [new OwnedHeroSkin("s1", 51, 5, true), new OwnedHeroSkin("s2", 91, 9, false)]);

        backend.Run(GameService.GetHeroSkinInGame);
        // The Equipped flag arrives as a number: true becomes 1 and false becomes 0.
        Assert.Equal([(51, 1), (91, 0)], GameService.InventoryHeroSkinData.Select(skin => (skin.heroSkinID, skin.ingameStatus)));

        backend.Services.Backend.Faults.Arm("hero-skin/inventory", BackendFault.Status(500));
        var failed = backend.Run(GameService.GetHeroSkinInGame);
        // An HTTP 500 carries no game code, and the client reports it as UNKNOWN_ERROR.
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        Assert.Empty(GameService.InventoryHeroSkinData);
    }

    [Fact]
    public void The_map_skin_shop_is_sorted_by_price_currency_and_a_failure_empties_it()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // The currencies are stored as 3, 0, 1 and the prices are all 10, so neither catalogue
        // order nor price can produce the expected order.
        backend.Services.Backend.Documents.UpdateCatalogue<MapSkinCatalogue>(catalogue => catalogue.Offers =
        [
            new MapSkinOffer("m1", 1, 10, 3),
            new MapSkinOffer("m2", 2, 10, 0),
            new MapSkinOffer("m3", 3, 10, 1),
        ]);

        var result = backend.Run(GameService.GetMapSkinShopList);
        Assert.Equal([0, 1, 3], GameService.ShopMapSkinData.Select(skin => skin.currency));
        Assert.Same(result.data, GameService.ShopMapSkinData);

        backend.Services.Backend.Faults.Arm("map-skin/shop", BackendFault.Status(500));
        backend.Run(GameService.GetMapSkinShopList);
        Assert.Empty(GameService.ShopMapSkinData);
    }

    /// <summary>
    /// The columns are owned ids, selection before, cached ids and selection after. Map 0 is added
    /// when missing and not doubled when owned, and ids come out ascending. Owning only 3, a
    /// selection of 3 stays, while a selection of 1 falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3, new[] { 0 }, 0)]
    [InlineData(new[] { 2, 0, 1 }, 2, new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 0, 5 }, 5, new[] { 0, 5 }, 5)]
    [InlineData(new[] { 3 }, 3, new[] { 0, 3 }, 3)]
    [InlineData(new[] { 3 }, 1, new[] { 0, 3 }, 0)]
    public void Owned_map_skins_gain_the_default_map_and_keep_the_selection_only_while_it_is_owned(int[] owned, int selected,
        int[] cached, int selectedAfter)
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Documents.UpdatePlayer<MapSkinState>(backend.User.UserId, state => state.Owned = [.. owned]);
        // Must precede the read, which compares the selection with the owned skins.
        UserStatIds.SetEquippedMapSkin(selected);

        var result = backend.Run(GameService.GetMapSkinInGame);

        Assert.Equal(cached, GameService.MapSkinInGame.Select(skin => skin.mapSkinID));
        Assert.Same(result.data, GameService.MapSkinInGame);
        Assert.Equal(selectedAfter, UserStatIds.EquippedMapSkin);
        var defaultMap = GameService.MapSkinInGame[0];
        // An owned map 0 keeps the id the backend gave it, built from the user id; an added one
        // carries the client's DefaultMapSkinId.
        Assert.Equal(owned.Contains(0) ? $"{backend.User.UserId}-map-0" : GameService.DefaultMapSkinId, defaultMap._id);
    }

    [Fact]
    public void A_map_skin_inventory_that_is_not_a_success_or_fails_keeps_the_selection()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // Neither answer below contains skin 4, so applying the ownership rule to them would reset
        // the selection to 0.
        UserStatIds.SetEquippedMapSkin(4);

        // HTTP 200 with another code still caches the default map, whereas the HTTP failure
        // further down leaves the list empty.
        backend.Services.Backend.Faults.Arm("map-skin/inventory", BackendFault.Body(200, """{"code":500}"""));
        backend.Run(GameService.GetMapSkinInGame);
        Assert.Equal([0], GameService.MapSkinInGame.Select(skin => skin.mapSkinID));
        Assert.Equal(4, UserStatIds.EquippedMapSkin);

        backend.Services.Backend.Faults.Arm("map-skin/inventory", BackendFault.Status(500));
        backend.Run(GameService.GetMapSkinInGame);
        Assert.Equal((0, 4), (GameService.MapSkinInGame.Count, UserStatIds.EquippedMapSkin));
    }
}
