/*
 * Plays the world boss mode on a stepped battle fixture and checks what hits, strikes and lost
 * hearts do to the score, slots, gold and scenery. Prepare spawns the boss and is enough for
 * strikes, seals and the landing; Start also begins the stages, which the score and heart tests
 * use. Strikes are made by calling OnAttackEvent directly, so no test waits for the boss to
 * attack. WorldBossController.sealChance is static and outlives a run, so preparing a run has to
 * put it back to 1.
 */
using System.Numerics;
using game.battle.board;
using game.battle.modes.worldboss;
using game.effects.spells;
using game.units;
using game.units.bosses;
using game.units.mobs;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The world boss that cannot die, its strike and seals, the hearts' compensation and the scenery shake.</summary>
public sealed class WorldBossModeTests : IDisposable
{
    private readonly WorldBossFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(999)]
    [InlineData(5_000_000)]
    public void A_hit_of_any_size_leaves_the_boss_at_one_hit_point_and_adds_its_damage_to_the_score(int damage)
    {
        _f.Start();
        var boss = _f.Waves.boss!;
        var scores = new List<(int, long)>();
        UIWorldBossInfo.OnUpdateScore = (round, score) => scores.Add((round, score));

        boss.TakeDamage(_f.Main, new DamageInfo(damage, 0, DamageType.Magic, false, true, 0));
        // The second hit meets a boss already at one hit point and must still score in full: two
        // hits of 999 give 1998, not 1000.
        boss.TakeDamage(_f.Main, new DamageInfo(damage, 0, DamageType.Magic, false, true, 0));

        Assert.Equal((1L, false, 2L * damage), (boss.Hp, boss.dead, _f.Mode.Score));
        Assert.Equal([(1, (long)damage), (1, 2L * damage)], scores);
    }

    [Fact]
    public void A_strike_at_three_slots_with_two_unsealed_hits_those_two_and_seals_them()
    {
        _f.Prepare();
        var slots = _f.Main.Slots;
        var open = new[] { slots[1], slots[4] };
        foreach (var slot in slots.Except(open))
        {
            // A seal is kept on both sides, in the boss's list and on the player's slot, so the
            // setup has to write both.
            _f.Boss.sealedSlots.Add(slot);
            _f.Main.SealSlot(slot);
        }
        var heroes = _f.PlaceHeroes(slots[1].id);

        _f.Boss.OnAttackEvent();

        Assert.True(_f.Main.AllSlotsSealed);
        // Distinct keeps a slot listed twice from hiding one that was missed.
        Assert.Equal(slots.Count, _f.Boss.sealedSlots.Distinct().Count());
        Assert.Empty(_f.Main.Heroes);
        Assert.False(heroes[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_the_seal_chance_lowered_to_zero_strikes_remove_heroes_but_seal_nothing_and_the_next_run_starts_at_one()
    {
        _f.Prepare();
        // Two cards of 0.6 take the chance from 1 to about -0.2, so the check further down accepts
        // values below zero.
        WorldBossSpells.Apply(WorldBossFixture.Spell(SpellType.WB_ProtectSkillBoss, "shield", 0.6f), _f.Main);
        WorldBossSpells.Apply(WorldBossFixture.Spell(SpellType.WB_ProtectSkillBoss, "shield", 0.6f), _f.Main);
        _f.PlaceHeroes(_f.Main.Slots.Select(slot => slot.id).ToArray());

        for (var i = 0; i < 4; i++)
        {
            _f.Boss.OnAttackEvent();
        }

        Assert.True(WorldBossController.sealChance <= 0);
        // An upper bound, because later strikes may land on slots that are already empty. The
        // first strike, against a full board, accounts for kMaxTarget heroes by itself.
        Assert.True(_f.Main.Heroes.Count <= _f.Main.Slots.Count - StandInWorldBoss.kMaxTarget);
        Assert.DoesNotContain(_f.Main.Slots, slot => slot.Sealed);
        // Without a seal, a slot that lost its hero becomes free again.
        Assert.Equal(_f.Main.Slots.Count - _f.Main.Heroes.Count, _f.Main.FreeSlots.Count);

        _f.Mode.Clear();
        _f.Prepare();

        Assert.Equal(1, WorldBossController.sealChance);
    }

    [Fact]
    public void Clearing_the_run_unseals_the_boss_slots_and_frees_them_and_returns_the_boss()
    {
        _f.Prepare();
        _f.Boss.OnAttackEvent();
        // Kept in a local because clearing sets Waves.boss to null, and the object itself is
        // checked afterwards.
        var boss = _f.Waves.boss!;
        // No hero was placed, so the free slots drop by the sealed ones alone.
        Assert.Equal(_f.Main.Slots.Count - StandInWorldBoss.kMaxTarget, _f.Main.FreeSlots.Count);

        _f.Mode.Clear();

        Assert.DoesNotContain(_f.Main.Slots, slot => slot.Sealed);
        Assert.Equal(_f.Main.Slots.Count, _f.Main.FreeSlots.Count);
        Assert.Null(_f.Waves.boss);
        Assert.False(boss.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Spawning_the_boss_again_returns_the_previous_one_and_its_seals()
    {
        _f.Prepare();
        var first = _f.Waves.boss!;
        _f.Boss.OnAttackEvent();

        // Prepared again without a Clear in between, so Prepare itself must return the old boss,
        // lift its seals and reset the score.
        _f.Mode.Prepare();

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(_f.Waves.boss!.SceneObject.ActiveSelf);
        Assert.Equal(_f.Main.Slots.Count, _f.Main.FreeSlots.Count);
        Assert.Equal((0L, 1f), (_f.Mode.Score, WorldBossController.sealChance));
    }

    [Fact]
    public void Each_lost_heart_pays_compensation_times_the_hearts_lost_the_last_pays_nothing_and_ends_the_run()
    {
        _f.Start();
        var lost = new List<CharacterController>();
        _f.Mode.onCharacterLose = lost.Add;
        var compensation = _f.Root.Economy.compensationGold;
        var mob = _f.Main.SpawnMobLocal(MobDataArgs.Create("monster_slime", 100, 1), 0)!;
        Assert.Equal(3, _f.Main.Hearts);
        _f.Main.AddGold(-_f.Main.Gold);
        var golds = new List<int>();

        // The player has three hearts. The first loss pays compensation x 1 and the second x 2;
        // the third takes the last heart, pays 0 and reports the loss once.
        for (var i = 0; i < 3; i++)
        {
            var before = _f.Main.Gold;
            _f.Mode.OnMobReachedEnd(_f.Main, mob);
            golds.Add(_f.Main.Gold - before);
        }

        Assert.Equal([compensation, 2 * compensation, 0], golds);
        Assert.Equal([_f.Main], lost);
    }

    [Fact]
    public void The_boss_drops_in_and_lands_in_smoke_that_shakes_the_scenery()
    {
        _f.Prepare();
        var model = _f.Boss.model!.Transform;
        // Prepare steps one frame, so the model has barely begun to fall from kAppearHeight.
        Assert.InRange(model.LocalPosition.Y, 9, WorldBossController.kAppearHeight);

        // The extra 0.5 s makes sure the drop has ended, while the short frames leave the smoke
        // and the shake still running when they are checked.
        _f.Run(WorldBossController.kAppearSeconds + 0.5f, 0.1f);

        // The resting height comes from the boss's own offsetYBoss; the shared rest offset
        // supplies X and Z.
        Assert.Equal(WorldBossController.s_restOffset with { Y = _f.Boss.offsetYBoss }, model.LocalPosition);
        Assert.True(_f.Boss.vfxSmoke!.ActiveSelf);
        Assert.True(_f.Mode.bgShake!.timeLeft > 0);
    }

    [Fact]
    public void A_second_shake_restarts_from_the_full_duration_and_the_scenery_ends_where_it_was()
    {
        var scenery = _f.Mode.bgShake!;
        // A place away from the origin, so that a shake returning the scenery to zero would fail.
        scenery.Transform.Position = new Vector3(2, 0, 5);
        scenery.Shake();
        _f.Host.FixedStep = 1 / 60.0;
        // 20 frames at 1/60 s are a third of a second, in the middle of the shake.
        _f.Host.Step(20);
        Assert.NotEqual(new Vector3(2, 0, 5), scenery.Transform.Position);

        WorldBossMode.OnShakeBGBoss();

        Assert.Equal(scenery.Duration, scenery.timeLeft);
        // The restart first puts the scenery back. Otherwise the second shake would take the
        // displaced position as its rest and the scenery would drift.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 5), scenery.Transform.Position) < 1e-4f);
        // 90 frames are 1.5 s, enough for the restarted shake to run out.
        _f.Host.Step(90);
        Assert.True(scenery.timeLeft <= 0);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 5), scenery.Transform.Position) < 1e-4f);
    }
}
