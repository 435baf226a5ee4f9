/*
 * Plants a sapling at 3 on the road and follows it through waiting, chasing, bursting and growing.
 * It chases walking mobs that can be targeted, which turns its catch off, and it bursts on
 * reaching the mob, on running out of time or on Close. Flyers are not chased but are hit by a
 * burst, so several tests use a flyer to measure damage without starting a chase. The Plant helper
 * sets the sapling up and activates it.
 */
using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.traps;
using game.units;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class SaplingTrapTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    [Fact]
    public void A_sapling_ignores_flying_mobs_and_chases_an_unseen_mob_once_it_shows()
    {
        var flyer = _f.Mob(3.5f, movement: MovementType.Fly);
        var hidden = _f.Mob(3.5f);
        flyer.SetTargetable(false);
        hidden.SetTargetable(false);
        var sapling = Plant(lifetime: 10);

        // Both mobs stand within reach from the start, so their entry is long past when they show.
        // The sapling has to react to the change itself, and does so inside SetTargetable, without
        // a step.
        Host.RunSeconds(0.5);
        flyer.SetTargetable(true);
        Assert.Null(sapling.chasedMob);
        Assert.True(sapling.catchEnabled);
        hidden.SetTargetable(true);

        Assert.Same(hidden, sapling.chasedMob);
        Assert.False(sapling.catchEnabled);
        Host.RunUntil(() => !sapling.IsOpen, 60, "the sapling reaches the mob");
        Assert.True(hidden.Hp < 1000);
    }

    [Fact]
    public void A_sapling_whose_mob_vanishes_runs_to_where_it_vanished_and_bursts_there()
    {
        var mob = _f.Mob(4.5f);
        var sapling = Plant(lifetime: 10);
        Host.Step();
        Assert.Same(mob, sapling.chasedMob);
        var vanishedAt = mob.Transform.Position;

        mob.Disappear();
        Host.RunUntil(() => !sapling.IsOpen, 90, "the sapling bursts");

        Assert.True(Vector3.Distance(vanishedAt, sapling.Transform.Position) < SaplingTrap.kReach);
    }

    [Fact]
    public void A_chase_that_cannot_reach_its_mob_in_two_seconds_bursts_where_the_sapling_is()
    {
        var runner = _f.Mob(3.5f, speed: 4);
        var sapling = Plant(lifetime: 10, speed: 1);

        // The runner is four times as fast, so the sapling cannot catch it. It is open at 2.2
        // seconds and closed by 2.5, far short of its lifetime of 10, so it is the chase that ran
        // out.
        Host.RunSeconds(2.2);
        Assert.True(sapling.IsOpen);
        Host.RunSeconds(0.3);

        Assert.False(sapling.IsOpen);
        Assert.True(Vector3.Distance(runner.Transform.Position, sapling.Transform.Position) > 1);
    }

    /// <summary>
    /// Damage is 100 × (1 + share stood): 2 of 4 seconds give 150 and 4 of 4 give 200. The last two
    /// rows tell whole seconds from raw ones: 3.5 / 7.5 would give 147, but 150 is due, as for 4 of
    /// 8, and 0.25 of 0.5 brings no growth at all.
    /// </summary>
    [Theory]
    [InlineData(4f, 2.0, 150)]
    [InlineData(4f, 4.0, 200)]
    [InlineData(7.5f, 3.5, 150)]
    [InlineData(0.5f, 0.25, 100)]
    public void A_burst_grows_with_the_share_of_its_lifetime_in_whole_seconds_the_sapling_stood(float lifetime, double stood, int damage)
    {
        Host.FixedStep = 0.25;
        var flyer = _f.Mob(3, movement: MovementType.Fly);
        var sapling = Plant(lifetime);

        Host.RunSeconds(stood);
        sapling.Close();

        Assert.Equal(1000 - damage, flyer.Hp);
    }

    /// <summary>
    /// A rival's mobs are spared, and a limit of 0 targets means that nobody is hit, not that there
    /// is no limit. The burn must fall on the same mobs as the damage.
    /// </summary>
    [Theory]
    [InlineData(true, 5, true, false)]
    [InlineData(false, 5, true, true)]
    [InlineData(false, 0, false, false)]
    public void A_burst_hits_the_opposing_sides_mobs_in_reach_unless_that_side_is_a_rival(bool rival, int maxTargets, bool ownHit, bool otherHit)
    {
        _f.Battle.Other.isRival = rival;
        var own = _f.Mob(3, movement: MovementType.Fly);
        var other = new SceneObject("Other mob").AddComponent<MobController>();
        other.SetData(new MobData { maxHp = 1000 });
        _f.Battle.Other.LaunchMob(other, 0, 3);
        var sapling = Plant(lifetime: 10);
        sapling.AddComponent<SaplingDOT>().duration = 2;
        sapling.MaxTargets = maxTargets;

        sapling.Close();

        Assert.Equal((ownHit, otherHit), (own.Hp < 1000, other.Hp < 1000));
        Assert.Equal((ownHit, otherHit), (own.HasEffect(StatusEffectType.Burned), other.HasEffect(StatusEffectType.Burned)));
        Assert.False(sapling.model!.ActiveSelf);
    }

    [Fact]
    public void A_sapling_planted_again_after_its_burst_waits_a_whole_interval_before_it_grows_again()
    {
        var sapling = Plant(lifetime: 30);
        var start = sapling.factorScale;
        var grown = start * (1 + SaplingTrap.kGrowStep);
        Host.RunSeconds(SaplingTrap.kGrowInterval + SaplingTrap.kGrowSeconds + 0.5);
        Assert.Equal(grown, sapling.model!.Transform.LocalScale.X, 4);
        sapling.Close();
        Host.RunSeconds(1);

        sapling.Activate(_f.Hero(), _f.At(3), Quaternion.Identity, 30);
        // Half a second before the new interval is up the model must be back at its first size; a
        // growth timer left over from the first planting would already have gone off.
        Host.RunSeconds(SaplingTrap.kGrowInterval - 0.5);
        Assert.Equal(start, sapling.model.Transform.LocalScale.X, 4);
        Host.RunSeconds(SaplingTrap.kGrowSeconds + 1);
        Assert.Equal(grown, sapling.model.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Everything is set before Activate. The radius of 1.5 lets a sapling at 3 notice mobs at 3.5
    /// and 4.5.
    /// </summary>
    private SaplingTrap Plant(float lifetime, float speed = 4)
    {
        var sapling = _f.Trap<SaplingTrap>(radius: 1.5f);
        sapling.model = sapling.SceneObject.AddChild("Model");
        sapling.MoveSpeed = speed;
        sapling.MaxTargets = 5;
        sapling.damageInfo = TrapFixture.Hit(100);
        sapling.Activate(_f.Hero(), _f.At(3), Quaternion.Identity, lifetime);
        return sapling;
    }
}
