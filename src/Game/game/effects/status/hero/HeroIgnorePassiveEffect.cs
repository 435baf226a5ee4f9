using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's buffs are told their passive effects stand while it runs, and told again when it ends.</summary>
public sealed class HeroIgnorePassiveEffect(float duration) : HeroHarmfulEffect(StatusEffectType.IgnorePassive, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroIgnorePassiveEffect Take(float duration) => Renewed<HeroIgnorePassiveEffect>(duration) ?? Spared(new HeroIgnorePassiveEffect(duration));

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
