using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's buffs are told their passive effects stand while it runs, and told again when it ends.</summary>
public sealed class HeroIgnorePassiveEffect(float duration) : HeroHarmfulEffect(StatusEffectType.IgnorePassive, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.ignorePassive;

    protected override void OnApply()
    {
        foreach (var buff in Hero!.GetBuffs())
        {
            buff.OnPassiveSuspended();
        }
    }

    protected override void OnRemove()
    {
        foreach (var buff in Hero!.GetBuffs())
        {
            buff.OnPassiveResumed();
        }
        base.OnRemove();
    }
}
