/*
 * Tests how the waves of the pvp, co-op, world boss and campaign modes turn their configuration
 * into mob records. A RecordingWaveController drives most tests: Controller builds and resets it,
 * Start opens the first wave, and NextWave and StartNextRound move it on. The wave object is
 * fetched once and read again after each step, because its heal step, speed and records change
 * with the controller. Hit points and speeds are derived from the deck's cards or from the mode's
 * configuration.
 */
using game.battle;
using game.battle.modes.campaign;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.modes.worldboss;
using game.battle.waves;
using game.core;

namespace Game.Tests.Battle;

public sealed class MobWaveTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public MobWaveTests() => _battle.StartMatch();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Hands the controller back reset but not started, so a test can still look at a wave before
    /// Start or change cards first.
    /// </summary>
    private RecordingWaveController Controller(GameModeConfig config, Func<BaseWaveController, MobWave> makeWave)
    {
        var controller = new RecordingWaveController(config, makeWave);
        controller.Reset();
        return controller;
    }

    /// <summary>
    /// Each wave has three groups with 1, 0 and 1 mobs; the empty middle group shows that positions
    /// are kept.
    /// </summary>
    private static GameModeConfig PvpWaves(int count) => new()
    {
        fakeWaveFromIdx = 1,
        waves = Enumerable.Range(1, count).Select(number => WaveConfigs.Wave(number, 1, 0, 1)).ToList(),
    };

    [Fact]
    public void The_pvp_heal_factor_grows_per_wave_and_its_growth_per_round()
    {
        var controller = Controller(PvpWaves(10), c => new PVPHeroMobWave(c, _battle.Main));
        var wave = (PVPHeroMobWave)controller.MobWave;
        var steps = new List<float>();

        controller.Start();
        steps.Add(wave.HealStep);
        controller.NextWave();
        steps.Add(wave.HealStep);
        controller.NextWave();
        steps.Add(wave.HealStep);
        controller.StartNextRound();
        steps.Add(wave.HealStep);
        controller.NextWave();
        steps.Add(wave.HealStep);
        controller.StartNextRound();
        steps.Add(wave.HealStep);

        // The step grows by 0.5 in each wave of the first round: 0.5, 1.0, 1.5. The growth itself
        // rises by 0.5 with each round, so the second adds 1.0 (2.5, 3.5) and the third 1.5 (5.0).
        // Starting a round counts as a wave too.
        Assert.Equal([0.5f, 1.0f, 1.5f, 2.5f, 3.5f, 5.0f], steps);
    }

    [Fact]
    public void A_group_sends_the_deck_card_of_its_position_with_hit_points_of_its_best_star_and_speed_of_its_wave()
    {
        var card = _battle.Main.Deck!.GetCardAt(2)!;
        card.RaiseMaxStar(3);
        card.moveSpeedAdd = 0.1f;
        var controller = Controller(PvpWaves(10), c => new PVPHeroMobWave(c, _battle.Main));
        var wave = (PVPHeroMobWave)controller.MobWave;

        controller.Start();

        Assert.Equal(card.HeroId, wave.Records[2].heroId);
        // At best star 3 the factor is 2.0 plus the heal step: 2.0 + 0.5 on the first wave, and
        // after three more waves, with the step at 2.0, it is 4.0.
        Assert.Equal((long)(2.5f * card.MaxHp), wave.Records[2].mobData.maxHp);
        // The empty group still has a record, so that group 2 stays matched to deck card 2.
        Assert.Equal(0, wave.Records[1].mobData.maxHp);
        Assert.Equal((int)_battle.Root.Economy.mobGold, wave.Records[0].mobData.gold);
        controller.NextWave();
        controller.NextWave();
        controller.NextWave();
        // Three waves after the first add 3 × 0.1 to the card's road speed.
        Assert.Equal(card.moveSpeed + 0.3f, wave.Records[2].mobData.Speed, 4);
        Assert.Equal((long)(4.0f * card.MaxHp), wave.Records[2].mobData.maxHp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_wave_s_hero_mobs_walk_at_the_card_s_road_speed_plus_its_growth_for_every_wave_after_the_first(int wave)
    {
        var card = _battle.Main.Deck!.GetCardAt(0)!;
        card.moveSpeedAdd = 0.25f;
        var controller = Controller(PvpWaves(3), c => new PVPHeroMobWave(c, _battle.Main));
        var mobWave = (PVPHeroMobWave)controller.MobWave;

        controller.Start();
        // Runs wave - 1 times: not at all for wave 1, which keeps the plain road speed, and twice
        // for wave 3, which adds 0.5.
        for (var next = 1; next < wave; next++)
        {
            controller.NextWave();
        }

        Assert.Equal(card.moveSpeed + (wave - 1) * 0.25f, mobWave.Records[0].mobData.Speed, 5);
    }

    [Fact]
    public void A_card_still_at_star_one_with_no_heal_step_keeps_its_plain_hit_points()
    {
        var controller = Controller(PvpWaves(1), c => new PVPHeroMobWave(c, _battle.Main));
        var wave = (PVPHeroMobWave)controller.MobWave;
        var card = _battle.Main.Deck!.GetCardAt(0)!;

        // Asked before Start, while the heal step has not grown yet, so the factor is exactly 1.
        Assert.Equal(card.MaxHp, wave.HeroMobHp(card, 1));
    }

    [Fact]
    public void Coop_records_walk_at_the_accumulated_speed_and_a_group_without_mobs_stays_empty()
    {
        var config = new CoopModeConfig { waves = [WaveConfigs.Wave(1, 2, 0, 1)], fakeWaveFromIdx = 1, baseSpeed = 0.7f };
        var controller = Controller(config, c => new CoopMobWave(c, _battle.Main));
        var wave = (CoopMobWave)controller.MobWave;

        controller.Start();
        // The configuration lists a single wave, so this step goes past the list and must still
        // fill three records.
        controller.NextWave();

        Assert.Equal(3, wave.Records.Count);
        Assert.Null(wave.Records[1].templateKey);
        var record = wave.Records[2];
        Assert.Equal(GameConfig.Ins!.monsterConfigs.Find(monster => monster.id == 101)!.assetRefDetail.assetReference.key, record.templateKey);
        // One step after the start adds 0.005 to the base speed: 0.705, and the minimum speed is a
        // fifth of that, 0.141.
        Assert.Equal(0.7f + 0.005f, record.Speed, 5);
        Assert.Equal(record.Speed / 5, record.minSpeed, 5);
        Assert.Equal(100, record.maxHp);
        Assert.Equal(wave.Records[2], wave.Current);
    }

    [Fact]
    public void A_world_boss_group_beyond_the_records_selects_record_zero_the_others_keep_theirs()
    {
        var config = new WorldBossModeConfig { waves = [WaveConfigs.Wave(1, 2, 3)] };
        // Only this group has a speed of its own; group 0 falls back to the base speed plus the
        // mode's addition, which makes the two records tell apart.
        config.waves[0].mobGroups[1].speed = 1.5f;
        var controller = Controller(config, c => new WorldBossMobWave(c, _battle.Main, config));
        var worldBoss = (WorldBossMobWave)controller.MobWave;
        controller.Start();
        var coopController = Controller(new CoopModeConfig { waves = [WaveConfigs.Wave(1, 2, 3)] }, c => new CoopMobWave(c, _battle.Main));
        var coop = (CoopMobWave)coopController.MobWave;
        coopController.Start();

        worldBoss.SelectGroup(1);
        Assert.Equal(1.5f, worldBoss.Current.Speed);
        // There are two groups, so 7 is out of range. Selecting group 1 first shows that the world
        // boss moves back to record 0 instead of keeping the last choice.
        worldBoss.SelectGroup(7);
        coop.SelectGroup(7);

        Assert.Equal(config.baseSpeed + config.additionMobSpeed, worldBoss.Current.Speed, 5);
        Assert.Equal(coop.Records[0], coop.Current);
    }

    [Fact]
    public void Campaign_mini_bosses_grow_stronger_with_every_pass_through_the_list()
    {
        var config = new GameModeConfig
        {
            fakeBossFromId = 0,
            fakeHealMultiply = 1,
            miniBossConfigs = [new() { heroId = 101, heal = 2000, gate = 2 }, new() { heroId = 102, heal = 3000 }],
        };
        var wave = new CampaignMobWave(new RecordingWaveController(config), config, _battle.Main);

        // Four calls run through the list of two twice. The first pass uses the configured 2000
        // and 3000, and the second doubles them to 4000 and 6000, as fakeHealMultiply adds 1 to
        // the factor.
        for (var i = 0; i < 4; i++)
        {
            wave.QueueMiniBoss();
        }

        Assert.Equal([2000L, 3000, 4000, 6000], wave.QueuedMiniBosses.Select(boss => boss.mobData.maxHp));
        Assert.Equal([101, 102, 101, 102], wave.QueuedMiniBosses.Select(boss => boss.heroId));
        // Reset sends the index back to the start of the list, but the heal bonus reads 2
        // afterwards and not zero.
        wave.Reset();
        Assert.Equal(0, wave.NextMiniBossIndex);
        Assert.Equal(2f, wave.MiniBossHealBonus);
    }
}
