/*
 * Checks the timeline of a wave controller: spawn times, repeated waves and their bonuses, pauses,
 * mini bosses and the choice of the round boss. Most tests build a small configuration, reset and
 * start a recording controller, and then either call NextWave directly or tick it along the host
 * clock. The recorder keeps the spawned mobs and mini bosses with their times, which are compared
 * with the start time. The last tests check the eligibility, healing and repetition rules of the
 * configuration classes alone.
 */
using Engine;
using game.battle;
using game.battle.waves;
using game.units;
using game.units.bosses;

namespace Game.Tests.Battle;

public sealed class WaveTimelineTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The controller is ticked by hand after each host step. Running the host alone lets time pass
    /// without a tick, which the pause test uses.
    /// </summary>
    private void Run(BaseWaveController controller, double seconds)
    {
        var frames = (int)Math.Round(seconds / _battle.Host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            _battle.Host.Step();
            controller.Tick();
        }
    }

    /// <summary>
    /// With the bonus of 0.1, 5 mobs give 5.5 and so 6, 15 give 16.5 and so 16, and 25 give 27.5
    /// and so 28. Rounding halves up would make the second 17.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(15, 16)]
    [InlineData(25, 28)]
    public void A_tenth_more_mobs_after_the_last_wave_rounds_halves_to_even(int amount, int expected)
    {
        var controller = new RecordingWaveController(WaveConfigs.Waves<GameModeConfig>(1, amount, fakeFrom: 1));
        controller.Reset();
        controller.Start();
        Assert.Equal(amount, controller.GroupRemaining);

        controller.NextWave();

        Assert.Equal(0.1f, controller.MobCountBonus, 5);
        Assert.Equal(expected, controller.GroupRemaining);
    }

    /// <summary>
    /// The index counts waves from 1, so 8 repeats waves 8 to 10. Waves 11 to 13 are the first pass
    /// with a bonus of 0.1, and wave 14 opens the second with 0.2. The speed bonus grows by 0.005
    /// per pass.
    /// </summary>
    [Fact]
    public void Waves_past_the_last_repeat_from_the_fake_index_and_the_bonus_grows_at_each_pass()
    {
        var controller = new RecordingWaveController(WaveConfigs.Waves<GameModeConfig>(10, fakeFrom: 8));
        controller.Reset();
        controller.Start();
        for (var wave = 2; wave <= 10; wave++)
        {
            controller.NextWave();
        }
        var played = new List<int>();
        var bonuses = new List<float>();
        for (var wave = 11; wave <= 14; wave++)
        {
            controller.NextWave();
            played.Add(controller.CurrentWaveConfig!.wave);
            bonuses.Add(controller.MobCountBonus);
        }

        Assert.Equal([8, 9, 10, 8], played);
        Assert.Equal([0.1f, 0.1f, 0.1f, 0.2f], bonuses.Select(bonus => MathF.Round(bonus, 5)));
        Assert.Equal(2 * 0.005f, controller.MobSpeedBonus, 5);
    }

    /// <summary>
    /// For ten waves the valid indexes are 1 to 10, so these values lie just below, or just above,
    /// that range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(11)]
    public void Without_a_fake_index_inside_the_list_nothing_follows_the_last_wave_in_any_later_round(int fakeFrom)
    {
        var controller = new RecordingWaveController(WaveConfigs.Waves<GameModeConfig>(10, fakeFrom: fakeFrom));
        controller.Reset();
        controller.Start();
        for (var wave = 2; wave <= 30; wave++)
        {
            // Running on to round 30 shows that the missing wave is not a gap of one round: the
            // current configuration stays null.
            controller.StartNextRound();
            Assert.Equal(wave > 10, controller.CurrentWaveConfig is null);
        }
    }

    [Fact]
    public void Groups_spawn_one_mob_per_interval_and_an_empty_group_is_skipped_but_counted()
    {
        var config = new GameModeConfig { waves = [WaveConfigs.Wave(1, 2, 0, 3)] };
        config.waves[0].delayForNextWave = 5;
        var controller = new RecordingWaveController(config);
        controller.Reset();
        controller.Start();
        var start = Time.Now;

        Run(controller, 10);

        Assert.Equal([0, 0, 2, 2, 2], controller.Mobs.Select(mob => mob.groupIndex));
        // Each spawn comes in the first frame at or after its time: 0, 1, then the next group (no delay) at 1, 2, 3.
        Assert.Equal([0f, 1, 1, 2, 3], controller.Mobs.Select(mob => MathF.Floor((mob.time - start) * 10) / 10));
        // The last spawn comes at 3 s and the delay of 5 s follows it, so wave 2 begins at about 8
        // s, inside the 10 s run.
        Assert.Equal(2, controller.Wave);
    }

    /// <summary>
    /// Spawns are due at 0, 1 and 2 s. The pause at 0.5 s moves the last two to 11 and 12 s, and
    /// wave 2 is then due 4 s later, at 16 s. The second pause of 1 s leaves that at 16 s.
    /// </summary>
    [Fact]
    public void A_pause_during_a_group_shifts_the_next_spawn_but_not_a_waited_for_wave()
    {
        var config = new GameModeConfig { waves = [WaveConfigs.Wave(1, 3), WaveConfigs.Wave(2, 1)], fakeWaveFromIdx = 1 };
        config.waves[0].delayForNextWave = 4;
        var controller = new RecordingWaveController(config);
        controller.Reset();
        controller.Start();
        Run(controller, 0.5);
        var next = controller.NextSpawnTime;

        controller.Pause();
        _battle.Host.RunSeconds(10);
        controller.Resume();

        Assert.Equal(next + 10, controller.NextSpawnTime, 3);
        Run(controller, 2.6);
        Assert.True(controller.WaitingNextWave);
        var waveTime = controller.Mobs[^1].time + 4;
        controller.Pause();
        _battle.Host.RunSeconds(1);
        controller.Resume();
        // Stops just before the due time. Had the pause moved the wave by 1 s, the next 0.1 s
        // would not reach it.
        Run(controller, waveTime - Time.Now - 0.05);
        Assert.Equal(1, controller.Wave);
        Run(controller, 0.1);
        // Wave 2 has one mob and no delay after it, so the controller may already be further on.
        Assert.True(controller.Wave >= 2);
    }

    [Fact]
    public void A_mini_boss_wave_spawns_its_mini_boss_after_the_delay_and_then_its_groups()
    {
        var controller = new RecordingWaveController(new GameModeConfig { waves = [WaveConfigs.Wave(1, 1)] }) { MiniBossWaves = true };
        controller.Reset();
        controller.Start();
        var start = Time.Now;

        Run(controller, 3);

        Assert.Equal(2f, MathF.Round(Assert.Single(controller.MiniBosses) - start, 1));
        Assert.True(Assert.Single(controller.Mobs).time >= controller.MiniBosses[0]);
    }

    [Fact]
    public void Reset_forgets_the_last_wave_so_a_new_match_starts_without_bonus()
    {
        var controller = new RecordingWaveController(WaveConfigs.Waves<GameModeConfig>(2, fakeFrom: 1));
        controller.Reset();
        controller.Start();
        controller.NextWave();
        // The last listed wave is reached, so another step would begin a repeat with bonus. After
        // the reset, Start must give wave 1 instead, with both bonuses at 0.
        Assert.Same(controller.Config.waves[^1], controller.CurrentWaveConfig);

        controller.Reset();
        Assert.Null(controller.CurrentWaveConfig);
        controller.Start();

        Assert.Equal(0f, controller.MobCountBonus);
        Assert.Equal(0f, controller.MobSpeedBonus);
        Assert.Equal(1, controller.Wave);
    }

    /// <summary>
    /// The first bound is inclusive and the second exclusive: 3 is eligible, 6 is not.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_boss_from_round_3_excluded_from_round_6_is_eligible_in_rounds_3_to_5(int round, bool eligible) =>
        Assert.Equal(eligible, new BossConfig { includeFrom = 3, excludeFrom = 6 }.IsEligible(round));

    [Fact]
    public void The_round_boss_never_repeats_while_another_is_eligible_and_stays_when_it_is_the_only_one()
    {
        var config = new GameModeConfig
        {
            bossConfigs = [new() { bossId = 1, baseHeal = 1000 }, new() { bossId = 2, baseHeal = 2000 }, new() { bossId = 3, includeFrom = 5 }],
        };
        var controller = new RecordingWaveController(config);
        controller.Reset();
        // Boss 3 joins only from round 5, so rounds 1 to 4 choose between two bosses and must
        // alternate. ToList draws each boss once; enumerating the query again would draw anew.
        var drawn = Enumerable.Range(1, 4).Select(round => controller.RandomBoss(round)!.bossId).ToList();

        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.DoesNotContain(3, drawn);
        var only = new RecordingWaveController(new GameModeConfig { bossConfigs = [new() { bossId = 9 }] });
        Assert.Equal(9, only.RandomBoss(1)!.bossId);
        Assert.Equal(9, only.RandomBoss(2)!.bossId);
        controller.SetRoundBoss(2);
        // Setting the boss by id replaces the drawn one, whichever it was, and its data takes the
        // base of 2000.
        Assert.Equal(2000, controller.BossData.mob.maxHp);
    }

    /// <summary>
    /// Level 1 has the plain base, and each further level adds 0.5 times 1000, so level 3 has 1000
    /// + 2 * 500 = 2000.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1500)]
    [InlineData(3, 2000)]
    public void A_boss_gains_its_multiple_of_base_heal_per_level(int level, int heal) =>
        Assert.Equal(heal, new BossConfig { baseHeal = 1000, multiply = 0.5f }.GetHeal(level));

    /// <summary>
    /// Indexes here count from 0. With three entries, 5 lies outside the list, so the lookup
    /// repeats the last entry and also writes its index 2 back into the configuration. From index 1
    /// the entries 1 and 2 alternate, so positions 3, 4 and 5 give 1, 2 and 1.
    /// </summary>
    [Fact]
    public void Mini_bosses_past_the_last_repeat_from_the_fake_index()
    {
        var config = new GameModeConfig { fakeBossFromId = 5, miniBossConfigs = Enumerable.Range(0, 3).Select(i => new MiniBossConfig { heroId = i }).ToList() };

        Assert.Equal([0, 1, 2, 2, 2], Enumerable.Range(0, 5).Select(i => config.FindMiniBoss(i).heroId));
        Assert.Equal(2, config.fakeBossFromId);
        config.fakeBossFromId = 1;
        Assert.Equal([1, 2, 1], Enumerable.Range(3, 3).Select(i => config.FindMiniBoss(i).heroId));
    }
}
