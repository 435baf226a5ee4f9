/*
 * Carries Zandalor's strike roll to the impact: his OnAttackBullet sets StunDuration and calls
 * SetStrike, and the stored flag later decides both stun and hit effect.
 */
using System.Numerics;
using Engine;
using game.effects.bullets;
using game.effects.status.mob;

namespace game.units.behaviours.zandalor;

/// <summary>Zandalor's attack missile: a strike looks different, stuns the mob it leaves alive and shows its own impact.</summary>
public sealed class ZandalorBullet : Missle
{
    public SceneObject? singleDisplay;
    public SceneObject? skillDisplay;
    public SceneObject? skillImpact;
    public bool isStrike;

    public float StunDuration { get; set; }

    /// <summary>
    /// Sets both displays on each call, so false also undoes an earlier strike's look.
    /// </summary>
    public void SetStrike(bool strike)
    {
        isStrike = strike;
        singleDisplay?.SetActive(!strike);
        skillDisplay?.SetActive(strike);
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        base.HitMob(mob, point);
        // Checked after the base hit, so a mob that is null, dead or inactive by then gets no
        // stun.
        if (isStrike && mob is { active: true, dead: false })
        {
            mob.AddStatusEffect(MobStunEffect.Take(StunDuration));
        }
    }

    public override void PlayHitFx(Vector3 point)
    {
        if (!isStrike)
        {
            base.PlayHitFx(point);
            return;
        }
        SkillVisual.PlaceAt(skillImpact, point);
    }
}
