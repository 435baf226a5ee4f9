/*
 * Exercises the skills of Lenus, Lloyd and Lonah, both as placed heroes and as hero mobs. Hero
 * tests fill the target list or aiming point by hand, call CastSkill and then inspect the bullets,
 * blocks or pools found in the world. Hero mob tests mostly fill the mana gauge, which sets off
 * the cast, and read effects, mana and hit points. StandingHeroMob supplies sturdy targets at a
 * set distance, and Pool opens a burning pool without a cast. Lonah's pool counts are static and
 * keyed by mob instance, so they outlive a single pool.
 */
using System.Numerics;
using Engine;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours;
using game.units.behaviours.lenus;
using game.units.behaviours.lloyd;
using game.units.behaviours.lonah;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Lenus's stunning shot and cleansing hero mob, Lloyd's falling block, Lonah's burning pools and her buffing hero mob.</summary>
public sealed class LenusLloydLonahTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Level 7 lies three steps of two levels above level 1, which gives 1 + 3 = 4 mobs.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 4)]
    public void Lenus_finds_one_more_mob_every_two_levels_shoots_only_the_first_and_stuns_by_the_skill_multiplier(int level, int found)
    {
        var hero = _fixture.Place("Lenus", level);
        var lenus = Assert.IsType<Lenus>(hero.Behaviour);
        // Six mobs are more than the four that level 7 asks for, so the count found is set by the
        // level and not by a shortage of mobs.
        var mobs = Enumerable.Range(0, 6).Select(i => _fixture.Mob(distance: 1 + i * 0.4f)).ToList();
        hero.SetTarget(mobs[0]);
        hero.data.skillMultiplier = 2;
        hero.SkillTargetMobs.AddRange(lenus.FindSkillTargets(1));
        Assert.Equal(found, hero.SkillTargetMobs.Distinct().Count());
        Assert.True(lenus.CastSkill());
        // The filter keeps this hero's live shots and passes over disabled bullets. A single match
        // shows that the further mobs found at level 7 are not shot at.
        var shot = Assert.Single(World.FindAll<StunBullet>(), bullet => bullet.OwnerHero == hero && bullet.Bullet!.Enabled);
        Assert.Equal(mobs[0], shot.Bullet!.Target);
        Assert.Equal(2 * lenus.stunDuration, shot.stunDuration, 3);
    }

    [Fact]
    public void A_lenus_hero_mob_casts_without_a_clip_cleanses_itself_and_gains_no_mana_until_its_regeneration_ends()
    {
        var mob = _fixture.HeroMob("Lenus", hp: 10000);
        var twin = Assert.IsType<LenusMob>(mob.behaviour);
        Assert.Equal(-1, twin.SkillAnimIndex);
        // The wound makes room for the regeneration: at full hit points the range check further
        // down would pass even if nothing had been healed.
        mob.TakeDamage(_fixture.Main, new DamageInfo(2000, 2000, DamageType.Physic, false, false, 0));
        mob.AddStatusEffect(new MobIncDmgReceiveEffect(0.5f, 10));
        // Filling the gauge sets off the cast at once, so the effects can be checked without
        // running time.
        mob.GainMana(100);
        Assert.False(mob.HasEffect(StatusEffectType.IncDmgReceive));
        Assert.True(mob.HasEffect(StatusEffectType.HealRegen));
        Assert.False(twin.CanGainMana);
        Assert.True(twin.resolveVfx!.ActiveSelf);
        _fixture.Host.RunSeconds(twin.regenDuration + 0.2);
        Assert.InRange(mob.Hp, 9000, 10000);
        Assert.True(twin.CanGainMana);
    }

    [Fact]
    public void A_lenus_mob_casting_on_the_shield_mark_a_gone_lenus_mob_let_go_of_is_cleansed_and_marked_alone()
    {
        var first = _fixture.HeroMob("Lenus", hp: 10000);
        first.GainMana(100);
        // Kept so that the second mob's mark can be compared by identity, which proves that the
        // effect was handed on and not made anew.
        var mark = Assert.Single(first.EffectsOfType(StatusEffectType.Shield));
        first.Disappear();

        var second = _fixture.HeroMob("Lenus", hp: 10000);
        // Gives the cast something to cleanse. The reused mark has to end up on the second mob
        // while this effect goes.
        second.AddStatusEffect(new MobIncDmgReceiveEffect(0.5f, 10));
        second.GainMana(100);
        Assert.False(second.HasEffect(StatusEffectType.IncDmgReceive));
        Assert.Same(mark, Assert.Single(second.EffectsOfType(StatusEffectType.Shield)));
        Assert.Same(second, mark.Mob);
        Assert.False(first.HasEffect(StatusEffectType.Shield));
    }

    [Fact]
    public void A_lloyd_block_of_500_hits_every_mob_under_it_when_it_lands_0_3_s_after_the_cast()
    {
        var hero = _fixture.Place("Lloyd", abilityPower: 500);
        // With the bonus cleared, the 500 ability power alone makes the damage, so a hit takes
        // exactly 500 from 100000.
        hero.data.abilityPowerBonus = default;
        var under = new[] { StandingHeroMob(3), StandingHeroMob(3.3f) };
        var far = StandingHeroMob(8);
        hero.SkillTargetMobs.Add(under[0]);
        Assert.True(hero.Behaviour.CastSkill());
        // The checks bracket the landing at 0.3 s: at 0.25 s nothing is hurt, at 0.35 s both mobs
        // under the block are. The last wait brings the time to 0.75 s, when the block must be
        // gone.
        _fixture.Host.RunSeconds(0.25);
        Assert.All(under, mob => Assert.Equal(100000, mob.Hp));
        _fixture.Host.RunSeconds(0.1);
        Assert.All(under, mob => Assert.Equal(100000 - 500, mob.Hp));
        Assert.Equal(100000, far.Hp);
        _fixture.Host.RunSeconds(0.4);
        Assert.DoesNotContain(World.FindAll<LloydSkill>(), block => block.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lloyd_block_whose_target_leaves_play_during_the_fall_vanishes_without_a_hit()
    {
        var hero = _fixture.Place("Lloyd");
        var target = StandingHeroMob(3);
        // Stands 0.2 from the target, closer than the 0.3 at which the landing test sees a second
        // mob hit, so a block that landed anyway would show in its hit points.
        var beside = StandingHeroMob(3.2f);
        hero.SkillTargetMobs.Add(target);
        hero.Behaviour.CastSkill();
        _fixture.Host.Step(3);
        target.Disappear();
        _fixture.Host.RunSeconds(0.5);
        Assert.Equal(100000, beside.Hp);
        Assert.DoesNotContain(World.FindAll<LloydSkill>(), block => block.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lloyd_hero_mob_s_skill_only_stops_it_and_empties_its_mana()
    {
        var mob = _fixture.HeroMob("Lloyd");
        // A full gauge triggers the skill, and the mana is back at 0 in the same call with no cast
        // left running.
        mob.GainMana(100);
        Assert.Equal(0, mob.Mana);
        Assert.False(mob.IsCastingSkill);
        Assert.Empty(mob.Buffs);
    }

    [Fact]
    public void Lonah_s_pool_lies_on_her_target_s_road_point()
    {
        var hero = _fixture.Place("Lonah");
        var lonah = Assert.IsType<Lonah>(hero.Behaviour);
        var target = _fixture.Mob(distance: 4);
        hero.SetTarget(target);
        lonah.ChooseAimingPoint(out var road, out var distance);
        Assert.Equal((0, 4f), (road, distance));
        // CastSkill takes no point of its own, so the road and distance chosen above have to be
        // handed over by this call first.
        hero.PlaySkillNoTargetRPC(road, distance, 1, lonah.SkillAnimIndex, localOnly: true);
        Assert.True(lonah.CastSkill());
        var pool = Assert.Single(World.FindAll<LonahTrap>(), trap => trap.IsOpen);
        Assert.Equal(0, Vector3.Distance(target.Transform.Position, pool.Transform.Position), 2);
        Assert.Equal(lonah.magicResistReduce, pool.magicResistReduce);
    }

    [Fact]
    public void A_mob_in_two_overlapping_pools_keeps_its_magic_resist_cut_until_it_has_left_both()
    {
        var hero = _fixture.Place("Lonah");
        var mob = StandingHeroMob(3);
        var pools = new[] { Pool(hero, mob, 100), Pool(hero, mob, 100) };
        // The steps let both pools register the mob. Its count then goes from 2 to 1 at the first
        // close, which keeps the cut, and at the second close the entry is removed together with
        // the cut.
        _fixture.Host.Step(2);
        Assert.Equal(2, LonahTrap.MobTrapCounts[mob.InstanceId]);
        pools[0].Close();
        Assert.True(mob.HasEffect(StatusEffectType.MRReduction));
        pools[1].Close();
        Assert.False(mob.HasEffect(StatusEffectType.MRReduction));
        Assert.False(LonahTrap.MobTrapCounts.ContainsKey(mob.InstanceId));
    }

    [Fact]
    public void A_flying_mob_in_the_pool_takes_no_burn_but_gets_the_cut_and_the_mana()
    {
        var hero = _fixture.Place("Lonah");
        // Keeps the hero's own attacks out of the fight, so that any lost hit points come from the
        // pool.
        hero.canAttack = false;
        var flyer = StandingHeroMob(3);
        // Set before the pool opens, so the mob counts as flying from its first contact. The
        // walker 0.1 further on shows that the same pool does burn.
        flyer.MovementType = MovementType.Fly;
        var walker = StandingHeroMob(3.1f);
        Pool(hero, flyer, 100);
        _fixture.Host.RunSeconds(1.2);
        Assert.Equal(100000, flyer.Hp);
        Assert.True(walker.Hp < 100000);
        Assert.True(flyer.HasEffect(StatusEffectType.MRReduction));
        Assert.Equal(1, flyer.Mana);
    }

    [Fact]
    public void A_new_match_forgets_the_pool_counts()
    {
        var hero = _fixture.Place("Lonah");
        var mob = StandingHeroMob(3);
        Pool(hero, mob, 0);
        _fixture.Host.Step(2);
        Assert.NotEmpty(LonahTrap.MobTrapCounts);
        // The pool is still open here, so it is the start of the match that empties the counts and
        // not a close.
        _fixture.Battle.StartMatch();
        Assert.Empty(LonahTrap.MobTrapCounts);
    }

    /// <summary>
    /// With three buffs to give, two followers leave one over for the caster, while four followers
    /// use up all three and one of them goes without.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void A_lonah_hero_mob_of_3_allies_buffs_the_mobs_behind_it_and_itself_when_fewer_follow(int behind, bool buffsItself)
    {
        var mob = _fixture.HeroMob("Lonah", level: 3);
        mob.SetPathPosition(6);
        var twin = Assert.IsType<LonahMob>(mob.behaviour);
        Assert.Equal(3, twin.allyAmount);
        // Followers stand at 5, 4, 3 and 2, behind the caster at 6, while the mob at 7 is ahead
        // and must get nothing.
        var followers = Enumerable.Range(0, behind).Select(i => _fixture.Mob(distance: 5 - i)).ToList();
        var ahead = _fixture.Mob(distance: 7);
        _fixture.Host.RunSeconds(0.4);
        twin.EndSkillAtCastPoint();
        Assert.Equal(Math.Min(behind, 3), followers.Count(other => other.HasEffect(StatusEffectType.MagicResist) && other.HasEffect(StatusEffectType.Immuneable)));
        Assert.Equal(buffsItself, mob.HasEffect(StatusEffectType.MagicResist));
        Assert.False(ahead.HasEffect(StatusEffectType.MagicResist));
    }

    /// <summary>
    /// Opens a pool at the mob's place without going through a cast, so a test can choose the
    /// damage and lay several at once. The cut is set after placement and before the host steps, so
    /// it is in force when the pool first acts on a mob.
    /// </summary>
    private LonahTrap Pool(HeroController hero, MobController mob, float damage)
    {
        var pool = SkillVisual.Take(Assert.IsType<Lonah>(hero.Behaviour).lonahTrap)!;
        pool.PlaceWithDamage(hero, mob.Transform.Position, damage, 0);
        pool.magicResistReduce = 0.2f;
        return pool;
    }

    /// <summary>
    /// Gives a target with hit points enough to survive the skills tested here, at an exact path
    /// distance. Callers compare against 100000 to see whether it was hit.
    /// </summary>
    private HeroMobController StandingHeroMob(float distance)
    {
        var mob = _fixture.HeroMob("Otho", hp: 100000);
        mob.SetPathPosition(distance);
        return mob;
    }
}
