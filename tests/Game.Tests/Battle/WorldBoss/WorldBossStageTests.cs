/*
 * Checks the stage cycle of a world boss run: Mob, MobReturn, Spell, Gauge, Skill, then Mob of the
 * next round. The fixture holds the mode, the wave spawner, the boss controller and the player's
 * board, and advances them by seconds or up to a named stage. The constructor removes the event
 * heroes, so Start lands directly in Mob. Many tests shorten roundWorldBossDuration before
 * starting, to reach the later stages in a few simulated seconds.
 */
using game.battle.board;
using game.battle.modes.worldboss;
using game.core;
using game.units.mobs;
using game.units.bosses;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The stage cycle of a world boss run on the mode's round clock, its monsters, rounds and waves, and the run's end.</summary>
public sealed class WorldBossStageTests : IDisposable
{
    private readonly WorldBossFixture _f = new();

    public WorldBossStageTests() => _f.Config.heroBuffEvent.Clear();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_stages_run_check_then_mob_120_s_return_3_s_spell_10_s_gauge_120_s_skill_2_s_then_mob()
    {
        _f.Start();
        Assert.Equal(WorldBossStage.Mob, _f.Stage);
        var stages = new List<(WorldBossStage, float)>();

        for (var i = 0; i < 5; i++)
        {
            // The stage is read before running, because RunToNextStage leaves it and returns the
            // seconds that took.
            var stage = _f.Stage;
            stages.Add((stage, _f.RunToNextStage()));
        }

        // Durations are rounded to the nearest half second to absorb the frame overshoot: 3.1
        // doubles to 6.2, rounds to 6 and halves to 3.
        Assert.Equal(
            [(WorldBossStage.Mob, 120f), (WorldBossStage.MobReturn, 3f), (WorldBossStage.Spell, 10f), (WorldBossStage.Gauge, 120f), (WorldBossStage.Skill, 2f)],
            stages.Select(entry => (entry.Item1, MathF.Round(entry.Item2 * 2) / 2)));
        Assert.Equal((WorldBossStage.Mob, 2), (_f.Stage, _f.Mode.Round));
    }

    [Fact]
    public void Monsters_spawn_only_in_the_mob_stage_and_its_leftover_groups_are_dropped_for_the_next_wave()
    {
        // A four second stage is too short for the whole wave, so after 3.5 s there are monsters
        // on the board and groups still to spawn.
        GameConfig.Ins!.roundWorldBossDuration = 4;
        _f.Start();
        _f.Run(3.5f);
        Assert.NotEmpty(_f.Main.Mobs);
        Assert.True(_f.Waves.GroupRemaining > 0 || _f.Waves.Groups.Count > 0);
        var wave = _f.Waves.Wave;

        _f.RunTo(WorldBossStage.MobReturn);
        _f.RunTo(WorldBossStage.Spell);
        Assert.Empty(_f.Main.Mobs);
        var spawned = 0;
        // Subscribed only after the mob stage, so it counts spawns during Spell and Gauge, where
        // none may happen.
        _f.Main.onMobCreate += _ => spawned++;
        _f.RunTo(WorldBossStage.Skill);
        Assert.Equal(0, spawned);

        _f.RunTo(WorldBossStage.Mob);
        // The wave moves on by one although its groups were never finished.
        Assert.Equal(wave + 1, _f.Waves.Wave);
        _f.Run(2);
        Assert.True(spawned > 0);
    }

    /// <summary>
    /// Gold adds up over the entries, 10 + 5 + 7 = 22, while health restarts at each entry's
    /// baseHeal. Round 4 has no entry, so health carries on from where round 3 stopped, with the
    /// step still at 30 and the gold at 22.
    /// </summary>
    [Fact]
    public void With_three_monster_entries_round_four_keeps_the_growth_of_round_three_and_adds_no_gold()
    {
        GameConfig.Ins!.roundWorldBossDuration = 2;
        _f.Config.worldBossMonsterInfo =
        [
            new() { baseHeal = 100, deltaHeal = 10, goldAdd = 10 },
            new() { baseHeal = 300, deltaHeal = 20, goldAdd = 5 },
            new() { baseHeal = 900, deltaHeal = 30, goldAdd = 7 },
        ];
        _f.Start();
        Assert.Equal((100, 10, 10), (_f.Waves.NextMobHp, _f.Waves.MobHpStep, _f.Mode.GoldAdd));
        for (var round = 2; round <= 3; round++)
        {
            // Passing through Skill first makes the Mob stage reached next the one of the
            // following round.
            _f.RunTo(WorldBossStage.Skill);
            _f.RunTo(WorldBossStage.Mob);
        }
        Assert.Equal((3, 900, 30, 22), (_f.Mode.Round, _f.Waves.NextMobHp, _f.Waves.MobHpStep, _f.Mode.GoldAdd));
        _f.RunTo(WorldBossStage.MobReturn);
        // Read once the mob stage is over, when no further spawn can raise the value before round
        // 4.
        var hpAtEnd = _f.Waves.NextMobHp;

        _f.RunTo(WorldBossStage.Skill);
        _f.RunTo(WorldBossStage.Mob);

        Assert.Equal((4, hpAtEnd, 30, 22), (_f.Mode.Round, _f.Waves.NextMobHp, _f.Waves.MobHpStep, _f.Mode.GoldAdd));
    }

