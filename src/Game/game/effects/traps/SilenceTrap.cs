using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// A silence field: every walking mob inside is silenced, without expiry, for as long as it stays in at least one
/// silence field of the world; the world keeps how many fields hold each mob, and the last field it leaves (or that
/// closes) takes every silence off it. A mob that dies inside is released at once. An immune mob spends a charge on
/// entry and stays unsilenced while inside.
/// </summary>
public sealed class SilenceTrap : BaseTrap
{
    private readonly List<MobController> silencedMobs = new();
    private readonly Action<MobController> _releaseMob;

    /// <summary>The handler is made with the trap rather than at its first use.</summary>
    public SilenceTrap() => _releaseMob = ReleaseMob;

    /// <summary>How many silence fields hold a mob, for every mob a field of the world holds.</summary>
    public static IReadOnlyDictionary<MobController, int> HoldCounts => Holds;

    /// <summary>The mobs this field holds.</summary>
    public IReadOnlyList<MobController> SilencedMobs => silencedMobs;

    private static Dictionary<MobController, int> Holds => World.Require().State<HoldCount>().counts;

    /// <summary>A new match starts with no mob held.</summary>
    public static void ClearHoldCounts() => Holds.Clear();

    /// <summary>Held mobs that left play are released, the field lets every caught mob go, and it holds no mob any more.</summary>
    public override void Close()
    {
        foreach (var mob in silencedMobs.ToList())
        {
            if (!mob.active || mob.dead)
            {
                ReleaseMob(mob);
            }
        }
        base.Close();
        silencedMobs.Clear();
    }

    protected override List<Collider> FindColliders() => CollidersInSphere();

    protected override void WatchMobDisappear(MobController mob)
    {
        if (mob.MovementType == MovementType.Fly)
        {
            return;
        }
        var holds = Holds;
        if (!holds.ContainsKey(mob))
        {
            var release = _releaseMob;
            mob.onDisappeared -= release;
            mob.onDisappeared += release;
            holds[mob] = 0;
        }
        if (!silencedMobs.Contains(mob))
        {
            silencedMobs.Add(mob);
            holds[mob]++;
        }
        mob.AddStatusEffect(MobSilenceEffect.Take(0));
        base.WatchMobDisappear(mob);
    }

    /// <summary>A mob this field holds leaves it: while another field still holds it only its count drops; otherwise it is released.</summary>
    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        if (!silencedMobs.Contains(mob))
        {
            return;
        }
        var holds = Holds;
        if (holds.TryGetValue(mob, out var count) && count > 1)
        {
            holds[mob] = count - 1;
            silencedMobs.Remove(mob);
            return;
        }
        ReleaseMob(mob);
    }

    /// <summary>Every silence of the mob ends and no field holds it any more.</summary>
    private void ReleaseMob(MobController mob)
    {
        mob.onDisappeared -= _releaseMob;
        mob.RemoveEffectsOfType(StatusEffectType.Silence);
        Holds.Remove(mob);
        silencedMobs.Remove(mob);
    }

    private sealed class HoldCount
    {
        public readonly Dictionary<MobController, int> counts = new();
    }
}
