using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;

namespace game.units.behaviours.flash;

/// <summary>
/// The zone a Flash hero mob lays on its board: while it is open, a Flash hero mob inside shows its invisible look
/// and cannot be targeted (a revealed one stays targetable); leaving, leaving play or the zone closing undoes both.
/// Only a mob whose current behaviour is Flash's counts, not a body keeping one for a later spawn. It deals no damage.
/// </summary>
public sealed class FlashSkill : BaseTrap
{
    /// <summary>The hero mob that laid the zone.</summary>
    public HeroMobController? Owner { get; private set; }

    public void Deploy(CharacterController side, HeroMobController owner, Vector3 position, Quaternion rotation, float lifetime)
    {
        caughtMobs.Clear();
        Owner = owner;
        Sphere.Enabled = true;
        ActivateForSide(side, position, rotation, lifetime);
    }

    protected override List<Collider> FindColliders() => CollidersInSphere();

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        if (mob is HeroMobController { behaviour: FlashMob flash })
        {
            flash.SetInvisible(true);
            mob.SetTargetable(false);
        }
    }

    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        if (mob is HeroMobController { behaviour: FlashMob flash })
        {
            flash.SetInvisible(false);
            mob.SetTargetable(true);
        }
    }

    protected override void OnDisable()
    {
        Sphere.Enabled = false;
        base.OnDisable();
    }
}
