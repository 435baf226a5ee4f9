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

    /// <summary>A spare of the current world's, renewed, or else a new one, after the mob is cleansed; either goes back to the spares when its mob lets go of it.</summary>
    public static MobShieldMarkEffect Take(MobController mob, float duration)
    {
        if (Renewed<MobShieldMarkEffect>(duration) is not { } spare)
        {
            return Spared(new MobShieldMarkEffect(mob, duration));
        }
        mob.Cleanse();
        return spare;
    }

    protected override SceneObject? DefaultVfxTemplate => null;
}
