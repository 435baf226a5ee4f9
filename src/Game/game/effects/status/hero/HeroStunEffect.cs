using Engine;

namespace game.effects.status.hero;

/// <summary>The hero neither attacks nor casts; a running skill is interrupted and loses its mana.</summary>
public sealed class HeroStunEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Stun, duration)
{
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
