using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.heroes;

namespace game.effects.traps;

/// <summary>
/// The slowing area a tornado leaves on the road: every mob inside its box carries a slow of <see cref="SlowValue"/>
/// that magic shields and immunity do not block, for as long as it stays; leaving, disappearing or the area closing
/// takes it off. A mob with an unstoppable haste is listed but not slowed.
/// </summary>
public sealed class TornadoSlowTrap : BaseTrap
{
    /// <summary>Half the box size, taken when the trap is activated.</summary>
    public Vector3 halfExtents;

    private readonly List<MobController> slowedMobs = new();

    /// <summary>The strength of the slow.</summary>
    public float SlowValue { get; set; }

    /// <summary>The mobs it has slowed.</summary>
    public IReadOnlyList<MobController> SlowedMobs => slowedMobs;

    public override void Activate(HeroController hero, Vector3 position, Quaternion rotation, float lifetime)
    {
        slowedMobs.Clear();
        base.Activate(hero, position, rotation, lifetime);
        halfExtents = Box.size * 0.5f;
    }

    /// <summary>Slowed mobs that left play lose the slow, then the area lets every caught mob go.</summary>
    public override void Close()
    {
        foreach (var mob in slowedMobs)
        {
            if (!mob.active || mob.dead)
            {
                RemoveSlow(mob);
            }
        }
        slowedMobs.Clear();
        base.Close();
    }

    protected override List<Collider> FindColliders() => CollidersInBox(halfExtents);

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        if (!slowedMobs.Contains(mob))
        {
            slowedMobs.Add(mob);
        }
        if (!mob.HasEffect(StatusEffectType.HasteUnstoppable))
        {
            mob.AddStatusEffect(MobSlowCantResolveEffect.Take(SlowValue, 0));
        }
    }

    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        RemoveSlow(mob);
    }

    /// <summary>Takes the mob's first slow of this kind off, whoever added it.</summary>
    public static void RemoveSlow(MobController mob)
    {
        if (mob.GetEffect(StatusEffectType.SlowCantResovle) is { } slow)
        {
            mob.RemoveEffect(slow);
        }
    }
}
