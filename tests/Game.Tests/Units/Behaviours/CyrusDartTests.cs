/*
 * Covers the three-cast cycle and decoy of Cyrus and the chaining bullets and revive of Dart.
 * Timed effects are advanced through the fixture's host, while bullets are made to hit by direct
 * calls, so that flight plays no part in the result. Bullets, knock-ups and tweens are recycled
 * objects, which is why several tests filter by target or owner, or check that a reused object
 * carries nothing over. Kill is the shared way to bring a Dart hero mob to its revive or its
 * death.
 */
using Engine;
using game.core;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours;
using game.units.behaviours.cyrus;
using game.units.behaviours.dart;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Cyrus's count of three and decoy, Dart's chaining bullets and his hero mob's revive.</summary>
public sealed class CyrusDartTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Cyrus_plays_clips_3_3_4_with_every_third_cast_empowered_and_each_round_counts_again()
    {
        var cyrus = _fixture.Behaviour<Cyrus>("Cyrus");
        var clips = new List<(int, bool)>();
        for (var i = 0; i < 6; i++)
        {
            // Reading SkillAnimIndex advances the count and sets empowered. Tuple elements are
            // evaluated left to right, so the flag read second belongs to the clip just taken;
            // swapping them would pair a clip with the flag of the cast before.
            clips.Add((cyrus.SkillAnimIndex, cyrus.empowered));
        }
        Assert.Equal([(3, false), (3, false), (4, true), (3, false), (3, false), (4, true)], clips);
        // One extra read leaves the count at 1. Without the reset the next three reads would give
        // 3, 4, 3 instead of 3, 3, 4.
        _ = cyrus.SkillAnimIndex;
        cyrus.OnRoundReset();
        Assert.Equal([3, 3, 4], new[] { cyrus.SkillAnimIndex, cyrus.SkillAnimIndex, cyrus.SkillAnimIndex });
    }

    [Fact]
    public void Online_the_skill_start_asks_the_clip_once_and_sends_the_clip_it_played()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var hero = _fixture.Place("Cyrus");
        var cyrus = Assert.IsType<Cyrus>(hero.Behaviour);
        var mob = _fixture.Mob();
        hero.SetTarget(mob);
        for (var cast = 0; cast < 3; cast++)
        {
            hero.FillMana();
            Assert.True(hero.TryStartSkill());
            // Ends the running cast so that the next pass can start another; the mana is filled
            // again for the same reason.
            hero.CancelSkill();
        }
        // The third argument of the call carries the clip index.
        var sent = channel.Calls.Where(call => call.Call == HeroController.PlaySkillTargetsRPCName).Select(call => (int)call.Args[2]);
        Assert.Equal([3, 3, 4], sent);
        Assert.Equal(0, cyrus.castCount);
    }

    [Fact]
    public void The_third_cast_plays_clip_4_with_that_clip_s_own_length()
    {
        var hero = _fixture.Place("Cyrus");
        hero.SetTarget(_fixture.Mob());
        var lengths = new List<float>();
        for (var cast = 0; cast < 3; cast++)
        {
            hero.FillMana();
            Assert.True(hero.TryStartSkill());
            // The remaining time shrinks as the animation speed grows, so multiplying by the speed
            // gives back the clip's own length.
            lengths.Add(hero.RemainingSkillClipTime * hero.skillAnimSpeed);
            hero.CancelSkill();
        }
        Assert.Equal([SkillClip.kDefaultDuration, SkillClip.kDefaultDuration, hero.SkillClipAt(4).duration], lengths.Select(length => MathF.Round(length, 3)));
        // Keeps the test meaningful: if clip 4 had the default length, the comparison above would
        // pass even with the wrong clip playing.
        Assert.NotEqual(SkillClip.kDefaultDuration, hero.SkillClipAt(4).duration);
    }

    [Fact]
    public void An_empowered_cyrus_bullet_knocks_its_target_up_a_plain_one_does_not_and_a_boss_refuses_it()
    {
        var hero = _fixture.Place("Cyrus");
        var cyrus = Assert.IsType<Cyrus>(hero.Behaviour);
        foreach (var empowered in new[] { false, true })
        {
            var mob = _fixture.Mob();
            hero.SkillTargetMobs.Clear();
            hero.SkillTargetMobs.Add(mob);
            // Set directly, so the test does not have to go through three casts to reach an
            // empowered one.
            cyrus.empowered = empowered;
            cyrus.CastSkill();
            // Bullets from earlier passes may still be found in the world, so the search narrows
            // to an enabled one aimed at this mob; Single throws if that is not exactly one.
            var bullet = World.FindAll<CyrusBullet>().Single(b => b.Enabled && b.Target == mob);
            Assert.Equal(empowered, bullet.skillDisplay!.ActiveSelf);
            bullet.HitMob(mob, mob.Transform.Position);
            Assert.Equal(empowered, mob.HasEffect(StatusEffectType.Airborne));
        }
        // The boss is hit by an empowered bullet, the kind that lifted the ordinary mob, so the
        // missing effect comes from the boss itself.
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        hero.SkillTargetMobs.Clear();
        hero.SkillTargetMobs.Add(boss);
        cyrus.empowered = true;
        cyrus.CastSkill();
        World.FindAll<CyrusBullet>().Single(b => b.Enabled && b.Target == boss).HitMob(boss, boss.Transform.Position);
        Assert.False(boss.HasEffect(StatusEffectType.Airborne));
    }

    [Fact]
    public void A_knock_up_taken_again_after_one_ended_lifts_the_next_mob_to_its_own_capped_height_for_its_own_time()
    {
        var first = _fixture.HeroMob("Otho", hp: 100000);
        var knockUp = MobAirborneEffect.Take(0.5f, 1);
        first.AddStatusEffect(knockUp);
        // 0.7 seconds outlasts the 0.5 second knock-up, so the effect has ended and can be taken
        // again.
        _fixture.Host.RunSeconds(0.7);
        Assert.False(first.HasEffect(StatusEffectType.Airborne));

        var second = _fixture.HeroMob("Otho", hp: 100000);
        var again = MobAirborneEffect.Take(1, 5);
        // Proves that the same object is reused. The requested height of 5 is cut to kMaxHeight,
        // while the duration of 1 is kept.
        Assert.Same(knockUp, again);
        Assert.Equal((MobAirborneEffect.kMaxHeight, 1f), (again.height, again.Duration));
        second.AddStatusEffect(again);
        Assert.Same(second, again.Mob);
        // 0.7 seconds is past the old duration of 0.5 but short of the new 1, so a duration left
        // over from the first use would show here. The further 0.5 brings the total to 1.2 and
        // ends it.
        _fixture.Host.RunSeconds(0.7);
        Assert.True(second.HasEffect(StatusEffectType.Airborne));
        Assert.False(first.HasEffect(StatusEffectType.Airborne));
        _fixture.Host.RunSeconds(0.5);
        Assert.False(second.HasEffect(StatusEffectType.Airborne));
    }

    [Fact]
    public void A_level_3_cyrus_hero_mob_leaves_a_still_decoy_that_dies_on_the_third_hit()
    {
        var mob = _fixture.HeroMob("Cyrus", level: 3);
        Assert.Equal(3, Assert.IsType<CyrusMob>(mob.behaviour).hitCount);
        mob.StartPlaySkillRPC(mob.behaviour!.SkillAnimIndex, 2, localOnly: true);
        var decoy = Assert.IsType<HeroMobController>(_fixture.Main.Mobs.Single(other => other.IsClone));
        Assert.True(decoy.IsBlocked);
        var shooter = _fixture.Place("Alena");
        var hits = 0;
        // The limit of 10 stops the loop if the decoy does not die; the count then fails the
        // assertion instead of hanging the run.
        while (!decoy.dead && hits < 10)
        {
            var bullet = PoolSystem.RequireObject(shooter.bulletTemplate!)!;
            // Damage of 1 per hit, so that the number of hits and not the amount of damage decides
            // when the decoy dies.
            bullet.Launch(shooter, decoy, decoy.Transform.Position, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
            decoy.HitByBullet(bullet);
            hits++;
        }
        Assert.Equal(3, hits);
    }

    /// <summary>
    /// The rows fit 1 + (level - 1) / 2: level 3 gives 1 + 1 = 2 and level 5 gives 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Dart_throws_one_chaining_bullet_more_every_two_levels(int level, int bullets)
    {
        var hero = _fixture.Place("Dart", level);
        // Five mobs are more than the largest count of three bullets, so a lack of targets cannot
        // lower the result.
        var targets = Enumerable.Range(0, 5).Select(i => _fixture.Mob(distance: 1 + i)).ToList();
        hero.SetTarget(targets[0]);
        var dart = Assert.IsType<Dart>(hero.Behaviour);
        hero.SkillTargetMobs.AddRange(dart.FindSkillTargets(1));
        dart.CastSkill();
        var thrown = World.FindAll<AatroxSkill>().Where(skill => skill.OwnerHero == hero && skill.Bullet!.Enabled).ToList();
        Assert.Equal(bullets, thrown.Count);
        Assert.All(thrown, skill => Assert.Equal(dart.chainDuration, skill.chainDuration));
    }

    [Fact]
    public void A_dart_hero_mob_killed_in_its_window_slides_back_never_past_the_start_and_returns_with_its_share()
    {
        var mob = _fixture.HeroMob("Dart", hp: 1000);
        // Starts only 1 along the path, so that the slide back reaches the start and has to stop
        // at 0 rather than go negative.
        mob.SetPathPosition(1);
        var twin = Assert.IsType<DartMob>(mob.behaviour);
        Assert.True(mob.CanRevive);
        Assert.True(twin.reviveActive!.ActiveSelf);
        Kill(mob);
        Assert.True(mob.IsReviving);
        _fixture.Host.RunUntil(() => !mob.IsReviving, 240, "the revive");
        Assert.Equal(0, mob.PathPosition, 3);
        // A share of 0.3 of the 1000 health.
        Assert.Equal(300, mob.Hp);
        Assert.False(mob.HasEffect(StatusEffectType.Invulnerable));
    }

    [Fact]
    public void A_revived_dart_hero_mob_leaving_play_leaves_alone_the_tween_its_ended_push_back_went_on_to_serve()
    {
        var mob = _fixture.HeroMob("Dart", hp: 1000);
        mob.SetPathPosition(1);
        var twin = Assert.IsType<DartMob>(mob.behaviour);
        Kill(mob);
        _fixture.Host.RunUntil(() => !mob.IsReviving, 240, "the revive");
        _fixture.Host.Step();
        var reached = 0f;
        // Taken from the recycled tweens after the push back has ended, so it may be the very
        // object the behaviour once held. It runs for 10 seconds and must therefore still be
        // active half a second later; a despawn that stopped it through an old reference would
        // fail both checks below.
        var later = Tweens.RecycledFloat(0, 1, 10, value => reached = value);

        twin.OnDespawn();
        _fixture.Host.RunSeconds(0.5);

        Assert.True(later.IsActive);
        Assert.True(reached > 0);
    }

    [Fact]
    public void A_dart_hero_mob_killed_after_its_window_stays_dead_and_a_tiny_share_still_leaves_1_hit_point()
    {
        var late = _fixture.HeroMob("Dart");
        // 6.2 seconds without a death lets the revive window close, so the killing blow is final.
        _fixture.Host.RunSeconds(6.2);
        Assert.False(late.CanRevive);
        Kill(late);
        Assert.True(late.dead);

        var tiny = _fixture.HeroMob("Dart", hp: 2);
        // 0.3 of 2 health is 0.6, less than one whole point; the mob must still return with 1,
        // since 0 would leave it alive without health.
        Assert.IsType<DartMob>(tiny.behaviour).percentRestore = 0.3f;
        Kill(tiny);
        _fixture.Host.RunUntil(() => !tiny.IsReviving, 240, "the revive");
        Assert.Equal(1, tiny.Hp);
    }

    [Fact]
    public void A_clone_of_a_dart_hero_mob_never_revives()
    {
        var mob = _fixture.HeroMob("Dart");
        var clone = _fixture.Main.CloneHeroMob(mob, 1, 0, 0, online: false)!;
        Assert.False(clone.CanRevive);
    }

    /// <summary>
    /// The damage needs a hero as its source, so the first hero on the board is used and an Alena
    /// is placed only if there is none. 100000 is far above the health of the mobs killed here, so
    /// a single blow is enough.
    /// </summary>
    private void Kill(MobController mob) =>
        mob.TakeHeroDamage(_fixture.Main.Heroes.FirstOrDefault() ?? _fixture.Place("Alena"), new DamageInfo(100000, 100000, DamageType.Physic, false, true, 0));
}
