using game.effects.bullets;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.vaziz;

/// <summary>The effect of Vaziz's skill missile: every mob it damages is revealed.</summary>
public sealed class VazizSkill : BaseBulletEffect
{
    public float revealedDuration;

    protected override void OnDamageMob(MobController mob, DamageInfo damage) => mob.AddStatusEffect(MobRevealedEffect.Take(revealedDuration));
}
