using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.effects.traps;

namespace game.units.behaviours.lonah;

/// <summary>
/// Lonah's burning pool: a mob that enters gains 1 mana and a lasting cut of its magic resist, and the pool's burn
/// skips flying mobs. The world counts, for every mob, how many Lonah pools it stands in; the cut (whatever gave it)
/// ends when the mob has left the last of them, and a mob that disappears is forgotten.
/// </summary>
public sealed class LonahTrap : BaseDamageOverTimeTrap
{
    public float magicResistReduce;

    /// <summary>How many Lonah pools each mob stands in, by instance id.</summary>
    public static IReadOnlyDictionary<int, int> MobTrapCounts => Pools.counts;

    private static Counts Pools => World.Require().State<Counts>();

    /// <summary>A new match starts with no mob counted in a pool.</summary>
    public static void ClearMobTrapCounts() => Pools.counts.Clear();

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        mob.GainMana(1);
        mob.AddStatusEffect(MobMRReductionEffect.Take(magicResistReduce, 0));
        var pools = Pools;
        if (pools.counts.TryGetValue(mob.InstanceId, out var count))
        {
            pools.counts[mob.InstanceId] = count + 1;
            return;
        }
        pools.counts[mob.InstanceId] = 1;
        mob.onDisappeared += pools.Forget;
    }

    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        var pools = Pools;
        if (!pools.counts.TryGetValue(mob.InstanceId, out var count))
        {
            return;
        }
        if (count > 1)
        {
            pools.counts[mob.InstanceId] = count - 1;
            return;
        }
        pools.counts.Remove(mob.InstanceId);
        mob.onDisappeared -= pools.Forget;
        mob.RemoveEffectsOfType(StatusEffectType.MRReduction);
    }

    /// <summary>Only mobs on the ground burn.</summary>
    protected override void DamageTick()
    {
        if (IsOpen && hasDamage)
        {
            HitMobs(caughtMobs);
        }
    }

    private sealed class Counts
    {
        public readonly Dictionary<int, int> counts = new();

        public Counts() => Forget = mob =>
        {
            counts.Remove(mob.InstanceId);
            mob.onDisappeared -= Forget;
        };

        public Action<MobController> Forget { get; }
    }
}
