/*
 * Tests the effects that ride on a bullet and act when it hits: burn, distance damage, explosion,
 * slow and heal. The fixture creates and launches a bullet with one effect on it, the test sets
 * the effect's values, then calls HitMob directly so that no flight is simulated. The results are
 * read from the mob's hit points and status effects. The last test checks the hero's damage
 * calculation itself, without a bullet.
 */
using System.Numerics;
using Engine;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units.mobs;

namespace Game.Tests.Effects.Bullets;

public sealed class BulletEffectTests : IDisposable
{
    private readonly BulletFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A hit of 2 at 30 % gives 0.6, rounded to a burn of 1; a hit of 1 gives 0.3, rounded to 0,
    /// which sets no burn. A flat amount of 7 is used in place of the share.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 2, 1)]
    [InlineData(0.3f, 0, 1, 0)]
    [InlineData(0.3f, 7, 1, 7)]
    public void A_burn_follows_the_damage_of_a_skill_hit_as_a_rounded_share_or_a_flat_total(float percent, int flat, int hit, int burned)
    {
        var mob = _f.Mob(3);
        var (missile, burn) = _f.Bullet<SkillMissle, BurnOverTimeBullet>(mob, BulletFixture.Hit(hit));
        (burn.damagePercent, burn.flatDamage, burn.duration) = (percent, flat, 2);

        missile.HitMob(mob, mob.Transform.Position);

        Assert.Equal(burned == 0 ? [] : [burned], mob.EffectsOfType(StatusEffectType.Burned).Cast<MobBurnEffect>().Select(effect => effect.amount));
        // Grievous wounds come together with the burn, so they must also be missing when the burn
        // rounds to nothing.
        Assert.Equal(burned > 0, mob.HasEffect(StatusEffectType.GrievousWounds));
    }

    [Fact]
    public void A_normal_hit_sets_no_burn()
    {
        var mob = _f.Mob(3);
        // A plain missile in place of the skill missile; the hit itself still costs 50, but the
        // burn effect stays idle.
        var (missile, burn) = _f.Bullet<Missle, BurnOverTimeBullet>(mob, BulletFixture.Hit(50));
        burn.duration = 2;

        missile.HitMob(mob, mob.Transform.Position);

        Assert.Equal(950, mob.Hp);
        Assert.False(mob.HasEffect(StatusEffectType.Burned));
    }

    [Fact]
    public void Distance_damage_of_100_and_0_05_per_unit_at_4_units_deals_120()
    {
        var mob = _f.Mob(3);
        var (missile, effect) = _f.Bullet<SkillMissle, DistanceDamageBullet>(mob, BulletFixture.Hit(0));
        (effect.BaseDamage, effect.DamagePerDistance) = (100, 0.05f);
        // The distance counts from the hero at the origin: 4 units at 0.05 add 20 % to the base of
        // 100, giving 120. The bullet's own hit is 0, so all of the loss comes from the effect.
        mob.Transform.Position = _f.Hero.Transform.Position + new Vector3(0, 0, 4);

        missile.HitMob(mob, mob.Transform.Position);

        Assert.Equal(880, mob.Hp);
    }

    /// <summary>
    /// With 30 the target keeps 100 - 30 - 50 = 20, which shows that the explosion includes it.
    /// With 500 the hit alone kills it, and the neighbour must still lose 50.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(500, true)]
    public void An_explosion_reaches_every_mob_in_its_radius_the_hit_one_included_and_follows_a_killing_hit_too(int hit, bool kills)
    {
        var target = _f.Mob(3, maxHp: 100);
        // Stands 0.8 from the target, inside the radius of 1.5, while the next mob is 5 away.
        var near = _f.Mob(3.8f);
        var far = _f.Mob(8);
        var (missile, explosion) = _f.Bullet<Missle, AoeDamageBullet>(target, BulletFixture.Hit(hit));
        explosion.Setup(50, Physics.AllLayers, null);
        explosion.radius = 1.5f;

        missile.HitMob(target, target.Transform.Position);

        Assert.True(kills ? target.dead : target.Hp == 100 - hit - 50);
        Assert.Equal(950, near.Hp);
        Assert.Equal(1000, far.Hp);
    }

