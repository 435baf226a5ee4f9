using System.Numerics;
using Engine;
using game.effects.bullets;
using game.effects.status.mob;

namespace game.units.behaviours.cyrus;

/// <summary>Cyrus's skill missile: an empowered one looks different, knocks up the mob it hits and shows its own impact.</summary>
public sealed class CyrusBullet : Missle
{
    /// <summary>Height of the knock-up.</summary>
    public const float kKnockUpHeight = 1;

    public SceneObject? singleDisplay;
    public SceneObject? skillDisplay;
    public SceneObject? skillImpact;
    public bool empowered;

    public float AirborneDuration { get; set; }

    public void SetEmpowered(bool flag)
    {
        empowered = flag;
        singleDisplay?.SetActive(!flag);
        skillDisplay?.SetActive(flag);
    }

    public override void HitMob(MobController? mob, Vector3 point)
    {
        base.HitMob(mob, point);
        if (empowered && mob is { active: true, dead: false })
        {
            mob.AddStatusEffect(MobAirborneEffect.Take(AirborneDuration, kKnockUpHeight));
        }
    }

    public override void PlayHitFx(Vector3 point)
    {
        if (!empowered)
        {
            base.PlayHitFx(point);
            return;
        }
        SkillVisual.PlaceAt(skillImpact, point);
    }
}
