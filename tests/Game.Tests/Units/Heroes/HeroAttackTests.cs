/*
 * Covers a hero's attack from its timing and choice of target to the bullet's hit and its return
 * to the pool, and also the dragging of a hero between slots. Most tests build a hero with the
 * Hero helper, launch mobs through the fixture and call Fire on the hero's attack strategy
 * directly, so no attack timer is involved. Time passes only when a test steps the fixture's host,
 * which makes frame counts exact. xUnit creates the class anew for each test, so the fixture is
 * not shared between them.
 */
using System.Numerics;
using Engine;
using game.battle.heroes;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using kolra.userdata.heroes;

namespace Game.Tests.Units.Heroes;

public sealed class HeroAttackTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    /// <summary>
    /// The interval is 1 / attackSpeed but not below 0.2 s, so speed 8 gives 0.2 and not 0.125. The
    /// clip speed is 1.333 s divided by the interval, with 1 as its floor: 1.333 / 0.2 = 6.665,
    /// while an interval of 2 would give 0.67 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.2f, 6.665f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(3f, 1f / 3, 4f)]
    public void Attack_speed_gives_the_interval_and_clip_speed(float attackSpeed, float interval, float clipSpeed)
    {
        var hero = Hero(attackSpeed);
        Assert.Equal(interval, hero.attackInterval, 4);
        Assert.Equal(clipSpeed, hero.attackAnimSpeed, 2);
    }

    [Fact]
    public void The_first_attack_comes_half_an_interval_after_set_up()
    {
        var now = Time.Now;
        var hero = Hero(1);
        Assert.Equal(now + 0.5f, hero.NextAttackTime, 4);
    }

    /// <summary>
    /// Two mobs share the lowest value in the Weakest row and two the highest in the Strongest row,
    /// so the expected index also fixes how ties are broken.
    /// </summary>
    [Theory]
    [InlineData(HeroTargetType.Weakest, new long[] { 50, 30, 30 }, 1)]
    [InlineData(HeroTargetType.Strongest, new long[] { 80, 80, 10 }, 0)]
    [InlineData(HeroTargetType.Front, new long[] { 80, 20, 10 }, 0)]
    [InlineData(HeroTargetType.Random, new long[] { 80, 20, 10 }, 0)]
    public void Each_priority_picks_its_mob_and_ties_go_to_the_first(HeroTargetType priority, long[] hps, int expected)
    {
        var mobs = hps.Select(hp => _mobs.Launch(hp)).ToList();
        Assert.Same(mobs[expected], MobTargetSelector.Select(mobs, priority, _mobs.Rolls));
    }

    [Fact]
    public void Untargetable_mobs_are_never_picked()
    {
        var mobs = new[] { _mobs.Launch(10), _mobs.Launch(20) }.ToList();
        mobs.ForEach(mob => mob.targetable = false);
        foreach (var priority in new[] { HeroTargetType.Front, HeroTargetType.Strongest, HeroTargetType.Weakest, HeroTargetType.Random })
        {
            Assert.Null(MobTargetSelector.Select(mobs, priority, _mobs.Rolls));
        }
    }

    [Fact]
    public void A_missile_hits_when_its_target_is_within_one_frames_travel()
    {
        var mob = _mobs.Launch(1000);
        mob.AddComponent<SphereCollider>().radius = 0.1f;
        var hero = Hero(1, Template<Missle>(BulletType.Missle));
        // The missile covers 14 units per second, so this is its travel in one frame.
        var step = 14 * (float)_mobs.Battle.Host.FixedStep;
        // The start is 3.5 frames of travel from the collider's surface, whose radius is 0.1.
        // After three frames half a frame's travel is left, so the hit has to come on the fourth.
        hero.GunPoint.Position = mob.Center.Position + new Vector3(0, 0, 0.1f + step * 3.5f);
        var hits = 0;
        var bullet = (Missle)hero.AttackStrategy!.Fire(MobFixture.Hit(100), hero.GunPoint.Position, mob)!;
        bullet.onHitMob += _ => hits++;
        _mobs.Battle.Host.Step(3);
        Assert.Equal(0, hits);
        _mobs.Battle.Host.Step(1);
        Assert.Equal(1, hits);
        Assert.Equal(900, mob.Hp);
    }

    [Fact]
    public void A_missile_that_hit_is_switched_off_for_its_pool_once_its_delay_has_passed()
    {
        var mob = _mobs.Launch(1000);
        mob.AddComponent<SphereCollider>().radius = 0.1f;
        var hero = Hero(1, Template<Missle>(BulletType.Missle));
        hero.GunPoint.Position = mob.Center.Position;
        var bullet = (Missle)hero.AttackStrategy!.Fire(MobFixture.Hit(100), hero.GunPoint.Position, mob)!;
        // The frame count is rounded up, and the checks below leave slack around it: the object
        // must still be active one frame before the delay is over and be off two frames after it.
        var delayFrames = (int)Math.Ceiling(bullet.deactiveDelay / _mobs.Battle.Host.FixedStep);
        _mobs.Battle.Host.Step(1);
        Assert.Equal(900, mob.Hp);
        Assert.False(bullet.Enabled);
        _mobs.Battle.Host.Step(delayFrames - 2);
        Assert.True(bullet.SceneObject.ActiveSelf);
        _mobs.Battle.Host.Step(3);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_laser_keeps_its_first_damage_until_it_is_aimed_at_another_mob()
    {
        var first = _mobs.Launch(10000);
        var second = _mobs.Launch(10000);
        var hero = Hero(1, Template<Lazer>(BulletType.Lazer));
        var strategy = hero.AttackStrategy!;
        var kept = strategy.Fire(MobFixture.Hit(300), Vector3.Zero, first);
        // The second call passes 100, but the kept laser deals its first 300 again, hence 600 in
        // total. Aiming at the other mob takes the new 100.
        Assert.Same(kept, strategy.Fire(MobFixture.Hit(100), Vector3.Zero, first));
        Assert.Equal(10000 - 600, first.Hp);
        strategy.Fire(MobFixture.Hit(100), Vector3.Zero, second);
        Assert.Equal(10000 - 100, second.Hp);
        strategy.Clear();
        Assert.False(kept!.SceneObject.ActiveSelf);
    }

    /// <summary>A copy of a set-up hero fires through a strategy made with the copy, never its original's, and its set-up keeps it.</summary>
    [Fact]
    public void A_copied_hero_fires_through_its_own_attack_strategy()
    {
        var mob = _mobs.Launch(1000);
        var hero = Hero(1, Template<Beam>(BulletType.Beam));
        var copy = World.Instantiate(hero.SceneObject).GetComponent<HeroController>()!;
        // Taken before Initialize, so the later Same check can tell whether set-up replaced the
        // strategy.
        var strategy = copy.AttackStrategy!;
        Assert.NotSame(hero.AttackStrategy, strategy);
        Assert.Same(copy, strategy.hero);
        copy.side = _mobs.Board;
        copy.Initialize(hero.data);
        Assert.Same(strategy, copy.AttackStrategy);
        strategy.Fire(MobFixture.Hit(100), Vector3.Zero, mob);
        Assert.Equal(900, mob.Hp);
    }

    [Fact]
    public void A_beam_bullet_returns_to_its_pool_after_its_hit()
    {
        var mob = _mobs.Launch(1000);
        var hero = Hero(1, Template<Beam>(BulletType.Beam));
        var bullet = hero.AttackStrategy!.Fire(MobFixture.Hit(100), Vector3.Zero, mob);
        // No frame is stepped between Fire and this check: the beam hits and is switched off
        // within the call itself.
        Assert.False(bullet!.SceneObject.ActiveSelf);
        Assert.Equal(900, mob.Hp);
    }

    [Fact]
    public void A_blinded_shot_raises_the_miss_event_and_no_hit_event()
    {
        var mob = _mobs.Launch(1000);
        var hero = Hero(1, Template<Lazer>(BulletType.Lazer));
        hero.isBlind = true;
        var bullet = new SceneObject("Shot").AddComponent<BaseBullet>();
        var (hits, misses) = (0, 0);
        bullet.Launch(hero, mob, Vector3.Zero, MobFixture.Hit(100));
        // Set by hand after Launch, so the outcome does not depend on what Launch derives from the
        // hero's isBlind.
        bullet.Blinded = true;
        bullet.onHitMob += _ => hits++;
        bullet.onMissMob += _ => misses++;
        bullet.HitMobAtHitPoint(mob);
        Assert.Equal((0, 1), (hits, misses));
        Assert.Equal(1000, mob.Hp);
    }

    [Fact]
    public void A_hero_with_a_mob_in_reach_fires_on_its_clips_hit_event()
    {
        // The large hit points keep the mob alive through the first shot, so it can still be the
        // hero's target at the end.
        var mob = _mobs.Launch(100000);
        var hero = Hero(2, Template<Lazer>(BulletType.Lazer));
        hero.Activate();
        _mobs.Battle.Host.RunUntil(() => hero.LastBullet is not null, 120, "first shot");
        Assert.True(mob.Hp < 100000);
        Assert.Same(mob, hero.Target);
    }

    [Fact]
    public void A_refused_drop_returns_the_hero_to_its_slot_in_two_tenths_of_a_second()
    {
        var hero = Hero(1);
        var slot = _mobs.Board.Slots[0];
        hero.PlaceInSlot(slot);
        // Refusing the release is what sends the hero back instead of leaving it where it was
        // dropped.
        hero.onCheckReleaseHero = _ => false;
        hero.OnTouchBegan();
        _mobs.Battle.Host.RunSeconds(0.2);
        Assert.True(hero.followDrag);
        hero.OnTouchMoved(new Vector3(2, 0, 1));
        _mobs.Battle.Host.Step();
        Assert.NotEqual(slot.Transform.Position, hero.Transform.Position);
        hero.OnTouchEnded();
        Assert.False(hero.isHeld);
        _mobs.Battle.Host.RunSeconds(0.1);
        Assert.NotEqual(slot.Transform.Position, hero.Transform.Position);
        // Together with the 0.1 s above this makes 0.22 s, just past the 0.2 s return; the earlier
        // check proves that the hero glides and does not jump.
        _mobs.Battle.Host.RunSeconds(0.12);
        Assert.True(Vector3.Distance(slot.Transform.Position, hero.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Side, locality and bullet template are set before Initialize, so set-up can use them. The
    /// hero is not activated here; a test that wants it to attack by itself calls Activate.
    /// </summary>
    private HeroController Hero(float attackSpeed, BaseBullet? bullet = null)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = _mobs.Board;
        hero.isLocal = true;
        hero.bulletTemplate = bullet;
        var data = new HeroData { attackSpeed = attackSpeed, targetType = HeroTargetType.Front, levelAttack = 100, star = 1 };
        hero.Initialize(data);
        return hero;
    }

    /// <summary>
    /// T and type are passed separately, so the caller has to pair them, as in Missle with
    /// BulletType.Missle.
    /// </summary>
    private static BaseBullet Template<T>(BulletType type) where T : BaseBullet, new()
    {
        var template = SceneObject.CreateDetached(typeof(T).Name);
        var bullet = template.AddComponent<T>();
        bullet.bulletType = type;
        return bullet;
    }
}