    [Fact]
    public void The_heroes_can_target_the_boss_in_the_gauge_stage_only()
    {
        GameConfig.Ins!.roundWorldBossDuration = 2;
        _f.Start();
        var seen = new Dictionary<WorldBossStage, bool>();
        while (_f.Mode.Round == 1)
        {
            // Sampled every half second; one sighting of the boss among the board's mobs marks the
            // stage for good.
            seen[_f.Stage] = seen.GetValueOrDefault(_f.Stage) || _f.Main.Mobs.Contains(_f.Waves.boss!);
            _f.Run(0.5f);
        }

        // The lookup throws for a stage that was never sampled, so this also proves that all five
        // were visited.
        Assert.Equal([false, false, false, true, false], new[] { WorldBossStage.Mob, WorldBossStage.MobReturn, WorldBossStage.Spell, WorldBossStage.Gauge, WorldBossStage.Skill }.Select(stage => seen[stage]));
    }

    [Fact]
    public void A_hit_on_the_boss_scores_in_the_gauge_stage_and_one_landing_after_it_ended_scores_nothing()
    {
        GameConfig.Ins!.roundWorldBossDuration = 2;
        _f.Start();
        var hero = _f.PlaceHeroes(0)[0];
        // The hero must not attack by itself, so that the score changes only through the hits
        // dealt here.
        hero.canAttack = false;
        var hit = new DamageInfo(500, 500, DamageType.Physic, false, false, 0);
        _f.RunTo(WorldBossStage.Gauge);
        var boss = _f.Waves.boss!;
        boss.TakeHeroDamage(hero, hit);
        var score = _f.Boss.Score;
        Assert.True(score > 0);

        _f.RunTo(WorldBossStage.Skill);
        boss.TakeHeroDamage(hero, hit);
        Assert.Equal(score, _f.Boss.Score);
        _f.RunTo(WorldBossStage.Gauge);
        boss.TakeHeroDamage(hero, hit);
        Assert.True(_f.Boss.Score > score);
    }

    [Fact]
    public void A_strike_leaving_a_slot_unsealed_starts_the_next_round_and_one_sealing_the_last_ends_the_run_at_the_time_out()
    {
        GameConfig.Ins!.roundWorldBossDuration = 2;
        var lost = new List<CharacterController>();
        _f.Mode.onCharacterLose = lost.Add;
        _f.Start();
        var slots = _f.Main.Slots;
        // Leaves kMaxTarget + 1 slots open. The first strike seals kMaxTarget of them and spares
        // one, and the second seals that one. Each slot is sealed on the board and also entered in
        // the boss controller's list, to keep the two in step.
        foreach (var slot in slots.Skip(StandInWorldBoss.kMaxTarget + 1))
        {
            _f.Boss.sealedSlots.Add(slot);
            _f.Main.SealSlot(slot);
        }

        _f.RunTo(WorldBossStage.Skill);
        _f.Run(1.5f);
        Assert.Single(slots, slot => !slot.Sealed);
        _f.RunTo(WorldBossStage.Mob);
        Assert.Equal(2, _f.Mode.Round);
        Assert.Empty(lost);

        _f.RunTo(WorldBossStage.Skill);
        _f.Run(1);
        Assert.True(_f.Main.AllSlotsSealed);
        // Sealing the last slot does not end the run at once; the loss is reported when the Skill
        // stage times out, and no new round begins.
        Assert.Empty(lost);
        _f.Run(4);

        Assert.Equal([_f.Main], lost);
        Assert.Equal(WorldBossStage.Skill, _f.Stage);
    }

    [Fact]
    public void With_ten_waves_wave_eleven_is_wave_one_again_with_more_mobs_per_group()
    {
        _f.Start();
        var first = _f.Config.waves[0].mobGroups[0].amount;
        Assert.Equal(10, _f.Config.waves.Count);
        Assert.Equal((1, first), (_f.Waves.Wave, _f.Waves.GroupRemaining));

        // Ten steps from wave 1 pass 2 to 10 and wrap back to 1, which raises the count bonus by
        // one additionMobRatio.
        for (var i = 0; i < 10; i++)
        {
            _f.Waves.NextWave();
        }

        Assert.Equal(1, _f.Waves.Wave);
        Assert.Same(_f.Config.waves[0], _f.Waves.CurrentWaveConfig);
        Assert.Equal(_f.Config.additionMobRatio, _f.Waves.MobCountBonus, 5);
        // Halves round to the even number, so 7.5 and 8.5 mobs would both become 8.
        Assert.Equal((int)MathF.Round(first * (1 + _f.Config.additionMobRatio), MidpointRounding.ToEven), _f.Waves.GroupRemaining);
    }

    [Fact]
    public void A_run_plays_from_its_preparation_through_rounds_to_its_end_when_every_slot_is_sealed()
    {
        GameConfig.Ins!.roundWorldBossDuration = 3;
        var lost = new List<CharacterController>();
        _f.Mode.onCharacterLose = lost.Add;
        _f.Prepare();
        Assert.Equal((WorldBossStage.NONE, 0L, 1f), (_f.Stage, _f.Mode.Score, WorldBossController.sealChance));
        _f.Mode.StartPlay();
        _f.PlaceHeroes(_f.Main.Slots.Take(4).Select(slot => slot.id).ToArray());

        // At most 800 steps of half a second, or 400 s, so a run that never ends fails the checks
        // instead of hanging.
        for (var t = 0; t < 800 && lost.Count == 0; t++)
        {
            _f.Run(0.5f);
        }
        // Five more seconds show that the loss is reported once and not again.
        _f.Run(5);

        Assert.Equal([_f.Main], lost);
        Assert.True(_f.Main.AllSlotsSealed);
        Assert.True(_f.Mode.Round >= 2);
    }
}
