/*
 * Places area traps on the path through a TrapFixture and steps the host so that they find the
 * mobs inside, then checks slows, hit points and burns. The burn component is tested differently:
 * it sits beside a plain trap, whose HitMob is called directly, so no stepping is needed.
 */
using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.effects.traps;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class AreaTrapTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    [Fact]
    public void A_tornado_area_slows_the_mobs_inside_until_they_leave_or_it_closes_but_not_an_unstoppable_one()
    {
        var leaving = _f.Mob(3);
        var staying = _f.Mob(3);
        var unstoppable = _f.Mob(3);
        unstoppable.AddStatusEffect(new MobHasteUnstoppableEffect(0.2f, 0));
        var area = _f.Trap<TornadoSlowTrap>();
        area.SlowValue = 0.4f;
        area.Activate(_f.Hero(), _f.At(3), Quaternion.Identity, 0);

        Host.Step();
        // The unstoppable mob is listed as inside although it gets no slow, so the list tells who
        // is in the area and not who is slowed.
        Assert.Equal([leaving, staying, unstoppable], area.SlowedMobs);
        Assert.True(leaving.HasEffect(StatusEffectType.SlowCantResovle));
        Assert.False(unstoppable.HasEffect(StatusEffectType.SlowCantResovle));
        leaving.SetPathPosition(8);
        Host.Step(2);
        Assert.False(leaving.HasEffect(StatusEffectType.SlowCantResovle));
        area.Close();

        Assert.False(staying.HasEffect(StatusEffectType.SlowCantResovle));
        Assert.Empty(area.SlowedMobs);
    }

    /// <summary>
    /// Half of 25 is 12.5, cut to 12, and two hits leave 976. Half of 1 is cut to 0, yet each hit
    /// still costs 1 point; a rate of 0 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(25f, 12, 976L)]
    [InlineData(1f, 0, 998L)]
    [InlineData(0f, 0, 1000L)]
    public void A_burning_area_hits_every_mob_inside_twice_a_second_with_the_heros_burn_of_half_its_damage_per_second(
        float perSecond, int perTick, long hpAfterTwoTicks)
    {
        var walker = _f.Mob(3);
        var flyer = _f.Mob(3, movement: MovementType.Fly);
        var area = _f.Trap<BaseDamageOverTimeTrap>();
        area.PlaceWithDamage(_f.Hero(), _f.At(3), perSecond, 0);

        Host.Step();
        Host.RunSeconds(0.55);

        Assert.Equal(perTick, area.damageInfo.amount);
        Assert.Equal((hpAfterTwoTicks, hpAfterTwoTicks), (walker.Hp, flyer.Hp));
    }

    /// <summary>
    /// A flat amount above 0 replaces the share of the trap's damage: 3 instead of 10. A share of
    /// 0.4 comes to 0, and then neither the burn nor the grievous wounds are applied.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1f, 10)]
    [InlineData(10, 3, 1f, 3)]
    [InlineData(1, 0, 0.4f, 0)]
    public void A_burn_beside_a_trap_sets_a_mob_burning_on_its_first_hit_only(int trapAmount, int flat, float percent, int burnTotal)
    {
        var mob = _f.Mob(3);
        var trap = _f.Trap<BaseTrap>();
        var burn = trap.AddComponent<BurnOverTimeTrap>();
        (burn.duration, burn.flatDamage, burn.damagePercent) = (2, flat, percent);
        trap.damageInfo = TrapFixture.Hit(trapAmount);
        trap.ActivateForSide(_f.Board, _f.At(3), Quaternion.Identity, 0);

        trap.HitMob(mob);
        trap.HitMob(mob);

        var burns = mob.EffectsOfType(StatusEffectType.Burned).Cast<MobBurnEffect>().ToList();
        Assert.Equal(burnTotal == 0 ? [] : [burnTotal], burns.Select(b => b.amount));
        Assert.Equal(burnTotal > 0, mob.HasEffect(StatusEffectType.GrievousWounds));
    }
}
