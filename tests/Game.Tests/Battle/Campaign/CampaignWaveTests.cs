/*
 * Plays small hand-made campaign maps and compares what was spawned, and the wave state, with the
 * map's config. A test builds its map, changes the config before Play, and then either runs host
 * time to let mobs spawn or calls NextWave to jump through waves without waiting. xUnit creates
 * the class anew for each test, so the fixture's spawn list and wave counter start fresh every
 * time.
 */
using game.units.bosses;

namespace Game.Tests.Battle.Campaign;

/// <summary>The campaign's waves on a board of three long roads, played from the map's start.</summary>
public sealed class CampaignWaveTests : IDisposable
{
    private readonly CampaignFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Mobs_get_the_base_hit_points_and_one_step_more_each_in_spawn_order_across_waves()
    {
        // Each group is a pair of mob count and gate: wave 1 spawns two mobs at gate 1, wave 2 one
        // at gate 2 and one at gate 3, four in all.
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.5f, (2, 1)), CampaignFixture.Wave(2, 0.5f, (1, 2), (1, 3)));

        _f.Play(map);
        _f.Host.RunUntil(() => _f.Spawned.Count == 4, 600);

        Assert.Equal([100L, 110, 120, 130], _f.Spawned.Select(static mob => mob.MaxHp));
        Assert.Equal([100L, 110, 120, 130], _f.Spawned.Select(static mob => mob.Hp));
        // The counter steps by 10 per mob and does not restart with wave 2, so after 130 the fifth
        // mob would get 140.
        Assert.Equal(140, _f.Waves.NextMobHp);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_group_walks_the_road_before_its_gate_and_gate_0_walks_the_first(int gate, int road)
    {
        _f.Play(CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 1, (1, gate))));
        _f.Host.RunUntil(() => _f.Spawned.Count == 1, 120);

        // Gates count from 1 and splines from 0, so gate 3 is splines[2]; gate 0 shares splines[0]
        // with gate 1.
        Assert.Same(_f.Board.splines[road], _f.Spawned[0].Spline);
    }

    [Fact]
    public void The_boss_comes_spawnBossTime_after_the_start_while_wave_1_still_spawns_and_never_again()
    {
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 3, (20, 2)));
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 1, baseHeal = 900, speed = 0.2f, gold = 30 }];
        _f.Play(map);
        var start = Engine.Time.Now;

        // 19.9 s and then 0.2 s more bracket the boss time of 20 s, which comes from the fixture's
        // map because this test leaves spawnBossTime alone.
        _f.Host.RunSeconds(19.9);
        Assert.DoesNotContain(_f.Spawned, static mob => mob is BossController);
        _f.Host.RunSeconds(0.2);

        var boss = Assert.Single(_f.Spawned.OfType<BossController>());
        Assert.Equal((900L, 1), (boss.MaxHp, _f.Mode.CurrentWave));
        Assert.Equal(start + 20, _f.Waves.BossTime, 3);
        _f.Kill(boss);
        _f.Host.RunSeconds(30);
        Assert.Single(_f.Spawned.OfType<BossController>());
    }

    [Fact]
    public void A_level_whose_first_boss_config_has_no_boss_definition_has_no_boss()
    {
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 3, (10, 2)));
        // The valid second entry shows that there is no fallback: the first entry alone decides
        // whether the level has a boss.
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 99, baseHeal = 900 }, new BossConfig { bossId = 1, baseHeal = 900 }];
        map.spawnBossTime = 1;

        _f.Play(map);
        _f.Host.RunSeconds(5);

        Assert.Null(_f.Waves.RoundBoss);
        Assert.DoesNotContain(_f.Spawned, static mob => mob is BossController);
    }

    [Fact]
    public void Mini_boss_waves_are_5_15_25_and_the_named_ones_and_a_wave_named_twice_queues_the_next_two()
    {
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 100, (1, 1)));
        // Repeating from wave 1 lets a map with a single wave be advanced to wave 30.
        map.gameModeConfig.fakeWaveFromIdx = 1;
        map.gameModeConfig.miniBossConfigs = [CampaignFixture.MiniBoss(101, 3), CampaignFixture.MiniBoss(102, 3), CampaignFixture.MiniBoss(103, 8)];
        _f.Play(map);
        var queuedAt = new Dictionary<int, int>();

        while (_f.Waves.Wave < 30)
        {
            var before = _f.Waves.MobWave.QueuedMiniBosses.Count;
            _f.Waves.NextWave();
            if (_f.Waves.MobWave.QueuedMiniBosses.Count > before)
            {
                queuedAt[_f.Waves.Wave] = _f.Waves.MobWave.QueuedMiniBosses.Count - before;
            }
        }

        Assert.Equal(new Dictionary<int, int> { [3] = 2, [5] = 1, [8] = 1, [15] = 1, [25] = 1 }, queuedAt);
        // Configs are taken in list order, not by the wave they name: wave 3 takes 101 and 102,
        // wave 5 takes 103, and the order then resumes at 102, so wave 8 gets 102 although 103
        // names it.
        Assert.Equal([101, 102, 103, 102, 103, 102], _f.Waves.MobWave.QueuedMiniBosses.Select(static boss => boss.heroId));
    }

    [Fact]
    public void IsLastWave_holds_from_the_start_of_the_last_wave_and_again_each_time_a_repeated_wave_is_last()
    {
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads,
            CampaignFixture.Wave(1, 100, (1, 1)), CampaignFixture.Wave(2, 100, (1, 1)), CampaignFixture.Wave(3, 100, (1, 1)));
        // Waves 2 and 3 repeat after wave 3, so waves 4 to 7 replay 2, 3, 2, 3 and the flag holds
        // at 3, 5 and 7.
        map.gameModeConfig.fakeWaveFromIdx = 2;
        _f.Play(map);
        var last = new List<bool> { _f.Waves.IsLastWave };

        for (var wave = 2; wave <= 7; wave++)
        {
            _f.Waves.NextWave();
            last.Add(_f.Waves.IsLastWave);
        }

        Assert.Equal([false, false, true, false, true, false, true], last);
    }

    [Fact]
    public void After_the_last_wave_of_a_level_without_repeats_the_wave_stays_on_it_with_nothing_left_to_spawn()
    {
        var map = CampaignFixture.Map(CampaignFixture.kLongRoads, CampaignFixture.Wave(1, 0.2f, (1, 1)), CampaignFixture.Wave(2, 0.2f, (2, 1)));
        _f.Play(map);
        Assert.False(_f.Waves.LevelSpawned);

        _f.Host.RunUntil(() => _f.Spawned.Count == 3, 120);
        // Two seconds are ten spawn intervals of 0.2 s, long enough for a surplus mob to show up
        // in the count.
        _f.Host.RunSeconds(2);

        Assert.Equal((2, true, 3), (_f.Mode.CurrentWave, _f.Waves.LevelSpawned, _f.Spawned.Count));
    }
}
