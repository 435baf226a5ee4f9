/*
 * Checks which ground texture, gate sprite, gate mesh and skin id the two boards of a match end up
 * with. The constructor loads the board configuration of the catalogue's skins, so that a test can
 * compare a board with Config, the loaded pictures, and Gate, the model row in GameConfig. The
 * equipped skin is a user stat that the start of a mode reads for the main board, so it has to be
 * set before the mode starts. The opposing board is dressed by a direct call or by a record that
 * is handed over.
 */
using game.battle.board;
using game.battle.modes.pvp;
using game.core;
using game.heroes.mapskins;
using game.network;
using game.units.models;
using kolra.userdata.stats;

namespace Game.Tests.Battle;

/// <summary>The boards of a match dressed in map skins: their textures and gates, at match start and while a configuration loads.</summary>
public sealed class MapSkinBoardTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public MapSkinBoardTests() => LoadSkins();

    public void Dispose() => _battle.Dispose();

    /// <summary>Loads every map skin's board configuration, as the boot's loading step does.</summary>
    private void LoadSkins() => _battle.Host.Wait(() => Task.WhenAll(MapSkinDetail.All.Select(skin => skin.LoadConfigAsync())));

    private CharacterController Main => _battle.Main;

    private CharacterController Other => _battle.Other;

    /// <summary>
    /// Throws with the skin's id when its configuration is not loaded, so a missed load does not
    /// turn into a comparison with a null texture.
    /// </summary>
    private static MapSkinConfig Config(int mapSkinId) => MapSkinDetail.Find(mapSkinId).Config ?? throw new InvalidOperationException($"map skin {mapSkinId} is not loaded");

    /// <summary>
    /// Single demands exactly one model row for the skin: a missing or a duplicate row throws here.
    /// </summary>
    private static MapSkinModelData Gate(int mapSkinId) => GameConfig.Ins!.mapSkinModel.Single(model => model.mapSkinId == mapSkinId);

    /// <summary>The default map 0 dresses the board in the catalogue's default map, whose pictures are the board's own colours.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(4, 2)]
    public void A_match_started_in_a_skin_shows_its_lower_board_and_blue_gate_and_the_opponent_its_own_upper_board_and_red_gate(int own, int opponent)
    {
        UserStatIds.SetEquippedMapSkin(own);

        _battle.Root.StartPvpWithDeck(_battle.Heroes);
        // Applied after the start, so that it replaces what the start put on the opposing board.
        Other.ApplyMapSkin(opponent);

        Assert.Equal((Config(own).pvpBot, Gate(own).blueGateSprite, own), (Main.map!.texture, Main.gate!.skin!.texture, Main.gate.SkinId));
        Assert.Equal((Config(opponent).pvpTop, Gate(opponent).redGateSprite, opponent), (Other.map!.texture, Other.gate!.skin!.texture, Other.gate.SkinId));
        Assert.Equal((GateMeshes.Of(Gate(own).gateMesh), GateMeshes.Of(Gate(opponent).gateMesh)), (Main.gate.gateModel!.mesh, Other.gate.gateModel!.mesh));
        // Keeps the checks above meaningful: if the lower and the upper picture were the same, a
        // board showing the wrong one would still pass.
        Assert.NotEqual(Config(own).pvpBot, Config(own).pvpTop);
    }

    /// <summary>Every shipped skin has a gate model of its own.</summary>
    [Fact]
    public void Each_map_skin_dresses_the_gate_in_a_frame_of_its_own()
    {
        // The same gate is dressed again and again, so its mesh is read right after each call;
        // ToList runs this at once and in the order of the rows, which makes frames[0] the first
        // row's mesh.
        var frames = GameConfig.Ins!.mapSkinModel.Select(model =>
        {
            Main.ApplyMapSkin(model.mapSkinId);
            return Main.gate!.gateModel!.mesh;
        }).ToList();

        Assert.Equal(MapSkinDetail.All.Count, frames.Distinct().Count());
        Assert.Equal(GateMeshes.Of(GateMesh.StoneArch), frames[0]);
    }

    [Fact]
    public void A_world_boss_run_shows_the_players_skin_on_its_board_and_gate()
    {
        UserStatIds.SetEquippedMapSkin(3);
        // The main board is moved from the pvp mode to the world boss mode before that mode is
        // entered, so the board is dressed through the mode under test.
        _battle.Root.worldBossMode!.mainCharacter = Main;
        _battle.Root.pvpMode!.mainCharacter = null;

        _battle.Root.EnterWorldBossMode();

        Assert.Equal((Config(3).pvpBot, Gate(3).blueGateSprite, 3), (Main.map!.texture, Main.gate!.skin!.texture, Main.gate.SkinId));
        Assert.Equal(GateMeshes.Of(GateMesh.BasaltHorns), Main.gate.gateModel!.mesh);
    }

    [Fact]
    public void A_bot_match_shows_the_players_skin_on_both_boards_and_a_handed_over_record_its_own_skin()
    {
        UserStatIds.SetEquippedMapSkin(2);

        _battle.Root.StartBotMatch(_battle.Heroes);
        // Read before the handover, which dresses the same board again: the bot first shows the
        // upper picture of skin 2, then that of skin 4.
        var botBoard = Other.map!.texture;
        BotMatchRecords.HandOver(Main, Other, new GameMatchData { MapSkin = 4 });

        Assert.Equal(Config(4).pvpTop, Other.map!.texture);

        Assert.Equal((Config(2).pvpBot, Config(2).pvpTop), (Main.map!.texture, botBoard));
        Assert.Equal(4, Other.gate!.SkinId);
    }

    [Fact]
    public void A_co_op_board_takes_the_co_op_texture_and_keeps_its_gate()
    {
        UserStatIds.SetEquippedMapSkin(3);
        _battle.UseCoopBoards();

        _battle.Root.EnterCoopMode(_battle.Heroes);
        Other.ApplyCoopMapSkin(1);

        Assert.Equal((Config(3).coop, Config(1).coop), (Main.map!.texture, Other.map!.texture));
        // The co-op path changes the ground alone. The gate keeps the id -1 of a gate no skin has
        // dressed, and with it the stone arch and an empty skin texture.
        Assert.Equal((-1, -1), (Main.gate!.SkinId, Other.gate!.SkinId));
        Assert.Equal(GateMeshes.Of(GateMesh.StoneArch), Main.gate.gateModel!.mesh);
        Assert.Null(Main.gate.skin!.texture);
    }

    [Fact]
    public void An_unknown_skin_shows_the_default_map_and_keeps_the_gate_and_a_skin_not_loaded_shows_the_boards_own_ground()
    {
        Other.ApplyMapSkin(3);
        // Skin 3 goes on first, so that a kept gate can be told from a reset one: afterwards the
        // ground is that of skin 0, the gate still has id 3 and the board remembers 99.
        Other.ApplyMapSkin(99);
        var unknown = (Other.map!.texture, Other.gate!.SkinId, Other.MapSkinId);
        // Read before the second fixture is built, because a new fixture starts without loaded
        // skin configurations.
        var defaultMap = Config(0).pvpTop;
        using var bare = new BattleFixture();

        bare.Other.ApplyMapSkin(3);

        Assert.Equal((defaultMap, 3, 99), unknown);
        Assert.Null(bare.Other.map!.texture);
        // The gate takes the skin even though its board configuration is not loaded; the ground
        // alone depends on that load.
        Assert.Equal(3, bare.Other.gate!.SkinId);
    }
}
