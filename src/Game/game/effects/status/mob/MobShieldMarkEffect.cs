using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>A shield marker that changes nothing itself; making it cleanses the given mob first.</summary>
public sealed class MobShieldMarkEffect : MobStatusEffect
{
    public MobShieldMarkEffect(MobController mob, float duration)
        : base(StatusEffectType.Shield, duration)
    {
        mob.Cleanse();
    }

    protected override SceneObject? DefaultVfxTemplate => null;
}
