using Engine;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>
/// A homing projectile: each frame it moves one frame's travel (speed × scaled frame time) towards its target's
/// centre and hits when its target's collider, or a blocker's, lies within that travel (only those are tested). A
/// target that left play makes it vanish without a hit.
/// </summary>
public class Missle : BaseBullet
{
    public const string kBlockerTag = "BulletBlocker";

    public float deactiveDelay = 0.4f;
    public bool despawnOnHit = true;

    public override void Launch(HeroController? hero, MobController? target, System.Numerics.Vector3 position, DamageInfo damage)
    {
        base.Launch(hero, target, position, damage);
        if (target is not null)
        {
            Transform.LookAt(target.Center.Position);
        }
    }

    public override void Tick()
    {
        var target = Target;
        if (target is null || !target.active)
        {
            Despawn(0);
            Deactivate();
            return;
        }
        var step = speed * Time.DeltaTime;
        var hit = Physics.FirstOverlapSphere(Transform.Position, step, target.SceneObject, kBlockerTag, hitLayer);
        if (hit is null)
        {
            MoveTowardTarget(step);
            return;
        }
        try
        {
            if (hit.GetComponent<MobController>() is { } mob)
            {
                HitMobAtHitPoint(mob);
            }
            else
            {
                PlayHitFx(Physics.ClosestPoint(Transform.Position, hit));
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Missile {Name} failed to hit {hit.Name}: {exception}");
        }
        if (despawnOnHit)
        {
            Despawn(deactiveDelay);
        }
        else
        {
            MoveTowardTarget(step);
        }
    }

    public void MoveTowardTarget(float step)
    {
        if (Target is null)
        {
            return;
        }
        Homing.StepTowards(Transform, Target.Center.Position, step);
    }
}
