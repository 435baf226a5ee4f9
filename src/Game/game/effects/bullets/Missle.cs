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

    [NonSerialized] private Clock? _clock;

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
        var step = speed * WorldClock.DeltaTime;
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

    /// <summary>The clock of the missile's world (what <see cref="Time"/> reads), kept once read: a flying missile reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    public void MoveTowardTarget(float step)
    {
        if (Target is null)
        {
            return;
        }
        Homing.StepTowards(Transform, Target.Center.Position, step);
    }
}
