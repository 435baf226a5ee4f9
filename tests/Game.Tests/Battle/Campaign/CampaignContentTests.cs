/*
 * Checks the delivered campaign data through GameCampaignConfig, then loads maps in the fixture to
 * check their boards. The refusal test overrides the config asset with bad JSON and calls Reload.
 * The last test plays the first map with a simple buying rule and three different decks, so a
 * change to map, hero or gold balance can make it fail.
 */
using Engine;
using game.battle;
using game.battle.modes.campaign;
using game.heroes.cards;
using game.lobby.campaign;
using game.playerdata;

namespace Game.Tests.Battle.Campaign;

/// <summary>The delivered campaign: its maps, their boards and pictures, what loading refuses, and a first map a builder wins.</summary>
public sealed class CampaignContentTests : IDisposable
{
    private readonly CampaignFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static GameCampaignConfig Config => GameCampaignConfig.Ins!;

    [Fact]
    public void The_first_of_four_campaigns_holds_a_single_wave_map_a_map_with_mini_boss_waves_and_a_map_with_a_boss_and_its_pictures_ship()
    {
        Assert.Equal(4, Config.campaigns.Count);
        // The predicate form of Single demands exactly one final map per campaign; none fails as
        // well as two.
        Assert.All(Config.campaigns, campaign => Assert.Single(Config.FindMaps(campaign.id), static map => map.finalMap));
        var campaign = Config.campaigns[0];
        var maps = Config.FindMaps(campaign.id);
        Assert.True(maps.Count >= 3);
        Assert.Same(campaign, Config.FindCampaign(campaign.id));

        var first = maps[0].gameModeConfig;
        Assert.Equal((1, 0, 0), (first.waves.Count, first.bossConfigs.Count, first.miniBossConfigs.Count));
        Assert.Contains(maps, static map => map.gameModeConfig is { miniBossConfigs.Count: > 0, bossConfigs.Count: 0, waves.Count: > 1 });
        // The list pattern needs at least one boss entry and looks at the first, whose id must
        // resolve to a definition.
        Assert.Contains(maps, static map => map.gameModeConfig.bossConfigs is [{ BossDefinition: not null }, ..]);
        Assert.All(new[] { campaign.slot, campaign.groundCC, campaign.groundDA, campaign.groundDB, campaign.groundDC }, picture =>
            Assert.True(File.Exists(Resources.FilePath(picture!.Path)), picture.Path));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_map_board_has_road_pieces_of_all_five_types_the_players_and_the_enemy_gates_and_free_slots(int mapId)
    {
        var map = CampaignFixture.Delivered(mapId);

        _f.Load(map);

        var board = _f.Board;
        var types = board.roadContainer!.GetComponentsInChildren<CampaignRoad>().Select(static piece => piece.roadType).Distinct();
        // Enum.GetValues returns the types in ascending order, so the distinct types found are
        // sorted before comparing. One missing type fails the test.
        Assert.Equal(Enum.GetValues<CampaignRoadType>(), types.Order());
        Assert.NotEmpty(board.mcGate);
        Assert.NotEmpty(board.opGate);
        // Gates in the waves count from 1, so the highest gate used equals the number of splines.
        // With two roads, some group must use gate 2 and none may use gate 3.
        Assert.Equal(map.gameModeConfig.waves.SelectMany(static wave => wave.mobGroups).Max(static group => group.gate), board.splines.Length);
        Assert.True(board.FreeSlots.Count >= 10);
    }

    /// <summary>
    /// In the first text map 5 names campaign 2 while only campaign 1 exists. In the second the
    /// campaign is known but monster 999 is not. Both use map id 5, which the message must name.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        """{"campaigns": [{"id": 1}], "maps": [{"id": 5, "campaignId": 2}]}""",
        """{"campaigns": [{"id": 1}], "maps": [{"id": 5, "campaignId": 1, "gameModeConfig": {"waves": [{"wave": 1, "mobGroups": [{"monsterId": 999, "amount": 1}]}]}}]}""",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Loading_refuses_a_map_of_an_unknown_campaign_and_waves_of_an_unknown_monster(string json)
    {
        Resources.Override(GameCampaignConfig.AssetPath, json);

        var refused = Assert.Throws<InvalidDataException>(GameCampaignConfig.Reload);

        Assert.Contains("campaign map 5", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_builder_who_buys_a_hero_whenever_the_gold_allows_wins_the_first_map(int deck)
    {
        // Splits the non-NFT heroes, in id order, into decks of five: deck 2 skips ten and takes
        // the 11th to 15th. The deck is set before Play because the board takes its cards from the
        // deck in use.
        UserSaveData.Ins.UsingDeck.heroIds = Hero.GetAllHeroes().Where(static hero => !hero.isNFT).OrderBy(static hero => hero.Id)
            .Skip(deck * 5).Take(5).Select(static hero => hero.Id).ToList();
        _f.Play(CampaignFixture.Delivered(1));

        // The condition doubles as the player: each time it is evaluated it buys a hero if the
        // gold allows, then reports whether play is over. The limit of 5400 steps is 90 s at 60
        // steps a second.
        _f.Host.RunUntil(() =>
        {
            if (_f.Board.CanBuy)
            {
                _f.Board.TrySummon();
            }
            return _f.Phase != PhaseId.CampaignPlay;
        }, 60 * 90);

        Assert.True(((CampaignEndState)_f.Root.PhaseManager.CurrentPhase!).won);
    }
}