    [Fact]
    public void An_area_slow_slows_the_hit_mob_and_those_within_2_as_one_source()
    {
        var target = _f.Mob(3);
        var near = _f.Mob(4.5f);
        var far = _f.Mob(8);
        var (missile, slow) = _f.Bullet<Missle, AOESlowBullet>(target, BulletFixture.Hit(10));
        (slow.slowValue, slow.slowDuration) = (0.4f, 2);

        missile.HitMob(target, target.Transform.Position);
        // A second hit must not stack another slow: the shared source id leaves a single one on
        // each mob, as the assertion below requires.
        missile.HitMob(target, target.Transform.Position);

        Assert.All([target, near], mob => Assert.Equal(AOESlowBullet.kSourceId, Assert.Single(mob.EffectsOfType(StatusEffectType.Slow)).sourceId));
        Assert.False(far.HasEffect(StatusEffectType.Slow));
    }

    [Fact]
    public void A_slow_bullet_keeps_its_last_slow_only_while_a_mob_holds_it_and_a_recycled_slow_belongs_to_its_new_bullet()
    {
        var first = _f.Mob(3);
        var second = _f.Mob(5);
        var (missile, slowing) = _f.Bullet<Missle, SlowBullet>(first, BulletFixture.Hit(10));
        (slowing.slowValue, slowing.slowDuration) = (0.4f, 0.5f);

        missile.HitMob(first, first.Transform.Position);

        var slow = Assert.IsType<MobSlowEffect>(Assert.Single(first.EffectsOfType(StatusEffectType.Slow)));
        // The bullet refers to the same object the mob holds, which matters once that object is
        // reused further down.
        Assert.Same(slow, slowing.lastSlow);
        Assert.Equal(_f.Hero.HeroId, slow.sourceId);

        _f.Host.RunUntil(() => !first.HasEffect(StatusEffectType.Slow), what: "the slow's end");
        // When the mob lets go of the slow, the bullet's reference has to be cleared, or it would
        // point at an object that may soon serve someone else.
        Assert.Null(slowing.lastSlow);

        var (again, next) = _f.Bullet<Missle, SlowBullet>(second, BulletFixture.Hit(10));
        (next.slowValue, next.slowDuration) = (0.2f, 2);
        again.HitMob(second, second.Transform.Position);

        // The second bullet receives the recycled object. The first bullet must stay at null and
        // the first mob unslowed, although that object is active again.
        Assert.Same(slow, next.lastSlow);
        Assert.Same(slow, Assert.Single(second.EffectsOfType(StatusEffectType.Slow)));
        Assert.Null(slowing.lastSlow);
        Assert.False(first.HasEffect(StatusEffectType.Slow));
    }

    [Theory]
    [InlineData(true, 900)]
    [InlineData(false, 800)]
    public void A_heal_bullet_heals_the_mob_it_hits_only_when_enabled(bool enabled, long hp)
    {
        var mob = _f.Mob(3);
        // Lowers the mob below its maximum of 1000, as a heal of 100 could not show on a full mob.
        mob.SetHealth(800, showBar: false);
        var (missile, heal) = _f.Bullet<SkillMissle, HealBullet>(mob, BulletFixture.Hit(0));
        (heal.HealEnabled, heal.HealAmount) = (enabled, 100);

        missile.HitMob(mob, mob.Transform.Position);

        Assert.Equal(hp, mob.Hp);
    }

    [Fact]
    public void A_skill_hit_rolls_its_own_critical_whatever_the_attack_setting_and_weighs_its_amount_before_the_critical()
    {
        _f.Hero.data.skillsCanCrit = true;
        _f.Hero.data.critChance = 1;
        _f.Hero.data.critDamage = 2;
        _f.Hero.RefreshCritChance();
        // Forbids criticals for attacks only; with a chance of 1 the skill still has to roll one.
        _f.Hero.allowCritical = false;

        var hit = _f.Hero.CreateDamage(60.5f);

        // The 60.5 becomes 60 before the critical doubles it, hence 120; doubling first would give
        // 121.
        Assert.Equal(new DamageInfo(120, 60, DamageType.Magic, true, true, 0), hit);
        Assert.Equal(new DamageInfo(7, 7, DamageType.Burn, false, false, 0), _f.Hero.CreateBurnDamage(7));
    }
}
