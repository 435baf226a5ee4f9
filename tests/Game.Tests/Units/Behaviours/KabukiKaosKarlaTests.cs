/*
 * Checks the skills of three heroes and of their hero mob twins on a board built by
 * SkillHeroFixture. Hero tests call CastSkill or take a bullet from the pool, launch it, pass it
 * to OnAttackBullet and land it with HitMob, so no flight time is involved. Twin tests call
 * EndSkillAtCastPoint, after OnSkillStart where the twin has to pick its targets first. Tests that
 * depend on durations, or on the online attack loop, let the fixture's host run instead.
 */
using Engine;
using game.core;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.kabuki;
using game.units.behaviours.kaos;
using game.units.behaviours.karla;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Kabuki's throw and his hero mob's drain, Kaos's third attack and his hero mob's silence, Karla's bouncing shots and her hero mob's immunity.</summary>
public sealed class KabukiKaosKarlaTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Kabuki_throws_a_plain_mob_to_the_other_board_but_leaves_a_boss_and_a_mob_with_hit_lives()
    {
        var hero = _fixture.Place("Kabuki");
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        var guarded = _fixture.Mob(distance: 2);
        guarded.hitCount = 2;
        var plain = _fixture.Mob(distance: 3);
        // Each mob is the sole target of its own cast. The cast reports success for the boss and
        // the guarded mob too, although they stay on the board.
        foreach (var mob in new MobController[] { boss, guarded, plain })
        {
            hero.SkillTargetMobs.Clear();
            hero.SkillTargetMobs.Add(mob);
            Assert.True(hero.Behaviour.CastSkill());
        }
        Assert.Contains(boss, _fixture.Main.Mobs);
        Assert.Contains(guarded, _fixture.Main.Mobs);
        Assert.DoesNotContain(plain, _fixture.Main.Mobs);
        // The thrown mob has left the board's list at once and is carried by a single active
        // missile, which also knows its hero.
        var thrown = Assert.Single(World.FindAll<ParabolMissle>(), missile => missile.SceneObject.ActiveSelf && missile.liftedMob is not null);
        Assert.Equal((plain, hero), (thrown.liftedMob, thrown.OwnerHero));
        Assert.True(hero.NoDoubleCast);
    }

    [Fact]
    public void Kabuki_replaces_a_clone_target_with_a_random_plain_mob()
    {
        var hero = _fixture.Place("Kabuki");
        var kabuki = (Kabuki)hero.Behaviour;
        var clone = _fixture.Mob(distance: 2);
        clone.IsClone = true;
        // It is the one mob on the board that is not a clone, so the random replacement has a
        // known result.
        var plain = _fixture.Mob(distance: 3);
        hero.SetTarget(clone);
        Assert.Equal([plain], kabuki.FindSkillTargets(1));
        hero.SetTarget(plain);
        Assert.Equal([plain], kabuki.FindSkillTargets(1));
    }

    [Fact]
    public void A_kabuki_hero_mob_drains_the_first_5_of_7_mobs_50_each_from_1000_and_heals_the_sum()
    {
        var kabuki = _fixture.HeroMob("Kabuki", hp: 1000);
        kabuki.SetPathPosition(3);
        kabuki.SetHealth(200, showBar: false);
        var twin = Assert.IsType<KabukiMob>(kabuki.behaviour);
        // Of the 50 each target loses, 30 is this flat part. Five targets give 250, which lifts
        // the caster from 200 to 450.
        twin.flatHealth = 30;
        // The seven mobs stand from 2 to 3.8, within 1 of the caster at 3, so the limit of five
        // decides here. The mob at 9 is left out by its distance.
        var mobs = Enumerable.Range(0, 7).Select(i => _fixture.Mob(hp: 1000, distance: 2 + i * 0.3f)).ToList();
        var far = _fixture.Mob(hp: 1000, distance: 9);
        // The targets are chosen at the start of the skill and drained at the cast point, so the
        // two calls must come in this order.
        twin.OnSkillStart();
        Assert.Equal(5, twin.drainTargets.Count);
        Assert.True(twin.EndSkillAtCastPoint());
        Assert.Equal(5, mobs.Count(mob => mob.Hp == 950));
        Assert.Equal(2, mobs.Count(mob => mob.Hp == 1000));
        Assert.Equal(1000, far.Hp);
        Assert.Equal(450, kabuki.Hp);
    }

    [Fact]
    public void Kaos_plays_clips_1_1_3_and_only_the_third_shot_adds_the_bonus_magic_hit()
    {
        var hero = _fixture.Place("Kaos");
        // A critical hit would change the losses compared below, so both parts of the chance are
        // set to 0 and then applied by the refresh.
        hero.data.critChance = 0;
        hero.data.critChanceBonus = 0;
        hero.RefreshCritChance();
        var kaos = (Kaos)hero.Behaviour;
        // Works out the expected bonus with rounding to even. It must be above 0, or the third
        // shot would look like the others.
        var bonus = (int)Math.Round(hero.data.ScaledDamage * kaos.baseBonusDamage, MidpointRounding.ToEven);
        Assert.True(bonus > 0);
        var clips = new List<int>();
        var losses = new List<long>();
        for (var attack = 0; attack < 4; attack++)
        {
            // The clip is read once for each attack and before its bullet is prepared. The fourth
            // attack shows that the cycle starts over with clip 1.
            clips.Add(kaos.AttackAnimIndex);
            // A new mob for each shot keeps the losses apart.
            var mob = _fixture.Mob();
            var shot = Assert.IsType<KaosBullet>(PoolSystem.RequireObject(hero.bulletTemplate!));
            shot.Launch(hero, mob, mob.Transform.Position, new DamageInfo(10, 10, DamageType.Physic, false, true, 0));
            kaos.OnAttackBullet(shot);
            var before = mob.Hp;
            shot.HitMob(mob, mob.Transform.Position);
            losses.Add(before - mob.Hp);
        }
        Assert.Equal([1, 1, 3, 1], clips);
        Assert.Equal([10, 10, 10 + bonus, 10], losses);
    }

    [Fact]
    public void Online_the_owner_asks_the_attack_clip_once_an_attack_and_sends_the_clip_it_played()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var hero = _fixture.Place("Kaos");
        hero.isLocal = true;
        hero.SetTarget(_fixture.Mob());
        // Six attacks make two full cycles of 1, 1, 3. A clip asked for twice in one attack would
        // shift the sequence that is sent.
        _fixture.Host.RunUntil(() => channel.Calls.Count(call => call.Call == HeroController.PlayAttackAnimRPCName) >= 6, 1200);
        var sent = channel.Calls.Where(call => call.Call == HeroController.PlayAttackAnimRPCName).Take(6).Select(call => (int)call.Args[2]);
        Assert.Equal([1, 1, 3, 1, 1, 3], sent);
    }

    [Fact]
    public void A_kaos_hero_mob_silences_its_last_hitter_and_without_one_only_casts()
    {
        var mob = _fixture.HeroMob("Kaos");
        var twin = Assert.IsType<KaosMob>(mob.behaviour);
        twin.OnSkillStart();
        Assert.True(twin.EndSkillAtCastPoint());
        // Nobody has hit the mob yet, so the cast succeeds but creates no silence.
        Assert.Null(twin.silenceEffect);

        var hitter = _fixture.Place("Alena");
        // One point of damage is enough to make this hero the last hitter.
        mob.TakeHeroDamage(hitter, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        twin.OnSkillStart();
        Assert.True(twin.EndSkillAtCastPoint());
        Assert.True(hitter.HasStatusEffect(StatusEffectType.Silence));
        _fixture.Host.RunSeconds(2.1);
        Assert.False(hitter.HasStatusEffect(StatusEffectType.Silence));
    }

    /// <summary>
    /// Each bounce keeps 70 percent: 100, then 70, then 49. With a gap of 1 the mobs stand at 10, 9
    /// and 8, with a gap of 4 at 10, 6 and 2, where the first bounce already finds nobody in reach.
    /// </summary>
    [Theory]
    [InlineData(1, new long[] { 100, 70, 49 })]
    [InlineData(4, new long[] { 100, 0, 0 })]
    public void A_boosted_karla_shot_bounces_with_70_then_49_and_ends_when_the_next_mob_is_too_far(float gap, long[] losses)
    {
        var hero = _fixture.Place("Karla");
        var karla = (Karla)hero.Behaviour;
        karla.CastSkill();
        var mobs = Enumerable.Range(0, 3).Select(i => _fixture.Mob(distance: 10 - i * gap)).ToList();
        var shot = Assert.IsType<KarlaBullet>(PoolSystem.RequireObject(hero.bulletTemplate!));
        shot.Launch(hero, mobs[0], mobs[0].Transform.Position, new DamageInfo(100, 100, DamageType.Physic, false, true, 0));
        shot.StartFlight();
        karla.OnAttackBullet(shot);
        Assert.True(shot.bounceable);
        var before = mobs.Select(mob => mob.Hp).ToList();
        // The shot picks its next target itself during HitMob, so the loop follows Target and
        // stops early when there is none.
        for (var hit = 0; hit < 3 && shot.Target is { } target; hit++)
        {
            shot.HitMob(target, target.Transform.Position);
        }
        Assert.Equal(losses, mobs.Select((mob, i) => before[i] - mob.Hp));
        // The shot must end with its bounce flag cleared, since the pool can hand it out again for
        // a plain attack.
        Assert.False(shot.Enabled);
        Assert.False(shot.bounceable);
    }

    [Fact]
    public void Karla_gains_no_mana_while_boosted_and_the_boost_ends_after_its_seconds_or_when_she_is_switched_off()
    {
        var hero = _fixture.Place("Karla");
        var karla = (Karla)hero.Behaviour;
        var interval = hero.attackInterval;
        karla.CastSkill();
        Assert.False(karla.CanGainMana);
        Assert.True(hero.attackInterval < interval);
        // The two checks lie 0.1 s before and 0.1 s after the end of the boost, which pins its
        // length to bouncingDuration.
        _fixture.Host.RunSeconds(karla.bouncingDuration - 0.1);
        Assert.True(karla.isBoosted);
        _fixture.Host.RunSeconds(0.2);
        Assert.False(karla.isBoosted);
        Assert.Empty(karla.speedBuffs);
        Assert.Equal(interval, hero.attackInterval, 4);
        Assert.True(karla.CanGainMana);

        karla.CastSkill();
        // Switching the hero off is the other way out of a boost, and it must clear the flag and
        // the speed buffs without waiting for the time to pass.
        hero.SceneObject.SetActive(false);
        Assert.False(karla.isBoosted);
        Assert.Empty(karla.speedBuffs);
    }

    [Fact]
    public void A_karla_hero_mob_s_immunity_blocks_exactly_one_harmful_effect()
    {
        var mob = _fixture.HeroMob("Karla");
        Assert.True(mob.behaviour!.EndSkillAtCastPoint());
        Assert.True(mob.HasEffect(StatusEffectType.Immuneable));
        // The first slow is blocked and uses up the immunity, so an identical second one gets
        // through.
        mob.AddStatusEffect(new MobSlowEffect(0.3f, 5));
        Assert.False(mob.HasEffect(StatusEffectType.Slow));
        Assert.False(mob.HasEffect(StatusEffectType.Immuneable));
        mob.AddStatusEffect(new MobSlowEffect(0.3f, 5));
        Assert.True(mob.HasEffect(StatusEffectType.Slow));
    }
}
