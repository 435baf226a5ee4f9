using game.units;

namespace game.effects.bullets;

/// <summary>
/// A missile that carries no damage: reaching a mob it only reports the hit (the kill event for a dead mob) and plays its
/// impact, so its listeners do the work. The mob's damage pipeline never sees it: no damage, no miss or dodge, no mob
/// buff event.
/// </summary>
public sealed class BuffMissle : Missle
{
    public override void HitMob(MobController? mob, System.Numerics.Vector3 point)
    {
        if (mob is null)
        {
            return;
        }
        NotifyHit(mob);
        PlayHitFx(point);
    }
}
