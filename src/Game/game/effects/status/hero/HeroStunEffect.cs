using Engine;

namespace game.effects.status.hero;

/// <summary>The hero neither attacks nor casts; a running skill is interrupted and loses its mana.</summary>
public sealed class HeroStunEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Stun, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroStunEffect Take(float duration) => Renewed<HeroStunEffect>(duration) ?? Spared(new HeroStunEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.stunTemplate;

    protected override void OnApply()
    {
        Hero!.UpdateCanAttack(false);
        Hero.UpdateCanCastSkill(false);
        Hero.InterruptSkill();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.UpdateCanAttack(true);
        Hero.UpdateCanCastSkill(true);
    }
}
