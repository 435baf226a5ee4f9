/*
 * Checks how map skins are looked up in the item catalogue and in the game configuration. One test
 * replaces the catalogue with a small hand-made one to reach duplicates and gaps, while the others
 * use the delivered data. The host is created per test and also runs the asynchronous
 * configuration load.
 */
using Engine;
using game.core;
using game.heroes.mapskins;
using kolra.userdata.items;

namespace Game.Tests.MapSkins;

public sealed class MapSkinDetailTests : IDisposable
{
    /// <summary>
    /// Items 71 and 72 carry the same skin id, 9, in their stat. Item 73 has no stat and so counts
    /// as skin 0, and item 70 belongs to another definition and must be left out.
    /// </summary>
    private const string kTwinCatalogue = """
        {"definitions": [{"id": 5, "name": "MapSkin"}, {"id": 6, "name": "Rune"}],
         "items": [
           {"id": 70, "name": "Rune", "definitionId": 6},
           {"id": 71, "name": "First", "definitionId": 5, "stats": [{"id": 915077608, "value": {"type": "Int", "value": 9}}]},
           {"id": 72, "name": "Second", "definitionId": 5, "stats": [{"id": 915077608, "value": {"type": "Int", "value": 9}}]},
           {"id": 73, "name": "Plain", "definitionId": 5}]}
        """;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Find_gives_the_first_of_two_entries_with_one_id_and_all_is_one_list_of_the_kind()
    {
        // Set before the list is first read, because later reads return the same list object.
        Resources.Override(ItemAsset.AssetPath, kTwinCatalogue);

        Assert.Equal(71, MapSkinDetail.Find(9).DefinitionId);
        Assert.Same(MapSkinDetail.All, MapSkinDetail.All);
        Assert.Equal([71, 72, 73], MapSkinDetail.All.Select(skin => skin.DefinitionId));
        Assert.Equal((73, 0), (MapSkinDetail.Find(0).DefinitionId, MapSkinDetail.Find(0).MapSkinId));
        // An unknown id gives a result whose detail is null, and not a null result.
        Assert.Null(MapSkinDetail.Find(4).Detail);
    }

    [Fact]
    public void The_delivered_skins_have_distinct_ids_and_their_configuration_only_once_loaded()
    {
        var skins = MapSkinDetail.All;
        Assert.Equal([0, 1, 2, 3, 4], skins.Select(skin => skin.MapSkinId));
        var frost = MapSkinDetail.Find(1);

        Assert.Null(frost.Config);
        _host.Wait(frost.LoadConfigAsync);

        var config = frost.Config!;
        Assert.All(new[] { config.pvpTop, config.pvpBot, config.coop }, texture => Assert.NotNull(texture));
        Assert.NotSame(config.pvpTop, config.pvpBot);
        // Compares the ids in order, so catalogue and configuration must list the skins alike.
        Assert.Equal(skins.Select(skin => skin.MapSkinId), GameConfig.Ins!.mapSkinModel.Select(model => model.mapSkinId));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(40, 0)]
    public void The_config_gives_the_default_map_for_a_skin_the_catalogue_lacks(int asked, int given)
    {
        Assert.Equal(given, GameConfig.Ins!.GetMapSkin(asked).MapSkinId);
    }
}
