/*
 * Tests Anub's slow and growth and Balthazar's bomb and haste, both as heroes and as hero mobs.
 * Targets are chosen first, the cast is then called directly, and bullets or network calls are
 * delivered by hand where a test needs to see both sides. Growth and haste effects are pooled, so
 * two tests follow one instance from its first mob to the next and check that nothing of the old
 * owner remains. Bombs collects the live bombs that belong to a hero.
 */
using Engine;
using game.core;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.anub;
using game.units.behaviours.balthazar;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Anub's many-target slow and giant hero mob, Balthazar's bomb on every peer and his hasted hero mob.</summary>
public sealed class AnubBalthazarTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The count is 2 + (level - 1) / 2: level 1 gives 2, level 3 gives 3 and level 5 gives 4. In
    /// the last row only 2 mobs walk, so level 5 also gets 2, with no mob counted twice.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2)]
    [InlineData(3, 6, 3)]
    [InlineData(5, 6, 4)]
    [InlineData(5, 2, 2)]
    public void Anub_slows_one_more_mob_every_two_levels_and_fewer_when_fewer_walk(int level, int mobs, int slowed)
    {
        var hero = _fixture.Place("Anub", level);
        var targets = Enumerable.Range(0, mobs).Select(i => _fixture.Mob(distance: 1 + i * 0.3f)).ToList();
        hero.SetTarget(targets[0]);
        var anub = Assert.IsType<Anub>(hero.Behaviour);
        hero.SkillTargetMobs.AddRange(anub.FindSkillTargets(1));
        Assert.Equal(slowed, hero.SkillTargetMobs.Distinct().Count());
        anub.CastSkill();
        // Each bullet hits its own target by hand, so the slows can be counted without waiting for
        // the flight.
        foreach (var bullet in World.FindAll<SlowBullet>().Where(effect => effect.OwnerHero == hero))
        {
            bullet.Bullet!.HitMob(bullet.Bullet.Target, bullet.Bullet.Transform.Position);
        }
        Assert.Equal(slowed, targets.Count(mob => mob.HasEffect(StatusEffectType.Slow)));
    }

    [Fact]
    public void An_anub_hero_mob_s_growth_taken_off_and_taken_again_for_another_mob_leaves_the_anub_s_aura_alone_when_it_ends()
    {
        var anub = _fixture.HeroMob("Anub");
        var twin = Assert.IsType<AnubMob>(anub.behaviour);
        twin.EndSkillAtCastPoint();
        var first = twin.Growth;
        // After 4.2 seconds the growth has ended and gone back to the pool, ready for the next
        // Take.
        _fixture.Host.RunSeconds(4.2);
        // The aura is switched on by hand as a marker: if the reused effect still told its former
        // owner when it ends, the aura would go off.
        twin.aura!.SetActive(true);

        var other = _fixture.Mob(distance: 3);
        var taken = MobGrowthEffect.Take(0.5f, 1);
        other.AddStatusEffect(taken);
        _fixture.Host.RunSeconds(1.2);

        // Without the same instance the test would prove nothing about reuse.
        Assert.Same(first, taken);
        Assert.False(other.HasEffect(StatusEffectType.Growth));
        Assert.True(twin.aura.ActiveSelf);
    }

    [Fact]
    public void An_anub_hero_mob_gains_no_mana_while_giant_and_again_when_the_growth_ends()
    {
        var mob = _fixture.HeroMob("Anub");
        var twin = Assert.IsType<AnubMob>(mob.behaviour);
        twin.EndSkillAtCastPoint();
        Assert.True(mob.HasEffect(StatusEffectType.Growth));
        Assert.False(twin.CanGainMana);
        Assert.True(twin.aura!.ActiveSelf);
        // Long enough for the growth to run out; mana gain comes back and the aura goes off with
        // it.
        _fixture.Host.RunSeconds(4.2);
        Assert.False(mob.HasEffect(StatusEffectType.Growth));
        Assert.True(twin.CanGainMana);
        Assert.False(twin.aura.ActiveSelf);
    }

    [Fact]
    public void Balthazar_aims_at_his_target_s_road_point_and_without_mobs_at_a_random_one()
    {
        var hero = _fixture.Place("Balthazar");
        var balthazar = Assert.IsType<Balthazar>(hero.Behaviour);
        // No mob walks yet, so the road is random and the point lies within the middle 80 percent
        // of its length, from 0.1 to 0.9.
        balthazar.ChooseAimingPoint(out var road, out var point);
        Assert.InRange(road, 0, _fixture.Main.splines.Length - 1);
        var length = _fixture.Main.GetSpline(road).Length;
        Assert.InRange(point, 0.1f * length, 0.9f * length);
        var mob = _fixture.Mob(distance: 4);
        balthazar.ChooseAimingPoint(out road, out point);
        Assert.Equal((0, 4f), (road, point));
    }

    [Fact]
    public void One_bomb_call_from_the_owner_makes_both_peers_lob_the_same_bomb()
    {
        // The channel records calls and does not deliver them, so casting leaves no bomb until the
        // test passes the call on.
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var owner = _fixture.Place("Balthazar");
        owner.viewId = 7;
        _fixture.Mob(distance: 4);
        // Gives the owner the aim of road 0 at point 4, which the sent call must carry to both
        // peers.
        owner.PlaySkillNoTargetRPC(0, 4, 1, 3, localOnly: true);
        Assert.True(owner.Behaviour.CastSkill());
        var sent = Assert.Single(channel.Calls, call => call.Call == Balthazar.SpawnBombTrapRPCName);
        Assert.True(sent.ToAll);
        Assert.Empty(Bombs());

        var replica = _fixture.Place("Balthazar");
        replica.isLocal = false;
        // The recorded arguments are handed to both copies, as a call to all would be. Each lobs
        // one bomb, and both must land on the same spline point.
        foreach (var peer in new[] { owner, replica })
        {
            ((Balthazar)peer.Behaviour).SpawnBombTrapRPC((int)sent.Args[0], (float)sent.Args[1], (DamagePackage)sent.Args[2], (bool)sent.Args[3]);
        }
        Assert.Equal(2, Bombs().Count);
        Assert.All(Bombs(), bomb => Assert.Equal(_fixture.Main.SplinePoint(0, 4), bomb.targetPosition));

        // A replica that casts must stay silent, so the one call recorded earlier is still the
        // only one.
        replica.Behaviour.CastSkill();
        Assert.Single(channel.Calls, call => call.Call == Balthazar.SpawnBombTrapRPCName);
    }

    /// <summary>
    /// A hero mob reaches the board in three ways here: as a new life, as a clone, and rebuilt from
    /// cached data. Only the first may start the haste.
    /// </summary>
    [Fact]
    public void A_balthazar_hero_mob_is_hasted_on_a_new_life_but_not_as_a_clone_or_rebuilt()
    {
        var mob = _fixture.HeroMob("Balthazar");
        Assert.True(mob.HasEffect(StatusEffectType.Haste));
        var clone = _fixture.Main.CloneHeroMob(mob, 1, 0, 0, online: false)!;
        Assert.False(clone.HasEffect(StatusEffectType.Haste));

        // The cached data and the rebuilt mob share view id 42, which ties the launch to the
        // earlier mob and makes it no fresh spawn.
        mob.viewId = 42;
        _fixture.Main.CacheMobData(mob);
        var rebuilt = PoolSystem.RequireObject(GameConfig.Ins!.heroMobTemplate)!.GetComponent<HeroMobController>()!;
        rebuilt.SetData(mob.Data);
        rebuilt.viewId = 42;
        _fixture.Main.LaunchNetworkMob(rebuilt, 0, 0, appear: false);
        Assert.False(rebuilt.IsFreshSpawn);
        Assert.False(rebuilt.HasEffect(StatusEffectType.Haste));
    }

    /// <summary>The haste a fallen Balthazar hero mob lets go of hastes the next one as a new haste would.</summary>
    [Fact]
    public void A_balthazar_hero_mob_s_haste_serves_the_next_one_once_its_mob_has_gone()
    {
        var first = _fixture.HeroMob("Balthazar", speed: 1);
        var haste = Assert.IsType<MobHasteEffect>(first.GetEffect(StatusEffectType.Haste));
        // Speed and duration are noted before the mob goes, because the same effect object is
        // reused and its later values would overwrite them.
        var (speed, duration) = (first.FollowerSpeed, haste.Duration);
        first.Disappear();

        var next = _fixture.HeroMob("Balthazar", speed: 1);
        Assert.Same(haste, next.GetEffect(StatusEffectType.Haste));
        // Equal speeds show that the reused haste works from the new mob's own speed and does not
        // add to the old boost.
        Assert.Equal((speed, duration), (next.FollowerSpeed, haste.Duration));
    }

    /// <summary>
    /// Bombs that are disabled or have no owner hero are left out, so only those lobbed by a hero
    /// are counted.
    /// </summary>
    private static List<ParabolBulllet> Bombs() => World.FindAll<ParabolBulllet>().Where(bomb => bomb.Enabled && bomb.OwnerHero is not null).ToList();
}
