using game.effects.bullets;
using game.effects.status.mob;

namespace game.units.behaviours.phiroth;

/// <summary>The effect of Phiroth's skill bullet: a mob the hit leaves alive takes more damage for a while.</summary>
public sealed class PhirothSkill : BaseBulletEffect
{
    public float ReducePercent { get; set; }

    public float Duration { get; set; }

    protected override void OnHitMob(MobController mob) => mob.AddStatusEffect(MobIncDmgReceiveEffect.Take(ReducePercent, Duration));
}
