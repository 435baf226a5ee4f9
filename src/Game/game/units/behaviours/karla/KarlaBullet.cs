using System.Numerics;
using Engine;
using game.effects.bullets;

namespace game.units.behaviours.karla;

/// <summary>
/// Karla's normal shot: made bouncing, it jumps from the mob it hits to the next one within 3 units, its damage cut by
/// <see cref="damageReduction"/> (truncated) at each jump and its hit-point based damage dropped, until its bounces run
/// out or no mob is near; a bouncing shot shows its own trail and hit effect.
/// </summary>
public sealed class KarlaBullet : Missle
{
    /// <summary>Farthest jump of a bounce.</summary>
    public const float kBounceRange = 3;

    public SceneObject? bouncingHitVfx;
    public SceneObject? bouncingTrail;
    public bool bounceable;
    public int bouncingCount;
    public float damageReduction;

    public void MakeBouncing(int count)
    {
        bounceable = true;
        despawnOnHit = false;
        bouncingTrail?.SetActive(true);
        bouncingCount = count;
    }

    public override void StartFlight()
    {
        base.StartFlight();
        despawnOnHit = !bounceable;
        bouncingTrail?.SetActive(false);
    }

    public override void Despawn(float delay)
    {
        base.Despawn(delay);
        bounceable = false;
        bouncingCount = 0;
    }

    public override void PlayHitFx(Vector3 point)
    {
        if (!bounceable)
        {
            base.PlayHitFx(point);
            return;
        }
        SkillVisual.PlaceAt(bouncingHitVfx, point);
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        var next = bounceable && bouncingCount > 0 && mob is not null ? OwnerController?.NextMob(mob, targetableOnly: false) : null;
        base.HitMob(mob, point);
        if (!bounceable)
        {
            return;
        }
        if (next is not null)
        {
            damageInfo = damageInfo with { amount = (int)((1 - damageReduction) * damageInfo.amount) };
            MissingHpDamageRate = 0;
            MaxHpDamageRate = 0;
            if (Vector3.Distance(next.Transform.Position, mob!.Transform.Position) <= kBounceRange)
            {
                Target = next;
                bouncingCount--;
                return;
            }
        }
        Despawn(0.3f);
    }
}
